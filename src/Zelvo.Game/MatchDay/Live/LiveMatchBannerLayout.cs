/*
 * Builds the hidden banner and fills in the content component that drives it. Build creates the
 * LiveMatchDialogContent first, because the watch button needs its OnClick handler, then assigns
 * it the labels and images made for the card. The same component sits on the root and goes out to
 * the caller.
 */
using Material.Icons;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Popups;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.MatchDay.Live;

/// <summary>The banner of a match that has just gone live: both clubs and a button that opens the live page.</summary>
public static class LiveMatchBannerLayout
{
    public const string Name = "LiveMatch Banner";

    public static Node Build(Node onlineGameEntry, out LiveMatchDialogContent content)
    {
        var banner = content = new LiveMatchDialogContent { onlineGameToggle = onlineGameEntry };
        Node Club(string name, out Label label) => Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => { l.Align = TextAlign.Center; l.MaxLines = 1; }).Named(name).Out(out label).Grow();
        var homeLogo = new Image { PreserveAspect = true, HitTarget = false };
        var awayLogo = new Image { PreserveAspect = true, HitTarget = false };
        var live = Tag("", Theme.Colors.Danger, Theme.Colors.Text).Named("LiveTag");
        // The tag is made with empty text and its child named "Text" is localized instead; the
        // child must exist, as the lookup is not checked.
        HomeLayout.Localized(live.Find("Text")!, "Live");
        var teams = Row(Node("HomeLogo", homeLogo).Size(40, 40), Club("HomeName", out var home), live, Club("AwayName", out var away), Node("AwayLogo", awayLogo).Size(40, 40))
            .Spacing(10).KeepDirection().Align(Align.Start, Align.Center).Grow();
        var go = Buttons.PrimaryButton("Home_WatchLive", banner.OnClick, MaterialIconKind.Play).Named("Watch").Width(150);
        var card = Row(teams, go).Named("Card").Padding(new Padding(16, 8, 16, 8)).Spacing(16).Align(Align.Start, Align.Center)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, BorderColor = Theme.Colors.Danger.WithAlpha(0.6f), BorderWidth = 1, Shadow = 16 });
        // Anchored to the middle of the top edge and moved down by the top bar's height plus 12,
        // so the card hangs just below that bar.
        card.Place(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -Theme.Space.TopBar - 12), new(640, 72));
        (banner.HomeName, banner.AwayName, banner.HomeLogo, banner.AwayLogo) = (home, away, homeLogo, awayLogo);
        return Node(Name, banner, card).Fill().Hidden();
    }
}
