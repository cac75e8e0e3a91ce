/*
 * Builds the node tree of the rankings screen and wires it to its controller. Build makes the
 * total and the weekly table through Ranking, which makes its rows through Line, and puts both
 * under a tab strip with a loading cover. Nothing is loaded here: a reply later reaches each
 * RankingView, which ranks the page's clubs and hands them to its pager and its RankingListView,
 * which fills the rows.
 */
using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.Common;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Paging;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Competitions.Common.CompetitionParts;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Competitions.Rankings;

/// <summary>The rankings: all-time and weekly under two tabs, each a page of four clubs with its pager.</summary>
public static class RankingsPage
{
    /// <summary>
    /// The widths are shared by the heading in Ranking and the rows in Line; a width changed in one
    /// place only would put the captions out of line with their figures.
    /// </summary>
    public const float RankWidth = 64;
    public const float ScoreWidth = 90;
    public const float TrophyCell = 44;

    public static Node Build(AssetStore assets, RankingController controller)
    {
        var total = Ranking(assets, controller, RankingView.RankingType.Total, out var totalView);
        // Weekly starts hidden, so the total ranking is the one seen until a tab changes.
        var weekly = Ranking(assets, controller, RankingView.RankingType.Weekly, out var weeklyView).Hidden();
        // Both views are registered, the hidden one too, so the weekly table can be filled before
        // its tab is opened.
        controller.Views.Add(totalView);
        controller.Views.Add(weeklyView);
        var strip = Tabs.TabStrip(["Comp_Total", "Comp_Weekly"], out var tabs, width: 320);
        // Each tab shows or hides only its own table; neither handler touches the other, so
        // showing one at a time rests on the two toggles never being on together.
        tabs[0].OnValueChanged.Wire(on => total.SetActive(on));
        tabs[1].OnValueChanged.Wire(on => weekly.SetActive(on));
        var cover = SearchLoading.Cover(out var spinner);
        controller.PageLoading = spinner;
        return Node(MenuEntry.Ranking, PageBackground(),
                Column(Row(strip, Spacer()).Named("Head").Height(Theme.Space.ButtonHeight), Stack(total, weekly, cover).Named("Rankings").Grow())
                    .Padding(Theme.Space.Page).Spacing(Theme.Space.BetweenCards).Fill(),
                controller)
            .Fill();
    }

    private static Node Ranking(AssetStore assets, RankingController controller, RankingView.RankingType type, out RankingView view)
    {
        var made = view = new RankingView { Type = type, controller = controller };
        // One row for each place on a page. RankingView gives the pager the same PageLength, and
        // RankingListView drops results beyond its rows, so the two must stay equal.
        var rows = new RankingTableRow[RankingController.PageLength];
        // The array is filled while the rows are enumerated, as each Line call writes its slot;
        // the names run from Row1 for index 0.
        var list = Column(rows.Select((_, i) => Line(assets, type, "Row" + (i + 1), out rows[i]))).Named("TotalList").Spacing(8).Grow();
        made.TotalList = new RankingListView { Rows = rows };
        list.Add(made.TotalList);
        var pager = new ResultPaginator();
        made.Paginator = pager;
        // Hidden until RankingView learns there is nothing to list; it shares the stack with the
        // rows, so it takes their place without moving the pager.
        var empty = HomeLayout.Localized(EmptyNotice(""), "Comp_NoRanking").Named("ThereIsNoDataMSG").Free().Fill().Hidden();
        made.ThereIsNoDataMSG = empty;
        var heading = TableHeading(
                Caption("Comp_Rank").Width(RankWidth),
                Caption("Comp_Club").Grow(),
                Caption("Comp_Score").Setup<Label>(l => l.Align = TextAlign.Center).Width(ScoreWidth),
                Caption("Comp_WeeklyScore").Setup<Label>(l => l.Align = TextAlign.Center).Width(ScoreWidth),
                Caption("Comp_Trophies").Setup<Label>(l => l.Align = TextAlign.Center).Width(TrophyCounts.Width(TrophyCell)))
            .Padding(Padding.Symmetric(16, 0));
        return Card(heading, Stack(list, empty).Grow(), PaginatorLayout.Pager(pager, list))
            .Named(type == RankingView.RankingType.Weekly ? "Weekly" : "Total").Add(made).Fill();
    }

    private static Node Line(AssetStore assets, RankingView.RankingType type, string name, out RankingTableRow row)
    {
        // The cast goes by number: both enums have Total as 0 and Weekly as 1. Renumbering one
        // alone would make rows lead with the wrong rank.
        var made = row = new RankingTableRow { Rank_Type = (RankingTableRow.RankType)type };
        made.RightBackground = new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row };
        // The small caption names the other ranking, to match SetData: a weekly row is captioned
        // Comp_Total and shows totalrank beside it.
        var other = type == RankingView.RankingType.Weekly ? "Comp_Total" : "Comp_Weekly";
        return Row(
                Figure("", Theme.Type.Title).Setup<Label>(l => l.Align = TextAlign.Center).Named("Rank").Out<Label>(out made.Rank).Width(RankWidth),
                Logo("TeamLogo", 48, out made.TeamLogo!),
                Column(Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => l.MinFontSize = Theme.Type.Smallest).Named("TeamName").Out<Label>(out made.TeamName),
                        Row(Caption(other).FitContent(horizontal: true, vertical: false), Figure("", Theme.Type.Caption).Named("RankInTopBar").Out<Label>(out made.RankInTopBar).Width(60))
                            .Spacing(6).Align(Align.Start, Align.Center).Height(20))
                    .Spacing(2).Grow(),
                Figure("", Theme.Type.Heading).Setup<Label>(l => l.Align = TextAlign.Center).Named("TotalScore").Out<Label>(out made.TotalScore).Width(ScoreWidth),
                Figure("", Theme.Type.Heading).Setup<Label>(l => l.Align = TextAlign.Center).Named("WeeklyScore").Out<Label>(out made.WeeklyScore).Width(ScoreWidth),
                TrophyCounts.Strip(assets, out made.Trophies, TrophyCell))
            .Named(name).Padding(Padding.Symmetric(16, 0)).Spacing(12).Align(Align.Start, Align.Center)
            .Add(made.RightBackground, made, Buttons.RowClick(made.OnClickRow)).Grow();
    }
}
