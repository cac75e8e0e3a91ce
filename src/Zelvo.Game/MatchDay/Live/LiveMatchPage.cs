/*
 * Assembles the live match page and connects the components that run it. Build creates the
 * controller, reporter and views first, since they refer to one another, then calls a builder for
 * each region; those builders create the nodes and store labels, images and row factories in the
 * components' fields. The scoreboard has to be built before the field logos are linked, because
 * they take their source images from it. The controller sits on the page root, while the reporter
 * and several views share a zero-sized node. Build returns the page with the controller, the
 * reporter and the tabs.
 */
using System.Numerics;
using Zelvo.Core.Localization;
using Zelvo.Engine;
using Zelvo.Engine.Animation;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.MatchDay.Clips;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Game.MatchDay.Sound;
using Zelvo.Game.MatchDay.Squad;
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Scrolling;
using Zelvo.Game.Toolkit.Widgets;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.MatchDay.Live;

/// <summary>
/// The live match page: the scoreboard over a horizontal pitch (home on the left) and the report panel with its
/// events, statistics and squad. The animation window plays over the resting pitch; the scoreboard and the popups
/// lie outside the panels that the window fades out.
/// </summary>
public static class LiveMatchPage
{
    public const string ReportPanel = "ReportPanel";
    public const string PageBar = "pagebar";
    public const string ReporterDetailPanel = "ReporterDetailPanel";
    /// <summary>
    /// The toggles, the pages array in Build and the half-time popup's two buttons follow this
    /// order by index, so a new or moved tab has to change them together.
    /// </summary>
    public static readonly string[] TabKeys = ["MatchTab_Events", "MatchTab_Statistics", "MatchTab_Squad"];

    public sealed record Built(Node Page, MatchesReportController Controller, MatchReporter Reporter, Toggle[] Tabs);

    public static Built Build(EngineContext engine)
    {
        var controller = new MatchesReportController();
        var reporter = new MatchReporter();
        var scoreBoard = new ScoreBoardUIElemets();
        var ballProg = new BallProg();
        var events = new MatchDetailUI();
        var statics = new StaticsPopup { ReportView = scoreBoard };
        var faces = new LiveReportUserPlayerFaceView { m_Controller = controller };
        var animation = new PlayGameEventAnimationView { m_Controller = controller };
        var live = new MatchLiveReportView { matchReporter = reporter, scoreBoardUIElemets = scoreBoard, m_Controller = controller, animationView = animation, ballProg = ballProg };
        (reporter.ballProg, reporter.matchDetailUI, reporter.StaticsPopup, reporter.liveReportUserPlayerFaceView, reporter.GameEventAnimation) =
            (ballProg, events, statics, faces, animation);

        // Comes before the field logos are linked further down, as this call assigns HomeTeamLogo
        // and AwayTeamLogo on scoreBoard. The links use ?., so with the order reversed they would
        // quietly become null instead of failing.
        var board = ScoreBoard(scoreBoard, controller);
        var pitch = PitchCard(engine, reporter, animation, ballProg, out var goal, out var card, out var halfTime, out var confetti);
        // The panel is created deep inside PitchCard, in FieldLogos, and is found again by node
        // name; changing the name there without changing it here ends in a null reference.
        var fieldLogos = pitch.FindDeep("FieldLogos")!.Get<FieldLogoPanel>()!;
        (fieldLogos.HomeLogoSource, fieldLogos.AwayLogoSource) = (scoreBoard.HomeTeamLogo?.Target, scoreBoard.AwayTeamLogo?.Target);
        (reporter.goalPopup, reporter.cardPopup, reporter.halfFieldCounter) = (goal, card, halfTime);
        var tabs = Tabs.TabStrip(TabKeys, out var toggles);
        tabs.Named(PageBar).Add(controller.toggleController = new ToggleController { toggles = [.. toggles] });
        (halfTime.StatButton, halfTime.DetailsButton) = (toggles[1], toggles[0]);
        var eventsPage = EventsPage(events);
        var statsPage = StatisticsPage(statics);
        var squadPage = SquadPage(controller, reporter).Hidden();
        // Events is left active as the starting page; the other two wait for their toggles.
        statsPage.SetActive(false);
        var pages = new[] { eventsPage, statsPage, squadPage };
        for (var i = 0; i < toggles.Length; i++)
        {
            // A copy per pass, because i is one variable shared by all the handlers and would be 3
            // by the time a toggle fires.
            var page = pages[i];
            toggles[i].OnValueChanged.Wire(on => page.SetActive(on));
        }

        // The tutorial's caption under the report: shown while its first match plays, at opacity 0 otherwise.
        var hints = Node(ReporterDetailPanel, new Group { Alpha = 0, BlocksHits = false },
            Words(Texts.Get("LiveReportCaption") ?? "", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted)
                .Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; })
                .Add(new UILocalize { key = "LiveReportCaption" }).Fill()).Height(24);
        var report = Card(tabs, Stack(pages).Named("Pages").Grow(), hints).Named(ReportPanel).Width(380);

        // Added as the root's last child below, so that it lies over the scoreboard, pitch and
        // report.
        var countDown = StartCountDown.Build(out _);
        controller.startCountDown = countDown;
        var sounds = new OnlineMatchSoundManager();
        // The effects manager holds the same sound manager that goes on the Views node, and gets
        // the confetti node from PitchCard, which stays hidden until something activates it.
        var sfx = new OnlineMatchSFXManager { reporter = reporter, matchSoundWrapper = sounds, ColorPaper = confetti };
        // Views takes up no room and lies outside the tab pages, so StaticsPopup, for one, is not
        // switched off along with the statistics page it fills.
        return new Built(Node(MenuEntry.OnlineGame, controller, PageBackground(),
                Column(board, Row(pitch, report).Named("Body").Spacing(Theme.Space.BetweenCards).KeepDirection().Grow())
                    .Named("Content").Padding(Theme.Space.Page).Spacing(Theme.Space.BetweenCards).Fill(),
                Node("Views", reporter, live, faces, animation, statics, sounds, sfx, new LiveReportTester { reporter = reporter }).Size(0, 0),
                countDown).Fill(),
            controller, reporter, toggles);
    }

    private static Node ScoreBoard(ScoreBoardUIElemets board, MatchesReportController controller)
    {
        // A replay opened from a match's details leads back there; a live match opened from the menu has no back.
        var back = Buttons.IconButton(Material.Icons.MaterialIconKind.ArrowLeft, controller.GoBack).Named("Back").Hidden();
        // The button starts hidden and is re-evaluated when the event is raised, so a change to
        // Back without BackChanged leaves it as it was.
        controller.BackChanged += () => back.SetActive(controller.Back != null);
        Node Name(string name, out Label label, TextAlign align) =>
            Words("", Theme.Type.Title, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => { l.Align = align; l.MinFontSize = Theme.Type.Body; l.MaxLines = 1; }).Named(name).Out(out label).Grow();
        var minute = Figure("00", Theme.Type.Caption).Setup<Label>(l => { l.Align = TextAlign.Center; l.Color = Theme.Colors.Action; }).Named("Minute").Out(out Label minuteLabel).Width(30);
        var added = Figure("", Theme.Type.Caption).Setup<Label>(l => l.Color = Theme.Colors.Coin).Named("Added").Out(out Label addedLabel).Width(26);
        var counter = Figure("", Theme.Type.Caption).Setup<Label>(l => l.Color = Theme.Colors.Coin).Named("Counter").Out(out Label counterLabel).Width(22);
        // The width is the sum of its parts: 26 for the added time, 2 of spacing and 22 for the
        // counter. The board receives this row as m_ExtraTimeRoot, so both labels can be switched
        // together.
        var extra = Row(added, counter).Named("ExtraTime").Spacing(2).KeepDirection().Width(50).Hidden();
        var score = Row(Figure("0", Theme.Type.Score).Setup<Label>(l => l.Align = TextAlign.End).Named("HomeScore").Out(out Label home).Grow(),
                Figure(":", Theme.Type.Score).Setup<Label>(l => l.Align = TextAlign.Center).Width(20),
                Figure("0", Theme.Type.Score).Named("AwayScore").Out(out Label away).Grow())
            .Named("Score").KeepDirection().Height(44);
        // The score's 44 and the clock's 18 make 62, which fits the 68 left in the 84-high board
        // after 8 of padding above and below.
        var centre = Column(score, Row(minute, extra).Named("Clock").KeepDirection().Align(Align.Center, Align.Center).Height(18)).Named("Centre").Width(150).Align(Align.Center, Align.Stretch);
        (board.HomeScore, board.AwayScore, board.gameTimeLabel, board.gameExtraTimeDurationLabel, board.gameExtraTimeCounterLabel, board.m_ExtraTimeRoot) =
            (home, away, minuteLabel, addedLabel, counterLabel, extra);
        // Home is aligned right and away left, so both names lean towards the score between them.
        var row = Row(back, Name("HomeName", out var homeName, TextAlign.Right), MatchParts.Logo("HomeLogo", 52, out var homeLogo), centre,
                MatchParts.Logo("AwayLogo", 52, out var awayLogo), Name("AwayName", out var awayName, TextAlign.Left))
            .Spacing(16).KeepDirection().Align(Align.Center, Align.Center).Fill(new Padding(24, 8, 24, 8));
        (board.HomeTeamName, board.AwayTeamName, board.HomeTeamLogo, board.AwayTeamLogo) = (homeName, awayName, homeLogo, awayLogo);
        return Node("ScoreBoard", board, new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card }, row).Height(84);
    }

    /// <summary>The pitch card: the resting pitch with the ball bar, the animation window over it, and the popups.</summary>
    private static Node PitchCard(EngineContext engine, MatchReporter reporter, PlayGameEventAnimationView animation, BallProg ballProg,
        out GoalPopup goal, out CardPopup card, out HalfFieldCounter halfTime, out Node confetti)
    {
        var pitchPicture = engine.Assets.Picture("art/match/pitch");
        var names = new FieldTeamName { reporter = reporter };
        // The Group on this node is what the animation view gets as OtherPanels; whatever should
        // fade with the resting pitch belongs inside it.
        var resting = Node("OtherPanels", new Group(),
            Node("Pitch", new Image { Picture = pitchPicture, PreserveAspect = true, HitTarget = false }).Fill(),
            Row(MatchParts.Logo("LeftLogo", 36, out var leftLogo),
                    Words("", Theme.Type.Heading, FontWeight.Bold, Color.White.WithAlpha(0.7f)).Setup<Label>(l => { l.Align = TextAlign.Left; l.MaxLines = 1; }).Named("LeftName").Out(out Label left).Width(0).GrowX(),
                    Spacer().Width(120),
                    Words("", Theme.Type.Heading, FontWeight.Bold, Color.White.WithAlpha(0.7f)).Setup<Label>(l => { l.Align = TextAlign.Right; l.MaxLines = 1; }).Named("RightName").Out(out Label right).Width(0).GrowX(),
                    MatchParts.Logo("RightLogo", 36, out var rightLogo))
                .Named("FieldNames").KeepDirection().Spacing(10).Align(Align.Start, Align.Center).Padding(new Padding(44, 0, 44, 0)).Top(40, 24).Free(),
            BallBar(engine, ballProg)).Fill();
        (names.LeftTeamName, names.RightTeamName, names.LeftLogo, names.RightLogo) = (left, right, leftLogo, rightLogo);
        resting.AddComponent(names);

        var player = new ClipPlayer();
        var handler = new ClipEventHandler { Reporter = reporter };
        // A single ball node is shared: the animation view gets it as BallTransform and every
        // player figure gets it too, so it must exist before the figures are made.
        var ball = Node("Ball", new Image { Picture = engine.Assets.Picture("art/match/ball"), HitTarget = false }).Size(14, 14).Pin(0.5f, 0.5f).Free();
        // A zero-sized node pinned to the middle makes the pitch centre the origin for what is
        // placed under it, such as the ball.
        var parent = Node("AnimationParent", player, handler, new Clips.Murkel.MurkelEventHandler(), ball).Size(0, 0).Pin(0.5f, 0.5f).Free();
        var figures = Node("Players").Fill().Free();
        // Starts transparent and lets hits through, so the resting pitch is seen until the Group
        // given to AnimationPanel is raised. Children are listed from the back: turf, logos, the
        // clip parent with the ball, then the figures.
        var window = Node("AnimationWindow", new Group { Alpha = 0, BlocksHits = false }, new Clip { CornerRadius = Theme.Corner.Card },
            Node("Pitch", new Image { Picture = pitchPicture, PreserveAspect = true, HitTarget = false }).Fill(),
            FieldLogos(reporter), parent, figures).Fill().Add(new PitchSpace { AnimationParent = parent });
        (animation.AnimationParent, animation.PlayersVisualizerParent, animation.BallTransform) = (parent, figures, ball);
        (animation.AnimationPanel, animation.OtherPanels) = (window.Get<Group>(), resting.Get<Group>());
        animation.PlayerPrefab = side => PlayerFigure(side, ball);
        // Stays after the assignments above: the figures' parent, the ball and the factory have to
        // be in place before players are made.
        animation.InstantiatePlayers();

        // Each popup builder returns a node for the tree and, through its out parameter, the
        // component that Build hands to the reporter.
        var goalNode = MatchPopups.Goal(engine, out goal);
        var cardNode = MatchPopups.Card(out card);
        var halfNode = MatchPopups.HalfTime(out halfTime);
        confetti = Node("Confetti", new Particles { Palette = [Theme.Colors.Action, Theme.Colors.Coin, Theme.Colors.Diamond, Theme.Colors.Danger], Gravity = -260, Speed = 320, Direction = 90, Spread = 70, StartSize = 9, EndSize = 5, Life = 2.4f, HitTarget = false })
            .Size(10, 10).Pin(0.5f, 1f).Free().Hidden();
        return Node("PitchCard", new Box { Color = Theme.Colors.PitchDark, CornerRadius = Theme.Corner.Card }, new Clip { CornerRadius = Theme.Corner.Card },
            Stack(resting, window).Named("Field").Fill(), goalNode, cardNode, halfNode, confetti).Grow();
    }

    /// <summary>The logos laid on the turf at each end, under the figures.</summary>
    private static Node FieldLogos(MatchReporter reporter)
    {
        var panel = new FieldLogoPanel { Reporter = reporter };
        Node Logo(string name, float x, out Image image) =>
            Node(name, image = new Image { PreserveAspect = true, HitTarget = false }).Size(110, 110).Pin(x, 0.5f).Free();
        // The logos are pinned by fraction of the pitch width: on a field 600 wide they lie at 120
        // and 480, mirrored about the middle.
        var node = Node("FieldLogos", new Group { Alpha = 0, BlocksHits = false }, panel,
            Logo("LeftLogo", 0.2f, out var left), Logo("RightLogo", 0.8f, out var right)).Fill();
        (panel.LeftLogo, panel.RightLogo) = (left, right);
        return node;
    }

    private static Node BallBar(EngineContext engine, BallProg prog)
    {
        var handle = Node("BallHandle", new Image { Picture = engine.Assets.Picture("art/match/ball"), HitTarget = false }).Size(18, 18);
        var homeHalf = new Box { CornerRadius = 3, HitTarget = false };
        var awayHalf = new Box { CornerRadius = 3, HitTarget = false };
        var halves = Row(Node("HomeHalf", homeHalf).Grow(), Node("AwayHalf", awayHalf).Grow()).Named("Halves").Spacing(2).KeepDirection().Fill(new Padding(2, 7, 2, 7)).Free();
        // The side inset of 9 is half the 18-wide handle, so at either end of the track the handle
        // still stays within the bar. The bar is 32 high, so 7 above and below leave the track 18,
        // the handle's height, and 7 more each way leave the halves 4.
        var track = Node("Track", new Box { Color = Color.Black.WithAlpha(0.35f), CornerRadius = 3 }, halves, handle).Fill(new Padding(9, 7, 9, 7));
        (prog.HomeHalf, prog.AwayHalf) = (homeHalf, awayHalf);
        // Display only: the user cannot drag it, and BallProg holds it as _progressBar. Value 0.5
        // starts the ball in the middle.
        var slider = new Slider { TrackNode = track, Handle = handle, Interactable = false, Value = 0.5f };
        prog._progressBar = slider;
        prog.handle = handle;
        return Node("BallBar", prog, slider, track).Bottom(32, 10).Free();
    }

    /// <summary>A shirt seen from above with the number on it and the name above; home red, away blue.</summary>
    private static Node PlayerFigure(int side, Node ball)
    {
        var number = Figure("", Theme.Type.Smallest - 1).Setup<Label>(l => { l.Align = TextAlign.Center; l.Color = Color.White; }).Named("Number").Out(out Label numberLabel).Fill(new Padding(0, 4, 0, 0));
        // Wider than the 28-wide figure and taken out of its layout, so long names overhang
        // instead of stretching the shirt.
        var name = Words("", Theme.Type.Smallest, FontWeight.Bold, Color.White).Setup<Label>(l => l.Align = TextAlign.Center).Named("Name").Out(out Label nameLabel)
            .Size(120, 16).Pin(0.5f, 1, 0, 16).Free();
        var body = Node("Body", new Image { PreserveAspect = true, HitTarget = false }).Fill();
        var view = new MurkelPlayerView { NameLabel = nameLabel, NumberLabel = numberLabel, Body = body, BallTransform = ball };
        var shirt = new PlayerView { playerTeam = side == 0 ? PlayerTeam.Home : PlayerTeam.Away };
        return Node(side == 0 ? "Home" : "Away", view, shirt, body, number, name).Size(28, 28).Pin(0, 0).Free();
    }

    private static Node EventsPage(MatchDetailUI list)
    {
        var rows = Column().Named("Rows").Spacing(6);
        var scroller = new AutoScrollToBottom();
        var view = MatchParts.ScrollList("EventList", rows, out var scroll);
        scroller.scrollRect = scroll;
        list.EventGride = rows;
        list.autoScrollToBottom = scroller;
        // The list gets factories, not nodes, so each event can have a fresh row; true asks for
        // the home layout.
        list.HomeEventPrefab = () => EventRows.Team(true);
        list.AwayEventPrefab = () => EventRows.Team(false);
        list.GameEventPrefab = EventRows.Game;
        return Node("Events", list, scroller, view).Fill();
    }

    private static Node StatisticsPage(StaticsPopup popup)
    {
        // The first string names the node and the second is its text key, and they can differ: the
        // row named "Out" has the key "ShotsWide".
        Node Row(string name, string key, out StaticObject row) => StatRow.Make(name, key, out row);
        Node Logo(string name, out Image image) => Node(name, image = new Image { PreserveAspect = true, HitTarget = false }).Size(24, 24);
        var header = new StaticPopupHeader();
        // Zero width plus growth makes the two names share the space left between the logos
        // equally, whatever their length.
        var head = Row_(Logo("HomeLogo", out var homeLogo),
            Words("", Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => { l.Align = TextAlign.Left; l.MaxLines = 1; }).Named("HomeName").Out(out Label home).Width(0).GrowX(),
            Words("", Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => { l.Align = TextAlign.Right; l.MaxLines = 1; }).Named("AwayName").Out(out Label away).Width(0).GrowX(),
            Logo("AwayLogo", out var awayLogo)).Add(header);
        (header.LeftTeamNameLabel, header.RightTeamNameLabel, header.LeftLogoTexture, header.RightLogoTexture) = (home, away, homeLogo, awayLogo);
        var body = new StaticPopupBody();
        var possession = Row("Possession", "Possession", out var possessionRow).Hidden();
        var column = Column(head,
            Row("GameResult", "Goals", out var result),
            possession,
            Row("Out", "ShotsWide", out var outs),
            Row("Foul", "Fouls", out var fouls),
            Row("Offside", "Offsides", out var offsides),
            Row("YellowCard", "YellowCards", out var yellow),
            Row("RedCard", "RedCards", out var red),
            Row("Corner", "Corners", out var corner)).Named("Rows").Add(body).Spacing(10);
        (body.GameResult, body.Possession, body.Out, body.Foul, body.Offside, body.YellowCard, body.RedCard, body.Corner) =
            (result, possessionRow, outs, fouls, offsides, yellow, red, corner);
        (popup.Header, popup.Body) = (header, body);
        // Gives the rows a first paint before a report has come in; it follows the assignments so
        // that Header and Body are set.
        popup.UpdateStatics(new TeamStatistics(), new TeamStatistics());
        return Node("Statistics", column.Fill());
    }

    /// <summary>
    /// The trailing underscore keeps it apart from Row, which inside StatisticsPage means the local
    /// function for a statistics row and hides the layout helper of that name.
    /// </summary>
    private static Node Row_(params object?[] parts) => Row(parts).Named("Head").KeepDirection().Spacing(8).Align(Align.Start, Align.Center).Height(24);

    private static Node SquadPage(MatchesReportController controller, MatchReporter reporter)
    {
        var formation = new MatchReportFormationView { m_Controller = controller };
        // The formation view sits on the coloured node but is given this inner grid for its cells,
        // and the padding keeps them off the edges.
        var grid = Node("Grid").Fill(new Padding(10, 6, 10, 6));
        formation.grid = grid;
        formation.PlayerPositionPrefab = SquadCells.Cell;
        var pitch = Node("Formation", new Box { Color = Theme.Colors.Pitch, CornerRadius = Theme.Corner.Row }, formation, grid).Height(170);
        var rows = Column().Named("Rows").Spacing(4);
        // The rows column is shared: PlayerConditionUI gets it as its grid, and the scroll list
        // below shows it.
        var conditions = new PlayerConditionUI { matchReporter = reporter, grid = rows, RowPrefab = SquadCells.ConditionRow };
        var list = MatchParts.ScrollList("ConditionList", rows, out _);
        var view = new UserPlayerConditionView { m_Controller = controller, playerConditionUI = conditions };
        return Column(pitch, Node("Conditions", conditions, view, list).Grow()).Named("Squad").Spacing(10).Fill();
    }
}
