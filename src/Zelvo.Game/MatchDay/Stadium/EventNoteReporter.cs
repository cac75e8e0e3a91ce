/*
 * Writes match events and general match lines into three notes and remembers which was written
 * last. Side events arrive as a MatchEvent, which is unpacked into the longer SetTeamData
 * overload; SetGameData serves the middle. Writing a note activates it and hides none of the
 * others, so an earlier text stays until its own note is written again.
 */
using System.Globalization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.MatchDay.Stadium;

/// <summary>The stadium's note strip: the home side's last event on the left, the away side's on the right, match lines in the middle.</summary>
public sealed class EventNoteReporter : Component
{
    public Node? RightNote;
    public Node? MidNote;
    public Node? LeftNote;
    public Label? RightText;
    public Label? MidText;
    public Label? LeftText;
    public Label? RightMin;
    public Label? LeftMin;
    public Image? RightIcon;
    public Image? LeftIcon;

    /// <summary>The note written last: 0 left, 1 right, 2 middle; -1 before any.</summary>
    public int CurrentPosition = -1;

    public void SetTeamData(int owner, string text, int minute, string spriteName, Color color)
    {
        var (note, label, min, icon) = owner switch
        {
            0 => (LeftNote, LeftText, LeftMin, LeftIcon),
            1 => (RightNote, RightText, RightMin, RightIcon),
            _ => (null, null, null, null),
        };
        // An owner other than 0 or 1 ends here, before CurrentPosition changes. Either the note or
        // its label is enough to go on; the remaining widgets are checked one by one.
        if (note == null && label == null)
            return;
        note?.SetActive(true);
        if (label != null)
            label.Text = text;
        if (min != null)
            min.Text = minute.ToString(CultureInfo.InvariantCulture) + "'";
        if (icon != null)
        {
            icon.Picture = MatchArt.Sprite(Engine.Assets, spriteName);
            icon.Color = color;
        }

        CurrentPosition = owner;
    }

    /// <summary>
    /// The side's numeric value serves as the owner, so the enum's numbers must agree with the 0
    /// and 1 of the switch above.
    /// </summary>
    public void SetTeamData(MatchEvent e) => SetTeamData((int)e.Side, e.GetStringInfo(), e.GetMinute(), e.GetSpriteName(), e.GetSpriteColor());

    public void SetGameData(string text)
    {
        MidNote?.SetActive(true);
        if (MidText != null)
            MidText.Text = text;
        CurrentPosition = 2;
    }
}
