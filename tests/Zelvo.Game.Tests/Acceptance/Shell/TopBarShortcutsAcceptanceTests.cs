/*
 * Builds a small scene with the real top bar and a navigator whose search and bank panels hold
 * recording components. A submitted search or a bank shortcut goes through the navigator to the
 * panel's Receiver, which stores the route parameter in got, so an empty list means that nothing
 * was opened. ClientCore, Texts and TutorialStage are static, so the constructor sets them up
 * before a test uses the bar.
 */
using Zelvo.Core.Config;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Notifications;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.TopBar;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Acceptance.Shell;

/// <summary>The top bar's quick search and bank shortcuts: what opens, with which text, and nothing during the first-time tutorial.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class TopBarShortcutsAcceptanceTests : IDisposable
{
    private sealed class Receiver : Component, IPanelRouteReceiver
    {
        /// <summary>
        /// One entry for each opening, in order. A null parameter is stored too, so the count alone
        /// tells whether the panel was opened.
        /// </summary>
        public readonly List<object?> got = [];

        public void OnRouteOpened(object? parameter) => got.Add(parameter);
    }

    private readonly EngineDriver driver;
    private readonly Receiver search = new();
    private readonly Receiver bank = new();
    /// <summary>
    /// Filled through the out argument while the scene is built, so the driver must have run its
    /// build function before Attach uses the bar.
    /// </summary>
    private MainBarView bar = null!;
    /// <summary>
    /// At 9 the shortcuts work and at 8 they are held back. Tests may change it at any time, since
    /// the source given to TutorialStage reads the field on each call.
    /// </summary>
    private int stage = 9;

    public TopBarShortcutsAcceptanceTests()
    {
        ClientCore.Reset();
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        var searchPanel = Node("Search", search).Hidden();
        var bankPanel = Node("Bank", bank).Hidden();
        var navigator = new UiPanelNavigator { panels = [new PanelEntry(PanelId.SearchResult, searchPanel), new PanelEntry(PanelId.Bank, bankPanel)] };
        driver = new EngineDriver(_ => Node("Main", new InstanceManager(), navigator, TopBarLayout.Build(out bar, out EarnAndLoseResourceAnimationUI _).Top(60), searchPanel, bankPanel).Fill());
        // Send returns a fresh promise that is not completed here, so the notification list needs
        // no server.
        NotificationDropDown.Attach(bar, new NotificationListView(new CommunityCalls { Send = _ => new Zelvo.Core.Transport.ResponsePromise() }));
        ClientCore.Start(driver.Engine, new ClientConfig(), GameShell.Instance);
        TutorialStage.Source = () => stage;
        driver.Frames();
    }

    public void Dispose()
    {
        // Otherwise the static source would keep this finished test's stage alive for later tests.
        TutorialStage.Source = null;
        driver.Dispose();
        ClientCore.Reset();
    }

    /// <summary>
    /// Outer spaces are trimmed, and invisible characters are removed even inside a word. The
    /// second row holds nothing but direction marks: it is cleaned to an empty text, yet still
    /// opens the results, unlike a field that was empty from the start.
    /// </summary>
    [Theory]
    [InlineData("  Red Lions ", "Red Lions")]
    [InlineData("\u200E\u200F", "")]
    [InlineData("Red\u200BLions", "RedLions")]
    public void A_quick_search_opens_the_results_with_the_cleaned_text(string typed, string sent)
    {
        bar.SearchField!.Text = typed;
        bar.SubmitSearchField();
        driver.Frames();

        var request = Assert.IsType<SearchResultRouteRequest>(Assert.Single(search.got));
        Assert.Equal(sent, request.SearchText);
        Assert.Equal(SearchResultRouteMode.Quick, request.Mode);
    }

    [Fact]
    public void A_quick_search_of_nothing_opens_nothing()
    {
        bar.SearchField!.Text = "";
        bar.SubmitSearchField();
        driver.Frames();
        Assert.Empty(search.got);
    }

    [Fact]
    public void During_the_first_time_tutorial_neither_search_nor_bank_shortcuts_open_anything()
    {
        stage = 8;
        bar.SearchField!.Text = "Red Lions";
        bar.SubmitSearchField();
        bar.OpenCoinBank();
        bar.OpenDiamondBank();
        bar.OpenRNDBank();
        driver.Frames();
        Assert.Empty(search.got);
        Assert.Empty(bank.got);

        // The same shortcut opens the bank once the stage has moved on, which shows that the stage
        // was what held it back.
        stage = 9;
        bar.OpenDiamondBank();
        driver.Frames();
        Assert.Single(bank.got);
    }

    [Fact]
    public void A_full_search_takes_even_an_empty_text()
    {
        // A stage at which the quick search would be held back would not stop this button; neither
        // the low stage nor the empty field keeps the results closed.
        stage = 3;
        bar.SearchField!.Text = "";
        bar.ShowMore();
        driver.Frames();
        var request = Assert.IsType<SearchResultRouteRequest>(Assert.Single(search.got));
        Assert.Equal(("", SearchResultRouteMode.All), (request.SearchText, request.Mode));
    }
}
