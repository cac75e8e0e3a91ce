/*
 * Tests DropRules.ReplacePlayersIfNeeded on a TacticPlan, with no board or pointer involved. The
 * constructor loads the texts, builds the plan over the four-four-two squad and hooks its
 * callbacks, so that saves are counted in sends and refusals collected in messages. DropRules
 * checks a drop against its counts per line, so Recount fills these at the start and again
 * whenever the plan announces a change to UserPlayer[].
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;
using Zelvo.Game.Squad.Tactics;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Tests.Game.Squad.Tactics.Squads;

namespace Zelvo.Tests.Game.Squad.Tactics;

[Collection(ToolkitStatics.Name)]
public class DropRuleTests
{
    /// <summary>
    /// A player's id is his index plus one, so players[11] is P(12), who starts on Bench1.
    /// </summary>
    private readonly UserPlayer[] players = FourFourTwo();
    private readonly TacticPlan plan;
    private readonly DropRules rules;
    private readonly List<string> messages = [];
    private int sends;

    public DropRuleTests()
    {
        // The texts are static and some checks expect literal English sentences, so the table is
        // loaded afresh for each test.
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        plan = Plan(players);
        plan.SendGamePlan = () => sends++;
        plan.Announce = t =>
        {
            if (t == typeof(UserPlayer[]))
                Recount();
        };
        rules = new DropRules(plan) { Message = (_, text, _) => messages.Add(text) };
        Recount();
    }

    private UserPlayer P(long id) => plan.GetPlayerById(id)!;

    private void Recount()
    {
        // Count only adds, so without the reset each recount would pile onto the last. A player
        // who is "in" must have a placex.
        rules.ResetCounts();
        foreach (var p in plan.Players.Where(p => p.location == "in"))
            rules.Count(p.placex!.Value);
    }

    private void Drop(SlotInfo from, SlotInfo to) => rules.ReplacePlayersIfNeeded(from, to);

    [Fact]
    public void ADefenderMayMoveUpOnceThenTheDefenceMinimumRefuses()
    {
        Drop(Cell(plan, 2, 2), Cell(plan, 7, 3));
        Assert.Equal((7, 3), (P(2).placex, P(2).placey));
        Assert.Empty(messages);

        // Player 2's move left three defenders, which is the minimum. Letting player 3 go as well
        // would leave two.
        Drop(Cell(plan, 2, 4), Cell(plan, 7, 1));
        Assert.Equal((2, 4), (P(3).placex, P(3).placey));
        Assert.Equal(["At least 3 players must play in DEF."], messages);

        // Refusals of the line check still save; the first move broke 4-4-2, so nothing went out.
        Assert.Equal(0, sends);
    }

    [Fact]
    public void ABenchPlayerOnTheCaptainsCellBecomesCaptainAndTheCaptainTakesHisBenchSlot()
    {
        players[0].position = "DEF"; // any line may be swapped: swaps skip the line check
        Drop(Bench(plan, 1), Cell(plan, 1, 3));
        Assert.True(P(12).iscaptain);
        Assert.Equal(("in", 1, 3), (P(12).location, P(12).placex, P(12).placey));
        Assert.False(P(1).iscaptain);
        Assert.Equal(("bench", 1), (P(1).location, P(1).placey));
        Assert.Equal(1, sends);
    }

    [Theory]
    [InlineData(3, 0, "PlayerInjured")]
    [InlineData(0, 1, "PlayerSuspend")]
    public void APitchPlayerDroppedOnAnUnfitBenchPlayerIsRefusedLikeTheReverseDrag(float injury, int suspended, string key)
    {
        players[11].injury = injury;
        players[11].suspended = suspended == 1;
        Drop(Cell(plan, 2, 2), Bench(plan, 1));
        Drop(Bench(plan, 1), Cell(plan, 2, 2));
        // The same text comes twice because both directions test player 12, the one who would come
        // on.
        Assert.Equal([Texts.Get(key)!, Texts.Get(key)!], messages);
        Assert.Equal(("in", 2, 2), (P(2).location, P(2).placex, P(2).placey));
        Assert.Equal(("bench", 1), (P(12).location, P(12).placey));
        Assert.Equal(0, sends);
    }

    // D-12: an injury whose end has passed no longer keeps the player off the pitch, even before anything cleared it.
    [Fact]
    public void ABenchPlayerWhoseInjuryHasEndedMayComeOn()
    {
        Zelvo.Core.State.ServerTimeHelper.UpdateTime(1_800_000_000);
        // The injury ended one second before the server time set above. Its value is still 3 after
        // the swap, so the end time decides and not a cleared field.
        players[11].injury = 3;
        (players[11].startinjurytime, players[11].endinjurytime) = (1_799_990_000, 1_799_999_999);

        Drop(Cell(plan, 2, 2), Bench(plan, 1));

        Assert.Empty(messages);
        Assert.Equal(("in", 2, 2), (P(12).location, P(12).placex, P(12).placey));
        Assert.Equal(3f, P(12).injury);
    }

    [Fact]
    public void RefusedAndEmptyDropsMoveNothing()
    {
        var before = players.Select(p => (p.location, p.placex, p.placey, p.iscaptain)).ToList();

        Drop(Bench(plan, 1), new SlotInfo(null, new(5, 3))); // a twelfth player
        Drop(Cell(plan, 2, 2), new SlotInfo(null, new(-1, 5))); // the pitch would be left with ten
        // Bench to bench is ignored without a message or a save.
        Drop(Bench(plan, 1), Bench(plan, 2));
        players[14].injury = 1;
        Drop(Out(15), new SlotInfo(null, new(-1, 5)));

        Assert.Equal(before, players.Select(p => (p.location, p.placex, p.placey, p.iscaptain)).ToList());
        Assert.Equal(["No more than eleven players can be on the pitch.", "Eleven players must be on the pitch.", Texts.Get("PlayerInjured")!], messages);
        Assert.Equal(2, sends); // the line-check refusal and the empty-bench refusal save; the others stop
    }

    [Fact]
    public void TheKeeperCannotLeaveHisLineAndAnOutPlayerOnTheCaptainsCellTakesTheArmband()
    {
        Drop(Cell(plan, 1, 3), Cell(plan, 4, 3));
        Assert.Equal((1, 3), (P(1).placex, P(1).placey));
        Assert.Equal(["At least 1 players must play in GK."], messages);
        // Unlike in the defender test, the line-up is still a whole 4-4-2 here, so the save that
        // follows a refusal does go out.
        Assert.Equal(1, sends); // the refusal saves the unchanged 4-4-2

        Drop(Out(16), Cell(plan, 1, 3));
        Assert.Equal(("in", 1, 3, true), (P(16).location, P(16).placex, P(16).placey, P(16).iscaptain));
        Assert.Equal(("out", false), (P(1).location, P(1).iscaptain));
        Assert.Single(plan.Players, p => p.iscaptain && p.location == "in");
    }

    [Fact]
    public void WithNineOnThePitchABenchPlayerSkipsTheLineCheck()
    {
        // Indexes 9 and 10 are the two attackers. Setting their location directly announces
        // nothing, so the counts must be refreshed by hand.
        players[9].location = "out";
        players[10].location = "out";
        Recount();
        // No attacker is left, but the tenth player is let on without a line check.
        Drop(Bench(plan, 1), Cell(plan, 3, 3));
        Assert.Equal("in", P(12).location);
        // Ten are on the pitch now, so the line check applies again: a player in column 4 would
        // complete the eleven without an attacker, whereas column 7 supplies one.
        Drop(Bench(plan, 2), Cell(plan, 4, 3));
        Assert.Equal("bench", P(13).location);
        Assert.Equal(["At least 1 players must play in ATT."], messages);
        Drop(Bench(plan, 3), Cell(plan, 7, 3));
        Assert.Equal("in", P(14).location);
    }

    [Fact]
    public void TakersFollowDropsAndLeaveWithTheBenchOrASale()
    {
        Drop(Cell(plan, 8, 2), Role("LC"));
        Drop(Cell(plan, 8, 2), Role("RC"));
        Drop(Cell(plan, 6, 1), Role("PK"));
        Assert.Equal((10L, 10L, 8L), (plan.Kickers.LC, plan.Kickers.RC, plan.Kickers.PK));
        Assert.Equal(6, sends); // a role drop saves twice

        // Player 14 takes the cell of player 10, who goes to the bench and loses both corner roles
        // at once.
        Drop(Bench(plan, 3), Cell(plan, 8, 2));
        Assert.Null(plan.Kickers.LC);
        Assert.Null(plan.Kickers.RC);

        // Updating an id with null removes the player from the plan, and his penalty role goes
        // with him.
        plan.UpdateUserplayer(8, null);
        Assert.Null(plan.Kickers.PK);
        Assert.Null(plan.GetPlayerById(8));
    }

    [Fact]
    public void OutToBenchSwapsAndBenchToOutTestsTheDraggedPlayer()
    {
        Drop(Out(15), Bench(plan, 2));
        Assert.Equal(("bench", 2), (P(15).location, P(15).placey));
        Assert.Equal("out", P(13).location);

        // Player 15 is now on the bench and is the one dragged, so his suspension blocks the drop;
        // once it is lifted, the same drop swaps him with player 16.
        P(15).suspended = true;
        Drop(Bench(plan, 2), Out(16));
        Assert.Equal([Texts.Get("PlayerSuspend")!], messages);
        P(15).suspended = false;
        Drop(Bench(plan, 2), Out(16));
        Assert.Equal("out", P(15).location);
        Assert.Equal(("bench", 2), (P(16).location, P(16).placey));
    }
}
