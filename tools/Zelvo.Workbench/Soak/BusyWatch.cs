using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Workbench.Soak;

/// <summary>
/// Notes how long each loading cover and busy button has stayed busy. Calls on the wire end before every frame, but a
/// failed call is tried again after a few real seconds, in which many frames go by; so one still busy after a while of
/// game time and of real time alike is stuck: the player can no longer use that page.
/// </summary>
public sealed class BusyWatch(double gameSeconds = 30, double realSeconds = 20)
{
    private readonly Dictionary<Node, (double Game, long Real)> since = [];

    /// <summary>The path of a cover or button busy for longer than the limit, or null.</summary>
    public string? Stuck(Scene scene, double now)
    {
        var busy = new HashSet<Node>();
        foreach (var node in scene.Root.SelfAndDescendants())
        {
            if (!node.ActiveInHierarchy)
                continue;
            if (node.Get<LoadingOverlay>() is { } cover && cover.IsLoading() || node.Get<LoadingButtonView>() is { isLoading: true })
                busy.Add(node);
        }

        foreach (var gone in since.Keys.Where(n => !busy.Contains(n)).ToList())
            since.Remove(gone);
        foreach (var node in busy)
        {
            since.TryAdd(node, (now, System.Diagnostics.Stopwatch.GetTimestamp()));
            var (game, real) = since[node];
            if (now - game > gameSeconds && System.Diagnostics.Stopwatch.GetElapsedTime(real).TotalSeconds > realSeconds)
                return node.Path + Describe(node);
        }

        return null;
    }

    public void Forget() => since.Clear();

    /// <summary>What a stuck cover waits for, to find where it lost its way.</summary>
    private static string Describe(Node node) => node.Get<LoadingOverlay>() is { } cover
        ? $" (covering {cover.currentPanel?.Name ?? "nothing"}, shown {cover.currentPanel?.ActiveInHierarchy}, animation finished {cover.isAnimationFinished}, "
          + $"reply {(cover.promise == null ? "none" : $"resolved {cover.promise.isResolved}, data {cover.promise.Data != null}, holds {cover.promise.LockCount}, told {cover.promise.AfterDoneCallBack != null}")}, signed in {Zelvo.Core.State.InstanceManager.Instance?.IsLoginComplete})"
        : "";
}
