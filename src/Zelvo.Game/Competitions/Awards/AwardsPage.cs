/*
 * Builds the award page's node tree and wires its views to their data. The chooser, banner,
 * description and winners follow the AwardsController passed in, while the ranking has a
 * controller of its own. The views are created first, because the tree expressions write labels,
 * boxes and nodes into their fields as they are built; the views are then attached as components.
 * Line supplies the rows for both lists.
 */
using Material.Icons;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.Common;
using Zelvo.Game.Home;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Widgets;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Competitions.Common.CompetitionParts;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Competitions.Awards;

/// <summary>
/// The award tournaments: the chosen one's banner, countdown and rules on one side; its winners, or its ranking while
/// it runs, on the other. A button opens the chooser of all tournaments.
/// </summary>
public static class AwardsPage
{
    public const string Name = "Awards";
    public const float LeftWidth = 540;
    public const float TrophyCell = 34;

    public static Node Build(AssetStore assets, AwardsController controller)
    {
        var select = new AwardSelect { controller = controller };
        var banner = new AwardShowBanner { controller = controller };
        var description = new AwardDescription { controller = controller };
        var lists = new AwradRankingController { controller = controller };
        // The pool receives a factory, so each row node gets a component of its own. Its Parent
        // follows further down, once the container exists, and must be set before rows are shown.
        var winners = new WinnersListView { controller = controller, Rows = new(name => Line(assets, name, new WinnerTableRow()), "Winner") };
        var ranking = new AwardRankingListView { Rows = new(name => Line(assets, name, new AwardRankingTableRow()), "Rank") };
        var rankingController = new AwardRankingUserController();
        // The ranking comes from a separate request, so this view must not be bound to the page's
        // controller like the others.
        ranking.controller = rankingController;
        var chooser = StringListSelectUI.Popup("AwardSelectPop", "Comp_ChooseAward", "OK", 5, out var pop);
        pop.EntryName = "Award";
        select.AwardSelectPop = pop;

        var choose = Buttons.QuietButton("Comp_ChooseAward", select.OnAwardSelection, MaterialIconKind.ChevronDown).Named("ChooseAward").GrowX();
        // The button's own label doubles as the display of the chosen tournament.
        select.SelecteTournament = choose.GetInChildren<Label>(true);
        // The localizer goes, so that the button's fixed caption cannot replace the tournament's
        // name.
        choose.GetInChildren<Zelvo.Core.Localization.UILocalize>(true)?.Destroy();
        // The instance is kept in a variable because it is both placed in the tree and given to
        // the banner view, which later swaps its Picture.
        var bannerImage = new Image { PreserveAspect = true, HitTarget = false };
        banner.BannerContainer = bannerImage;
        // This side keeps a fixed width and the standings grow into the rest. The Out calls fill
        // the banner's and description's label fields while the cards are built.
        var left = Column(
                Card(choose.Height(Theme.Space.ButtonHeight),
                        Node("Banner", new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }, Node("Picture", bannerImage).Fill(4)).Height(190),
                        Row(Muted("").Named("RemainingTimeText").Out<Label>(out banner.RemainingTimeText).Grow(),
                                Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.End).Named("RemainingTimeNumber").Out<Label>(out banner.RemainingTimeNumber).Width(200))
                            .Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center).Height(28))
                    .Named("Tournament"),
                Card(HeadingText("Comp_Rules"), Paragraph("").Setup<Label>(l => l.VerticalAlign = VerticalAlign.Top).Named("Rewards").Out<Label>(out description.Rewards).Grow()).Named("Description").Grow())
            .Named("Left").Spacing(Theme.Space.BetweenCards).Width(LeftWidth).GrowY();

        var winnerRows = Column().Named("Rows").Spacing(6);
        winners.Rows.Parent = winnerRows;
        // The winners view sits on the list it fills, not on the page root. The list starts
        // hidden, as does the user list.
        var winnerList = Column(winnerRows).Named("WinnerList").Add(winners).Grow().Hidden();
        var rankRows = Column().Named("Rows").Spacing(6);
        ranking.Rows.Parent = rankRows;
        // FitContent lets the height follow the rows, which CenterMyCard relies on: 20 rows of 48
        // with 19 gaps of 6 make 1074, so a viewport of 600 leaves 474 to scroll.
        var scroll = ranking.Scroll = new ScrollView { Content = rankRows.Top(0).FitContent(), Horizontal = false, Movement = ScrollMovement.Clamped };
        // Laid over the list area instead of taking a place in it; AwardRankingListView shows it
        // only for zero entries.
        var empty = HomeLayout.Localized(EmptyNotice(""), "Comp_NoAwardRanking").Named("NoDataToShow").Free().Fill().Hidden();
        ranking.NoDataToShow = empty;
        // The cover shares the stack with the list and the notice, and the ranking controller
        // shows and hides it around each request.
        var cover = SearchLoading.Cover(out var spinner);
        rankingController.loading = spinner;
        // MyScore must stay a direct child of this row: AwardRankingListView switches the label's
        // parent, and so hides the whole row when the manager is listed.
        var mine = Row(Caption("Comp_MyAwardScore").Grow(), Figure("", Theme.Type.Heading).Named("MyScore").Out<Label>(out ranking.MyScore).Width(90))
            .Named("Mine").Padding(Padding.Symmetric(12, 0)).Add(new Box { Color = Theme.Colors.Selected, CornerRadius = Theme.Corner.Row }).Height(36);
        // The ranking controller is attached here rather than to the page, so its request goes out
        // when this panel is shown. The scroll component sits on the viewport node, whose height
        // CenterMyCard reads.
        var userList = Column(
                Stack(Node("Viewport", new Box { Color = Color.Clear }, new Clip(), scroll, rankRows).Fill(), empty, cover).Grow(),
                mine)
            .Named("UserList").Spacing(8).Add(ranking, rankingController).Grow().Hidden();
        // Both panels share one stack in the right card, and the lists component holds them
        // together with the title label.
        lists.WinnerList = winnerList;
        lists.UserList = userList;
        var right = Card(Heading("").Named("PageTitle").Out<Label>(out lists.PageTitle), Stack(winnerList, userList).Named("Lists").Grow())
            .Named("Standings").Grow();
        // The controller and the remaining views become components of the page root, so they live
        // and end with the page. The chooser is a child beside the content row, outside its
        // layout.
        return Node(Name, PageBackground(),
                Row(left, right).Padding(Theme.Space.Page).Spacing(Theme.Space.BetweenCards).Fill(),
                chooser, controller, select, banner, description, lists)
            .Fill();
    }

    /// <summary>
    /// Builds a pooled row for either list and fills the fields AwardTableRow draws into. The
    /// caller chooses the list by the component it passes.
    /// </summary>
    private static Node Line(AssetStore assets, string name, AwardTableRow row)
    {
        // Null for a ranking row, which then gets no Award column; the other columns are the same.
        var winner = row as WinnerTableRow;
        // The same box is kept in the field and added to the node, so the colour that Show sets
        // appears behind the row.
        row.Background = new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row };
        return Row(
                Logo("TeamLogo", 32, out row.TeamLogo!),
                ClubName("TeamName", out row.TeamName!),
                winner != null ? Words("", Theme.Type.Caption, FontWeight.Medium, Theme.Colors.Coin).Setup<Label>(l => l.MinFontSize = Theme.Type.Smallest).Named("Award").Out<Label>(out winner.Award).Width(110) : null,
                Figure("", Theme.Type.Body).Setup<Label>(l => l.Align = TextAlign.Center).Named("Score").Out<Label>(out row.Score).Width(64),
                TrophyCounts.Strip(assets, out row.Trophies, TrophyCell))
            .Named(name).Padding(Padding.Symmetric(10, 0)).Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center)
            .Add(row.Background, row).Height(48);
    }
}
