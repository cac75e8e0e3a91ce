/*
 * Checks the cup round shown for a club, first on a small hand-made bracket passed straight to
 * Cup.RoundOf, then on the home page of a running server. The second test takes its expected value
 * from the same method, so the cases of the first are what pin the rule down.
 */
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Tests;

public sealed class CupRoundTests
{
    // Club 1 wins its last-sixteen tie and meets club 3 in the quarter-final; club 2 lost; club 5 has a bye.
    private static League Bracket(long? quarterWinner) => new()
    {
        Cup =
        [
            new CupTie { Level = 1, Slot = 0 },
            new CupTie { Level = 4, Slot = 0, HomeClubId = 1, AwayClubId = 3, WinnerClubId = quarterWinner },
            new CupTie { Level = 4, Slot = 1, HomeClubId = 5 },
            new CupTie { Level = 8, Slot = 0, HomeClubId = 1, AwayClubId = 2, WinnerClubId = 1 },
        ],
    };

    /// <summary>
    /// An open quarter-final gives 4, also for club 5 with its bye. Club 2 lost at level 8 and club
    /// 3 loses once club 1 wins the quarter-final, so both give 0, as does club 9, which has no
    /// tie.
    /// </summary>
    [Theory]
    [InlineData(1L, null, 4)]
    [InlineData(2L, null, 0)]
    [InlineData(5L, null, 4)]
    [InlineData(3L, 1L, 0)]
    [InlineData(9L, null, 0)]
    public void TheRoundIsTheClubsLastTieUnlessItLostIt(long club, long? quarterWinner, int round) =>
        Assert.Equal(round, Cup.RoundOf(Bracket(quarterWinner), club));

    [Fact]
    public async Task TheHomePageCarriesTheDemoClubsCupRound()
    {
        using var server = new ServerFixture();
        using var client = server.NewClient();
        await client.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword);
        var home = (await client.Post("Leaguetables/managerMobile")).AssertSuccess().Data;
        var expected = server.Host.Inspect(w =>
        {
            var club = w.Clubs.Single(c => c.Id == (long)home["teamInfo"]!["Team"]!["id"]!);
            return Cup.RoundOf(w.FindLeague(club.LeagueId)!, club.Id);
        });
        // Rules out 0, so the demo club must still be in the cup.
        Assert.Contains(expected, new[] { 1, 2, 4, 8 });
        Assert.Equal(expected, (int)home["knockoutRank"]!);
    }
}
