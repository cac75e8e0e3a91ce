/*
 * Covers the way from launch to a signed-in manager: how version numbers compare, which screen the
 * version check stops at, what the update button opens, and how a failed login or a lost network
 * is recovered from. Apart from the plain comparison, the tests set a version mode or a path fault
 * on a local server, wait for the screen it causes, and, where recovery is the point, lift it and
 * let the start-up go on. The version check comes before the login, so a game stopped there has
 * neither a manager nor a login method.
 */
using Zelvo.Core.Storage;
using Zelvo.Game.Shell.Startup;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Shell;

[Collection(ToolkitStatics.Name)]
public class StartupTests
{
    /// <summary>
    /// The last argument is the sign of server against app, so 1 means that the server's version is
    /// higher. The rows fix the parsing rules: a missing or unreadable part counts as 0, a fourth
    /// part is ignored, and parts compare as numbers, which puts 1.10.0 above 1.9.9.
    /// </summary>
    [Theory]
    [InlineData("1.9.9", "2", 1)]
    [InlineData("1.2.0", "1.2", 0)]
    [InlineData("1.0.3", "1.x.3", 0)]
    [InlineData("", "0.0.0", 0)]
    [InlineData("1.2.3.9", "1.2.3", 0)]
    [InlineData("1.10.0", "1.9.9", -1)]
    public void VersionsCompareByTheirThreeNumbers(string app, string server, int serverIsAbove)
    {
        // Reduced to its sign, because CompareTo promises no particular size for its result.
        Assert.Equal(serverIsAbove, Math.Sign(ThreePartVersion.Parse(server).CompareTo(ThreePartVersion.Parse(app))));
    }

    /// <summary>
    /// With the http address the link is opened and the game quits. The script, file and empty
    /// links open nothing: the game keeps running and shows the retry screen instead.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1/update", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void UpdateOpensOnlyAWebAddressAndThenLeaves(string link, bool opens)
    {
        using var server = QuietClock.Server(new LocalServerSettings { UpdateLink = link });
        server.Switches.Version = VersionMode.Forced;
        using var game = new GameDriver(server: StartedIn(server));
        game.Until(() => game.Scene.Root.FindDeep("Update Forced")!.ActiveInHierarchy, 20, "the forced update");
        game.Click(game.Scene.Root.FindDeep("Update Forced")!.FindDeep("Update")!);

        Assert.Equal(opens, game.Host.QuitCalled);
        Assert.Equal(opens ? [link] : [], game.Host.OpenedUrls);
        Assert.Equal(!opens, game.Scene.Root.FindDeep("Version Retry")!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(VersionMode.Forced, "Update Forced")]
    [InlineData(VersionMode.Optional, "Update Optional")]
    [InlineData(VersionMode.ServerError, "Version Retry")]
    [InlineData(VersionMode.Garbage, "Version Retry")]
    public void TheVersionGateStopsBeforeTheLogin(VersionMode mode, string screen)
    {
        using var server = QuietClock.Server();
        server.Switches.Version = mode;
        using var game = new GameDriver(server: StartedIn(server));
        // Only the two broken answers may cause errors; a forced or optional update is an ordinary
        // reply, so an error there still counts.
        game.Driver.AllowErrors = mode is VersionMode.ServerError or VersionMode.Garbage;
        game.Until(() => game.Scene.Root.FindDeep(screen)!.ActiveInHierarchy, 20, screen);
        // Extra time after the screen has appeared, so that a login started behind it would show
        // in the checks below.
        game.Run(3);
        Assert.Null(game.State!.me);
        Assert.Equal(LoginMethod.NotLoggedIn, UserInfo.Instance.FirstLoginMethod);

        // Later on the optional screen, and Retry once the server answers again, go on as a plain success does.
        server.Switches.Version = VersionMode.Normal;
        // The remaining steps are for the screens that can be left: Later on the optional one,
        // Retry on the other two.
        if (mode == VersionMode.Forced)
            return;

        game.Click(game.Scene.Root.FindDeep(screen)!.FindDeep(mode == VersionMode.Optional ? "Later" : "Retry")!);
        game.PassStartUp();
        Assert.False(game.Scene.Root.FindDeep(screen)!.ActiveInHierarchy);
    }

    [Fact]
    public void ALoginThatDoesNotGetThroughKeepsTheStoredAccountAndOffersToTryAgain()
    {
        using var server = QuietClock.Server();
        var game = new GameDriver(server: StartedIn(server));
        try
        {
            game.PassStartUp();
            var club = game.State!.me!.id;
            // Set after the first start-up, when the guest is already stored, so only the login
            // after the relaunch meets it.
            server.Switches.Fail("users/login", PathFault.Rubbish);
            game = game.Relaunch();
            game.Driver.AllowErrors = true;
            // The pattern also holds out while the dialog is not yet in the scene, where FindDeep
            // gives null.
            game.Until(() => game.Scene.Root.FindDeep("InternetConnectionDialogUI") is { ActiveInHierarchy: true }, 30, "the no-internet dialog");
            // The failed login must leave the stored method alone, since the try below has to come
            // back to the same club.
            Assert.Equal(LoginMethod.Annonimous, UserInfo.Instance.FirstLoginMethod);

            server.Switches.Clear();
            game.Click(game.Scene.Root.FindDeep("InternetConnectionDialogUI")!.FindDeep("TryAgain")!);
            game.PassStartUp();
            Assert.Equal(club, game.State!.me!.id);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// The version retry takes its screen away while the check is asked again, brings it back with a usable button
    /// when that try fails too, and lets the start-up go on when it succeeds. The no-internet dialog's button restarts
    /// only with the network back: without it the dialog stays and the button is offered again at once.
    /// </summary>
    [Fact]
    public void ARetryAsksAgainAndIsOfferedAgainWhenItFails()
    {
        using var server = QuietClock.Server();
        server.Switches.Version = VersionMode.ServerError;
        using var game = new GameDriver(server: StartedIn(server));
        game.Driver.AllowErrors = true;
        var screen = game.Scene.Root.FindDeep("Version Retry")!;
        game.Until(() => screen.ActiveInHierarchy, 20, "the retry screen");
        var retry = screen.FindDeep("Retry")!;
        var busy = retry.Require<Zelvo.Game.Toolkit.Loading.LoadingButtonView>();
        // Taken before the click: a higher count later proves that the retry really asked the
        // server, and that the screen did not merely close and open.
        var asked = server.RequestsArrived;
        game.Click(retry);
        Assert.False(screen.ActiveInHierarchy);
        game.Until(() => screen.ActiveInHierarchy, 20, "the retry screen after the failed retry");
        Assert.True(server.RequestsArrived > asked);
        // The button may still be in its loading state when the screen returns, so its end is
        // waited for separately.
        game.Until(() => !busy.isLoading, 5, "the retry button offered again");
        // Being visible is not enough; the button must also be reachable for a click.
        Assert.True(game.Driver.IsHittable(retry));

        server.Switches.Version = VersionMode.Normal;
        game.Click(retry);
        game.PassStartUp();

        // The start-up has gone through by now, so the dialog is brought up by hand to try its
        // button alone.
        var dialog = InternetConnectionDialogUI.Instance!;
        dialog.Show();
        // The network is taken away before the click, because the click is what decides between a
        // restart and staying.
        game.Host.IsReachable = false;
        var tryAgain = dialog.Node.FindDeep("TryAgain")!;
        game.Click(tryAgain);
        game.Run(0.5);
        Assert.False(dialog.TryAgain!.isLoading);
        Assert.True(dialog.Node.ActiveInHierarchy);
        Assert.True(game.Driver.IsHittable(tryAgain));
    }

    /// <summary>
    /// Starts the server in a folder of its own and returns the same object, so that the call fits
    /// into the driver's argument list. The caller still owns the server and disposes it.
    /// </summary>
    private static LocalServerHost StartedIn(LocalServerHost server)
    {
        server.Start(Path.Combine(Path.GetTempPath(), "zelvo-server-" + Guid.NewGuid().ToString("N")));
        return server;
    }
}
