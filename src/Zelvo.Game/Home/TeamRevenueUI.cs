using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Home;

/// <summary>A club's last results, one coloured mark each (W, L, D), the latest on the last mark; dashes fill the front.</summary>
public sealed class TeamRevenueUI : Component
{
    public Color empty = new(101 / 255f, 101 / 255f, 101 / 255f, 1);
    public Color win = new(41 / 255f, 211 / 255f, 35 / 255f, 1);
    public Color losse = new(237 / 255f, 27 / 255f, 36 / 255f, 1);
    public Color Draw = new(233 / 255f, 205 / 255f, 18 / 255f, 1);
    public Graphic[] Items = [];

    public void SetData(string? text)
    {
        if (string.IsNullOrEmpty(text))
            text = "-";
        var t = text.Length - 1;
        for (var i = Items.Length - 1; i >= 0; i--, t--)
        {
            var c = t >= 0 ? text[t] : '-';
            var item = Items[i];
            if (item.Node.GetInChildren<Label>(true) is { } label)
                label.Text = char.ToUpperInvariant(c).ToString();
            // The mark keeps its own opacity.
            item.Color = Colour(c).WithAlpha(item.Color.A);
        }
    }

    public Color Colour(char c) => c switch
    {
        'W' or 'w' => win,
        'L' or 'l' => losse,
        'D' or 'd' => Draw,
        _ => empty,
    };
}
