using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Input;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>
/// A scroll view that snaps to whole pages (one page per content child) after a drag or a fling, and on request. The
/// pages cannot be dragged by hand until the first-time tutorial is over.
/// </summary>
public class AdvancedScrollRect : ScrollView
{
    /// <summary>The first-time tutorial's stage, or null while there is no tutorial; the game wires it at start-up.</summary>
    public static Func<int?> TutorialStage { get; set; } = () => null;

    public float snapSpeed = 15;
    public float flingThreshold = 50;
    public Action<int>? onSnapFinished;
    private readonly List<float> _snapPositions = [];
    private bool isSnapping;
    private bool isPageDragAllowed;
    private int targetPageIndex;
    private int startDragPageIndex;
    private Vector2 _targetNormalizedPosition;

    public IReadOnlyList<float> SnapPositions => _snapPositions;
    public bool IsSnapping => isSnapping;
    public int TargetPageIndex => targetPageIndex;

    protected override void Awake()
    {
        base.Awake();
        CalculateSnapPositions();
    }

    protected override void OnShown()
    {
        base.OnShown();
        CalculateSnapPositions();
    }

    private void CalculateSnapPositions()
    {
        _snapPositions.Clear();
        if (Content == null || Content.ChildCount == 0)
            return;
        var n = Content.ChildCount;
        if (n == 1)
        {
            _snapPositions.Add(0);
            return;
        }

        for (var i = 0; i < n; i++)
            _snapPositions.Add((float)i / (n - 1));
    }

    private float MainPosition => Horizontal ? HorizontalNormalizedPosition : VerticalNormalizedPosition;

    private void SetMain(float value)
    {
        if (Horizontal)
            HorizontalNormalizedPosition = value;
        else
            VerticalNormalizedPosition = value;
    }

    public int NearestPage()
    {
        var p = MainPosition;
        var best = 0;
        for (var i = 1; i < _snapPositions.Count; i++)
        {
            if (Math.Abs(_snapPositions[i] - p) < Math.Abs(_snapPositions[best] - p))
                best = i;
        }

        return best;
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        isPageDragAllowed = TutorialStage() is > 8;
        if (!isPageDragAllowed)
            return;
        base.OnBeginDrag(e);
        isSnapping = false;
        startDragPageIndex = NearestPage();
    }

    public override void OnDrag(PointerEvent e)
    {
        if (isPageDragAllowed)
            base.OnDrag(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (!isPageDragAllowed)
            return;
        base.OnEndDrag(e);
        if ((!Horizontal && !Vertical) || _snapPositions.Count == 0)
            return;
        var v = Horizontal ? Velocity.X : Velocity.Y;
        Stop();
        int target;
        if (Math.Abs(v) > flingThreshold && _snapPositions.Count >= 2)
        {
            var forward = Horizontal ? -1 : 1;
            target = startDragPageIndex + (v > 0 ? forward : -forward);
            target = Math.Clamp(target, 0, _snapPositions.Count - 1);
        }
        else
        {
            target = NearestPage();
        }

        StartSnap(target);
    }

    private void StartSnap(int page)
    {
        if (_snapPositions.Count == 0)
            return;
        page = Math.Clamp(page, 0, _snapPositions.Count - 1);
        targetPageIndex = page;
        var current = NormalizedPosition;
        _targetNormalizedPosition = Horizontal ? current with { X = _snapPositions[page] } : current with { Y = _snapPositions[page] };
        isSnapping = true;
    }

    public void SnapToPage(int pageIndex)
    {
        if (_snapPositions.Count == 0)
        {
            Engine.Log.Warning("UI", "Cannot snap to page: Snap positions not calculated.");
            return;
        }

        Stop();
        StartSnap(pageIndex);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!isSnapping)
            return;
        // The snap alone moves the pages: a spring-back speed left from a drag past the end would carry them on.
        Stop();
        // Only the main axis moves: the other keeps the value it had when the snap began.
        var share = Math.Clamp(Engine.Time.Delta * snapSpeed, 0, 1);
        var axis = Horizontal ? 0 : 1;
        var target = _targetNormalizedPosition[axis];
        var position = MainPosition + (target - MainPosition) * share;
        if (Math.Abs(position - target) < 0.001f)
        {
            SetMain(target);
            isSnapping = false;
            onSnapFinished?.Invoke(targetPageIndex);
            return;
        }

        SetMain(position);
    }
}
