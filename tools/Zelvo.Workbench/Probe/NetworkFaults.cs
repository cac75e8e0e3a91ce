using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;

namespace Zelvo.Workbench.Probe;

/// <summary>
/// The network's own ways of breaking a reply, thrown under every page: a body cut or held in its middle, a body a
/// byte a second, numbers past reason, a refusal, and answers that come after the player left. A page that asked
/// with its cover must end with its data or with the message that stands in its place, never empty and silent.
/// </summary>
public static partial class ProbeRunner
{
    private static readonly (PathFault Fault, double Wait)[] NetworkKinds =
    [
        (PathFault.CutMidBody, 3),
        (PathFault.AbsurdNumbers, 3),
        (PathFault.Refused, 3),
        (PathFault.StallMidBody, 45),
        (PathFault.Trickle, 45),
    ];

    private static Tally BrokenBodies(string root, Random random, DateTime deadline)
    {
        var tally = new Tally();
        using var game = new GameDriver(Path.Combine(root, "bodies"), allowErrors: true);
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        var thrown = 0;
        var pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";
        var failed = ShellLayers.ContentPath + "/" + PageOverlayLayout.Failed;
        foreach (var (fault, wait) in NetworkKinds)
        {
            foreach (var entry in Entries.OrderBy(_ => random.Next()).Take(fault is PathFault.StallMidBody or PathFault.Trickle ? 2 : 6))
            {
                if (DateTime.UtcNow > deadline)
                    return tally;
                var what = fault + " under " + entry;
                try
                {
                    game.OpenMenuPastMessages(MenuEntry.Manager);
                    game.Run(1);
                    game.Server.FailEverywhere(fault);
                    game.WaitsForNetwork = wait < 10;
                    game.OpenMenuPastMessages(entry);
                    game.Run(wait);
                    tally.Tried++;
                    var page = game.TryFind(pages + MenuEntry.All.Single(e => e.Name == entry).PageName);
                    // A page under the shared cover either shows its data or the message in its place.
                    if (page?.Get<BaseController>() is { isNull: true } && LoadingController.Instance?.currentPanel == page && !game.IsShown(failed))
                        tally.Fault(what + ": the page stays empty without a message");
                    game.Dismiss();
                    game.Server.Switches.Clear();
                    // A call held before the mend ends by its time-out: game time runs on until then.
                    if (!game.WaitsForNetwork)
                        game.Run(45);
                    game.WaitsForNetwork = true;
                    game.Run(3);
                    game.Dismiss();
                    if (game.StillWaiting() is { Count: > 0 } waiting)
                        tally.Fault(what + ": still waits on " + string.Join(", ", waiting));

                    // A late answer: the call is held a little, the player leaves before it comes.
                    game.Server.FailEverywhere(PathFault.None);
                    foreach (var folder in game.Server.Paths.Select(p => p.Split('/')[0]).Distinct())
                        game.Server.Switches.Delay(folder, TimeSpan.FromMilliseconds(300));
                    game.OpenMenuPastMessages(entry);
                    game.OpenMenuPastMessages(MenuEntry.Manager);
                    game.Server.Switches.Clear();
                    game.Run(3);
                    game.Dismiss();
                    if (!game.IsShown(pages + MenuEntry.All.Single(e => e.Name == MenuEntry.Manager).PageName) || game.IsShown(failed))
                        tally.Fault(what + ": a late answer of the left page took the office's place");
                }
                catch (Exception e)
                {
                    game.Server.Switches.Clear();
                    game.WaitsForNetwork = true;
                    tally.Fault(what + ": " + e.GetType().Name + ": " + e.Message.Split('\n')[0]);
                }

                foreach (var error in game.Thrown.Skip(thrown))
                    tally.Fault(what + ": " + error.Split('\n')[0]);
                thrown = game.Thrown.Count();
            }
        }

        return tally;
    }
}
