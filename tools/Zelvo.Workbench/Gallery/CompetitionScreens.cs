/*
 * Plays the signed-in demo manager through the league, cup, awards, rankings and results pages.
 * `Open` is the shared way in: it starts the game, opens a menu entry and waits until that page's
 * controller holds a reply, after which `League`, `Cup` and `Awards` add their own clicks. They
 * return the game rather than its driver, so `Again` can take the same session away from the page
 * and back to it. The league and the cup share one menu entry, and the cup is reached through a
 * tab on it.
 */
using Zelvo.Engine.Scenes;
using Zelvo.Game.Competitions.Cup;
using Zelvo.Game.Competitions.League;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>The competition screens of the demo manager against the local server.</summary>
public sealed class CompetitionScreens : IGallerySet
{
    /// <summary>
    /// Ends with a slash, so a menu entry's name can be appended directly to give the path of its
    /// page.
    /// </summary>
    public const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("league", language => League(language, pickClub: false).Driver);
        yield return new GalleryScreen("league-club", language => League(language, pickClub: true).Driver);
        yield return new GalleryScreen("cup", language => Cup(language, openTie: true).Driver);
        yield return new GalleryScreen("awards", language => Awards(language, confirm: true).Driver);
        yield return new GalleryScreen("award-chooser", language => Awards(language, confirm: false).Driver);
        yield return new GalleryScreen("rankings", language => Open(language, MenuEntry.Ranking, page => page.Get<BaseController>()).Driver);
        yield return new GalleryScreen("results", language => Open(language, MenuEntry.Calendar, page => page.Get<BaseController>()).Driver);
        yield return new GalleryScreen("league-again", language => Again(League(language, pickClub: false), MenuEntry.Match));
        // The tie stays closed here, so the page is left and reopened from the plain bracket.
        yield return new GalleryScreen("cup-again", language => Again(Cup(language, openTie: false), MenuEntry.Match));
        // Stops where `Open` stops, before a tournament is picked in the chooser, unlike the
        // "awards" screen.
        yield return new GalleryScreen("awards-running", language => Open(language, "Awards", page => page.Get<BaseController>()).Driver);
        yield return new GalleryScreen("awards-again", language => Again(Awards(language, confirm: true), "Awards"));
        yield return new GalleryScreen("rankings-again", language =>
            Again(Open(language, MenuEntry.Ranking, page => page.Get<BaseController>()), MenuEntry.Ranking));
        yield return new GalleryScreen("results-again", language =>
            Again(Open(language, MenuEntry.Calendar, page => page.Get<BaseController>()), MenuEntry.Calendar));
        yield return new GalleryScreen("results-season", language =>
        {
            var game = Open(language, MenuEntry.Calendar, page => page.Get<BaseController>());
            game.Click(game.Find(Pages + MenuEntry.Calendar).FindDeep("SeasonButton")!);
            game.Run(1);
            return game.Driver;
        });
    }

    /// <summary>A signed-in demo manager on the page of a menu entry, once its controller holds a reply.</summary>
    public static GameDriver Open(GalleryLanguage language, string entry, Func<Node, BaseController?> controller)
    {
        Languages.Apply(language);
        var game = new GameDriver(language: language.ToString());
        game.Driver.Own(game);
        game.PassStartUp();
        game.SignInAsDemo();
        game.Until(() => ManagerController.Instance?.m_Response != null, 30, "the home page's reply");
        game.OpenMenu(entry);
        var page = game.Find(Pages + entry);
        // The controller is looked up afresh on each check, and the pattern rejects null too, so a
        // controller that does not exist yet simply keeps the wait going. The page node itself is
        // looked up once, after the menu has opened it.
        game.Until(() => controller(page) is { isNull: false }, 30, "the page's reply");
        game.Run(1.5);
        return game;
    }

    /// <summary>The page of a menu entry opened once more after a visit to the office, as a player comes back to it.</summary>
    public static EngineDriver Again(GameDriver game, string entry)
    {
        // Going to another entry first makes the second `OpenMenu` a real return to the page
        // instead of a request for the one already open.
        game.OpenMenu(MenuEntry.Manager);
        game.Run(1);
        game.OpenMenu(entry);
        game.Run(2);
        return game.Driver;
    }

    /// <summary>
    /// The controller is sought among the page's children, not on the page node as for the rankings
    /// and results. With `pickClub`, the row named "Row4" is clicked afterwards.
    /// </summary>
    private static GameDriver League(GalleryLanguage language, bool pickClub)
    {
        var game = Open(language, MenuEntry.Match, page => page.GetInChildren<LeagueController>(true));
        if (pickClub)
        {
            game.Click(game.Find(Pages + MenuEntry.Match).FindDeep(LeaguePage.Name)!.FindDeep("Row4")!);
            game.Run(1);
        }

        return game;
    }

    /// <summary>The running tournament's ranking, then the ended one picked in the chooser and, confirmed, its winners.</summary>
    private static GameDriver Awards(GalleryLanguage language, bool confirm)
    {
        var game = Open(language, "Awards", page => page.Get<BaseController>());
        var page = game.Find(Pages + "Awards");
        game.Click(page.FindDeep("ChooseAward")!);
        game.Run(0.5);
        var chooser = page.FindDeep("AwardSelectPop")!;
        game.Click(chooser.FindDeep("Award3")!);
        game.Run(0.5);
        // Returns with the third award picked but not confirmed, which leaves the chooser on
        // screen.
        if (!confirm)
            return game;
        game.Click(chooser.FindDeep("Confirm")!);
        // Confirming starts a change of content, so the wait is for the winner list to be switched
        // on, not just for the click to be handled.
        game.Until(() => page.FindDeep("WinnerList") is { ActiveSelf: true }, 30, "the winners");
        game.Run(1.5);
        return game;
    }

    private static GameDriver Cup(GalleryLanguage language, bool openTie)
    {
        // The page opens on the league, so its controller is awaited first; only then is the cup
        // tab clicked and the bracket's own controller awaited. "Eighth1" can be clicked only
        // after that second wait.
        var game = Open(language, MenuEntry.Match, page => page.GetInChildren<LeagueController>(true));
        var page = game.Find(Pages + MenuEntry.Match);
        game.Click(page.FindDeep("Tab Comp_Cup")!);
        game.Until(() => page.GetInChildren<KnockoutTableController>(true) is { isNull: false }, 30, "the bracket");
        game.Run(1.5);
        if (openTie)
        {
            game.Click(page.FindDeep("Eighth1")!);
            game.Run(0.5);
        }

        return game;
    }
}
