using System.Globalization;
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.PlayerInfo;

namespace Zelvo.Game.Squad.Training;

/// <summary>The selected player's skill bars: four of his position, five general; picking a bar chooses its skill.</summary>
public sealed class PlayerTrainingPanel : Component
{
    public ProgressUI[] skills = [];
    public ProgressUI[] otherSkills = [];
    public Label? PlayerName;
    public Label? ShirtNumber;
    public Graphic? TopBar;
    public PlayerTrainingView? View;

    // Bound once: a repaint must not add a second listener, or one click would ask for several estimates.
    protected override void Awake()
    {
        foreach (var bar in skills)
            bar.onClick += key => View?.SetSelectedSkill1(key);
        foreach (var bar in otherSkills)
            bar.onClick += key => View?.SetSelectedSkill2(key);
    }

    public void OnObjectChange(UserPlayer player)
    {
        if (TopBar != null)
            TopBar.Color = player.PositionColor;
        if (PlayerName != null)
            PlayerName.Text = player.name ?? "";
        if (ShirtNumber != null)
            ShirtNumber.Text = player.shirtnumber.ToString(CultureInfo.InvariantCulture);
        UpdateSkills(player);
        View?.SelectFirstTime();
    }

    public void UpdateSkills(UserPlayer player)
    {
        Fill(skills, player.SpecialSkills, player);
        Fill(otherSkills, player.GeneralSkills, player);
    }

    /// <summary>The key of the first bar of a group that is on, or of its first bar when none is.</summary>
    public static string? FirstOn(ProgressUI[] group)
    {
        var on = group.FirstOrDefault(b => b.myToggle?.IsOn == true);
        if (on == null && group.Length > 0)
        {
            on = group[0];
            on.SetSelectionVisual(true);
        }

        return on?.key;
    }

    private static void Fill(ProgressUI[] bars, List<PlayerSpecialSkill> values, UserPlayer player)
    {
        for (var i = 0; i < bars.Length && i < values.Count; i++)
        {
            if (bars[i].selectedBack?.Get<Graphic>() is { } back)
                back.Color = player.PositionColor.WithAlpha(0.25f);
            bars[i].SetData(values[i]);
            bars[i].ShowHighlight(bars[i].myToggle?.IsOn == true);
        }
    }
}
