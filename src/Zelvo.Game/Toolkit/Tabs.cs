using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit;

/// <summary>A strip of tabs: one toggle group, the chosen tab lit. Each tab's toggle is handed out for its page.</summary>
public static class Tabs
{
    /// <summary>
    /// The strip; with a <paramref name="width"/> it keeps that width in a row, since its growing tabs would
    /// otherwise hand their share of the row's spare room to the strip.
    /// </summary>
    public static Node TabStrip(string[] textKeys, out Toggle[] tabs, int selected = 0, float? width = null)
    {
        var group = new ToggleGroup();
        var made = new Toggle[textKeys.Length];
        var strip = Row().Named("Tabs").Padding(4).Spacing(4).Add(new Box { Color = Theme.Colors.Bar, CornerRadius = Theme.Corner.Button }, group)
            .Height(Theme.Space.ButtonHeight);
        for (var i = 0; i < textKeys.Length; i++)
            strip.Add(Tab(textKeys[i], group, i == selected, out made[i]));
        tabs = made;
        return width is { } w ? strip.Width(w).GrowX(0) : strip;
    }

    private static Node Tab(string key, ToggleGroup group, bool on, out Toggle toggle)
    {
        var lit = Node("On", new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button - 2 }).Fill();
        toggle = new Toggle { Checkmark = lit, Target = new Box { Color = Color.Clear } };
        var background = toggle.Target;
        toggle.SetIsOnWithoutNotify(on);
        toggle.Group = group;
        var label = Styled.Words(Texts.Get(key) ?? key, Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text)
            .Add(new UILocalize { key = key }).Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; }).Fill();
        return Node("Tab " + key, background, toggle, lit, label).Grow();
    }
}
