using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Diagnostics;

/// <summary>
/// Counts what a scene does while nothing should happen: the per-frame callbacks it runs by component type, the nodes
/// that marked their pictures changed, and, on demand, the routines and timed calls alive by their owner's type. Set
/// on <see cref="Scene.Census"/> to start counting; a page left alone should count nothing but its own small work.
/// </summary>
public sealed class FrameCensus
{
    /// <summary>Per-frame callbacks run (update, late and fixed update), by component type.</summary>
    public Dictionary<string, int> Callbacks { get; } = [];

    /// <summary>Changes of picture marked, by the node's path.</summary>
    public Dictionary<string, int> Changes { get; } = [];

    internal void Called(Component c) => Add(Callbacks, c.GetType().Name);

    internal void Changed(Node node) => Add(Changes, node.Path);

    public void Clear()
    {
        Callbacks.Clear();
        Changes.Clear();
    }

    /// <summary>The routines still running and the timed calls still waiting, by their owner's type and node.</summary>
    public static Dictionary<string, int> Alive(Scene scene)
    {
        var alive = new Dictionary<string, int>();
        foreach (var owner in scene.Routines.Owners)
            Add(alive, "routine " + owner.GetType().Name + " @ " + owner.Node.Path);
        foreach (var owner in scene.Timers.Owners)
            Add(alive, "timer " + owner.GetType().Name + " @ " + owner.Node.Path);
        return alive;
    }

    /// <summary>One line per entry, the busiest first.</summary>
    public static string Describe(Dictionary<string, int> counts) =>
        string.Join("\n", counts.OrderByDescending(p => p.Value).Select(p => $"{p.Value,7} {p.Key}"));

    private static void Add(Dictionary<string, int> counts, string key) =>
        counts[key] = counts.GetValueOrDefault(key) + 1;
}
