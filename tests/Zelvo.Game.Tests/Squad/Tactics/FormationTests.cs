/*
 * Covers how a formation is recognised from the players on the pitch and how choosing one lays the
 * squad out again. Formations supplies the cells and names them back, while
 * TacticPlan.SelectFormation moves the players and calls SendGamePlan, which the tests replace
 * with a counter. The squads come from FourFourTwo, where index n holds id n + 1, and are changed
 * in place before or after the plan is built.
 */
using System.Numerics;
using Zelvo.Core.Api.Players;
using Zelvo.Game.Squad.Tactics;
using static Zelvo.Tests.Game.Squad.Tactics.Squads;

namespace Zelvo.Tests.Game.Squad.Tactics;

public class FormationTests
{
    [Fact]
    public void EveryFormationHasElevenCellsAndIsRecognisedFromThem()
    {
        Assert.Equal(["4-4-2", "4-2-3-1", "4-3-2-1", "4-3-3", "3-1-4-2", "3-2-3-2", "3-2-2-3", "5-2-2-1"], Formations.Names);
        foreach (var name in Formations.Names)
        {
            // Distinct guards against a formation listing a cell twice, which a plain count of
            // eleven would miss. The players made from the cells are all midfielders, so the name
            // must come from the places alone.
            var cells = Formations.Cells(name);
            Assert.Equal(11, cells.Distinct().Count());
            var players = cells.Select((c, i) => Player(i, "MID", "in", (int)c.X, (int)c.Y));
            Assert.Equal(name, Formations.Recognise(players));
        }

        Assert.Equal(
            [new(1, 3), new(2, 2), new(2, 4), new(3, 1), new(3, 5), new(5, 2), new(5, 4), new(6, 1), new(6, 5), new(8, 2), new Vector2(8, 4)],
            Formations.Cells("4-4-2"));
    }

    [Fact]
    public void ExtraPlayersInUsedColumnsKeepTheFitButAnyoneInAnEmptyColumnBreaksIt()
    {
        var players = Formations.Cells("4-3-3").Select((c, i) => Player(i, "MID", "in", (int)c.X, (int)c.Y)).ToList();
        // This twelfth player stands in column 4. Moved to column 6, which 4-3-3 leaves empty, he
        // breaks the fit, though the other eleven still cover every cell.
        players.Add(Player(20, "MID", "in", 4, 1));
        Assert.Equal("4-3-3", Formations.Recognise(players));

        players[^1].placex = 6;
        Assert.Null(Formations.Recognise(players));

        // A bench or out player standing in that column does not count.
        players[^1].location = "bench";
        Assert.Equal("4-3-3", Formations.Recognise(players));
    }

    [Fact]
    public void LayingOutAFormationFillsFromTheFirstFitPlayerSortsAndSaves()
    {
        var players = FourFourTwo();
        players[10].location = "out"; // ten on the pitch, and he cannot come back
        players[10].suspended = true;
        players[11].injury = 3; // the first bench player cannot play
        var plan = Plan(players);
        var sends = 0;
        plan.SendGamePlan = () => sends++;

        // Ten are on the pitch, so one place is open. Id 12 is first on the bench but injured, and
        // id 13 comes in instead. The four defenders must end in columns 2 and 3, the keeper on
        // (1, 3), and the whole layout must cost one save, not one for each move.
        plan.SelectFormation(Formations.Cells("5-2-2-1"));

        Assert.Equal("bench", players[11].location);
        Assert.Equal("in", players[12].location);
        var onPitch = players.Where(p => p.location == "in").ToList();
        Assert.Equal(11, onPitch.Count);
        Assert.Equal("5-2-2-1", plan.SetTeamFromation());
        Assert.Equal((1, 3), (players[0].placex, players[0].placey));
        Assert.All(onPitch.Where(p => p.position == "DEF"), p => Assert.InRange(p.placex!.Value, 2, 3));
        Assert.Equal(1, sends);
    }

    [Fact]
    public void ThirteenOnThePitchSendsTheTwoSortedLastOut()
    {
        var players = FourFourTwo();
        players[11].location = "in";
        players[13].location = "in";
        var plan = Plan(players);
        // The thirteen are one keeper, five defenders, four midfielders and three attackers, so
        // the last two in the sort are both attackers. The players who start out are a midfielder
        // and a keeper and do not disturb the count of attackers below.
        plan.SelectFormation(Formations.Cells("4-4-2"));
        Assert.Equal(11, players.Count(p => p.location == "in"));
        Assert.Equal("out", players[13].location); // an attacker sorts last
        Assert.Equal(2, players.Count(p => p.location == "out" && p.position == "ATT"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TooFewPlayersChangeNothing(bool fewerThanEleven)
    {
        // Ids 1 to 5 stay on the pitch, ids 6 to 12 are injured. The full squad of 16 then has
        // nine fit players, and the cut one has only ten players in all; both fall short of
        // eleven.
        var players = FourFourTwo();
        foreach (var p in players.Skip(5))
            p.location = "out";
        foreach (var p in players.Skip(5).Take(7))
            p.injury = 2;
        var squad = fewerThanEleven ? players.Take(10).ToArray() : players;
        // Tuples copy the values, so a later change to the players cannot alter this snapshot.
        var before = squad.Select(p => (p.location, p.placex, p.placey)).ToList();
        var plan = Plan(squad);
        var sends = 0;
        plan.SendGamePlan = () => sends++;
        var errors = new List<string>();
        // The sink is shared by the whole process, so the old one is put back in the finally block
        // even when the call throws.
        var sink = Zelvo.Core.Helpers.Log.Sink;
        Zelvo.Core.Helpers.Log.Sink = (level, message, _) =>
        {
            if (level == Zelvo.Core.Helpers.LogLevel.Error)
                errors.Add(message);
        };
        try
        {
            plan.SelectFormation(Formations.Cells("4-4-2"));
        }
        finally
        {
            Zelvo.Core.Helpers.Log.Sink = sink;
        }

        Assert.Equal(before, squad.Select(p => (p.location, p.placex, p.placey)).ToList());
        Assert.Equal(0, sends);
        Assert.Single(errors);
    }
}
