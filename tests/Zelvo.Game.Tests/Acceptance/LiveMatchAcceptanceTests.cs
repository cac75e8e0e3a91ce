using Zelvo.LocalServer;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.MatchDay;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance;

/// <summary>
/// The side menu's live-match entry and the notice of a match going live, for a manager past the tutorial: the entry
/// shows while one of today's matches is live (also after a restart), and each match is told once.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class LiveMatchAcceptanceTests
{
    private const string Banners = "/UIController/HUDCanvas/Banners";

    /// <summary>The demo manager signed in on a world whose clock he shares; he arrives during one of his matches.</summary>
    private static GameDriver DemoAtHome()
    {
        var server = new LocalServerHost(new LocalServerSettings { ArrivalMatchMinutes = 30 }, new MovableClock(LiveMatchJourney.Start));
        var game = new GameDriver(server: server, host: new TestHost(new VirtualClock(LiveMatchJourney.Start)), language: "English");
        game.PassStartUp();
        game.SignInAsDemo();
        game.Until(() => game.IsShown(Played.Home) && IsLive(game), 60, "the home page with a live match");
        return game;
    }

    private static bool IsLive(GameDriver game) => game.State!.myTodayMatches.Any(m => m.IsMyMatch && m.Match?.state == 1);

    // SM1, LN1: the demo manager arrives during one of his matches
    [Fact]
    public void The_live_entry_shows_while_the_match_is_live_and_the_match_is_told_once_with_both_clubs()
    {
        using var game = DemoAtHome();
        var live = game.State!.myTodayMatches.First(m => m.IsMyMatch && m.Match?.state == 1);
        var (home, away) = (live.Home!.user!.teamname!, live.Away!.user!.teamname!);
        bool Told() => game.TryFind(Banners) is { } b && Played.Shown(b).Any(t => t.Contains(home, StringComparison.Ordinal)) && Played.Shown(b).Any(t => t.Contains(away, StringComparison.Ordinal));
        var told = 0;
        var wasTold = false;
        for (var i = 0; i < 90; i++)
        {
            LiveMatchJourney.Play(game, 0.5);
            if (Told() && !wasTold)
                told++;
            wasTold = Told();
            Assert.True(game.IsShown(Played.LiveEntry), "the live entry stands while the match is live");
        }

        Assert.Equal(1, told);

        // Once no match of today is live any more, the entry goes within a second or two.
        var end = TimeSpan.FromHours(3);
        game.Host.VirtualClock.Advance(end.TotalSeconds);
        game.Server.Clock.Advance(end);
        game.Until(() => !IsLive(game), 10, "the match to be over");
        game.Run(2);
        Assert.False(game.IsShown(Played.LiveEntry));
    }

    // SM2
    [Fact]
    public void After_a_restart_during_the_live_match_the_live_entry_is_there_without_opening_the_live_page()
    {
        var game = DemoAtHome();
        LiveMatchJourney.Play(game, 2);
        var now = game.Host.VirtualClock.UtcNow;
        game = game.Relaunch(new TestHost(new VirtualClock(now)));
        using var _ = game;
        game.PassStartUp();
        game.Until(() => game.IsShown(Played.Home) && IsLive(game), 60, "the home page with the live match");
        game.Run(2);

        Assert.True(game.IsShown(Played.LiveEntry), "the live entry stands in the menu: " + game.OnShow());
        Assert.False(game.IsShown(Played.Pages + "Panel OnlineGame"));
    }

    // SM3
    [Theory]
    [InlineData(PathFault.Rubbish)]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.NoData)]
    public void A_home_reply_that_cannot_be_used_leaves_the_live_entry_hidden(PathFault fault)
    {
        using var game = new GameDriver(language: "English", allowErrors: true);
        game.Server.Switches.Fail("Leaguetables/managerMobile", fault);
        game.PassStartUp();
        game.Run(5);

        Assert.False(game.IsShown(Played.LiveEntry));
        Assert.Empty(game.Thrown);
    }
}
