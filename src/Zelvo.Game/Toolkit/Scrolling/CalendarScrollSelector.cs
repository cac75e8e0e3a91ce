/*
 * Runs a horizontal strip of labels in which the entry nearest the scroll position counts as
 * selected. FillList builds the labels and their normalized positions, which the rest of the code
 * depends on: while they are null, Update and MoveToItem do nothing. Each Update fades the labels,
 * takes the nearest entry as the snap target, and eases towards it once no drag or sweep is
 * running and the strip is slow. MoveToItem instead fixes the target and starts Sweep, which
 * drives the position from 0 to the target over several frames. The sweep flag and the routine
 * handle decide whether Update or Sweep moves the strip.
 */
using System.Collections;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>
/// A sideways day strip: one label per entry, faded by its distance from the centre; it snaps to the nearest entry when
/// scrolling slows and sweeps from the first entry to a chosen one.
/// </summary>
public sealed class CalendarScrollSelector : Component, IBeginDragHandler, IEndDragHandler
{
    public float scaleSpeed = 10;
    public float snapSpeed = 10;

    /// <summary>The template entry, the content's first child; it stays hidden.</summary>
    public Node? ListInstanceObj;

    public Node? contentPanel;
    private ScrollView? _scrollRect;
    /// <summary>
    /// Normalized scroll position of each entry, parallel to entries; null means there is nothing
    /// to scroll.
    /// </summary>
    private float[]? _itemPositions;
    private bool _isDragging;
    /// <summary>
    /// Normalized position the strip settles on: the nearest entry in free scrolling, the chosen
    /// one during a sweep.
    /// </summary>
    private float _targetPosition;
    public Group? ParentCanvasGroup;
    private Routine? _autoScrollCoroutine;
    private bool _isAutoScrolling;
    private readonly List<Label> entries = [];

    public int selectedItem_index { get; private set; }

    public IReadOnlyList<Label> Entries => entries;
    public bool IsSweeping => _isAutoScrolling;
    public IReadOnlyList<float>? ItemPositions => _itemPositions;

    protected override void Awake()
    {
        _scrollRect = Node.Get<ScrollView>();
        if (_scrollRect != null)
        {
            _scrollRect.DecelerationRate = 0.135f;
            _scrollRect.Inertia = true;
            contentPanel ??= _scrollRect.Content;
        }

        ParentCanvasGroup ??= Node.GetInParents<Group>();
    }

    public void FillList<T>(IEnumerable<T>? list)
    {
        // A running sweep must end first, as its target belongs to the old entries.
        StopSweep();
        foreach (var old in entries)
            Scene.Destroy(old.Node);
        entries.Clear();
        _itemPositions = null;
        // The source is enumerated once here; a null or empty one leaves the strip cleared, with
        // no positions.
        var items = list?.ToList();
        if (items == null || items.Count == 0 || contentPanel == null || ListInstanceObj == null)
            return;
        foreach (var item in items)
        {
            var copy = Scene.Clone(ListInstanceObj, contentPanel);
            copy.SetActive(true);
            var label = copy.GetInChildren<Label>(includeInactive: true)!;
            label.Text = item?.ToString() ?? "";
            entries.Add(label);
        }

        Scene.Layouts.RebuildNow(contentPanel);
        var n = entries.Count;
        // Spreads the entries evenly over 0 to 1: five entries give 0, 0.25, 0.5, 0.75 and 1. A
        // lone entry gets 0, which avoids dividing by zero.
        _itemPositions = n < 2 ? [0] : Enumerable.Range(0, n).Select(i => (float)i / (n - 1)).ToArray();
    }

    protected override void Update()
    {
        if (_itemPositions == null || _scrollRect == null || ParentCanvasGroup is { Alpha: 0 })
            return;
        // Fading runs before the drag check, so the target keeps following the nearest entry while
        // the finger moves. A sweep calls UpdateFading itself.
        if (!_isAutoScrolling)
            UpdateFading();
        if (_isDragging || _autoScrollCoroutine != null)
            return;
        if (Math.Abs(_scrollRect.Velocity.X) < 50)
        {
            _scrollRect.Stop();
            var p = _scrollRect.HorizontalNormalizedPosition;
            // Covers a share of the remaining gap: at snapSpeed 10 and a 0.02 s frame, a fifth of
            // it. The clamp keeps a long frame from overshooting the target.
            _scrollRect.HorizontalNormalizedPosition = p + (_targetPosition - p) * Math.Clamp(snapSpeed * Engine.Time.Delta, 0, 1);
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        _isDragging = true;
        StopSweep();
    }

    public void OnEndDrag(PointerEvent e) => _isDragging = false;

    /// <summary>
    /// Hiding stops a sweep midway (its routine dies with the showing): the strip stands on the chosen entry at once
    /// with its inertia back, so it snaps and fades again when shown instead of waiting for a sweep that is gone.
    /// </summary>
    protected override void OnHidden()
    {
        if (_autoScrollCoroutine == null)
            return;
        _autoScrollCoroutine = null;
        _isAutoScrolling = false;
        if (_scrollRect == null)
            return;
        _scrollRect.HorizontalNormalizedPosition = _targetPosition;
        _scrollRect.Inertia = true;
    }

    /// <summary>
    /// Hands control back to free scrolling from wherever the strip stands; inertia must return
    /// because Sweep turns it off.
    /// </summary>
    private void StopSweep()
    {
        StopRoutine(_autoScrollCoroutine);
        _autoScrollCoroutine = null;
        _isAutoScrolling = false;
        if (_scrollRect != null)
            _scrollRect.Inertia = true;
    }

    private void UpdateFading()
    {
        if (_itemPositions == null || _scrollRect == null)
            return;
        var p = _scrollRect.HorizontalNormalizedPosition;
        var n = entries.Count;
        var best = float.MaxValue;
        var step = Math.Clamp(scaleSpeed * Engine.Time.Delta, 0, 1);
        for (var i = 0; i < n && i < _itemPositions.Length; i++)
        {
            // Full alpha at the centre falls to 0.2 one entry spacing away. With five entries, a
            // distance of 0.125 is half a spacing, so the target alpha is 0.2 + 0.8 * 0.5 = 0.6.
            var d = Math.Abs(p - _itemPositions[i]);
            // A lone entry has no spacing to fade over; it stays fully readable.
            var target = n < 2 ? 1 : 0.2f + 0.8f * Math.Clamp(1 - d * (n - 1), 0, 1);
            var label = entries[i];
            var c = label.Color;
            label.Color = c.WithAlpha(c.A + (target - c.A) * step);
            // The strict comparison gives a tie to the earlier entry.
            if (d < best)
            {
                best = d;
                selectedItem_index = i;
                // During a sweep the selected index follows the passing entries, but the target
                // must stay on the chosen one.
                if (!_isAutoScrolling)
                    _targetPosition = _itemPositions[i];
            }
        }
    }

    public void MoveToItem(int index)
    {
        if (_itemPositions == null || index < 0 || index >= _itemPositions.Length)
            return;
        selectedItem_index = index;
        _targetPosition = _itemPositions[index];
        StopSweep();
        _autoScrollCoroutine = StartRoutine(Sweep());
    }

    private IEnumerator Sweep()
    {
        _scrollRect ??= Node.Get<ScrollView>();
        if (_scrollRect == null)
            yield break;
        _scrollRect.Inertia = false;
        _isAutoScrolling = true;
        _scrollRect.HorizontalNormalizedPosition = 0;
        // The time grows with the distance from 0 and has a floor: a target of 1 takes 1.5 s, 0.5
        // takes 0.75 s, and 0.1 takes 0.2 s instead of 0.15 s.
        var duration = Math.Max(0.2f, 1.5f * Math.Abs(_targetPosition));
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Engine.Time.Delta;
            _scrollRect.HorizontalNormalizedPosition = _targetPosition * Math.Clamp(elapsed / duration, 0, 1);
            UpdateFading();
            yield return null;
        }

        _scrollRect.HorizontalNormalizedPosition = _targetPosition;
        _scrollRect.Inertia = true;
        _autoScrollCoroutine = null;
        _isAutoScrolling = false;
        Scene.Layouts.RebuildNow(contentPanel ?? Node);
        UpdateFading();
    }
}
