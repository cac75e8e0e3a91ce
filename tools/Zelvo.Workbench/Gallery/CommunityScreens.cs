/*
 * Drives the whole game, signed in as the demo manager, to the friends, search, notification,
 * profile and report screens. Each screen pairs a name with a callback; `Play` applies the
 * language, starts the game, waits for the home page's reply and then runs that callback. The
 * callbacks build on one another: the profile and report screens go through `OpenProfile`, which
 * itself goes through `Search`. Waits sit between the steps because a popup's nodes must be
 * present and active before the next click looks inside them.
 */
using Zelvo.Core.State;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Community.Profile;
using Zelvo.Game.Community.Report;
using Zelvo.Game.Community.UserSearch;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>The social screens of the demo manager against the local server, reached as a player reaches them.</summary>
public sealed class CommunityScreens : IGallerySet
{
    /// <summary>
    /// Path prefix for nodes in the top bar; callers append a child such as "/Bell", with its
    /// leading slash.
    /// </summary>
    private const string Bar = ShellLayers.ContentPath + "/" + ShellLayers.TopBar + "/TopBar";
    private const string Popups = ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/";

    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("friends", l => Play(l, game => game.OpenMenu(FriendsPage.PageName)));
        yield return new GalleryScreen("friendlies", l => Play(l, game =>
        {
            game.OpenMenu(FriendsPage.PageName);
            game.Run(1);
            game.Click(game.Find(ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + FriendsPage.PageName).FindDeep("Tab Friendlies_Title")!);
        }));
        yield return new GalleryScreen("user-search-quick", l => Play(l, game => Search(game, Letter())));
        yield return new GalleryScreen("user-search", l => Play(l, game =>
        {
            Search(game, Letter());
            game.Click(game.Find(Popups + "SearchResult").FindDeep("ShowMore")!);
        }));
        yield return new GalleryScreen("friends-again", l => Play(l, game => Again(game, FriendsPage.PageName, null)));
        yield return new GalleryScreen("friendlies-again", l => Play(l, game => Again(game, FriendsPage.PageName, "Tab Friendlies_Title")));
        yield return new GalleryScreen("notifications", l => Play(l, game => game.Click(Bar + "/Bell")));
        yield return new GalleryScreen("profile", l => Play(l, game => OpenProfile(game)));
        yield return new GalleryScreen("profile-buildings", l => Play(l, game =>
        {
            OpenProfile(game);
            game.Click(game.Find(Popups + ProfilePanel.Name).FindDeep("Tab Profile_Buildings")!);
        }));
        yield return new GalleryScreen("report-abuse", l => Play(l, game =>
        {
            OpenProfile(game);
            game.Click(game.Find(Popups + ProfilePanel.Name).FindDeep("abuseButton")!);
            // The click only asks for the popup, so the screen is taken once it is really shown.
            game.Until(() => game.IsShown(Popups + ReportAbusePopup.Name), 10, "the report popup");
        }));
    }

    /// <summary>A menu page (and one of its tabs) seen, left for the office and opened again, as a player comes back to it.</summary>
    private static void Again(GameDriver game, string entry, string? tab)
    {
        // Two visits: the first ends by leaving for the manager's page, the second stays, so the
        // picture shows the reopened page. The tab is clicked on both visits.
        for (var visit = 0; visit < 2; visit++)
        {
            game.OpenMenu(entry);
            game.Run(1);
            if (tab != null)
                game.Click(game.Find(ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + entry).FindDeep(tab)!);
            game.Run(1);
            if (visit == 0)
                game.OpenMenu(Zelvo.Game.Shell.Menu.MenuEntry.Manager);
            game.Run(1);
        }
    }

    /// <summary>A letter that many club names hold in the language shown.</summary>
    private static string Letter() => Zelvo.Core.Localization.Texts.IsRightToLeft ? "ا" : "a";

    /// <summary>Types into the top bar's search field and sends it, as Enter does.</summary>
    public static void Search(GameDriver game, string text)
    {
        game.Type(Bar + "/Search", text);
        game.Driver.Press(Zelvo.Engine.Input.Key.Enter);
        game.Run(0.2);
        // The pattern fails on a missing panel as well as on an inactive one, so the wait covers
        // both a popup still being built and one whose results are hidden.
        game.Until(() => game.Find(Popups + "SearchResult").FindDeep(SearchPanels.QuickName) is { ActiveInHierarchy: true }, 10, "the quick results");
    }

    /// <summary>Opens the first club the search finds that is not the manager's own.</summary>
    private static void OpenProfile(GameDriver game)
    {
        Search(game, Letter());
        var me = InstanceManager.Instance!.me!.id;
        var quick = game.Find(Popups + "SearchResult").FindDeep(SearchPanels.QuickName)!;
        // Rows are named "Result " plus the club's id, so for a manager with id 7 the row "Result
        // 7" is passed over. `First` throws when the search finds no other club.
        var row = quick.FindDeep("Grid")!.Children.First(r => r.Name != "Result " + me);
        game.Click(row);
        game.Until(() => game.Find(Popups + ProfilePanel.Name).FindDeep("Head") is { ActiveInHierarchy: true }, 10, "the profile");
        game.Run(1);
    }

    private static EngineDriver Play(GalleryLanguage language, Action<GameDriver> reach)
    {
        // The language is set before the game is built and before `reach` runs, since `Letter`
        // picks its search text from the current text direction.
        Languages.Apply(language);
        var game = new GameDriver(language: language.ToString());
        // Only the driver is returned, so the game is handed to it here to stay tied to it.
        game.Driver.Own(game);
        game.PassStartUp();
        game.SignInAsDemo();
        // Sign-in alone is not enough: the callbacks start from a home page that already holds its
        // reply.
        game.Until(() => ManagerController.Instance?.m_Response != null, 30, "the home page's reply");
        game.Run(1);
        reach(game);
        game.Run(1.5);
        return game.Driver;
    }
}
