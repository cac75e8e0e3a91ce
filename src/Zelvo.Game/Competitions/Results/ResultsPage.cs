/*
 * Builds the node tree of the results page and connects its views to one ResultController. Build
 * makes the day strip, the league table, the match list and the season picker, then gives each its
 * controller; the helpers below also fill in the fields those views need, such as the row pool's
 * parent and the picker's grid. Afterwards the controller's data drives the page: matches pass
 * through the filters into pooled rows from MatchRow, and a confirmed season makes the controller
 * load again.
 */
using System.Numerics;
using Material.Icons;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.Calendar;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Scrolling;
using Zelvo.Game.Toolkit.Tables;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Competitions.Common.CompetitionParts;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Competitions.Results;

/// <summary>
/// The results, the page of the calendar entry: the season and the filters on top, the season's days under them, and
/// the chosen day's matches beside the season's table.
/// </summary>
public static class ResultsPage
{
    public const float TableWidth = 460;
    /// <summary>
    /// Height of one season in the picker. The entries, the grid's padding, the lens and the
    /// picker's own height are all derived from it, so the chosen entry lies exactly under the
    /// lens.
    /// </summary>
    public const float EntryHeight = 44;

    public static Node Build(ResultController controller)
    {
        // Gathers the views made by other builders, which get their controller in the loop below;
        // the match list and the season view get theirs when created.
        var views = new List<Component>();
        var strip = LeagueCalendarStrip.Build(out var calendar).Named("Days");
        views.Add(calendar);
        var table = HomeLayout.TableCard(views, "Comp_NotStarted", out var heading, new LeagueTableListUIInResult()).Width(TableWidth).GrowX(0);
        HomeLayout.Localized(heading.Node, "Comp_Table");
        // The pool calls MatchRow when it needs another row. Its parent is set in MatchesCard,
        // which must run before the first matches are listed.
        var list = new ResultAllMatchListView { controller = controller, Rows = new(MatchRow, "Match") };
        var season = new ResultSelectSeasonView { controller = controller, LabelItem = SeasonEntry };
        var cover = SearchLoading.Cover(out var spinner);
        controller.loadingPanel = spinner;
        var head = Row(
                SeasonButton(season),
                Filter("Mine", "Comp_FilterMine", list, ResultFilters.Mine),
                Filter("League", "Comp_FilterLeague", list, ResultFilters.League),
                Filter("Knockout", "Comp_FilterKnockout", list, ResultFilters.Knockout),
                Filter("Friendly", "Comp_FilterFriendly", list, ResultFilters.Friendly),
                Spacer())
            .Named("Head").Spacing(Theme.Space.InRow).Height(Theme.Space.ButtonHeight);
        var body = Row(MatchesCard(list), table).Named("Body").Spacing(Theme.Space.BetweenCards).Grow();
        foreach (var view in views)
        {
            // BoundView is generic over its data, so each data type needs its own case. A view
            // bound to another type would pass through without a controller.
            switch (view)
            {
                case BoundView<LeagueTableRow[]> v: v.controller = controller; break;
                case BoundView<LeagueTableTime> v: v.controller = controller; break;
            }
        }

        // SeasonPopup runs while these arguments are evaluated, so the season view has its grid
        // and selector before it joins the page; without a grid it ignores its data. The cover and
        // the popup come after the column in order to lie over it.
        return Node(MenuEntry.Calendar, PageBackground(),
                Column(head, strip, body).Padding(Theme.Space.Page).Spacing(Theme.Space.BetweenCards).Fill(),
                cover, SeasonPopup(season), controller, list, season)
            .Fill();
    }

    private static Node SeasonButton(ResultSelectSeasonView season)
    {
        var button = Buttons.QuietButton("Season", season.ShowSeasonSelectorPopup, MaterialIconKind.CalendarRange).Named("SeasonButton").Width(170);
        // Kept so that the season view can write the current season here, both when data arrives
        // and when a choice is confirmed or taken back.
        season.SeasonLabel = button.GetInChildren<Label>(true);
        // The label shows the chosen season, not the key's word alone.
        if (season.SeasonLabel?.Node.Get<Zelvo.Core.Localization.UILocalize>() is { } localize)
            localize.Destroy();
        return button;
    }

    /// <summary>
    /// Makes one toggle that adds its pairs to the list's filters or removes them. League and
    /// Knockout both test Match.matchtype, so with both on a match of either kind passes; with Mine
    /// on as well, it must also have the manager's club at home or away.
    /// </summary>
    private static Node Filter(string name, string key, ResultAllMatchListView list, FilterKeyAddress[] pairs)
    {
        // Drawn only while the toggle is on; it is no hit target, so clicks go through to the box
        // beneath.
        var lit = Node("On", new Box { Color = Theme.Colors.Action.WithAlpha(0.25f), CornerRadius = Theme.Corner.Button, BorderColor = Theme.Colors.Action, BorderWidth = 1, HitTarget = false }).Fill();
        var toggle = new Toggle { Checkmark = lit, Target = new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button } };
        var button = new ResultFilterSetterButton { table = list, FilterList = pairs, Toggle = toggle };
        // The list reads every registered button again when new data arrives, so a day or season
        // just loaded is listed under the toggles as they stand.
        list.myFilterButtons.Add(button);
        toggle.OnValueChanged.Wire(_ => button.ChangeState());
        return Node(name, toggle.Target, toggle, button, lit,
                HomeLayout.Localized(Body(""), key).Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; }).Fill(Padding.Symmetric(10, 0)))
            .Width(120);
    }

    private static Node MatchesCard(ResultAllMatchListView list)
    {
        var rows = Column().Named("Rows").Spacing(4);
        // Rows is set where Build creates the list, so it is not null here.
        list.Rows!.Parent = rows;
        // Stands beside the viewport rather than in it, so it neither scrolls nor is clipped. It
        // also appears when the day has matches but the filters let none through.
        var empty = HomeLayout.Localized(EmptyNotice(""), "Comp_NoDayMatches").Free().Fill().Hidden();
        list.Empty = empty;
        var view = new ScrollView { Content = rows.Top(0).FitContent(), Horizontal = false, Movement = ScrollMovement.Clamped };
        var viewport = Node("Viewport", new Box { Color = Color.Clear }, new Clip(), view, rows).Grow();
        return Card(HeadingText("Comp_DayMatches"), Stack(viewport, empty).Named("List").Grow()).Named("Matches").Grow();
    }

    /// <summary>
    /// Makes an empty row for the pool; SetData fills it later, again each time the row is reused.
    /// The widths are fixed except for the teams, which take the rest, so the columns line up from
    /// row to row.
    /// </summary>
    public static Node MatchRow(string name)
    {
        var row = new ResultAllGameTableRow();
        row.Background = new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row, HitTarget = false };
        // The three marks share one spot and SetData shows at most one. The spot keeps its size
        // when none fits, so the text after it does not shift.
        var kind = Stack(
                KindMark("LeagueIcon", MaterialIconKind.SoccerField, out row.LeagueIcon),
                KindMark("KnockoutIcon", MaterialIconKind.TrophyOutline, out row.KnockoutIcon),
                KindMark("FriendlyIcon", MaterialIconKind.Handshake, out row.FriendlyIcon))
            .Named("Kind").Size(20, 20);
        var weather = new Icon { Kind = MaterialIconKind.WeatherSunny, Color = Theme.Colors.Coin };
        row.Weather = weather;
        // The score row and the teams row both keep their direction, so the home goals stay on the
        // home club's side.
        var scores = Row(
                Figure("", Theme.Type.Heading).Setup<Label>(l => l.Align = TextAlign.Center).Named("HomeScore").Out<Label>(out row.HomeScore).Width(28),
                Figure(":", Theme.Type.Heading).Setup<Label>(l => l.Align = TextAlign.Center).Width(8),
                Figure("", Theme.Type.Heading).Setup<Label>(l => l.Align = TextAlign.Center).Named("AwayScore").Out<Label>(out row.AwayScore).Width(28))
            .Named("Scores").KeepDirection().Fill();
        // Lies in the same place as the scores, and SetData shows one or the other. A match that
        // is not played shows NoMatch when it is coming and Matching when it is live.
        var status = Stack(
                HomeLayout.Localized(Muted(""), "Comp_Coming").Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; }).Named("NoMatch").Out<Label>(out row.NoMatch).Fill(),
                HomeLayout.Localized(Words("", Theme.Type.Caption, FontWeight.Bold, Theme.Colors.Danger), "Comp_Playing").Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; }).Named("Matching").Out<Label>(out row.Matching).Fill())
            .Named("Status").Fill();
        row.Scores = scores;
        row.Status = status;
        return Row(
                kind,
                Muted("").Setup<Label>(l => l.MinFontSize = Theme.Type.Smallest).Named("MatchType").Out<Label>(out row.MatchType).Width(70),
                Row(ClubName("HomeTeamName", out row.HomeTeamName!, TextAlign.Right),
                        Logo("HomeTeamLogo", 26, out row.HomeTeamLogo!),
                        Node("Result", scores, status).Width(84).GrowY(),
                        Logo("AwayTeamLogo", 26, out row.AwayTeamLogo!),
                        ClubName("AwayTeamName", out row.AwayTeamName!, TextAlign.Left))
                    .Named("Teams").KeepDirection().Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center).Grow(),
                Node("Weather", weather).Size(22, 22),
                Figure("", Theme.Type.Caption, FontWeight.Regular).Setup<Label>(l => l.Align = TextAlign.Center).Named("Time").Out<Label>(out row.Time).Width(48))
            .Named(name).Padding(Padding.Symmetric(12, 0)).Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center)
            .Add(row.Background, row).Height(40);
    }

    /// <summary>
    /// Starts hidden; SetData switches the node through the icon handed out here.
    /// </summary>
    private static Node KindMark(string name, MaterialIconKind kind, out Icon? icon)
    {
        var made = new Icon { Kind = kind, Color = Theme.Colors.Muted };
        icon = made;
        return Node(name, made).Hidden();
    }

    /// <summary>
    /// The name is the season's league id as text; the season view writes the visible text after
    /// the entry is made.
    /// </summary>
    private static Node SeasonEntry(string name) =>
        Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.Center).Named(name).Height(EntryHeight);

    private static Node SeasonPopup(ResultSelectSeasonView season)
    {
        // One entry's height of padding at both ends lets the first and the last season reach the
        // middle: unscrolled, the first entry spans 44 to 88 of the 132 high picker.
        var grid = Column().Named("Grid").Padding(new Padding(0, EntryHeight, 0, EntryHeight));
        season.Grid = grid;
        var grip = Node("Grip", new Box { Color = Theme.Colors.Muted.WithAlpha(0.6f), CornerRadius = 3 }).Fill();
        // The scroll view and the selector share this one bar.
        var bar = new Scrollbar { Handle = grip, Colors = ControlColors.From(Theme.Colors.Line) };
        var selector = new ScrollSelector { scrollbar = bar };
        season.scrollSelector = selector;
        grid.Add(selector);
        var view = new ScrollView { Content = grid.Top(0).FitContent(), Horizontal = false, VerticalBar = bar, Movement = ScrollMovement.Clamped, Inertia = false };
        // The lens marks the middle row only: it stands under the entries, outside the stack that fills its children.
        var lens = Node("Lens", new Box { Color = Theme.Colors.Selected, CornerRadius = Theme.Corner.Row, HitTarget = false }).Free();
        // Anchored across the middle and one entry high, so it covers 44 to 88 of the picker's
        // 132.
        lens.Place(new(0, 0.5f), new(1, 0.5f), new(0.5f), Vector2.Zero, new(0, EntryHeight));
        var stack = Stack(Node("Viewport", new Box { Color = Color.Clear }, new Clip(), view, grid)).Named("Picker").Grow();
        stack.Add(lens);
        // Add puts the lens last, over the entries; moving it first puts it behind them.
        lens.SetAsFirstSibling();
        // Three entries high: the chosen one with a neighbour above and below.
        var picker = Row(
                stack,
                Node("Bar", new Box { Color = Theme.Colors.Line, CornerRadius = 3 }, bar, grip).Width(4).GrowY())
            .Spacing(6).Height(EntryHeight * 3);
        // Leaving by the frame or by Cancel calls OnClick, which returns the picker to the
        // confirmed season; only OK calls SetSeason, which loads the entry the picker holds.
        var popup = Popups.PopupFrame("SeasonSelectorPopup", "Comp_ChooseSeason", 380, 284, season.OnClick,
                picker,
                Row(Buttons.QuietButton("Cancel", season.OnClick).Named("Cancel").Grow(), Buttons.PrimaryButton("OK", season.SetSeason).Named("Confirm").Grow())
                    .Spacing(Theme.Space.InRow).Height(Theme.Space.ButtonHeight))
            .Free().Hidden();
        season.SeasonSelectorPopup = popup;
        return popup;
    }
}
