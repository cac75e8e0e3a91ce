using Zelvo.Core.Localization;
using Zelvo.Core.Storage;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Game.Shell;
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

    [Fact]
    public void AnEmptyDataFolderPassesSplashAndLoadingToTheHomePageAsAGuestAndKeepsTheClub()
    {
        var game = new GameDriver();
        try
        {
            Assert.True(game.IsShown(Splash));
            Assert.True(game.IsShown(Startup));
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

            // Escape asks before leaving: Cancel stays, OK quits.
            game.Driver.Press(Key.Escape);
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
}
