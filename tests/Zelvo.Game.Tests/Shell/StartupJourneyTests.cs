using Zelvo.Core.Localization;
using Zelvo.Core.Storage;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Startup;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Shell;

[Collection(ToolkitStatics.Name)]
public class StartupJourneyTests
{
    private const string Startup = ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Startup + "/Loading Panel";
    private const string Splash = ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Splash + "/Splash";
    private const string Home = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/Manager";

    /// <summary>The splash fades out over the loading screen: while it does, the loading screen's own logo and lines
    /// wait, so that two logos and two lines of text are never drawn over each other; once it has gone they are there.</summary>
    [Fact]
    public void TheSplashFadesOverTheLoadingScreenWithoutItsLogoBeneath()
    {
        using var game = new GameDriver(language: "Arabic");
        var splash = game.Find(Splash);
        var content = game.Find(Startup + "/Content");
        var fading = 0;
        for (var frame = 0; splash.ActiveInHierarchy; frame++)
        {
            Assert.True(frame < 1200, "the splash never went");
            game.Driver.Frames(1);
            var alpha = splash.Require<Group>().Alpha;
            if (!splash.ActiveInHierarchy || alpha >= 1)
                continue;
            fading++;
            Assert.True(content.Require<Group>().Alpha <= 0.01f || !content.ActiveInHierarchy, $"the loading screen shows through the splash at {alpha:0.00}");
        }

        Assert.True(fading > 10);
        Assert.True(game.IsShown(Startup + "/Content/Logo"));
        Assert.Equal(1, content.Require<Group>().Alpha);
    }

    /// <summary>A new data folder starts in the language the game signs in with, so that a page whose texts are set
    /// as it is built (the sponsors') speaks the same language as the ones filled later.</summary>
    [Fact]
    public void ANewDataFolderBuildsItsPagesInTheLanguageItSignsInWith()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        Assert.Equal(UserSettings.Instance.Language, Texts.Language);
        game.OpenMenu(Zelvo.Game.Shell.Menu.MenuEntry.Contracts);
        List<string> Shown() => game.Find(ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + Zelvo.Game.Shell.Menu.MenuEntry.Contracts)
            .GetAllInChildren<Label>().Where(l => l.Node.ActiveInHierarchy).Select(l => l.Text).ToList();
        // The page comes in behind the page-switch cover: its terms show once the cover has gone.
        game.Until(() => Shown().Contains(Texts.Get("ContractTerms") ?? "ContractTerms"), 10, "the contract terms");
        Assert.Contains(Texts.Get("Sponsors"), Shown());
    }

    [Fact]
    public void AnEmptyDataFolderPassesSplashAndLoadingToTheHomePageAsAGuestAndKeepsTheClub()
    {
        var game = new GameDriver();
        try
        {
            Assert.True(game.IsShown(Splash));
            Assert.True(game.IsShown(Startup));
            Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.Get("VersionLabel")!, Zelvo.Core.State.ClientCore.Config.AppVersion + "(1)"), game.Find(Startup).FindDeep("Version")!.Require<Label>().Text);
            var bar = game.Find(Startup + "/Content/Progress/Bar/Fill").Require<Image>();
            game.Until(() => bar.FillAmount >= 0.5f, 20, "the initial data to be asked for");
            Assert.False(game.IsShown(Splash));
            Assert.Equal(LoginMethod.Annonimous, UserInfo.Instance.FirstLoginMethod);

            game.PassStartUp();
            // The home page comes in once its reply has arrived and the page overlay has switched to it.
            game.Until(() => game.IsShown(Home), 10, "the home page");
            Assert.False(game.IsShown(Startup));
            Assert.False(game.Scene.Root.FindDeep("Panel SignIn")!.ActiveInHierarchy);
            var club = game.State!.me!.id;

            // Escape asks before leaving, in one message box; Escape again closes it as Cancel does, Cancel stays, OK quits.
            game.Driver.Press(Key.Escape);
            game.Run(0.1);
            Assert.Single(game.Scene.Root.SelfAndDescendants(), n => n.Name == "DialogBoxUI" && n.ActiveInHierarchy);
            game.Driver.Press(Key.Escape);
            game.Run(0.1);
            Assert.False(DialogBoxUI.IsShown);
            Assert.False(game.Host.QuitCalled);
            game.Driver.Press(Key.Escape);
            game.Run(0.1);
            game.Click(game.Scene.Root.FindDeep("DialogBoxUI")!.FindDeep("Cancel")!);
            Assert.False(game.Host.QuitCalled);
            game.Driver.Press(Key.Escape);
            game.Click(game.Scene.Root.FindDeep("DialogBoxUI")!.FindDeep("Ok")!);
            Assert.True(game.Host.QuitCalled);

            game = game.Relaunch();
            game.PassStartUp();
            Assert.Equal(club, game.State!.me!.id);
        }
        finally
        {
            game.Dispose();
        }
    }
    // The start-up closes five seconds after the initial data at the earliest, and not while a lock is held.
    [Theory]
    [InlineData(2, 5)]
    [InlineData(10, 10)]
    public void TheLoadingScreenLeavesFiveSecondsAfterTheDataOrWhenTheLockIsReleasedWhicheverIsLater(double releasedAt, double leavesAt)
    {
        var game = new GameDriver();
        try
        {
            var bar = game.Find(Startup + "/Content/Progress/Bar/Fill").Require<Image>();
            game.Until(() => bar.FillAmount >= 0.5f, 20, "the initial data to be asked for");
            LoadingPanel.LockLoad = 1;
            game.Until(() => bar.FillAmount >= 0.8f, 20, "the initial data");
            var clock = game.Host.VirtualClock;
            var arrived = clock.UtcNow;
            double Since() => (clock.UtcNow - arrived).TotalSeconds;

            game.Until(() => Since() >= releasedAt - 0.05, 20);
            Assert.True(game.IsShown(Startup));
            LoadingPanel.LockLoad = 0;
            game.Until(() => !game.IsShown(Startup), 20, "the loading screen to leave");
            Assert.InRange(Since(), leavesAt - 0.1, leavesAt + 0.1);
            Assert.Contains(game.Driver.RecentLog, l => l.Contains("Changed Lock to: 1", StringComparison.Ordinal));
        }
        finally
        {
            LoadingPanel.LockLoad = 0;
            game.Dispose();
        }
    }

    // A running contract is recalled when it ends; an ended one, or none, is not.
    [Theory]
    [InlineData(3600, 3600.0)]
    [InlineData(-1, null)]
    [InlineData(null, null)]
    public void TheEndOfTheSponsorContractIsRemindedWhenItStillRuns(int? endsIn, double? remindedIn)
    {
        var game = new GameDriver();
        try
        {
            game.PassStartUp();
            var manager = game.State!.me!.id;
            var now = game.Server.Clock.UnixNow();
            game.Server.Change(w =>
            {
                var club = w.ClubOf(w.FindManager(manager)!);
                club.SponsorId = endsIn == null ? null : 1;
                club.SponsorExpires = now + (endsIn ?? 0);
            });
            Zelvo.Game.Shell.Platform.LocalNotificationHelper.Instance.CancellAllNotifications();

            game = game.Relaunch();
            game.PassStartUp();
            var notice = Zelvo.Game.Shell.Platform.LocalNotificationHelper.Instance.Scheduled.Where(n => n.Channel == "Sponsor").ToList();
            if (remindedIn == null)
            {
                Assert.Empty(notice);
                return;
            }

            var one = Assert.Single(notice);
            Assert.Equal((1, Texts.Get("Sponsors")), (one.Id, one.Title));
            Assert.InRange((one.FireAt - game.Host.VirtualClock.UtcNow).TotalSeconds, remindedIn.Value - 90, remindedIn.Value);
        }
        finally
        {
            game.Dispose();
        }
    }
}
