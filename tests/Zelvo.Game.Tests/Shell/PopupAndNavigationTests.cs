/*
 * Checks how panels and popups take turns on a ShellStage, which runs a small scene and keeps its
 * log lines. The navigator test sends a parameter through a panel id to a receiver on the opened
 * node. The other two activate popups and banners and read which nodes stay active. Each stage
 * must exist before its nodes are used, and engine time moves only when the test advances the
 * driver.
 */
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.Popups;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Shell;

/// <summary>
/// Shares one xUnit collection, so these tests do not run in parallel with others in it; they
/// change statics such as TutorialStage.Source and the log sink.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class PopupAndNavigationTests
{
    private sealed class Banner : PopUpContent
    {
        /// <summary>
        /// One entry per SetData call, in order, so a test sees both how often a banner was shown
        /// and with which arguments.
        /// </summary>
        public readonly List<object?> shown = [];

        public override void SetData(object? data) => shown.Add(data);
    }

    private sealed class Receiver : Zelvo.Engine.Scenes.Component, IPanelRouteReceiver
    {
        public object? got;

        public void OnRouteOpened(object? parameter) => got = parameter;
    }

    [Fact]
    public void TheNavigatorKeepsTheFirstOfTwoPanelsWithOneIdAndHandsParametersToItsReceiver()
    {
        var first = Node("First", new Receiver()).Hidden();
        var second = Node("Second").Hidden();
        var navigator = new UiPanelNavigator
        {
            panels = [new PanelEntry(PanelId.Bank, first), new PanelEntry(PanelId.Bank, second), new PanelEntry(PanelId.None, second), null],
        };
        using var stage = new ShellStage(_ => Node("Main", navigator, first, second).Fill());

        // The errors come in the order of the panels array: the second Bank entry, the None entry,
        // then the null one. None of them stops the valid first entry from being registered.
        Assert.Equal(["Duplicate PanelId in UiPanelNavigator: Bank", "UiPanelNavigator: PanelId.None cannot be registered.", "UiPanelNavigator has an empty panel entry."],
            stage.Said(LogLevel.Error));
        navigator.Open(PanelId.Bank, 40);
        Assert.True(first.ActiveSelf);
        Assert.Equal(40, first.Require<Receiver>().got);
        // For an unregistered id TryOpen returns false, while Close throws.
        Assert.False(navigator.TryOpen(PanelId.SignIn));
        var error = Assert.Throws<InvalidOperationException>(() => navigator.Close(PanelId.UserProfile));
        Assert.Equal("Panel not registered in UiPanelNavigator: UserProfile", error.Message);
    }

    [Fact]
    public void BannersWaitTheirTurnOnePendingRequestPerId()
    {
        var queue = new InfoPopUp();
        var live = new Banner();
        var sponsor = new Banner();
        using var stage = new ShellStage(_ => Node("Main", queue, Node("Live", live).Hidden(), Node("Sponsor", sponsor).Hidden()).Fill());
        // The lambda captures this variable, so assigning it later changes what the queue reads:
        // at 9 banners may show, at 8 they wait.
        var stageNow = 9;
        TutorialStage.Source = () => stageNow;
        try
        {
            // Only the first request shows. "second" replaces the waiting "first" under the same
            // id, and "again" is dropped because its id is on show, which leaves one entry in
            // cbList.
            queue.Init("LiveMatch7", live, "a", 5);
            queue.Init("NoSponsor", sponsor, "first", 5);
            queue.Init("NoSponsor", sponsor, "second", 5);
            queue.Init("LiveMatch7", live, "again", 5);
            Assert.Equal(["a"], live.shown);
            Assert.Single(queue.cbList);
            Assert.False(queue.PopupsStatus);

            // The player closes the banner: the waiting one shows at once, with the later arguments.
            live.Hide();
            Assert.Equal(["second"], sponsor.shown);
            Assert.True(sponsor.Node.ActiveSelf);
            // Just past the 5 seconds given to Init, so the banner hides itself; PopupsStatus
            // turns true once nothing is shown.
            stage.Driver.Seconds(5.1);
            Assert.False(sponsor.Node.ActiveSelf);
            Assert.True(queue.PopupsStatus);
            Assert.Equal(["a"], live.shown);

            // During the first-time tutorial a banner waits, even with nothing shown.
            stageNow = 8;
            queue.Init("NoSponsor", sponsor, "later", 5);
            Assert.Equal(["second"], sponsor.shown);
            Assert.Single(queue.cbList);

            // The end of the tutorial alone shows nothing; the waiting banner follows the next one that hides.
            stageNow = 9;
            stage.Driver.Seconds(6);
            Assert.Equal(["second"], sponsor.shown);
            queue.Init("LiveMatch7", live, "b", 5);
            Assert.Equal(["a", "b"], live.shown);
            stage.Driver.Seconds(5.1);
            Assert.Equal(["second", "later"], sponsor.shown);
        }
        finally
        {
            // The source is static, so it is cleared even when an assertion fails, or the next
            // test would inherit this stage number.
            TutorialStage.Source = null;
        }
    }
    [Fact]
    public void OrdinaryPopupsCloseTheLastOneThatAllowsItAndATimidOneWithoutGroupStaysAndSaysSo()
    {
        var a = new PopupController();
        var b = new PopupController();
        var c = new PopupController { CloseByOther = false };
        var d = new PopupController();
        var timid = new TimidPopup();
        using var stage = new ShellStage(_ => Node("Main", Node("A", a).Hidden(), Node("B", b).Hidden(), Node("C", c).Hidden(),
            Node("D", d).Hidden(), Node("Shy", timid).Hidden()).Fill());

        // The timid popup opens first, so that opening A would close it if it behaved like an
        // ordinary one.
        timid.Node.SetActive(true);
        a.Node.SetActive(true);
        Assert.True(timid.Node.ActiveSelf);
        Assert.Equal(["Shy toggle is 0."], stage.Said(LogLevel.Error));
        Assert.Equal(nameof(TimidPopup), stage.Lines.Single(l => l.Level == LogLevel.Error).Tag);

        b.Node.SetActive(true);
        Assert.Equal((false, b), (a.Node.ActiveSelf, PopupController.LastPopup));
        // CloseByOther = false protects C from being closed but does not stop it closing B; D then
        // opens beside it and becomes LastPopup.
        c.Node.SetActive(true);
        Assert.False(b.Node.ActiveSelf);
        d.Node.SetActive(true);
        Assert.Equal((true, d), (c.Node.ActiveSelf, PopupController.LastPopup));
        // Hiding the last popup clears LastPopup; it does not fall back to C, which was open
        // beside it.
        d.Node.SetActive(false);
        Assert.Null(PopupController.LastPopup);
    }
}
