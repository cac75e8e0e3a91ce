/*
 * Builds the node tree of the rate prompt and wires it to its manager. Build creates the
 * RateUsManager first, because both variant components and the close buttons need it, then makes
 * one card per variant and wraps each in a hidden full-size panel. The panels are handed back to
 * the manager, which later shows one and hides the other. The host carries the manager and the
 * opening tween, whose target is set last.
 */
using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Tweens;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Engagement.Rate;

/// <summary>The rate prompt's host and its two panels, each a card over a dim with its own close mark.</summary>
public static class RateLayout
{
    public const string Name = "RateUs";
    public const string Pelko = "RateUsPelko";
    public const string Quessa = "RateUsQuessa";

    public static Node Build(out RateUsManager manager)
    {
        var m = manager = new RateUsManager();
        var pelko = new RateUsPelko { rateManager = m };
        var quessa = new RateUsQuessa { rateManager = m };
        // The stars are plain icons without a button; the answer comes from the two buttons below
        // them.
        var stars = Row(Enumerable.Range(1, 5).Select(i => Node("Star" + i, new Icon { Kind = MaterialIconKind.Star, Color = Theme.Colors.Coin }).Size(34, 34).Width(34)))
            .Named("Stars").Spacing(6).Align(Align.Center, Align.Center).Height(40).GrowX();
        var pelkoCard = Card(m, pelko, 220,
            Row(Buttons.PrimaryButton("RateButton", pelko.RateUsButton, MaterialIconKind.Star).Named("RateButton").Width(240))
                .Align(Align.Center, Align.Center).Height(Theme.Space.ButtonHeight).GrowX());
        var quessaCard = Card(m, quessa, 270,
            stars,
            Row(Buttons.QuietButton("RateLessStars", quessa.RateLessStarsButton).Named("LessStars").Grow(),
                    Buttons.PrimaryButton("RateFiveStars", quessa.Rate5StarsButton, MaterialIconKind.Star).Named("FiveStars").Grow())
                .Spacing(12).Height(Theme.Space.ButtonHeight));
        m.PelkoPanel = Panel(Pelko, pelkoCard);
        m.QuessaPanel = Panel(Quessa, quessaCard);
        // The scale tweens sit on the cards, below the host that this tween targets, hence
        // includeChildren.
        var tween = new UIPlayTween { includeChildren = true };
        m.OpenTween = tween;
        var host = Node(Name, m, tween, m.PelkoPanel, m.QuessaPanel).Fill();
        // Can only be set here, since the tween is itself passed in to create the host.
        tween.tweenTarget = host;
        return host;
    }

    /// <summary>
    /// The panel's own button has no handler, so pressing the dim does not close the prompt; the
    /// close mark on the card does.
    /// </summary>
    private static Node Panel(string name, Node card) =>
        Node(name, new Box { Color = Theme.Colors.Scrim }, new Button(), card).Fill().Hidden();

    /// <summary>
    /// Shared frame of both cards: title row, text and the variant's own body. The scale tween
    /// starts disabled, leaving the card at rest until the manager plays the opening.
    /// </summary>
    private static Node Card(RateUsManager m, Component variant, float height, params Node[] body)
    {
        var card = Styled.Card(
                Row(Node("Icon", new Icon { Kind = MaterialIconKind.HeartOutline, Color = Theme.Colors.Danger }).Size(30, 30).Width(30),
                        Keyed("RateTitle", Theme.Type.Title, FontWeight.Bold, Theme.Colors.Text).Grow(),
                        Buttons.IconButton(MaterialIconKind.Close, m.Close, 32).Named("Close"))
                    .Spacing(10).Align(Align.Start, Align.Center).Height(40),
                Keyed("RateText", Theme.Type.Body, FontWeight.Regular, Theme.Colors.Muted).Setup<Label>(l => l.Wrap = true).Height(48),
                Column(body).Named("Actions").Spacing(14).Align(Align.Center, Align.Start).FitContent())
            .Named("Card").Padding(22).Spacing(16).Size(460, height).Pin(0.5f, 0.5f)
            .Add(variant, new UITweenScale { From = new System.Numerics.Vector3(0.85f), To = System.Numerics.Vector3.One, duration = 0.2f, Enabled = false });
        card.Get<Box>()!.Shadow = 24;
        return card;
    }

    /// <summary>
    /// Shows the key itself when the text table has no entry, and gives UILocalize the same key.
    /// </summary>
    private static Node Keyed(string key, float size, FontWeight weight, Color color) =>
        Styled.Words(Texts.Get(key) ?? key, size, weight, color).Add(new UILocalize { key = key });
}
