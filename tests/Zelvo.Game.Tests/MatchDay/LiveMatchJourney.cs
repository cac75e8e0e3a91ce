using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;

namespace Zelvo.Tests.Game.MatchDay;

/// <summary>The demo manager's match day on the local server: his coming match opened from its live card.</summary>
public static class LiveMatchJourney
{
    public const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";
    public static readonly DateTimeOffset Start = new(2026, 3, 20, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Runs the game and the server's clock on together, a few seconds at a time.</summary>
    public static void Play(GameDriver game, double seconds)
    {
        for (var left = seconds; left > 0; left -= 5)
        {
            var step = Math.Min(5, left);
            game.Run(step);
            game.Server.Clock.Advance(TimeSpan.FromSeconds(step));
        }
    }

    public static string Text(Node page, string name) => page.FindDeep(name)!.Get<Label>()!.Text;

    /// <summary>
    /// Signs the demo manager in with his next match a minute away and opens it from the home card once it is live,
    /// <paramref name="secondsAfterKickOff"/> from kick-off (the card turns live thirty seconds before it).
    /// </summary>
    public static (GameDriver Game, Node Page, MatchReporter Reporter, long MatchId) WatchTheComingMatch(Action<LocalServerHost>? before = null, double secondsAfterKickOff = -28)
    {
        var server = new LocalServerHost(new LocalServerSettings { ArrivalMatchMinutes = 1 }, new MovableClock(Start));
        before?.Invoke(server);
        var game = new GameDriver(server: server, host: new TestHost(new VirtualClock(Start)));
        game.PassStartUp();
        game.SignInAsDemo();
        game.Until(() => game.State?.myTodayMatches.Any(m => m.IsMyMatch && m.Match?.state != Match.Played) == true && game.IsShown(Pages + HomeLayout.PageName), 60, "the home page with a coming match");
        // The large card shows the earliest of the manager's matches not yet played.
        var coming = game.State!.myTodayMatches.Where(m => m.IsMyMatch && m.Match?.state != Match.Played).MinBy(m => m.Match!.matchtime)!;
        var home = game.Find(Pages + HomeLayout.PageName);

        // Skip to shortly before kick-off; thirty seconds before it the card turns live and offers to watch.
        var skip = TimeSpan.FromSeconds(Math.Max(0, coming.Match!.matchtime + secondsAfterKickOff - 12 - Zelvo.Core.State.ServerTimeHelper.ServerTimeStamp));
        game.Host.VirtualClock.Advance(skip.TotalSeconds);
        game.Server.Clock.Advance(skip);
        Play(game, 12);
        var watch = home.FindDeep("Watch")!;
        game.Until(() => watch.ActiveInHierarchy, 5, "the live card");
        game.Click(watch);
        var page = game.Find(Pages + MenuEntry.OnlineGame);
        return (game, page, page.FindDeep("Views")!.Get<MatchReporter>()!, coming.id);
    }

    /// <summary>Opens the competitions page's cup bracket and there the details of a tie that has been played.</summary>
    public static (Node Popup, Zelvo.Game.MatchDay.Details.MatchIndexController Details, long TieId) PlayedTieDetails(GameDriver game, long except = -1)
    {
        game.OpenMenu(MenuEntry.Match);
        var competitions = game.Find(Pages + MenuEntry.Match);
        var cupTab = competitions.FindDeep("Tab Comp_Cup")!;
        game.Until(() => game.Driver.IsHittable(cupTab), 30, "the competitions page");
        game.Click(cupTab);
        var cup = competitions.GetInChildren<Zelvo.Game.Competitions.Cup.KnockoutTableController>(includeInactive: true)!;
        game.Until(() => !cup.isNull, 30, "the bracket");
        game.Run(1);
        var tie = competitions.FindDeep(Zelvo.Game.Competitions.Cup.CupPage.Name)!.GetAllInChildren<Zelvo.Game.Competitions.Cup.KnockoutTableNode>(includeInactive: true)
            .First(t => Zelvo.Game.Competitions.Cup.KnockoutTableNode.MatchOf(t.knockoutData) is { goalshome: not null } m && m.id != except);
        var tieId = Zelvo.Game.Competitions.Cup.KnockoutTableNode.MatchOf(tie.knockoutData)!.id;
        game.Click(tie.Node);
        var popup = game.Scene.Root.FindDeep(Zelvo.Game.MatchDay.Details.MatchDetailsPopup.Name)!;
        var details = popup.GetInChildren<Zelvo.Game.MatchDay.Details.MatchIndexController>(includeInactive: true)!;
        game.Until(() => popup.ActiveInHierarchy && details.m_Response?.data?.Match?.id == tieId, 30, "the tie's details");
        return (popup, details, tieId);
    }

    public static void PlayToTheEnd(GameDriver game, MatchReporter reporter)
    {
        for (var i = 0; i < 90 && !reporter.Ended; i++)
            Play(game, 5);
        Assert.True(reporter.Ended, "the match reached its final whistle");
    }
}
