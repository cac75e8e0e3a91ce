/*
 * Arranges the tactics board by pointer in a running game while the server refuses the save, and
 * checks that the arrangement survives. The constructor opens the page, waits for the squad and
 * then starts recording calls, so Saves can count the plans sent. NewPenaltyTaker makes the change
 * through Carry, and the drop alone already sends the plan, so a fault for that save must be set
 * before it. The results are read from the controller's plan and from the board's own nodes.
 */
using System.Numerics;
using Zelvo.Core.Api.Tactics;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Squad.Tactics;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Squad;

/// <summary>
/// The tactics board when the server does not take the game plan: the board keeps what the manager arranged, the
/// manager is told, nothing is left waiting, and the save button sends the plan again once the server answers.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class TacticsSaveRefusalAcceptanceTests : IDisposable
{
    private const string Page = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + MenuEntry.Tactic;
    private const string Save = "teams/updateGamePlan";
    private readonly GameDriver game;
    private readonly TacticController controller;

    public TacticsSaveRefusalAcceptanceTests()
    {
        game = Played.AtHome();
        game.OpenMenu(MenuEntry.Tactic);
        controller = game.Find(Page).Get<TacticController>()!;
        // The plan and the board are waited for separately: the plan may have its players before
        // any slot shows one. Slots can be null, hence the guarded access.
        game.Until(() => controller.Plan.Players.Length > 0 && Board.PlayersPosition.Any(s => s?.playerId != null), 30, "the squad on the board");
        game.Run(1.5);
        game.Server.Switches.RecordPaths();
    }

    public void Dispose() => game.Dispose();

    private PlayerTacticsUI Board => game.Find(Page).Get<PlayerTacticsUI>()!;

    private Node Slot(string name) => game.Find(Page).FindDeep(name)!;

    /// <summary>
    /// A running total, so the tests compare it with an earlier reading when they want to know
    /// about one particular save. Case is ignored in the path.
    /// </summary>
    private int Saves => game.Server.Switches.Asked.Count(p => p.Contains("updateGamePlan", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Drags the second child of one slot onto another: press, hold, move in twelve equal steps,
    /// release. For a distance of 120 the pointer goes to 10, 20 and so on up to 120, with a frame
    /// run after each move so the board can follow it. The release is at the exact centre of the
    /// target.
    /// </summary>
    private void Carry(Node from, Node to)
    {
        var pointer = game.Driver.Engine.Pointer;
        var start = EngineDriver.Center(from.GetChild(1));
        pointer.Move(start);
        pointer.Down(start);
        game.Run(0.3);
        var end = EngineDriver.Center(to);
        for (var i = 1; i <= 12; i++)
        {
            pointer.Move(Vector2.Lerp(start, end, i / 12f));
            game.Run(EngineDriver.FrameSeconds);
        }

        pointer.Up(end);
        game.Run(0.5);
    }

    /// <summary>Makes a pitch player who is not yet the penalty taker take the penalties, by dropping him on the slot.</summary>
    private long NewPenaltyTaker()
    {
        // The present taker is left out, since dropping him on the slot would change nothing and
        // the later checks would prove nothing.
        var before = KickerRoles.Get(controller.Plan.Kickers, "PK");
        var taker = controller.Plan.Players.First(p => p.location == "in" && p.id != before);
        // The cell is named after the player's place on the pitch: placex 2 and placey 3 give
        // "Cell2_3".
        Carry(Slot("Cell" + taker.placex + "_" + taker.placey), Slot("RolePK"));
        return taker.id;
    }

    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.ServerError)]
    [InlineData(PathFault.Drop)]
    [InlineData(PathFault.Rubbish)]
    public void A_plan_the_server_does_not_take_stays_on_the_board_and_nothing_is_left_waiting(PathFault fault)
    {
        game.Server.Switches.Fail(Save, fault);
        var taker = NewPenaltyTaker();
        game.Until(() => game.StillWaiting().Count == 0, 60, "the save's reply");
        game.Dismiss();
        game.Run(1);

        Assert.True(Saves > 0, "the drop sent the plan");
        Assert.Equal(taker, KickerRoles.Get(controller.Plan.Kickers, "PK"));
        // The plan and the slot are checked apart, because the data could be kept while the board
        // shows someone else, or the other way round.
        Assert.Equal(taker, Slot("RolePK").Get<TacticFieldPlayer>()!.playerId);
        Assert.True(game.IsShown(Page));
        Assert.Empty(game.StillWaiting());
        Assert.Empty(game.Thrown);

        // The server answers again: the save button sends the same plan, and it is kept.
        game.Server.Switches.Clear();
        // Read after the switches are cleared and just before the press, so the earlier save from
        // the drop does not count as the button's.
        var before = Saves;
        game.Click(Slot("SaveButton"));
        game.Run(2);
        game.Until(() => game.StillWaiting().Count == 0, 30, "the second save");
        game.Dismiss();
        Assert.True(Saves > before, "asked: " + string.Join(",", game.Server.Switches.Asked.TakeLast(6)) + " dialogs: " + string.Join("|", Played.DialogTexts(game)) + " hittable: " + game.Driver.IsHittable(Slot("SaveButton")) + " top: " + game.Driver.Engine.Pointer.TopNodeAt(EngineDriver.Center(Slot("SaveButton")))?.Path);
        Assert.Equal(taker, KickerRoles.Get(controller.Plan.Kickers, "PK"));
    }

    [Fact]
    public void A_refused_save_button_tells_the_servers_words_and_keeps_the_board()
    {
        // No switch is set yet, so the save sent by this drop is answered normally; the refusal
        // below is for the button's save.
        var taker = NewPenaltyTaker();
        game.Server.Switches.Reshape(Save, r =>
        {
            r["status"] = "fail";
            r["message"] = "Plans are locked during a match";
            r.Remove("data");
        });
        game.Click(Slot("SaveButton"));
        game.Until(() => Played.DialogTexts(game).Contains("Plans are locked during a match"), 10, "the server's words");
        game.Dismiss();
        game.Run(0.5);

        Assert.Equal(taker, KickerRoles.Get(controller.Plan.Kickers, "PK"));
        Assert.Empty(game.StillWaiting());
    }

    // A preset and a slider step the server does not take stay as the manager set them.
    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.ServerError)]
    public void A_strategy_the_server_does_not_take_keeps_the_preset_and_the_slider_on_the_screen(PathFault fault)
    {
        var plan = controller.Plan;
        game.Server.Switches.Fail("teams/teamstrategy", fault);
        game.Click(Slot("StrategyButton"));
        // Picks a preset other than the current one, so that keeping it can be told from falling
        // back. The plan stores the strategy as the lower-case enum name, hence the conversion.
        var preset = StrategiesConstraint.Strategies.First(s => s.strategyType.ToString().ToLowerInvariant() != plan.Strategy.strategy);
        game.Click(Slot("StrategyPicker").FindDeep("Preset" + (int)preset.strategyType)!);
        game.Click(Slot("StrategyPicker").FindDeep("Confirm")!);
        // Read after the preset is confirmed, so the step is measured from the value the slider
        // has then.
        var before = plan.Strategy.attdef;
        // At the preset's maximum, Plus could not move the slider, so Minus is used. With a
        // maximum of 5, a value of 3 goes to 4, while 5 also goes to 4.
        var up = before < StrategySliders.Max(preset, "attdef");
        game.Click(Slot("Sliderattdef").FindDeep(up ? "Plus" : "Minus")!);
        // Kept from before the reply and compared twice: with the old value, to show that the step
        // was taken, and with the plan at the end, to show that the failure did not undo it.
        var after = plan.Strategy.attdef;
        // The waiting list is also empty before anything has been sent, so time passes first; the
        // check on Asked confirms that the call was made.
        game.Run(1.5);
        game.Until(() => game.StillWaiting().Count == 0, 60, "the strategy's reply");
        game.Dismiss();
        game.Run(0.5);

        Assert.Contains(game.Server.Switches.Asked, p => p.Contains("teamstrategy", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(before + (up ? 1 : -1), after);
        Assert.Equal(preset.strategyType.ToString().ToLowerInvariant(), plan.Strategy.strategy);
        Assert.Equal(after, plan.Strategy.attdef);
        Assert.Empty(game.Thrown);
    }
}
