using System.Numerics;
using Zelvo.Core.Api.Tactics;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Squad.Tactics;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Squad.Tactics;

/// <summary>The game plan changed with the mouse on the local server's club and found again after a restart.</summary>
[Collection(ToolkitStatics.Name)]
public class TacticsJourneyTests
{
    private const string Page = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + MenuEntry.Tactic;

    private static TacticController Open(GameDriver game)
    {
        game.OpenMenu(MenuEntry.Tactic);
        var controller = game.Find(Page).Get<TacticController>()!;
        game.Until(() => controller.Plan.Players.Length > 0 && Board(game).PlayersPosition.Any(s => s?.playerId != null), 30, "the squad on the board");
        game.Run(0.5);
        return controller;
    }

    private static PlayerTacticsUI Board(GameDriver game) => game.Find(Page).Get<PlayerTacticsUI>()!;

    private static Node Slot(GameDriver game, string name) => game.Find(Page).FindDeep(name)!;

    /// <summary>Holds a badge until it lifts, carries it and lets go with the pointer over the target, as a manager does.</summary>
    private static void Carry(GameDriver game, Node from, Node to)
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

    private static string CellName(Zelvo.Core.Api.Players.UserPlayer p) => "Cell" + p.placex + "_" + p.placey;

    [Theory]
    [InlineData("English")]
    [InlineData("Farsi")]
    public void Each_set_piece_slot_takes_the_player_dropped_on_it_and_no_other_role(string language)
    {
        using var game = new GameDriver(language: language);
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        var plan = Open(game).Plan;
        var onPitch = plan.Players.Where(p => p.location == "in").ToList();
        var roles = KickerRoles.All.ToList();
        for (var i = 0; i < roles.Count; i++)
        {
            var before = roles.ToDictionary(r => r, r => KickerRoles.Get(plan.Kickers, r));
            var taker = onPitch.First(p => p.id != before[roles[i]]);
            Carry(game, Slot(game, CellName(taker)), Slot(game, "Role" + roles[i]));
            Assert.Equal(taker.id, KickerRoles.Get(plan.Kickers, roles[i]));
            Assert.Equal(taker.id, Slot(game, "Role" + roles[i]).Get<TacticFieldPlayer>()!.playerId);
            Assert.All(roles.Where(r => r != roles[i]), r => Assert.Equal(before[r], KickerRoles.Get(plan.Kickers, r)));
        }
    }

    [Fact]
    public void A_swap_a_taker_a_preset_and_a_slider_are_saved_and_shown_again_after_a_restart()
    {
        using var first = new GameDriver();
        first.PassStartUp();
        first.SignInAsDemo();
        first.PassStartUp();
        var game = first;
        var plan = Open(game).Plan;

        // Under the top bar the whole pitch shows unscrolled: no badge is cut at the board's edges.
        var view = Slot(game, "Pitch").WorldRect;
        foreach (var filled in Board(game).PlayersPosition.Where(s => s?.playerId != null))
        {
            var badge = filled!.Badge!.WorldRect;
            Assert.True(badge.YMax <= view.YMax && badge.YMin >= view.YMin, filled.Node.Name + " is cut at the pitch's edge");
        }

        // A fit substitute dropped on the captain takes his cell and the armband.
        var captain = plan.Players.Single(p => p.iscaptain);
        Assert.Equal("in", captain.location);
        var sub = plan.Players.First(p => p.location == "bench" && p.CanPlay);
        var cell = CellName(captain);
        var place = (captain.placex, captain.placey);
        Carry(game, Slot(game, "Bench" + sub.placey), Slot(game, cell));
        Assert.Equal(("in", place.placex, place.placey), (sub.location, sub.placex, sub.placey));
        Assert.True(sub.iscaptain);
        Assert.Equal("bench", captain.location);

        // A tap on his badge opens the player panel; the server's copy it fetches leaves him in his new cell.
        game.Click(Slot(game, cell).GetChild(1));
        var panel = game.Scene.Root.FindDeep(Zelvo.Game.Squad.PlayerInfo.PlayerPanelLayout.Name)!;
        var shown = panel.Get<Zelvo.Game.Squad.PlayerInfo.PlayerInfoController>()!;
        game.Until(() => panel.ActiveInHierarchy && shown.Player?.id == sub.id && shown.Page!.Alpha == 1, 30, "the tapped player's panel");
        game.Run(0.5);
        var copy = plan.GetPlayerById(sub.id)!;
        Assert.Equal(("in", place.placex, place.placey), (copy.location, copy.placex, copy.placey));
        Assert.Null(Board(game).sourceDraggingField);
        game.Click(panel.FindDeep("TopBar")!.FindDeep("Close")!);
        Assert.False(panel.ActiveInHierarchy);
        sub = copy;

        // A defender carried to the penalty role becomes its taker.
        var defender = plan.Players.First(p => p.location == "in" && SlotInfo.LineOf(p.placex ?? 0) == "DEF");
        Carry(game, Slot(game, CellName(defender)), Slot(game, "RolePK"));
        Assert.Equal(defender.id, plan.Kickers.PK);

        // The counter-attack preset, then the first slider pushed one step up within its bounds.
        game.Click(Slot(game, "StrategyButton"));
        var preset = StrategiesConstraint.Strategies.First(s => s.strategyType.ToString().ToLowerInvariant() != plan.Strategy.strategy);
        game.Click(Slot(game, "StrategyPicker").FindDeep("Preset" + (int)preset.strategyType)!);
        game.Click(Slot(game, "StrategyPicker").FindDeep("Confirm")!);
        Assert.Equal(preset.strategyType.ToString().ToLowerInvariant(), plan.Strategy.strategy);
        var slider = Slot(game, "Sliderattdef");
        var before = plan.Strategy.attdef;
        var up = before < StrategySliders.Max(preset, "attdef");
        game.Click(slider.FindDeep(up ? "Plus" : "Minus")!);
        var after = plan.Strategy.attdef;
        Assert.Equal(before + (up ? 1 : -1), after);
        // The strategy goes out a second after the last change.
        game.Run(1.5);
        var saved = (sub.id, defender.id, plan.Strategy.strategy, after);

        game = game.Relaunch();
        using var second = game;
        game.PassStartUp();
        var again = Open(game);
        var plan2 = again.Plan;
        var back = plan2.GetPlayerById(saved.Item1)!;
        Assert.Equal(("in", place.placex, place.placey, true), (back.location, back.placex, back.placey, back.iscaptain));
        Assert.Equal("bench", plan2.GetPlayerById(captain.id)!.location);
        Assert.Equal(saved.Item2, plan2.Kickers.PK);
        Assert.Equal(saved.Item3, plan2.Strategy.strategy);
        Assert.Equal(saved.after, plan2.Strategy.attdef);

        // The board draws what was loaded: the substitute with the armband in the captain's old cell, the taker in his role.
        var drawn = Slot(game, cell).Get<TacticFieldPlayer>()!;
        Assert.Equal(saved.Item1, drawn.playerId);
        Assert.True(drawn.CaptainSprite!.ActiveSelf);
        Assert.Equal(saved.Item2, Slot(game, "RolePK").Get<TacticFieldPlayer>()!.playerId);
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), Slot(game, "Sliderattdef").Get<TacticSlider>()!.ValueLabel!.Text);

        // Made captain in his panel, a tapped player wears the armband on the board at once and in the plan once the server agrees.
        var next = plan2.Players.First(p => p.location == "in" && !p.iscaptain);
        var nextCell = Slot(game, CellName(next));
        game.Click(nextCell.GetChild(1));
        var panel2 = game.Scene.Root.FindDeep(Zelvo.Game.Squad.PlayerInfo.PlayerPanelLayout.Name)!;
        game.Until(() => panel2.ActiveInHierarchy && panel2.Get<Zelvo.Game.Squad.PlayerInfo.PlayerInfoController>()!.Page!.Alpha == 1, 30, "the panel");
        game.Click(panel2.FindDeep("Captain")!);
        Assert.True(nextCell.Get<TacticFieldPlayer>()!.CaptainSprite!.ActiveSelf);
        Assert.False(drawn.CaptainSprite.ActiveSelf);
        game.Until(() => plan2.GetPlayerById(next.id)!.iscaptain && plan2.Players.Count(p => p.iscaptain) == 1, 30, "the new captain in the plan");
    }
}
