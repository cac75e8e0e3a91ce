/*
 * Plays the tactics board with a simulated pointer and checks the drawn badges against the plan
 * behind them. The constructor opens the page, draws the four-four-two squad and collects what is
 * sent and which messages appear, so a test can tell an applied drop from a refused one. Most
 * tests move badges with Carry, read players through P and finish with AssertBoardMatchesPlan. The
 * TutorialStage hooks are static, so Dispose clears them before it disposes the driver.
 */
using System.Numerics;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Engine.Building;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Squad.Tactics;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Tests.Game.Squad.Tactics.Squads;

namespace Zelvo.Tests.Game.Squad.Tactics;

/// <summary>The board driven by a real pointer: hold a badge to lift it, carry it, let it go over a slot.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class BoardPointerTests : IDisposable
{
    private readonly EngineDriver driver;
    private readonly TacticController controller = null!;
    private readonly PlayerTacticsUI board;
    /// <summary>
    /// Handed to Page, which has the controller's requests recorded here. The constructor's
    /// SetTacticData adds nothing, so after one ordinary applied drop there is exactly one entry.
    /// </summary>
    private readonly List<string> sent = [];
    private readonly List<string> messages = [];

    public BoardPointerTests()
    {
        (driver, controller) = Page(sent);
        board = controller.Node.Get<PlayerTacticsUI>()!;
        board.Message = (_, text, _) => messages.Add(text);
        controller.SetTacticData(0, FourFourTwo(), new TeamStrategy { strategy = "default" });
        // Carry and ClickAt aim at the positions of drawn nodes, so the board gets a few frames
        // before a test starts.
        driver.Frames(3);
    }

    public void Dispose()
    {
        TutorialStage.Source = null;
        TutorialStage.TaskDone = null;
        TutorialStage.DropAllowed = null;
        driver.Dispose();
    }

    private UserPlayer P(long id) => controller.GetPlayerById(id)!;

    private Node Slot(string name) => driver.FindNamed(name);

    /// <summary>
    /// An out row is found by the player it shows, not by its node name, so the lookup still works
    /// after swaps. First throws when no row shows him.
    /// </summary>
    private Node OutRowOf(long id) =>
        board.GridRefrenc!.Children.First(r => r.GetInChildren<TacticFieldPlayer>(includeInactive: true)!.playerId == id);

    private void Carry(Node fromSlot, Node toSlot, bool release = true) => Squads.Carry(driver, fromSlot, toSlot, release);

    /// <summary>Every player is drawn exactly once, where his record says, and nothing is left lifted.</summary>
    private void AssertBoardMatchesPlan()
    {
        // Drawn ids come from the pitch slots, the bench and the out rows still alive.
        // PlayersPosition can hold null entries, which are dropped first; slots without a player
        // or with a hidden badge don't count as drawn.
        var drawn = board.PlayersPosition.Where(s => s != null).Concat(board.benchPlayers)
            .Concat(board.GridRefrenc!.Children.Where(r => r.IsAlive).Select(r => r.GetInChildren<TacticFieldPlayer>(includeInactive: true)!))
            .Where(s => s!.playerId != null && s.Badge!.ActiveSelf).Select(s => s!.playerId!.Value).ToList();
        // Both lists are sorted but not made distinct, so a player drawn twice fails just like a
        // missing one.
        Assert.Equal(controller.Plan.Players.Select(p => p.id).Order(), drawn.Order());
        Assert.Null(board.sourceDraggingField);
        Assert.DoesNotContain(board.DragLayer!.Children, c => c.Get<DragablePlayer>() != null);
        // Child 0 of a slot is its empty-place marker and child 1 its badge. Bench markers left
        // switched on would mean that a drag was not tidied up.
        Assert.All(board.benchPlayers, s => Assert.False(s.Node.GetChild(0).ActiveSelf));
    }

    [Fact]
    public void AShortTapLiftsNothingAndAHoldLiftsTheBadgeWithMarkers()
    {
        var bench = Slot("Bench2");
        // ClickAt releases before the hold time is reached, so no source field may be set.
        driver.ClickAt(EngineDriver.Center(bench.GetChild(1)));
        Assert.Null(board.sourceDraggingField);

        // With release set to false the pointer stays down over the target, which lets the lifted
        // state be inspected before the Up below ends the drag.
        Carry(bench, Slot("Cell4_3"), release: false);
        Assert.Same(bench.Get<TacticFieldPlayer>(), board.sourceDraggingField);
        Assert.True(Slot("Cell4_3").GetChild(0).ActiveSelf);
        Assert.Contains(board.DragLayer!.Children, c => c.Get<DragablePlayer>() != null);
        driver.Engine.Pointer.Up(driver.Engine.Pointer.Position);
        driver.Frames(2);
        AssertBoardMatchesPlan();
    }

    [Fact]
    public void ABenchPlayerPastTheLastBenchSlotIsLoggedWithHisSlotAndLeftOff()
    {
        var errors = new List<string>();
        // Log.Sink is static, so the old one is kept and put back in the finally block even when
        // drawing throws.
        var sink = Zelvo.Core.Helpers.Log.Sink;
        Zelvo.Core.Helpers.Log.Sink = (level, message, _) =>
        {
            if (level == Zelvo.Core.Helpers.LogLevel.Error)
                errors.Add(message);
        };
        try
        {
            var players = FourFourTwo();
            // Place 99 lies past the end of the bench slots. Drawing must carry on and log the
            // player's place together with the bench length.
            players.Single(p => p.id == 14).placey = 99;
            board.DrawPlayerPositions(players);
        }
        finally
        {
            Zelvo.Core.Helpers.Log.Sink = sink;
        }

        var error = Assert.Single(errors, e => e.Contains("Bench Placement", StringComparison.Ordinal));
        Assert.Contains("\nplacey: 99\nBenchLength: ", error, StringComparison.Ordinal);
    }

    [Fact]
    public void LiftingABadgeBuzzesOnceAndTheDropDoesNot()
    {
        Zelvo.Core.State.ClientCore.Start(driver.Engine, new Zelvo.Core.Config.ClientConfig());
        // The vibration switch and ClientCore are shared by the whole process, so the finally
        // block turns the one off and resets the other.
        Zelvo.Core.Sound.VibrationManager.Vibration = true;
        try
        {
            Carry(Slot("Bench2"), Slot("Cell4_3"), release: false);
            Assert.Single(driver.Host.Vibrations);
            driver.Engine.Pointer.Up(driver.Engine.Pointer.Position);
            driver.Frames(2);
            // Still one vibration after the release: the lift caused it and the drop added none.
            Assert.Single(driver.Host.Vibrations);
        }
        finally
        {
            Zelvo.Core.Sound.VibrationManager.Vibration = false;
            Zelvo.Core.State.ClientCore.Reset();
        }
    }

    /// <summary>
    /// A null stage leaves TutorialStage.Source unset, which counts as no tutorial. Stages 8 and 9
    /// sit on either side of the border: at 8 a tap is ignored, at 9 it opens the panel.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void AShortTapOpensThePlayerPanelOnceTheFirstTimeTutorialIsOver(int? stage, bool opens)
    {
        var opened = new List<(long Id, PlayerTacticsUI Board)>();
        // The set-piece slots get the recording callback too, so a panel wrongly opened from one
        // of them would show up in the list.
        foreach (var slot in board.PlayersPosition.Where(s => s != null).Concat(board.benchPlayers).Concat(board.Kickerss))
            slot!.playerInfo = (player, b) => opened.Add((player.id, b));
        // RolePK needs a taker, or there would be no player on the badge that is tapped below.
        controller.SetKicker(P(8), "PK");
        Zelvo.Game.Shell.Framework.TutorialStage.Source = stage == null ? null : () => stage.Value;
        try
        {
            driver.ClickAt(EngineDriver.Center(Slot("Bench2").GetChild(1)));
            driver.ClickAt(EngineDriver.Center(Slot("RolePK").GetChild(1)));
            Carry(Slot("Cell6_1"), Slot("Cell6_1"));
        }
        finally
        {
            Zelvo.Game.Shell.Framework.TutorialStage.Source = null;
        }

        // Only the bench tap opens it: a set-piece badge belongs to no board, and a hold is a lift.
        Assert.Equal(opens ? [(13L, board)] : [], opened);
    }

    [Fact]
    public void ABenchPlayerDroppedOnTheCaptainTakesHisCellAndTheArmband()
    {
        Carry(Slot("Bench2"), Slot("Cell1_3"));
        // Player 13 starts on Bench2 and captain 1 in Cell1_3. The drop swaps their places, and
        // the armband stays with the cell instead of following player 1.
        Assert.Equal(("in", 1, 3), (P(13).location, P(13).placex, P(13).placey));
        Assert.True(P(13).iscaptain);
        Assert.Equal(("bench", 2), (P(1).location, P(1).placey));
        Assert.Single(sent);
        // The request spells the field isCaptian, and the check has to use the same spelling.
        Assert.Contains("isCaptian=13", sent[0]);
        AssertBoardMatchesPlan();
        Assert.True(Slot("Cell1_3").Get<TacticFieldPlayer>()!.CaptainSprite!.ActiveSelf);
    }

    [Fact]
    public void APitchPlayerDroppedOnARoleBecomesItsTakerAndOnTheOutListLeavesForTheBench()
    {
        Carry(Slot("Cell6_1"), Slot("RolePK"));
        Assert.Equal(8, controller.Plan.Kickers.PK);
        // Player 8 now shows both in his cell and on the role. AssertBoardMatchesPlan leaves the
        // set-piece slots out, so this is no duplicate.
        Assert.Equal(8, Slot("RolePK").Get<TacticFieldPlayer>()!.playerId);
        // A single role drop sends two requests.
        Assert.Equal(2, sent.Count);
        AssertBoardMatchesPlan();

        // An out player dropped on a bench player swaps them.
        Carry(OutRowOf(15), Slot("Bench1"));
        Assert.Equal(("bench", 1), (P(15).location, P(15).placey));
        Assert.Equal("out", P(12).location);
        AssertBoardMatchesPlan();

        // And back: the bench player dropped on an out row.
        Carry(Slot("Bench1"), OutRowOf(12));
        Assert.Equal("out", P(15).location);
        Assert.Equal(("bench", 1), (P(12).location, P(12).placey));
        AssertBoardMatchesPlan();
    }

    [Fact]
    public void RefusedDropsExplainThemselvesAndLeaveTheBoardAsItWas()
    {
        // The fields are copied into tuples at once, because a drop changes the player objects
        // themselves and a kept reference would change with them.
        var before = controller.Plan.Players.Select(p => (p.id, p.location, p.placex, p.placey)).ToList();
        Carry(Slot("Bench1"), Slot("Cell4_3")); // a twelfth player
        Carry(Slot("Cell2_2"), Slot("Bench5")); // an empty bench slot
        // Player 13 sits on Bench2, the target of the next drop. The pitch player is the one
        // dragged, but the refusal is about the bench player who would come on.
        P(13).injury = 3;
        Carry(Slot("Cell5_2"), Slot("Bench2")); // the bench player is injured
        // The messages come in the order of the three drops: too many players, too few, injured.
        Assert.Equal([TranslateHelper.TacticMaxNumberErorr, TranslateHelper.TacticMinNumberErorr, Texts.Get("PlayerInjured")!], messages);
        Assert.Equal(before, controller.Plan.Players.Select(p => (p.id, p.location, p.placex, p.placey)).ToList());
        AssertBoardMatchesPlan();
    }

    [Fact]
    public void NothingIsDroppedOnTheSlotOfAPlayerSubstitutedOff()
    {
        var players = FourFourTwo();
        var off = players[6];
        var slot = board.PlayersPosition.First(s => s?.playerId == off.id)!;
        // Taken before the substitution is drawn, as the slot is then moved among its siblings.
        var place = slot.Node.SiblingIndex;
        off.subbed = true;
        controller.SetTacticData(0, players, new TeamStrategy { strategy = "default" });
        driver.Frames(3);
        controller.SetTacticData(0, players, new TeamStrategy { strategy = "default" });
        driver.Frames(3);

        Assert.True(slot.IsSubstituted);
        // The move is counted from the first place, so the second redraw must not add another ten.
        // With 30 siblings, for example, place 12 becomes 22, while place 25 stops at 29.
        Assert.Equal(Math.Min(place + 10, slot.Node.Parent!.ChildCount - 1), slot.Node.SiblingIndex);
        // With no graphic taking hits, the pointer finds no slot here, which is why the carry
        // below changes nothing.
        Assert.All(slot.Node.GetAll<Zelvo.Engine.Drawing.Graphic>(), g => Assert.False(g.HitTarget));
        var before = controller.Plan.Players.Select(p => (p.id, p.location, p.placex, p.placey)).ToList();
        Carry(Slot("Bench1"), slot.Node);
        Assert.Equal(before, controller.Plan.Players.Select(p => (p.id, p.location, p.placex, p.placey)).ToList());
        AssertBoardMatchesPlan();
    }

    // D-12: the board takes a bench player whose injury has run out before anything read his injury clock.
    [Fact]
    public void ABenchPlayerWhoseInjuryHasRunOutIsCarriedOn()
    {
        // The server clock stands 1,000 seconds past the end of the injury set below. The injury
        // value itself stays 3, so only the time can make player 13 fit.
        Zelvo.Core.State.ServerTimeHelper.UpdateTime(1_800_000_000);
        var healed = P(13);
        (healed.injury, healed.startinjurytime, healed.endinjurytime) = (3, 1_799_990_000, 1_799_999_000);
        var place = (5, 2);

        Carry(Slot("Cell5_2"), Slot("Bench2"));

        Assert.Empty(messages);
        // The nullable places are turned into plain ints to match the tuple; a missing one becomes
        // 0 and fails against 5 or 2.
        Assert.Equal(("in", place.Item1, place.Item2), (healed.location, healed.placex ?? 0, healed.placey ?? 0));
    }

    [Fact]
    public void ABadgeLetGoOverNothingIsHomeAtOnce()
    {
        var badge = Slot("Cell8_2").GetChild(1);
        var home = EngineDriver.Center(badge);
        // The Strategy node is no slot, so the release finds nothing to drop on.
        Carry(Slot("Cell8_2"), driver.FindNamed("Strategy"));
        Assert.Same(Slot("Cell8_2"), badge.Parent);
        Assert.InRange(Vector2.Distance(home, EngineDriver.Center(badge)), 0, 0.5f);
        Assert.Empty(sent);
        AssertBoardMatchesPlan();
    }

    // A drop that changed the line-up glides the badge home from where it landed when it landed on a part of the
    // slot (an out-list row's badge); one let go on the slot's own ground, or refused, is home at once.
    [Theory]
    [InlineData(9, "Bench1", "Out15", true, true)]
    [InlineData(9, "Cell6_5", "Bench1", true, false)]
    [InlineData(4, "Bench1", "Out15", false, false)]
    [InlineData(4, "Cell6_5", "Cell7_2", false, false)]
    public void ABadgeGlidesHomeOnlyAfterADropOnAPartOfTheSlot(int stage, string from, string target, bool applied, bool glides)
    {
        // The lesson's drop filter is set for all four rows, yet the drop on Out15 at stage 9 is
        // applied: the filter only matters while the tutorial is running.
        TutorialAt(() => stage, lesson: true);
        var before = Line();
        var badge = Slot(from).GetChild(1);
        var home = EngineDriver.Center(badge);
        Carry(Slot(from), target.StartsWith("Out", StringComparison.Ordinal) ? OutRowOf(15) : Slot(target));
        Assert.Equal(applied, !before.SequenceEqual(Line()));
        Assert.Same(Slot(from), badge.Parent);
        // Measured straight after the carry: more than 5 units from home means that the badge is
        // still gliding. After another 0.3 s it must be home in either case.
        Assert.Equal(glides, Vector2.Distance(home, EngineDriver.Center(badge)) > 5);
        driver.Seconds(0.3);
        Assert.InRange(Vector2.Distance(home, EngineDriver.Center(badge)), 0, 0.5f);
        AssertBoardMatchesPlan();
    }

    [Fact]
    public void AnEmptySlotUnderTheBadgeShowsAnOutlineUntilTheBadgeMovesOn()
    {
        var marker = Slot("Cell4_3").GetChild(0).Get<EmptyPlayerPosition>()!;
        Carry(Slot("Cell2_2"), Slot("Cell4_3"), release: false);
        Assert.Equal(EmptyPlayerPosition.HoverSprite, marker.SpriteName);
        var pointer = driver.Engine.Pointer;
        // The carried badge floats at a fixed offset from the finger. Taking that offset off the
        // cell's centre brings the badge, and not the finger, over the cell.
        pointer.Move(EngineDriver.Center(Slot("Cell1_3")) - new Vector2(0, DragablePlayer.DefaultFingerYOffset));
        driver.Frames(2);
        Assert.Equal("", marker.SpriteName);
        // An occupied slot answers the hovering badge by enlarging its own badge to 1.2 instead of
        // showing an outline.
        Assert.Equal(1.2f, Slot("Cell1_3").GetChild(1).LocalScale.X, 3);
        pointer.Up(pointer.Position);
        driver.Frames(2);
        AssertBoardMatchesPlan();
    }

    [Fact]
    public void HelpOpensOverTheBoardAndACLickAnywhereClosesIt()
    {
        driver.Click(Slot("HelpButton"));
        // Gives the help panel time to fade in fully before its alpha is compared with 1.
        driver.Seconds(0.3);
        Assert.True(board.HelpBackGroundCollider!.ActiveInHierarchy);
        Assert.Equal(1, driver.FindNamed("Help").Get<Zelvo.Engine.Drawing.Group>()!.Alpha, 3);
        driver.ClickAt(new Vector2(board.HelpBackGroundCollider.WorldRect.XMin + 10, board.HelpBackGroundCollider.WorldRect.YMin + 10));
        Assert.False(board.HelpBackGroundCollider.ActiveInHierarchy);
        driver.Click(Slot("RatingToggle"));
        var cell = Slot("Cell2_2").Get<TacticFieldPlayer>()!;
        Assert.True(cell.OverallBG!.ActiveSelf);
        driver.Click(Slot("RatingToggle"));
        Assert.False(cell.OverallBG.ActiveSelf);
    }

    [Fact]
    public void ALongPressOnAListRowLiftsCopiesThatGoWhenItEndsAndDropNothing()
    {
        var row = Ui.Node("Row", new Zelvo.Engine.Drawing.Box()).Size(200, 60).Pin(0.5f, 0.5f).Free();
        controller.Node.Add(row);
        // The row is wired by hand: m_DistObj is the player it stands for, and CloneContainer
        // builds the slot that is carried as the copy.
        var lift = row.AddComponent(new DragableTableRow
        {
            uiController = board,
            DragArea = board.DragLayer,
            m_DistObj = P(16),
            CloneContainer = () => { BadgeLayout.Slot("Copy", out var s); return s; },
        });
        var pointer = driver.Engine.Pointer;
        var start = EngineDriver.Center(row);
        pointer.Move(start);
        pointer.Down(start);
        driver.Seconds(0.3);
        // After 0.3 s the press is noted but nothing is lifted; after 0.7 s in all there is one
        // copy. The hold time lies between the two.
        Assert.True(lift.mPressed);
        Assert.Empty(lift.Copies);
        driver.Seconds(0.4);
        Assert.Single(lift.Copies);
        // The board treats the copy as the source of the drag, so it must carry player 16 like a
        // lifted badge would.
        Assert.Equal(16, board.sourceDraggingField!.playerId);
        pointer.Move(start + new Vector2(40, 40));
        driver.Frames(2);
        pointer.Up(pointer.Position);
        driver.Frames(2);
        Assert.Empty(lift.Copies);
        Assert.Empty(sent);
        AssertBoardMatchesPlan();
    }

    [Fact]
    public void TheFormationWheelOpensOnTheLineUpsShapeAndADragPicksAnotherToLayOut()
    {
        controller.SelectFormation(Formations.Cells("3-2-2-3"));
        // Choosing the starting shape may send requests of its own; clearing them lets the check
        // after Confirm count that one save.
        sent.Clear();
        driver.Click(Slot("FormationButton"));
        driver.Seconds(0.5);
        var wheel = Slot("FormationWheel");
        var picker = wheel.GetInChildren<Zelvo.Game.Toolkit.Pickers.ListPiker>()!;
        // The wheel opens on the entry of the current line-up, 3-2-2-3 at index 6, and not at its
        // top.
        Assert.Equal(6, picker.CurrentIndex);
        Assert.Equal(wheel.WorldRect.Center.Y, Slot("Formation3-2-2-3").WorldRect.Center.Y, 1);

        // Three entries back up the wheel: the drag settles on 4-3-3, which confirm lays out and saves.
        var middle = wheel.WorldRect.Center;
        driver.Drag(middle, middle - new Vector2(0, 3 * Zelvo.Game.Toolkit.Pickers.SnapWheel.EntryHeight), steps: 12);
        driver.Seconds(1);
        // Index 6 less the three entries dragged is 3.
        Assert.Equal(3, picker.CurrentIndex);
        driver.Click(Slot("FormationPicker").FindDeep("Confirm")!);
        Assert.False(Slot("FormationPicker").ActiveSelf);
        // The name is worked out from the line-up as laid out, so this shows that Confirm moved
        // the players and did not just close the picker.
        Assert.Equal("4-3-3", controller.SetTeamFromation());
        Assert.Single(sent);

        // A click on an entry glides it into the middle as well.
        driver.Click(Slot("FormationButton"));
        driver.Seconds(0.5);
        Assert.Equal(3, picker.CurrentIndex);
        driver.Click(Slot("Formation3-2-3-2"));
        driver.Seconds(0.5);
        Assert.Equal(5, picker.CurrentIndex);
        Assert.Equal(wheel.WorldRect.Center.Y, Slot("Formation3-2-3-2").WorldRect.Center.Y, 1);
    }

    /// <summary>
    /// Tuples compare by value, so a snapshot taken before a drop can be compared with a later one
    /// by SequenceEqual.
    /// </summary>
    private List<(long, string?, int?, int?)> Line() => controller.Plan.Players.Select(p => (p.id, p.location, p.placex, p.placey)).ToList();

    /// <summary>The tutorial at a stage, its task reports counted; in the line-up lesson a badge may go onto a bench player.</summary>
    private List<int> TutorialAt(Func<int> stage, bool lesson)
    {
        var reported = new List<int>();
        TutorialStage.Source = stage;
        // The stage is read when the report arrives, so the list shows at which stage each task
        // was reported.
        TutorialStage.TaskDone = () => reported.Add(stage());
        // A filled bench slot has a User and a negative FieldPostion.X. An empty bench slot fails
        // the first test and a pitch cell the second.
        if (lesson)
            TutorialStage.DropAllowed = target => target.Get<TacticFieldPlayer>() is { User: not null, FieldPostion.X: < 0 };
        return reported;
    }

    // T-28 (the lesson's other drops; any bench player counts as the substitute) and T-30.
    [Theory]
    [InlineData(4, true, "Cell7_2", false)]
    [InlineData(4, true, "Strategy", false)]
    [InlineData(4, true, "Bench5", false)]
    [InlineData(4, true, "Out15", false)]
    [InlineData(4, true, "Bench1", true)]
    [InlineData(4, true, "Bench2", true)]
    [InlineData(3, false, "Cell5_2", false)]
    [InlineData(9, false, "Cell5_2", true)]
    public void DuringTheFirstTimeTutorialOnlyTheLessonsDropOnABenchPlayerIsApplied(int stage, bool lesson, string target, bool applied)
    {
        var reported = TutorialAt(() => stage, lesson);
        var before = Line();
        var badge = Slot("Cell6_5").GetChild(1);
        // A target such as "Out15" names a player and not a node: the digits after the first three
        // letters are parsed to 15 and looked up among the out rows.
        Carry(Slot("Cell6_5"), target.StartsWith("Out", StringComparison.Ordinal) ? OutRowOf(long.Parse(target[3..], System.Globalization.CultureInfo.InvariantCulture)) : Slot(target));
        driver.Seconds(0.5);
        // Drops refused by the tutorial are silent, unlike those refused by the line-up rules.
        Assert.Empty(messages);
        Assert.Same(Slot("Cell6_5"), badge.Parent);
        Assert.Equal(DragablePlayer.RestPosition, badge.AnchoredPosition);
        Assert.Equal(applied, !before.SequenceEqual(Line()));
        Assert.Equal(applied ? 1 : 0, sent.Count);
        // TaskDone belongs to the lesson, so the drop applied at stage 9 reports nothing.
        Assert.Equal(applied && stage == 4 ? [4] : [], reported);
        AssertBoardMatchesPlan();
    }

    // T-31: the lesson's drop leaves no badge able to edit the line-up until the first-time tutorial is over.
    [Fact]
    public void AfterTheLessonNoBadgeEditsTheLineUpUntilTheFirstTimeTutorialIsOver()
    {
        // The lambda below captures this variable, so later assignments move the tutorial on
        // without setting the hooks again.
        var stage = 4;
        TutorialAt(() => stage, lesson: true);
        Carry(Slot("Cell6_5"), Slot("Bench2"));
        Assert.Equal(13, controller.Plan.GetPlayerByPosition(6, 5)!.id);
        Assert.Single(sent);
        // With the filter gone, the refusals at stage 5 can only come from the stage itself.
        TutorialStage.DropAllowed = null;

        stage = 5;
        var before = Line();
        Carry(Slot("Cell6_5"), Slot("Cell5_2"));
        Carry(Slot("Cell6_1"), Slot("Cell5_4"));
        Assert.Equal(before, Line());
        Assert.Single(sent);

        stage = 9;
        Carry(Slot("Cell6_5"), Slot("Cell5_2"));
        Carry(Slot("Cell6_1"), Slot("Cell5_4"));
        Assert.Equal(13, controller.Plan.GetPlayerByPosition(5, 2)!.id);
        // One save from the lesson and one for each of the two swaps at stage 9.
        Assert.Equal(3, sent.Count);
        AssertBoardMatchesPlan();
    }
}
