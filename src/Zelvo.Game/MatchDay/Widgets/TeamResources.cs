namespace Zelvo.Game.MatchDay.Widgets;

/// <summary>A side's shirt pictures in the match atlas: the plain one and the picked-out one.</summary>
public sealed class TeamResources
{
    public string ShirtTextureName = "";
    public string ShirtTextureHighlight = "";
}
