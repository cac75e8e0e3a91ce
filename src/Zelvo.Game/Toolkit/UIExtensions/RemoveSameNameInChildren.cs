/*
 * Listens to the grid on its own node, destroys later children whose name was already seen, and
 * asks for another layout a frame later to close the holes.
 */
using System.Collections;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.UIExtensions;

/// <summary>Keeps a grid free of duplicate rows: each time it repositions, children repeating an earlier name are destroyed.</summary>
public sealed class RemoveSameNameInChildren : Component
{
    private GridGroup? grid;

    protected override void Awake()
    {
        grid = Node.Get<GridGroup>();
        if (grid != null)
            grid.Repositioned += RemoveDuplicateChild;
    }

    protected override void OnDestroyed()
    {
        if (grid != null)
            grid.Repositioned -= RemoveDuplicateChild;
    }

    public void RemoveDuplicateChild()
    {
        var seen = new HashSet<string>();
        var removed = false;
        // Walks a copy, so destroying a child cannot disturb the enumeration.
        foreach (var child in Node.Children.ToArray())
        {
            // A child already on its way out must not claim its name, or a living namesake would
            // be destroyed too.
            if (child.IsDestroying)
                continue;
            if (!seen.Add(child.Name))
            {
                Scene.Destroy(child);
                removed = true;
            }
        }

        // Only a pass that removed something schedules a layout, which ends the cycle.
        if (removed)
            CoroutineAgent.For(Scene).StartRoutine(RepositionLater());
    }

    private IEnumerator RepositionLater()
    {
        yield return null;
        if (grid is { IsAlive: true })
            grid.Reposition();
    }
}
