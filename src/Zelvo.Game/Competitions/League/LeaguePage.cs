/*
 * Builds the league screen's node tree and wires its views to the controller and to each other.
 * Views with server data get the controller through Bind, while the club card is fed by the table:
 * a clicked row goes to SetData, and a table with lines makes it Follow its club. A table without
 * lines starts the countdown under the notice instead. The card helpers create labels and rows and
 * store them in the component that will later fill them.
 */
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.Calendar;
using Zelvo.Game.Home;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Competitions.Common.CompetitionParts;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Competitions.League;

/// <summary>
/// The league: the season's fourteen days across the top; under them the table, the chosen day's matches and the
/// club picked in the table.
/// </summary>
public static class LeaguePage
{
    public const string Name = "League";
    public const float TableWidth = 500;
    public const float ClubWidth = 260;

    /// <summary>
    /// The controller and the unparented components are placed on the page node itself, so they
    /// live as long as the page. Binding comes last, once the list of views is complete.
    /// </summary>
    public static Node Build(LeagueController controller)
    {
        var views = new List<Component>();
        var strip = LeagueCalendarStrip.Build(out var calendar).Named("Days");
        views.Add(calendar);
        // The fixed width with no horizontal growth, as on the club card, leaves the remaining
        // width to the matches card.
        var table = HomeLayout.TableCard(views, "Comp_NotStarted", out var division).Width(TableWidth).GrowX(0);
        var tableView = table.Require<LeagueTableListUI>();
        var info = new LeagueInfoView { leagueDivision = division };
        var countdown = new StartCountdown();
        // Starts hidden; the countdown shows it only on a Friday.
        var remaining = Figure("", Theme.Type.Heading).Setup<Label>(l => l.Align = TextAlign.Center).Named("SeasonStartsIn").Out<Label>(out countdown.RemainingTime).Hidden();
        // The table's own notice is taken out of its parent so that it can sit in a column with
        // the countdown. That column then becomes the table's Empty, so notice and countdown are
        // shown and hidden together. The countdown is a component of the column and stops its
        // ticking when hidden.
        tableView.Empty!.SetParent(null);
        var notStarted = Column(Node("Gap").Grow(), tableView.Empty.Height(48), remaining, Node("Gap").Grow())
            .Named("NotStarted").Add(countdown).Free().Fill().Hidden();
        table.Find("Table")!.Add(notStarted);
        tableView.Empty = notStarted;
        var club = new LeagueResultViwe();
        tableView.RowClicked = club.SetData;
        // Both outcomes must reach the countdown, since lines stop it and their absence starts it.
        // The club card follows only when there are lines to search.
        tableView.Started = started =>
        {
            countdown.TableShown(started);
            if (started)
                club.Follow(tableView.Shown);
        };
        var matches = new MatchListUI();
        var page = Node(Name,
                Column(strip, Row(table, MatchesCard(matches), ClubCard(club)).Named("Body").Spacing(Theme.Space.BetweenCards).Grow())
                    .Spacing(Theme.Space.BetweenCards).Fill(),
                controller, info, matches, club)
            .Fill();
        views.Add(info);
        views.Add(matches);
        foreach (var view in views)
            Bind(view, controller);
        return page;
    }

    /// <summary>
    /// The controller is set per payload type, so a view added with a payload not listed here would
    /// silently stay without one and needs its own case.
    /// </summary>
    private static void Bind(Component view, LeagueController controller)
    {
        switch (view)
        {
            case Shell.Framework.BoundView<Core.Api.Competitions.LeagueTableRow[]> v: v.controller = controller; break;
            case Shell.Framework.BoundView<Core.Api.Competitions.LeagueTableTime> v: v.controller = controller; break;
            case Shell.Framework.BoundView<Core.Api.Competitions.LeagueInfo> v: v.controller = controller; break;
            case Shell.Framework.BoundView<Core.Api.Matches.MatchItem[]> v: v.controller = controller; break;
        }
    }

    private static Node MatchesCard(MatchListUI list)
    {
        // The list gets the arrays while they are still empty, and the Select calls below put each
        // row into its slot. Both sides must keep using the same array instances, or the list
        // would fill rows that are not on screen.
        var first = new MatchItemUI[MatchListUI.RoundSize];
        var second = new MatchItemUI[MatchListUI.RoundSize];
        list.Raft = first;
        list.Bargasht = second;
        // Lies over the rounds in the same stack and stays hidden until a day turns out to have no
        // league matches.
        var none = HomeLayout.Localized(EmptyNotice(""), "Comp_NoLeagueMatches").Free().Fill().Hidden();
        list.NoMatches = none;
        var rounds = Column(
                Caption("Comp_FirstRound").Named("RaftTitle").Height(20),
                Column(first.Select((_, i) => MatchRow("Raft" + (i + 1), out first[i]))).Named("Raft").Spacing(3).Grow(),
                Caption("Comp_SecondRound").Named("BargashtTitle").Height(20),
                Column(second.Select((_, i) => MatchRow("Bargasht" + (i + 1), out second[i]))).Named("Bargasht").Spacing(3).Grow())
            .Named("Rounds").Spacing(6).Fill();
        return Card(HeadingText("Comp_DayMatches"), Stack(rounds, none).Named("List").Grow()).Named("Matches").Grow();
    }

    /// <summary>
    /// Home stands before the score and away after it, with the names aligned towards the logos.
    /// The background starts in the same colour as the row's originalColor, which SetData restores
    /// for matches that are not the manager's.
    /// </summary>
    public static Node MatchRow(string name, out MatchItemUI row)
    {
        var made = row = new MatchItemUI();
        var background = made.Background = new Zelvo.Engine.Drawing.Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row, HitTarget = false };
        var node = Row(
                ClubName("HomeTeamName", out made.HomeTeamName!, TextAlign.Right, Theme.Type.Caption),
                Logo("HomeLogo", 20, out made.HomeLogo!),
                Figure("", Theme.Type.Body).Setup<Label>(l => l.Align = TextAlign.Center).Named("Result").Out<Label>(out made.Result).Width(48),
                Logo("AwayLogo", 20, out made.AwayLogo!),
                ClubName("AwayTeamName", out made.AwayTeamName!, TextAlign.Left, Theme.Type.Caption))
            .Named(name).KeepDirection().Padding(Padding.Symmetric(10, 0)).Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center)
            .Add(background, made).GrowY();
        return node;
    }

    private static Node ClubCard(LeagueResultViwe club)
    {
        var logo = Logo("TeamLogo", 64, out var teamLogo);
        club.teamLogo = teamLogo;
        // Left empty here; the club component refills it with one cell per form letter. Cells are
        // 26 wide and 26 high, so five letters take 5 × 26 + 4 × 6 = 154 of the card's 260.
        var form = Row().Named("Form").KeepDirection().Spacing(6).Height(26);
        club.grid = form;
        return Card(
                HeadingText("Comp_Club"),
                Row(logo, Column(
                        Words("", Theme.Type.Heading, Engine.Text.FontWeight.Bold, Theme.Colors.Text).Named("TeamName").Out<Label>(out club.teamName).Setup<Label>(l => l.MinFontSize = Theme.Type.Smallest),
                        Row(Caption("Comp_Place").Width(0).GrowX(), Figure("").Named("Ranking").Out<Label>(out club.ranking).Width(40)).Height(22))
                    .Spacing(4).Grow()).Spacing(12).Align(Align.Start, Align.Center).Height(68),
                Divider(),
                Stat("Played", "Comp_Played", out club.MatchesNumber!),
                Stat("Won", "Comp_Won", out club.win!),
                Stat("Drawn", "Comp_Drawn", out club.dived!),
                Stat("Lost", "Comp_Lost", out club.loss!),
                Stat("Points", "Comp_Points", out club.Score!),
                Divider(),
                Caption("Comp_Form").Height(20),
                form)
            .Named("Club").Width(ClubWidth).GrowX(0);
    }
}
