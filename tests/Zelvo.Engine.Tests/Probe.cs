/*
 * Records the lifecycle and pointer calls a component receives as "name.event" strings in a list
 * owned by the caller. Several probes can share one list, which then shows the order of calls
 * across nodes. Tests compare these strings exactly, so a changed wording breaks them.
 */
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;

namespace Zelvo.Tests.Engine;

/// <summary>A component that writes what happens to it into a shared journal.</summary>
internal sealed class Probe(string name, List<string> journal) : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>
    /// Start reads this once, so it must be set before the component starts.
    /// </summary>
    public Func<System.Collections.IEnumerator>? OnStartRoutine { get; set; }
    public bool FailInUpdate { get; set; }
    public int Updates { get; private set; }

    protected override void Awake() => journal.Add($"{name}.awake");
    protected override void OnShown() => journal.Add($"{name}.shown");
    protected override void Start()
    {
        journal.Add($"{name}.start");
        if (OnStartRoutine != null)
            StartRoutine(OnStartRoutine());
    }

    protected override void Update()
    {
        Updates++;
        // Only the first update is journalled, so long runs don't flood the list; Updates counts
        // them all. Both happen before the throw, so a failing update is still counted.
        if (Updates == 1)
            journal.Add($"{name}.update");
        if (FailInUpdate)
            throw new InvalidOperationException("boom");
    }

    protected override void OnHidden() => journal.Add($"{name}.hidden");
    protected override void OnDestroyed() => journal.Add($"{name}.destroyed");

    public void OnPointerDown(PointerEvent e) => journal.Add($"{name}.down");
    public void OnPointerUp(PointerEvent e) => journal.Add($"{name}.up");
    public void OnPointerClick(PointerEvent e) => journal.Add($"{name}.click");
    /// <summary>
    /// The horizontal delta is rounded to a whole number: 7.5 is written as "begin 8".
    /// </summary>
    public void OnBeginDrag(PointerEvent e) => journal.Add($"{name}.begin {e.Delta.X:0}");
    public void OnDrag(PointerEvent e) => journal.Add($"{name}.drag");
    public void OnEndDrag(PointerEvent e) => journal.Add($"{name}.end");
    public void OnDrop(PointerEvent e) => journal.Add($"{name}.drop");
}
