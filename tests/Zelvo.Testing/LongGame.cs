using Zelvo.Core.Api.Matches;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Diagnostics;
using Zelvo.Game.Home;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Settings;
using Zelvo.LocalServer.Hosting;

namespace Zelvo.Testing;

/// <summary>
/// A long session as a player has one: the demo manager signs in, watches his coming match live to the final whistle
/// and leaves it, watches a replay of a cup tie, visits every page of the menu and switches the language, with a menu
/// entry newly unlocked and glowing. What a still page costs after it should be what it cost right after the sign-in.
/// </summary>
public static class LongGame
{
    public const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";
    public const string Settings = Pages + SettingsLayout.PageName;
    public static readonly DateTimeOffset Start = new(2026, 3, 20, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The pages of the side menu that a tour visits: every entry that opens a page of its own.</summary>
    public static readonly string[] Tour = MenuEntry.All
        .Where(e => e.Name is not (MenuEntry.OnlineGame or "Share"))
        .Select(e => e.Name).ToArray();

    /// <summary>The demo manager signed in on a clock the caller moves, his next match a minute away.</summary>
    public static GameDriver SignedIn(bool offers = true)
    {
        var server = new LocalServerHost(new LocalServerSettings { ArrivalMatchMinutes = 1, Offers = offers }, new MovableClock(Start));
        var game = new GameDriver(server: server, host: new TestHost(new VirtualClock(Start)));
        game.PassStartUp();
        game.SignInAsDemo();
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName) && game.State?.myTodayMatches.Count > 0, 60, "the home page");
        game.Run(2);
        return game;
    }

    /// <summary>Plays the whole session on a signed-in game, ending on the settings page in <paramref name="language"/>.</summary>
    public static void Play(GameDriver game, GameLanguage language = GameLanguage.Arabic)
    {
        WatchTheComingMatchToItsEnd(game);
        WatchAReplay(game);
        foreach (var page in Tour)
        {
            game.OpenMenu(page);
            game.Run(0.5);
        }

        // As for a player whose matches the session just unlocked, the competitions entry glows after the restart,
        // not yet clicked, behind the closed menu.
        game.Driver.Engine.Preferences.DeleteKey(SideMenuController.ClickedKey(game.State!.me!.id, MenuEntry.Match));
        SwitchLanguage(game, language);
        game.OpenMenu("Settings");
        game.Until(() => game.IsShown(Settings), 10, "the settings page");
    }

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

    /// <summary>The coming match opened from the home card as it goes live, watched to its end, then left for home.</summary>
    public static void WatchTheComingMatchToItsEnd(GameDriver game)
    {
        var reporter = OpenTheComingMatchLive(game).FindDeep("Views")!.Get<MatchReporter>()!;
        for (var i = 0; i < 120 && !reporter.Ended; i++)
            Play(game, 5);
        if (!reporter.Ended)
            throw new InvalidOperationException("The live match did not reach its final whistle.");
        Play(game, 10);
        game.OpenMenu(MenuEntry.Manager);
        game.Run(1);
    }

    /// <summary>The clocks moved to just before the manager's coming match, which is then opened live from the home
    /// card; the live page.</summary>
    public static Zelvo.Engine.Scenes.Node OpenTheComingMatchLive(GameDriver game)
    {
        game.OpenMenu(MenuEntry.Manager);
        var coming = game.State!.myTodayMatches.Where(m => m.IsMyMatch && m.Match?.state != Match.Played).MinBy(m => m.Match!.matchtime)
            ?? throw new InvalidOperationException("The demo manager has no coming match.");
        var skip = TimeSpan.FromSeconds(Math.Max(0, coming.Match!.matchtime - 40 - ServerTimeHelper.ServerTimeStamp));
        game.Host.VirtualClock.Advance(skip.TotalSeconds);
        game.Server.Clock.Advance(skip);
        Play(game, 12);
        var watch = game.Find(Pages + HomeLayout.PageName).FindDeep("Watch")!;
        game.Until(() => watch.ActiveInHierarchy, 10, "the live card");
        game.Click(watch);
        return game.Find(Pages + MenuEntry.OnlineGame);
    }

    /// <summary>A played cup tie's details opened from the bracket and its replay watched for a while, then left.</summary>
    public static void WatchAReplay(GameDriver game)
    {
        OpenAReplay(game);
        game.Run(20);
        game.OpenMenu(MenuEntry.Manager);
        game.Run(1);
    }

    /// <summary>A played cup tie's details opened from the bracket and its replay started from there; the live page.</summary>
    public static Zelvo.Engine.Scenes.Node OpenAReplay(GameDriver game)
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
            .First(t => Zelvo.Game.Competitions.Cup.KnockoutTableNode.MatchOf(t.knockoutData) is { goalshome: not null });
        game.Click(tie.Node);
        var popup = game.Scene.Root.FindDeep(Zelvo.Game.MatchDay.Details.MatchDetailsPopup.Name)!;
        game.Until(() => popup.ActiveInHierarchy && popup.FindDeep("OnlineButton") is { ActiveInHierarchy: true }, 30, "the tie's details");
        game.Click(popup.FindDeep("OnlineButton")!);
        game.Until(() => game.IsShown(Pages + MenuEntry.OnlineGame), 30, "the replay");
        return game.Find(Pages + MenuEntry.OnlineGame);
    }

    /// <summary>The language chosen on the settings page, which starts the game again in it.</summary>
    public static void SwitchLanguage(GameDriver game, GameLanguage language)
    {
        game.OpenMenu("Settings");
        game.Until(() => game.IsShown(Settings), 10, "the settings page");
        game.Click(Settings + "/Page/Header/Tabs/Tab Settings_Game");
        game.Run(0.5);
        game.Click(game.Find(Settings).FindDeep("Language Picker")!);
        var option = game.Scene.Root.FindDeep("DropdownList")!.FindDeep("Option" + (int)language)!;
        game.Restarting(() => game.Click(option));
        game.PassStartUp();
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName), 60, "the home page after the restart");
        game.Run(2);
    }

    /// <summary>Frames drawn, and the census of what ran, over a number of frames of the page as it stands, untouched.</summary>
    public static (int Draws, FrameCensus Census) StandStill(GameDriver game, int frames)
    {
        var engine = game.Driver.Engine;
        var census = new FrameCensus();
        engine.Scene.Census = census;
        engine.Scene.ClearVisualChange();
        var draws = 0;
        try
        {
            for (var i = 0; i < frames; i++)
            {
                game.Host.VirtualClock.Advance(EngineDriver.FrameSeconds);
                engine.Step();
                if (!engine.NeedsDraw)
                    continue;
                draws++;
                engine.Scene.ClearVisualChange();
            }
        }
        finally
        {
            engine.Scene.Census = null;
        }

        return (draws, census);
    }
}
