using System.Numerics;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Tweens;
using Zelvo.Game.Toolkit.Tweens.AnimationOrTween;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>Skill bars as the squad screens draw them: name, track and number; a selectable one lights when picked.</summary>
public static class SkillBarLayout
{
    public const float HighlightSeconds = 0.18f;

    public static Node Bar(string nameKey, out ProgressUI bar, Color? fill = null, float max = 100) =>
        Make(nameKey, fill ?? Theme.Colors.Action, max, selectable: false, out bar);

    /// <summary>A share from 0 to 1 (healing, for one): the bar without its number.</summary>
    public static Node ShareBar(string nameKey, out ProgressUI bar, Color fill)
    {
        var node = Make(nameKey, fill, 1, selectable: false, out bar);
        bar.ProgressLabel!.Node.SetActive(false);
        bar.ProgressLabel = null;
        return node;
    }

    /// <summary>A bar that is also a toggle: its backdrop ("SelectedBack") shows while it is the chosen one.</summary>
    public static Node SelectableBar(string nameKey, out ProgressUI bar, Color? fill = null) =>
        Make(nameKey, fill ?? Theme.Colors.Action, 100, selectable: true, out bar);

    /// <summary>A selectable bar drawn as a tile that takes its share of a column's height, for a page of few bars.</summary>
    public static Node TileBar(string nameKey, out ProgressUI bar, Color? fill = null) =>
        Make(nameKey, fill ?? Theme.Colors.Action, 100, selectable: true, out bar, tile: true).GrowY();

    private static Node Make(string nameKey, Color fill, float max, bool selectable, out ProgressUI bar, bool tile = false)
    {
        var image = new Image { Mode = ImageMode.Filled, FillMethod = FillMethod.Horizontal, Color = fill, FillWhenEmpty = true, HitTarget = false };
        var name = new Label { Text = Texts.Get(nameKey) ?? nameKey, FontSize = tile ? Theme.Type.Heading : Theme.Type.Caption, Color = Theme.Colors.Text, MinFontSize = Theme.Type.Smallest };
        var number = new Label { Text = "0", FontSize = tile ? Theme.Type.Title : Theme.Type.Caption, Weight = FontWeight.Bold, Color = Theme.Colors.Text, Align = TextAlign.End, Direction = TextDirection.LeftToRight };
        bar = new ProgressUI { ProgressSprite = image, ProgressLabel = number, Name = name, key = nameKey, Max = max };
        var back = selectable ? Backdrop() : null;
        Toggle? toggle = selectable ? new Toggle { Target = new Box { Color = tile ? Theme.Colors.Row : Color.Clear, CornerRadius = Theme.Corner.Row } } : null;
        if (toggle != null)
            bar.myToggle = toggle;
        bar.selectedBack = back;
        return Row(
                back,
                Node("Name", name, selectable ? TextTween() : null).Width(tile ? 150 : 112),
                Node("Track", new Box { Color = Theme.Colors.Quiet, CornerRadius = tile ? 6 : 3, HitTarget = false }, Node("Fill", image).Fill())
                    .Height(tile ? 14 : 8).GrowX(),
                Node("Number", number, selectable ? TextTween() : null).Width(tile ? 48 : 34))
            .Named("Bar " + nameKey).Padding(Padding.Symmetric(tile ? Theme.Space.Card : 6, 0)).Spacing(tile ? Theme.Space.BetweenCards : Theme.Space.InRow)
            .Align(Align.Start, Align.Center).Add(toggle?.Target, toggle, bar).Height(tile ? 52 : 30);
    }

    /// <summary>
    /// The chosen bar's highlight: it fades in while it widens from the middle, played by the bar's trigger. Its tweens
    /// start off, or they would play once on their own when the bar first appears.
    /// </summary>
    private static Node Backdrop()
    {
        var box = new Box { Color = Theme.Colors.Action.WithAlpha(0), CornerRadius = Theme.Corner.Row, BorderColor = Theme.Colors.Action, BorderWidth = 1, HitTarget = false };
        var fade = new UITweenAlpha { From = 0, To = 0.22f, duration = HighlightSeconds, method = Method.EaseOut, Enabled = false };
        var widen = new UITweenScale { From = new Vector3(0.6f, 1, 1), To = Vector3.One, duration = HighlightSeconds, method = Method.EaseOut, Enabled = false };
        var trigger = new UIPlayTween { triggerDirection = TriggerDirection.ForwardOnly, resetOnPlay = true };
        var node = Node("SelectedBack", box, fade, widen).Fill().Free().Hidden();
        trigger.tweenTarget = node;
        return node.Add(trigger);
    }

    private static UITweenTMPColor TextTween() =>
        new() { From = Theme.Colors.Text, To = Theme.Colors.Action, duration = HighlightSeconds, method = Method.EaseOut, Enabled = false };
}
