using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.MatchDay.Widgets;

/// <summary>One row of the event list: minute, text and icon.</summary>
public sealed class EventItem : Component
{
    public Label? Description;
    public Label? Time;
    public Image? Icon;

    public void SetData(string description) => SetData(description, null, null);

    public void SetData(string description, string? time, string? icon)
    {
        if (Description != null)
        {
            // The fonts carry no arrow glyphs yet: the substitution's arrows are shown as plus and minus.
            Description.Text = description.Replace("⬆", "+ ", StringComparison.Ordinal).Replace("⬇", "− ", StringComparison.Ordinal);
            var lines = description.Count(c => c == '\n') + 1;
            if (lines > 2)
                Zelvo.Engine.Building.Ui.Height(Node, 22 + (18 * lines));
        }
        if (time != null && Time != null)
            Time.Text = time;
        if (icon != null && Icon != null && MatchArt.Sprite(Engine.Assets, icon) is { } picture)
            Icon.Picture = picture;
    }
}
