using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Whole;

/// <summary>
/// Every page of the side menu is opened and its first actions are pressed while every call fails in one way; then
/// the server is mended. Nothing may throw, no cover or busy button may stay, and the next try must work.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class CallFailureTests
{
    public enum Failure
    {
        Offline,
        ServerError,
        CutShort,
        Html,
        NoData,
        Late,
    }

    internal const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    private static readonly string[] Entries = MenuEntry.All.Where(e => e.Name is not (MenuEntry.OnlineGame or "Share")).Select(e => e.Name).ToArray();

    private static void Break(GameDriver game, Failure failure)
    {
        if (failure == Failure.Offline)
        {
            game.Server.Stop();
            return;
        }

        foreach (var folder in game.Server.Paths.Select(p => p.Split('/')[0]).Distinct())
        {
            switch (failure)
            {
                case Failure.ServerError: game.Server.Switches.Fail(folder, PathFault.ServerError); break;
                case Failure.CutShort: game.Server.Switches.Fail(folder, PathFault.Drop); break;
                case Failure.Html: game.Server.Switches.Fail(folder, PathFault.Rubbish); break;
                case Failure.NoData: game.Server.Switches.Fail(folder, PathFault.NoData); break;
                case Failure.Late: game.Server.Switches.Delay(folder, TimeSpan.FromMilliseconds(400)); break;
            }
        }
    }

    private static void Mend(GameDriver game, Failure failure, int port)
    {
        if (failure == Failure.Offline)
            game.Server.Start(Path.Combine(game.DataDir, "server"), port);
        game.Server.Switches.Clear();
    }

    private static readonly string[] WaysOut = ["Ok", "Cancel", "Close", "BlackBack", "Outside", "Backdrop"];

    /// <summary>
    /// Answers whatever dialogs the failures raised and closes whatever the actions opened over the page, as a player
    /// would: OK on a message, else the close button or the backdrop of the topmost popup.
    /// </summary>
    internal static void Dismiss(GameDriver game)
    {
        for (var i = 0; i < 8; i++)
        {
            var layers = game.Find(ShellLayers.ContentPath).Parent!;
            var answer = layers.Children.Where(l => l.Name != ShellLayers.Content)
                .SelectMany(l => l.SelfAndDescendants())
                .LastOrDefault(n => WaysOut.Contains(n.Name) && n.Get<Button>() != null && game.Driver.IsHittable(n));
            if (answer == null)
                return;
            game.Driver.Click(answer);
            game.Run(0.5);
        }
    }

    /// <summary>Opens a menu entry; a message that a failing call in the background raised meanwhile is answered first.</summary>
    internal static void Open(GameDriver game, string entry)
    {
        for (var attempt = 0; ; attempt++)
        {
            Dismiss(game);
            try
            {
                game.OpenMenu(entry);
                return;
            }
            catch (Exception e) when (e is InvalidOperationException or TimeoutException && attempt < 3)
            {
                game.Run(0.5);
            }
        }
    }

    /// <summary>The page's first few buttons that a player can reach, in tree order.</summary>
    private static List<Node> Actions(GameDriver game, string entry) =>
        game.TryFind(Pages + (MenuEntry.All.Single(e => e.Name == entry).PageName)) is { ActiveInHierarchy: true } page
            ? page.SelfAndDescendants().Where(n => n.Get<Button>() is { IsActiveAndEnabled: true, IsInteractable: true } && game.Driver.IsHittable(n)).Take(2).ToList()
            : [];

    internal static void AssertSettled(GameDriver game, string entry)
    {
        // A failed call is logged as such; what may not happen is an exception escaping into a frame or a routine.
        var thrown = game.Driver.Errors.Where(e => e.StartsWith("[Scene]", StringComparison.Ordinal) || e.StartsWith("[Routine]", StringComparison.Ordinal)).ToList();
        Assert.True(thrown.Count == 0, $"{entry}: {string.Join("\n", thrown)}");
        var busy = game.Scene.Root.SelfAndDescendants().Select(n => n.Get<LoadingButtonView>()).OfType<LoadingButtonView>().Where(b => b.Node.ActiveInHierarchy && b.isLoading).ToList();
        Assert.True(busy.Count == 0, $"{entry}: busy buttons stay: {string.Join(", ", busy.Select(b => b.Node.Path))}");
        var covers = game.Scene.Root.SelfAndDescendants().Select(n => n.Get<LoadingOverlay>()).OfType<LoadingOverlay>().Where(o => o.Node.ActiveInHierarchy).ToList();
        Assert.True(covers.Count == 0, $"{entry}: loading covers stay: {string.Join(", ", covers.Select(c => c.Node.Path))}");
    }

    [Theory]
    [InlineData(Failure.Offline)]
    [InlineData(Failure.ServerError)]
    [InlineData(Failure.CutShort)]
    [InlineData(Failure.Html)]
    [InlineData(Failure.NoData)]
    [InlineData(Failure.Late)]
    public void Every_page_and_its_first_actions_survive_failed_calls_and_work_on_the_next_try(Failure failure)
    {
        using var game = new GameDriver();
        game.Driver.AllowErrors = true;
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName), 30, "the home page");
        game.Run(2);
        var port = game.Server.BaseAddress!.Port;
        foreach (var entry in Entries)
        {
            Break(game, failure);
            Open(game, entry);
            game.Run(1.5);
            Dismiss(game);
            foreach (var action in Actions(game, entry))
            {
                if (!game.Driver.IsHittable(action))
                    continue;
                game.Driver.Click(action);
                game.Run(1.5);
                Dismiss(game);
            }

            Mend(game, failure, port);
            game.Run(3);
            Dismiss(game);
            game.Run(12);
            Dismiss(game);
            AssertSettled(game, entry);

            // The next try works: the page opens again with its data.
            Open(game, MenuEntry.Manager);
            Open(game, entry);
            if (game.TryFind(Pages + MenuEntry.All.Single(e => e.Name == entry).PageName)?.Get<BaseController>() is { } controller)
                game.Until(() => !controller.isNull, 30, entry + "'s data on the next try");
            Dismiss(game);
        }
    }
}
