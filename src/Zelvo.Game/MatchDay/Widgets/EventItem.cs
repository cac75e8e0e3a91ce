/*
 * Fills a row of the event list from a description and, if given, a time and an icon name. SetData
 * first passes the description through SplitExchange, which takes out the line with substitution
 * arrows, then writes what remains and lets ShowExchange draw that line with pictures. The labels,
 * images and nodes are assigned from outside, and those left null are skipped, so one class serves
 * rows with different parts.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.MatchDay.Widgets;

/// <summary>One row of the event list: minute, text and icon, and for a substitution the players in and out.</summary>
public sealed class EventItem : Component
{
    public const char InMark = '⬆';
    public const char OutMark = '⬇';

    public Label? Description;
    public Label? Time;
    public Image? Icon;
    public Node? Exchange;
    public Image? InArrow;
    public Label? InLabel;
    public Image? OutArrow;
    public Label? OutLabel;

    /// <summary>
    /// Passing null leaves the row's present time and icon untouched.
    /// </summary>
    public void SetData(string description) => SetData(description, null, null);

    public void SetData(string description, string? time, string? icon)
    {
        var (text, incoming, outgoing) = SplitExchange(description);
        if (Description != null)
        {
            Description.Text = text;
            // The exchange line was cut from the text, so it is counted back in. Two lines of text
            // plus an exchange make 3, giving a height of 22 + 54 = 76; up to two lines, the
            // height is left alone.
            var lines = text.Count(c => c == '\n') + 1 + (incoming != null || outgoing != null ? 1 : 0);
            if (lines > 2)
                Zelvo.Engine.Building.Ui.Height(Node, 22 + (18 * lines));
        }
        ShowExchange(incoming, outgoing);
        if (time != null && Time != null)
            Time.Text = time;
        // A name without a sprite keeps the picture already there.
        if (icon != null && Icon != null && MatchArt.Sprite(Engine.Assets, icon) is { } picture)
            Icon.Picture = picture;
    }

    /// <summary>
    /// The fonts have no arrow glyphs, so the line that carries the arrows is drawn as pictures beside the names.
    /// A text without arrows comes back whole.
    /// </summary>
    public static (string Text, string? In, string? Out) SplitExchange(string description)
    {
        var lines = description.Split('\n');
        // Only the first line with an arrow is taken out; a later one stays in the text.
        var index = Array.FindIndex(lines, l => l.Contains(InMark) || l.Contains(OutMark));
        if (index < 0)
            return (description, null, null);
        string? Part(char mark)
        {
            var line = lines[index];
            var at = line.IndexOf(mark);
            if (at < 0)
                return null;
            // A name runs up to the next arrow or the line's end, so either arrow may come first.
            // From "⬆ A / ⬇ B" the first cut is " A / ", and trimming the spaces and the slash
            // leaves "A".
            var end = line.IndexOfAny([InMark, OutMark], at + 1);
            return line[(at + 1)..(end < 0 ? line.Length : end)].Trim().TrimEnd('/').Trim();
        }

        var rest = lines.Where((_, i) => i != index);
        return (string.Join('\n', rest), Part(InMark), Part(OutMark));
    }

    private void ShowExchange(string? incoming, string? outgoing)
    {
        Exchange?.SetActive(incoming != null || outgoing != null);
        if (Exchange == null || !Exchange.ActiveSelf)
            return;
        if (InArrow != null)
        {
            // The picture is looked up on first use and then kept.
            InArrow.Picture ??= MatchArt.Sprite(Engine.Assets, "SubIn");
            InArrow.Node.SetActive(incoming != null);
        }

        if (OutArrow != null)
        {
            OutArrow.Picture ??= MatchArt.Sprite(Engine.Assets, "SubOut");
            OutArrow.Node.SetActive(outgoing != null);
        }

        if (InLabel != null)
            InLabel.Text = incoming ?? "";
        if (OutLabel != null)
            OutLabel.Text = outgoing ?? "";
    }
}
