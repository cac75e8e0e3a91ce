/*
 * Drives the tactics page by real drags and clicks and checks what is saved, shown and reported to
 * the tutorial. For most tests the constructor builds the page alone and has plan saves written to
 * a list, Show loads a squad and empties that list, and Carry then moves a badge from slot to
 * slot. The last test instead runs the whole game to watch the page load its plan. The tutorial
 * hooks and the log sink are static, so they must be put back after use.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Squad.Tactics;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Tests.Game.Squad.Tactics.Squads;

namespace Zelvo.Tests.Game.Squad.Tactics;

/// <summary>
/// The tactics page as a manager meets it: the plan loaded and loaded again, the formation bar's name and warning,
/// the picker, the save button, and the line-up lesson told only of a real substitution.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class TacticsRuleCaseTests : IDisposable
{
    private readonly EngineDriver driver;
    private readonly TacticController controller;
    private readonly FormationSelectUI formation;
    /// <summary>
    /// Bodies of the plan saves, in sending order. Page's sender adds to this same list, so it has
    /// to be cleared, not replaced.
    /// </summary>
    private readonly List<string> sent = [];

    public TacticsRuleCaseTests()
    {
        (driver, controller) = Page(sent);
        // Messages the board would put up are swallowed, as this scene holds the tactics page
        // alone.
        controller.Node.Get<PlayerTacticsUI>()!.Message = (_, _, _) => { };
        formation = controller.Node.Get<FormationSelectUI>()!;
    }

    /// <summary>
    /// The hooks are static and would outlive this instance, leaving later tests to call into a
    /// disposed page.
    /// </summary>
    public void Dispose()
    {
        TutorialStage.Source = null;
        TutorialStage.TaskDone = null;
        TutorialStage.DropAllowed = null;
        driver.Dispose();
    }

    private void Show(UserPlayer[] players)
    {
        // Three frames let the board draw the squad before a test looks for badges. Clearing last
        // means that a count of saves starts from zero at the test's own first action.
        controller.SetTacticData(0, players, new TeamStrategy { strategy = "default" });
        driver.Frames(3);
        sent.Clear();
    }

    private Node Slot(string name) => driver.FindNamed(name);

    //
    [Fact]
    public void A_drop_that_breaks_the_formation_saves_nothing_and_warns_but_the_save_button_still_sends()
    {
        Show(FourFourTwo());
        Assert.Equal("4-4-2", formation.Selected!.Text);

        // Id 10 leaves (8, 2) for column 7, which 4-4-2 does not use, so no formation fits: the
        // index becomes -1 and the drop sends nothing, though the plan does keep the move.
        Carry(driver, Slot("Cell8_2"), Slot("Cell7_3"));

        Assert.Equal(("in", 7, 3), (controller.GetPlayerById(10)!.location, controller.GetPlayerById(10)!.placex, controller.GetPlayerById(10)!.placey));
        Assert.Empty(sent);
        Assert.Equal(Texts.Get("WrongFormation"), formation.Selected.Text);
        Assert.True(formation.FormationWarning!.ActiveSelf);
        Assert.Equal(-1, formation.SelectedIndex);

        driver.Click(Slot("SaveButton"));
        var body = Assert.Single(sent);
        Assert.Contains("\"10\":\"7,3\"", body, StringComparison.Ordinal);

        // Carried back, the line-up is named again and the drop saves.
        Carry(driver, Slot("Cell7_3"), Slot("Cell8_2"));
        Assert.Equal("4-4-2", formation.Selected.Text);
        Assert.False(formation.FormationWarning.ActiveSelf);
        // One save came from the button and one from the drop back; the drop that broke the
        // formation added none.
        Assert.Equal(2, sent.Count);
    }

    //
    [Fact]
    public void The_custom_entry_lays_nothing_out_and_the_picker_opens_on_the_line_ups_formation_a_frame_later()
    {
        // 3-2-2-3 stands at index 6 of Formations.Names, the number expected below. No bench is
        // needed, as nobody is to be moved.
        var players = Formations.Cells("3-2-2-3").Select((c, i) => Player(i + 1, i == 0 ? "GK" : "MID", "in", (int)c.X, (int)c.Y)).ToArray();
        Show(players);
        var before = players.Select(p => (p.location, p.placex, p.placey)).ToList();

        formation.SelectFormation(TranslateHelper.custom);
        Assert.Empty(sent);
        Assert.Equal(before, players.Select(p => (p.location, p.placex, p.placey)).ToList());

        formation.ShowFormation();
        Assert.Equal(6, formation.SelectedIndex);
        Assert.True(Slot("FormationPicker").ActiveSelf);
        // Opening sets SelectedIndex at once, but the list itself only turns to that entry on the
        // next frame. Code that reads CurrentIndex straight after ShowFormation gets the old
        // entry.
        Assert.NotEqual(6, formation.chidmanList!.CurrentIndex);
        driver.Frames();
        Assert.Equal(6, formation.chidmanList.CurrentIndex);
    }

    /// <summary>Drags at tutorial stage 4, from a 4-4-2 with a bench of DEF 12, MID 13, ATT 14 and out players 15, 16.</summary>
    public static TheoryData<string, string, long?, bool> LessonDrops => new()
    {
        // from, to, an injured player, whether the lesson hears of it
        { "Bench1", "Cell2_2", null, true },
        { "Cell6_5", "Bench2", null, true },
        { "Cell8_2", "Cell8_4", null, false },
        { "Cell6_5", "Bench2", 13, false },
        { "Bench1", "Cell2_2", 12, false },
        { "Bench1", "Cell7_3", null, false },
    };

    //
    [Theory]
    [MemberData(nameof(LessonDrops))]
    public void Only_a_substitution_between_bench_and_pitch_ends_the_line_up_lesson_and_after_its_save(string from, string to, long? injured, bool told)
    {
        var players = FourFourTwo();
        if (injured is { } id)
            players.Single(p => p.id == id).injury = 3;
        // The injury is set before loading, so the board already knows it when the drag starts.
        Show(players);
        var heard = new List<int>();
        TutorialStage.Source = () => PlayerTacticsUI.LineUpTutorialStage;
        TutorialStage.DropAllowed = _ => true;
        // Records how many saves had gone out when the lesson was told. A result of [1] proves
        // both that it was told once and that the save went first; told too early, it would read
        // [0].
        TutorialStage.TaskDone = () => heard.Add(sent.Count);

        Carry(driver, Slot(from), Slot(to));

        // Told are the swaps of 12 with a defender and of 9 with 13. Not told are a swap within
        // the pitch, a swap with an injured man, and a bench player dropped on the empty cell (7,
        // 3), for whom nobody goes off.
        Assert.Equal(told ? [1] : [], heard);
    }

    [Fact]
    public void An_out_player_put_on_the_bench_is_no_substitution_for_the_lesson()
    {
        Show(FourFourTwo());
        var heard = 0;
        TutorialStage.Source = () => PlayerTacticsUI.LineUpTutorialStage;
        TutorialStage.DropAllowed = _ => true;
        TutorialStage.TaskDone = () => heard++;
        // Rows for out players are found by the id they show, not by a slot name.
        var row = controller.Node.Get<PlayerTacticsUI>()!.GridRefrenc!.Children
            .First(r => r.GetInChildren<TacticFieldPlayer>(includeInactive: true)!.playerId == 15);

        Carry(driver, row, Slot("Bench3"));

        // The move itself must succeed, or the silence of the lesson would prove nothing.
        Assert.Equal("bench", controller.GetPlayerById(15)!.location);
        Assert.Equal(0, heard);
    }

    //
    [Fact]
    public void Each_switch_on_loads_the_plan_afresh_behind_the_overlay_and_tells_players_strategy_then_takers()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        var asked = 0;
        // Plan requests are counted through their log lines. Each message is still passed on to
        // the old sink, which is restored in the finally block.
        var sink = Log.Sink;
        Log.Sink = (level, message, tag) =>
        {
            if (message.StartsWith("HTTP Send URL [0]", StringComparison.Ordinal) && message.EndsWith("/" + TacticsGetRequest.URL, StringComparison.Ordinal))
                asked++;
            sink(level, message, tag);
        };
        try
        {
            game.OpenMenu(MenuEntry.Tactic);
            var page = game.Find(ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + MenuEntry.Tactic);
            var tactics = page.Get<TacticController>()!;
            game.Until(() => tactics.Plan.Players.Length > 0, 30, "the plan");
            game.Run(1);
            Assert.Equal(1, asked);

            var told = new List<string>();
            tactics.RegirsterCallBack(typeof(UserPlayer[]), _ => told.Add("players"));
            tactics.RegirsterCallBack(typeof(TeamStrategySeperated), _ => told.Add("strategy"));
            tactics.RegirsterCallBack(typeof(KickTackers), _ => told.Add("takers"));
            // Drops anything reported while registering, so the list holds only what the reload
            // tells.
            told.Clear();
            var moved = tactics.Plan.Players.First(p => p.location == "in" && p.placex == 1);
            var saved = (moved.location, moved.placex, moved.placey);
            // Changes the plan's own object. A reload that really replaces the data brings the old
            // place back, while one that kept the current players would leave him out.
            moved.location = "out"; // an unsaved change

            tactics.OnGetData(false);
            game.Run(1);
            Assert.Equal(1, asked);

            tactics.OnGetData(true);
            // Checked before another frame runs: the overlay must be up from the call itself, and
            // nobody may be told until the new data is there.
            Assert.True(LoadingController.Instance is { } cover && cover.Node.ActiveSelf && cover.IsLoading());
            Assert.Empty(told);
            game.Until(() => told.Count == 3, 30, "the new plan told");
            Assert.Equal(["players", "strategy", "takers"], told);
            Assert.Equal(2, asked);
            // Looked up again by id, since the plan may hold a new object after loading and the
            // old variable would still show the unsaved change.
            var again = tactics.GetPlayerById(moved.id)!;
            Assert.Equal(saved, (again.location, again.placex, again.placey));
            game.Until(() => LoadingController.Instance is not { Node.ActiveSelf: true }, 10, "the overlay to go");
        }
        finally
        {
            Log.Sink = sink;
        }
    }
}
