/*
 * Collects the usable child graphics into a list, measures them and writes their local positions
 * along one axis. Reposition does both steps at once; RepositionWithoutUpdate lays out the list as
 * it stands, so UpdateWidgets has to run first when children have changed. RepositionSmooth uses
 * the same layout to find the targets, then puts the children back and lets routines on a shared
 * host move them there.
 */
using System.Collections;
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.KitHelpers;

namespace Zelvo.Game.Toolkit.UIExtensions;

/// <summary>
/// Lines up the child widgets in a row or a column with a fixed spacing, each measured with its own child widgets; at
/// once, every frame, or gliding over a given time.
/// </summary>
public sealed class Grid : Component
{
    public enum Type
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Anchor
    {
        Min = 0,
        Center = 1,
        Max = 2,
    }

    public bool ignoreChildren;
    public bool ignoreDeactive;
    public Type type = Type.Horizontal;
    public Anchor anchor = Anchor.Min;
    public bool RepositionOnStart = true;
    public bool IgnoreTimeScale = true;
    public bool pivotIsTop;
    public float Spacing = 10;
    public List<Graphic> widgets = [];
    private bool repoToggle;
    private readonly List<Routine> glides = [];

    // Every grid's glides run on one shared host, made on first use and again once its scene was rebuilt.
    private static CoroutineAgent? coroutineAgent;

    private static CoroutineAgent HostFor(Scene scene) =>
        coroutineAgent is { IsAlive: true } host && host.Node.Scene == scene ? host : coroutineAgent = CoroutineAgent.For(scene);

    protected override void Start()
    {
        // Clears a repeat requested before the start; later requests hold until they are switched
        // off.
        repoToggle = false;
        if (RepositionOnStart)
            Reposition();
    }

    protected override void Update()
    {
        if (repoToggle)
            Reposition();
    }

    /// <summary>
    /// Turns on a layout in every Update, not a single one, until RetpoToggleOff is called.
    /// </summary>
    public void RepoToggle() => repoToggle = true;
    public void RetpoToggleOff() => repoToggle = false;

    public void Reposition()
    {
        UpdateWidgets();
        RepositionWithoutUpdate();
    }

    public void Repo() => Reposition();

    public void UpdateWidgets()
    {
        widgets.Clear();
        var count = Node.ChildCount;
        for (var k = 0; k < count; k++)
        {
            // Without pivotIsTop the children are taken last to first, so the last child gets the
            // lowest coordinate and the first the highest. This order applies to rows as well as
            // columns.
            var child = Node.GetChild(pivotIsTop ? k : count - 1 - k);
            if (child.Get<Graphic>() is { Enabled: true } w && child.ActiveInHierarchy && !child.IsDestroying)
                widgets.Add(w);
        }
    }

    /// <summary>
    /// Axis 0 gives the width and 1 the height, measured in this node's space.
    /// </summary>
    private float Full(Graphic w, int axis) => UIHelpers.GetWholeBounds(w, Node, ignoreChildren, ignoreDeactive).size[axis];

    /// <summary>
    /// Gaps lie only between widgets, and the Max keeps an empty list at 0 instead of minus one
    /// spacing.
    /// </summary>
    public float GetWidth() => widgets.Sum(w => Full(w, 0)) + Spacing * Math.Max(0, widgets.Count - 1);
    public float GetHeight() => widgets.Sum(w => Full(w, 1)) + Spacing * Math.Max(0, widgets.Count - 1);

    /// <summary>
    /// Gives the coordinate where the run begins, so that the node's origin falls at its start,
    /// middle or end: a total of 70 begins at 0, -35 or -70.
    /// </summary>
    private float Start(float total) => anchor switch
    {
        Anchor.Max => -total,
        Anchor.Center => -total / 2,
        _ => 0,
    };

    public void RepositionWithoutUpdate()
    {
        if (widgets.Count == 0)
            return;
        if (type == Type.Horizontal)
        {
            var a = Start(GetWidth());
            foreach (var w in widgets)
            {
                // Extents are half sizes: the widget goes half its width in, and the cursor then
                // moves on by the whole width plus the spacing.
                var e = UIHelpers.WidgetBounds(w, Node).extents.X;
                w.Node.LocalPosition = new Vector3(a + e, 0, 0);
                a += 2 * e + Spacing;
            }
        }
        else if (pivotIsTop)
        {
            // Hangs the column down from the node's origin, ignoring anchor and keeping each
            // child's x. Heights 20 and 40 with spacing 10 give y 0 and -30.
            var y = 0f;
            foreach (var w in widgets)
            {
                var h = Full(w, 1);
                w.Node.LocalPosition = new Vector3(w.Node.LocalPosition.X, y, 0);
                y -= h + Spacing;
            }
        }
        else
        {
            // With Center, heights 20 and 40 and spacing 10 the total is 70: the cursor starts at
            // -35, the first widget lands at -25, the cursor moves to -5 and the second lands at
            // 15.
            var a = Start(GetHeight());
            foreach (var w in widgets)
            {
                var e = Full(w, 1) / 2;
                w.Node.LocalPosition = new Vector3(0, a + e, 0);
                a += 2 * e + Spacing;
            }
        }
    }

    /// <summary>Glides the children from where they are to their new places over <paramref name="LerpTime"/> seconds.</summary>
    public void RepositionSmooth(float LerpTime)
    {
        var host = HostFor(Scene);
        // Earlier glides must stop first, or they would go on writing their old targets over the
        // new ones. Their children stay where they were, and the new glide starts from there.
        foreach (var g in glides)
            host.StopRoutine(g);
        glides.Clear();
        UpdateWidgets();
        var starts = widgets.Select(w => w.Node.LocalPosition).ToList();
        // Runs the real layout just to learn the targets; the starts had to be saved before it,
        // and each child is put back below before anything yields.
        RepositionWithoutUpdate();
        for (var i = 0; i < widgets.Count; i++)
        {
            var node = widgets[i].Node;
            var target = node.LocalPosition;
            node.LocalPosition = starts[i];
            glides.Add(host.StartRoutine(Glide(node, starts[i], target, LerpTime)));
        }
    }

    private IEnumerator Glide(Node child, Vector3 from, Vector3 to, float time)
    {
        var t = 0f;
        while (t < 1)
        {
            // The host outlives the grid's children, so a child may be destroyed between two
            // frames.
            if (!child.IsAlive)
                yield break;
            child.LocalPosition = from + (to - from) * Math.Clamp(t, 0, 1);
            yield return null;
            // A time of 0 makes t infinite or NaN; either ends the loop, so the child reaches its
            // target after one yield.
            t += (IgnoreTimeScale ? Engine.Time.UnscaledDelta : Engine.Time.Delta) / time;
        }

        // The loop ends without writing the last step, so the exact target is set here.
        if (child.IsAlive)
            child.LocalPosition = to;
    }
}
