/*
 * Covers the line-up and strategy, training, injuries, healing and the captain. Tactic fetches the
 * current plan, which rows edit in place and send back whole, then fetch anew after a restart.
 * Training rows go through Trainable or TimeTopped so that time never runs out, and rows that pay
 * in diamonds call Topped before noting the balance. The Squad theory hands each row to Check.
 */
using Zelvo.Core.Api.Developer;
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.Api.Training;

namespace Zelvo.Tests.Core.Wire;

public sealed partial class WireTable
{
    public static TheoryData<string, Type, Action<WireClient>> SquadRows => new()
    {
        { "tactic", typeof(TacticsGetRequest), w =>
        {
            var tactic = Tactic(w);
            // One entry per squad player is expected, so players outside the starting line-up are
            // counted too.
            Assert.Equal(w.Squad.Count, tactic.Userplayer!.Length);
            Assert.Equal(w.Club.Tactic.Strategy, tactic.Teamstrategy!.strategy);
        } },
        { "strategy kept over a restart", typeof(TeamStrategyRequest), w =>
        {
            // The new pressing is 14 if it was 15 and 15 otherwise, so it always differs from the
            // stored value and an ignored save fails.
            var strategy = Tactic(w).Teamstrategy!;
            (strategy.pressing, strategy.strategy) = (strategy.pressing == 15 ? 14 : 15, "counter");
            w.Ok(new TeamStrategyRequest(strategy));
            w.Restart();
            Assert.Equal((strategy.pressing, "counter"), (Tactic(w).Teamstrategy!.pressing, Tactic(w).Teamstrategy!.strategy));
        } },
        { "game plan: a starter swapped with a substitute stays swapped", typeof(updateGamePlanRequest), w =>
        {
            var tactic = Tactic(w);
            var players = tactic.Userplayer!;
            var starter = players.First(p => p.location == "in");
            // The substitute takes over the starter's coordinates and the starter's are cleared.
            // The tuple's right side is read in full before anything is assigned, so the starter's
            // place is not lost.
            var sub = players.First(p => p.location == "bench");
            (starter.location, sub.location) = ("bench", "in");
            (sub.placex, sub.placey, starter.placex, starter.placey) = (starter.placex, starter.placey, null, null);
            // The whole squad is sent, not just the two players changed. A plan without kickers
            // sends an empty set instead of null.
            w.Ok(new updateGamePlanRequest(players, tactic.Teamstrategy!, tactic.Kickers ?? new KickTackers(), 0));
            w.Restart();
            // Keyed by id, so the order of players in the new reply does not matter.
            var stored = Tactic(w).Userplayer!.ToDictionary(p => p.id);
            Assert.Equal("in", stored[sub.id].location);
            Assert.Equal("bench", stored[starter.id].location);
        } },
        { "a coach order during a match: the substitute comes on, the player taken off leaves the bench", typeof(updateGamePlanLiveRequest), w =>
        {
            var tactic = Tactic(w);
            var players = tactic.Userplayer!;
            // Unlike the game plan row, this one leaves the captain out of the choice of starter.
            var starter = players.First(p => p.location == "in" && !p.iscaptain);
            var sub = players.First(p => p.location == "bench");
            (starter.location, sub.location) = ("bench", "in");
            (sub.placex, sub.placey, starter.placex, starter.placey) = (starter.placex, starter.placey, null, null);
            var club = w.Club.Id;
            // The order needs a match of the club that is not settled yet; First throws if there
            // is none.
            var match = w.World(x => x.Matches.First(m => !m.Settled && (m.HomeId == club || m.AwayId == club)).Id);
            // The change names the two players by id, in addition to the edited squad sent with
            // it.
            var change = new Dictionary<string, int> { ["in"] = (int)sub.id, ["out"] = (int)starter.id };
            w.Ok(new updateGamePlanLiveRequest([change], players, tactic.Teamstrategy!, tactic.Kickers ?? new KickTackers(), 30, (int)match));
            w.Restart();
            var stored = Tactic(w).Userplayer!.ToDictionary(p => p.id);
            // The squad was sent with the starter on "bench", yet "out" is expected: a player
            // taken off during a match does not become a substitute again.
            Assert.Equal(("in", "out"), (stored[sub.id].location, stored[starter.id].location));
        } },
        { "training page", typeof(TrainingIndexRequest), w => Assert.Equal(w.Squad.Count, w.Ok<TrainingResponse>(new TrainingIndexRequest()).data!.userPlayer!.Length) },
        { "a player's estimate changes nothing, his training raises the skill", typeof(PlayerTrainingCalculatorRequest), w =>
        {
            var player = Trainable(w);
            // Copied as a number before any call, since the player object comes from the world and
            // may change with it.
            var before = player.Skills["pacc"];
            var estimate = w.Ok<PlayerTrainingCalculatorResponse>(new PlayerTrainingCalculatorRequest(player.Id, "pacc", null, 60, true)).data!.special!.ResultIncrease;
            Assert.True(estimate > 0);
            // Looked up afresh, so the estimate is checked against the world and not against the
            // object held here.
            Assert.Equal(before, w.World(x => x.FindPlayer(player.Id)!.Skills["pacc"]));
            // The same request with the last argument false does the training; skill and time must
            // match the estimate for the sum below to hold.
            w.Ok(new PlayerTrainingCalculatorRequest(player.Id, "pacc", null, 60, false));
            w.Restart();
            // Compared to two decimals, so rounding noise does not fail it: 60 with an estimate of
            // 0.35 must give 60.35.
            Assert.Equal(before + estimate, w.World(x => x.FindPlayer(player.Id)!.Skills["pacc"]), 2);
        } },
        { "team training estimate", typeof(TeamTrainingCalculatorRequst), w =>
        {
            TimeTopped(w);
            var estimate = w.Ok<TeamTrainingCalculatorResponse>(new TeamTrainingCalculatorRequst("stamina", 60, true)).data!;
            Assert.Equal(("stamina", 60), (estimate.SelectedSkill, estimate.SelectedTime));
        } },
        { "quick training marks each player trained", typeof(QuickTrainingRequest), w =>
        {
            var player = Trainable(w);
            // The request takes ids as text, so the number is written in the invariant culture and
            // does not vary with the machine's settings.
            var reply = w.Ok<QuickTrainingPlayerResponse>(new QuickTrainingRequest(player.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "30"));
            Assert.Contains(reply.data!.result!, r => r.id == player.Id);
            w.Restart();
            Assert.True(w.World(x => x.FindPlayer(player.Id)!.IsTrained));
        } },
        { "extra time costs diamonds and is kept", typeof(TrainingBuyExtraTimeRequest), w =>
        {
            Topped(w);
            // Read after Topped, which sets the diamonds. Buying 80 costs 10, so 50,000 diamonds
            // become 49,990 and the bought time grows by 80.
            var (diamond, bought) = (w.Manager.Diamond, w.Manager.BoughtTrainTime);
            w.Ok(new TrainingBuyExtraTimeRequest(80));
            w.Restart();
            Assert.Equal((diamond - 10, bought + 80), (w.Manager.Diamond, w.Manager.BoughtTrainTime));
        } },
        { "an injured player: heal price, then healed for diamonds", typeof(HealByDiamondRequest), w =>
        {
            Topped(w);
            var player = w.Squad[0];
            // The injury has to come first: a healthy player is refused a heal price, as the next
            // row checks.
            w.Ok(new DebugPlayerInjuryRequest(player.Id, 3600));
            var price = w.Ok<UserHealerResponse>(new UserHealerRequest(player.Id)).data!.diamondCostHeal;
            // Read after the price was asked, so the difference below is the cost of healing
            // alone.
            var diamond = w.Manager.Diamond;
            w.Ok(new HealByDiamondRequest(player.Id));
            w.Restart();
            Assert.Equal(0, w.World(x => x.FindPlayer(player.Id)!.Injury));
            Assert.Equal(diamond - price, w.Manager.Diamond);
        } },
        { "no heal price for a healthy player", typeof(UserHealerRequest), w => w.Refused(new UserHealerRequest(w.Squad.First(p => p.Injury == 0).Id)) },
        { "injury for testing", typeof(DebugPlayerInjuryRequest), w =>
        {
            var player = w.Squad[1];
            w.Ok(new DebugPlayerInjuryRequest(player.Id, 600));
            // Only above zero is asked, not the 600 sent, so the row does not depend on how the
            // injury is stored.
            Assert.True(w.World(x => x.FindPlayer(player.Id)!.Injury) > 0);
        } },
        { "player panel", typeof(UserPlayerInfoRequest), w =>
        {
            var player = w.Squad[0];
            Assert.Equal(player.Id, w.Ok<UserPlayerInfoResponse>(new UserPlayerInfoRequest(player.Id)).data!.Userplayer!.id);
        } },
        { "captain kept over a restart", typeof(UserPlayerChangeCapitan), w =>
        {
            // Choosing someone who is not captain makes sure the call has something to change.
            var player = w.Squad.First(p => !p.IsCaptain);
            w.Ok(new UserPlayerChangeCapitan(player.Id));
            w.Restart();
            // Single also shows that the former captain lost the mark, since two captains would
            // fail.
            Assert.Equal(player.Id, Assert.Single(w.Squad, p => p.IsCaptain).Id);
        } },
        { "a player's training chart", typeof(UserplayersTrainingInfoRequest), w =>
        {
            var player = w.Squad[0];
            Assert.Equal(player.Id, w.Ok<PlayerTrainingResponse>(new UserplayersTrainingInfoRequest(player.Id)).data!.Userplayer!.id);
        } },
    };

    /// <summary>The tactic reply is handed on as its data alone, without a status.</summary>
    private static TacticSeperatedData Tactic(WireClient w) => Assert.IsType<TacticsResponse>(w.Send(new TacticsGetRequest())).data!;

    /// <summary>A healthy young player not yet trained, with time on the club's clock to train him.</summary>
    private static Zelvo.LocalServer.World.Player Trainable(WireClient w)
    {
        TimeTopped(w);
        // The filter keeps the training rows from meeting a player who is injured, already trained
        // or over 30. Each row that trains someone uses up a player in that world, and First
        // throws when none is left.
        var id = w.Squad.First(p => !p.IsTrained && p.Injury == 0 && p.Age <= 30).Id;
        // Returns the world's player, not a reply, so callers note the values they need before
        // training him.
        return w.World(x => x.FindPlayer(id)!);
    }

    private static void TimeTopped(WireClient w)
    {
        var club = w.Club.Id;
        w.Server.Change(x =>
        {
            // 100,000 is far above the 30 and 60 the training rows ask for, so a row tests the
            // training and not the time left.
            x.FindClub(club)!.Training.RemainStaffBuilding = 100_000;
            x.Changed();
        });
    }

    [Theory]
    [MemberData(nameof(SquadRows))]
    public void Squad(string row, Type call, Action<WireClient> check) => Check(row, call, check);
}
