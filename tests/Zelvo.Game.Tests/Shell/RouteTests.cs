/*
 * Checks the way from a route request to the screen that serves it, and the country lookup. In the
 * first test the navigator opens a panel, its adapter checks the parameter's type and calls the
 * fake screen, which writes the call down. Refused parameters show up only as log lines, so calls
 * and log are compared together. The second test moves game time past the lookup's fallback and
 * counts the answers.
 */
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.Navigation.Routes;
using Zelvo.Game.Shell.Platform;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Shell;

[Collection(ToolkitStatics.Name)]
public class RouteTests
{
    /// <summary>
    /// One fake stands in for all the screens, so a single list also fixes the order of calls
    /// across panels. The argument types pick the Request overload: a long is a profile, a string a
    /// search.
    /// </summary>
    private sealed class Screens : IBankScreen, IUserProfileScreen, ISearchUserList
    {
        public readonly List<string> calls = [];

        public void OpenPage(string pageName, int neededAmount) => calls.Add($"bank {pageName} {neededAmount}");

        public void Request(long userId) => calls.Add($"profile {userId}");

        public void Request(string searchText, object? loading, int count, int start) => calls.Add($"search {searchText} {count} {start}");

        public void ShowMoreRequest(string searchText, object? loading) => calls.Add($"all {searchText}");
    }

    [Fact]
    public void EachPanelTakesOnlyItsOwnKindOfParameter()
    {
        var screens = new Screens();
        var bank = Node("Bank", new BankRouteAdapter { bankUIManager = screens }).Hidden();
        var profile = Node("Profile", new UserProfileRouteAdapter { controller = screens }).Hidden();
        var quick = Node("Quick");
        var search = Node("Search", new SearchResultRouteAdapter { quickResultController = screens, allResultController = screens, quickResultNode = quick }, quick).Hidden();
        var navigator = new UiPanelNavigator
        {
            panels = [new PanelEntry(PanelId.Bank, bank), new PanelEntry(PanelId.UserProfile, profile), new PanelEntry(PanelId.SearchResult, search)],
        };
        using var stage = new ShellStage(_ => Node("Main", navigator, bank, profile, search).Fill());
        // Set after the stage is built, because the stage's constructor resets ClientCore.
        ClientCore.Shell = GameShell.Instance;

        ClientCore.Shell.OpenBank(new BankRouteRequest { Page = BankPage.RND, NeededAmount = 25 });
        // An int and a long both arrive as user 42, while the string "42" is refused with an error
        // and no call.
        navigator.Open(PanelId.UserProfile, 42);
        navigator.Open(PanelId.UserProfile, 42L);
        navigator.Open(PanelId.UserProfile, "42");
        // Clean drops the direction mark, the bell character and the outer spaces, leaving "Red
        // Lions"; Quick mode then asks for 10 results from 0.
        navigator.Open(PanelId.SearchResult, new SearchResultRouteRequest(SearchText.Clean("  Red\u200f Lions\u0007 "), null, SearchResultRouteMode.Quick));
        // Blank text gives a warning and no "all" call, yet the search panel stays open.
        navigator.Open(PanelId.SearchResult, new SearchResultRouteRequest("   ", null, SearchResultRouteMode.All));
        navigator.Open(PanelId.Bank, 3);

        Assert.Equal(["bank rnd 25", "profile 42", "profile 42", "search Red Lions 10 0"], screens.calls);
        Assert.True(search.ActiveSelf);
        // The quick node started active, so the search routes must have switched it off.
        Assert.False(quick.ActiveSelf);
        Assert.Equal(["UserProfileRouteAdapter: Invalid parameter type: String", "BankRouteAdapter: Invalid route parameter."], stage.Said(LogLevel.Error));
        Assert.Equal(["SearchResultRouteAdapter: Search text is empty."], stage.Said(LogLevel.Warning));
    }

    [Fact]
    public void TheCountryIsLookedUpOnceAndNoAnswerCountsAsTheRestrictedOne()
    {
        using var stage = new ShellStage(_ => Node("Main").Fill());
        stage.Driver.AllowErrors = true;
        var answers = new List<bool>();
        FindCountry.IsFromRestrictedRegion(answers.Add);
        FindCountry.IsFromRestrictedRegion(answers.Add);
        Assert.Empty(answers);

        // Nothing answers on the test server's address; the fallback decides after 12 seconds.
        stage.Driver.Seconds(FindCountry.FallbackSeconds + 0.5);
        Assert.Equal([true, true], answers);
        // No time passes between this call and the check, so a caller after the fallback is
        // answered at once.
        FindCountry.IsFromRestrictedRegion(answers.Add);
        Assert.Equal([true, true, true], answers);
        Assert.Contains(stage.Said(LogLevel.Info), l => l.StartsWith("[FindCountry] Country resolved. countryCode=IR, source=fallback", StringComparison.Ordinal));
    }
}
