using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>One event on the report's timeline: the minute, the player and the icon of its kind.</summary>
public sealed class GameReportMarker : Component
{
    public Label? PlayerName;
    public Label? Time;
    public Node? GoalIcon;
    public Node? RedIcon;
    public Node? YellowIcon;
    public Node? TreatmentIcon;
    public Node? InjuryIncon;

    /// <summary>Shows the minute, the name and the one icon of <paramref name="type"/> (none for other kinds).</summary>
    public void Set(int minute, string name, string? type)
    {
        if (Time != null)
            Time.Text = minute.ToString(System.Globalization.CultureInfo.InvariantCulture) + "''";
        if (PlayerName != null)
            PlayerName.Text = name;
        var icon = type switch
        {
            "redcard" => RedIcon,
            "yellowcard" => YellowIcon,
            "goal" => GoalIcon,
            "treatment" => TreatmentIcon,
            "injury" => InjuryIncon,
            _ => null,
        };
        foreach (var each in new[] { GoalIcon, RedIcon, YellowIcon, TreatmentIcon, InjuryIncon })
            each?.SetActive(each == icon);
    }
}
