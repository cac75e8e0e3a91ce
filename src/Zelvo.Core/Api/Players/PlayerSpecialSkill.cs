namespace Zelvo.Core.Api.Players;

/// <summary>A skill key (a player field name) and its value, drawn as one bar.</summary>
public class PlayerSpecialSkill(string skill, float value)
{
    public float Value = value;
    public string Skill = skill;
}
