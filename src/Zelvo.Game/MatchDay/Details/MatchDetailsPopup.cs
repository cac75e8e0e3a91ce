/*
 * Builds the popup's node tree and wires it to the MatchIndexController, which sits on the root
 * node. Build creates the panel, the spinner, the pages and two tab bars; the controller receives
 * the panel and spinner, which it swaps while a request is out, and the top bar view receives the
 * pages and bars. The dark back and the close button both lead to the controller's Close, which
 * deactivates the root. Pages, bars, spinner and root start hidden, so nothing appears until the
 * controller activates the root in Request or Show.
 */
using System.Globalization;
using Material.Icons;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Game.MatchDay.Squad;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>
/// The match details popup: the two clubs and the score (or "vs") over tabs. A played match has Report,
/// Statistics, Line-ups, Players and Stadium; a coming one has no Statistics. The dark back closes it.
/// </summary>
public static class MatchDetailsPopup
{
    public const string Name = "MatchDetails";
    /// <summary>
    /// The order is a contract with the pages array in Build: a tab's index here is also the index
    /// of the page it opens, so the two must be reordered together.
    /// </summary>
    public static readonly string[] FullTabs = ["DetailsTab_Report", "MatchTab_Statistics", "DetailsTab_Lineups", "DetailsTab_Players", "DetailsTab_Stadium"];

    public static Node Build(EngineContext engine, MatchIndexController controller, Action<UserPlayer>? openPlayer)
    {
        var body = Column().Named("Body").Spacing(12).Grow();
        var spinner = Node("Spinner", new Zelvo.Game.Home.SearchLoading()).Size(48, 48).Pin(0.5f, 0.5f).Free().Hidden();
        var back = Node("BlackBack", new Box { Color = Theme.Colors.Scrim }, new Button()).Fill();
        back.Require<Button>().OnClick.Wire(controller.Close);
        var panel = Column(
                Row(Spacer(), Buttons.IconButton(MaterialIconKind.Close, controller.Close, 32).Named("Close")).Height(32),
                body)
            .Named("AnimePanel").Padding(20).Spacing(8)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
            .Pin(0.5f, 0.5f).Size(900, 600);
        (controller.AnimePanel, controller.MyLoading) = (panel, spinner);
        var top = new GameDetailsTopBarView { controller = controller };
        var pages = new[]
        {
            DetailsPages.Report(engine, controller),
            DetailsPages.Statistics(controller),
            DetailsPages.LineUps(controller),
            DetailsPages.Players(controller, openPlayer),
            DetailsPages.Stadium(controller),
        };
        // Pages start inactive, so a page appears once its toggle reports that it is on, not by
        // being built.
        foreach (var page in pages)
            page.SetActive(false);
        (top.gameReportPage, top.detailsPage, top.tacticPage, top.playersPage, top.stadiumPage) = (pages[0], pages[1], pages[2], pages[3], pages[4]);
        // Both bars show the same pages; the short one, for a match not yet played, has no statistics.
        Node Bar(string name, int[] shown)
        {
            // Toggles are numbered by their place in the bar, pages by their place in FullTabs. In
            // the short bar's [0, 2, 3, 4] the second toggle has i = 1 and shown[1] = 2, hence the
            // line-ups label and pages[2].
            var strip = Tabs.TabStrip(shown.Select(i => FullTabs[i]).ToArray(), out var toggles).Named(name);
            for (var i = 0; i < toggles.Length; i++)
            {
                // The local is fresh in each pass, so each handler keeps its own page. Looking it
                // up through i inside the handler would read the loop variable after the loop had
                // ended, one past the last tab.
                var page = pages[shown[i]];
                toggles[i].OnValueChanged.Wire(on => page.SetActive(on));
            }

            strip.Add(new GameDetailToggleController { toggles = [.. toggles], selectedTextColor = Theme.Colors.Text, normalTextColor = Theme.Colors.Muted });
            return strip.Hidden();
        }

        top.fullPanel = Bar("FullBar", [0, 1, 2, 3, 4]);
        top.shortPanel = Bar("ShortBar", [0, 2, 3, 4]);
        body.Add(TopBar(top), Stack(top.fullPanel, top.shortPanel).Height(Theme.Space.ButtonHeight), Stack(pages).Named("Pages").Grow());
        // The controller must be on this root, because it shows and closes the popup through its
        // own Node.
        return Node(Name, controller, back, panel, spinner).Fill().Hidden();
    }

    private static Node TopBar(GameDetailsTopBarView view)
    {
        Node Side(string name, out Label label, out Emblems.ClubLogo logo) => Column(
                MatchParts.Logo(name + "Logo", 56, out logo),
                Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => { l.Align = TextAlign.Center; l.MaxLines = 1; }).Named(name + "Name").Out(out label))
            .Align(Align.Center, Align.Stretch).Spacing(4).Width(260);
        var home = Side("Home", out var homeName, out var homeLogo);
        var away = Side("Away", out var awayName, out var awayLogo);
        var centre = Column(
                Figure("", Theme.Type.Score).Setup<Label>(l => l.Align = TextAlign.Center).Named("Scores").Out(out Label scores).Height(46),
                Figure("", Theme.Type.Caption).Setup<Label>(l => { l.Align = TextAlign.Center; l.Color = Theme.Colors.Coin; }).Named("Penalty").Out(out Label penalty).Height(18),
                Figure("", Theme.Type.Caption).Setup<Label>(l => { l.Align = TextAlign.Center; l.Color = Theme.Colors.Muted; }).Named("Time").Out(out Label time).Height(18))
            .Grow();
        (view.HomeTeamName, view.AwayTeamName, view.HomeTeamLogo, view.AwayTeamLogo, view.Scores, view.Penalty, view.Time) = (homeName, awayName, homeLogo, awayLogo, scores, penalty, time);
        return Row(home, centre, away).Named("TopBar").Add(view).KeepDirection().Align(Align.Start, Align.Center).Height(100);
    }
}
