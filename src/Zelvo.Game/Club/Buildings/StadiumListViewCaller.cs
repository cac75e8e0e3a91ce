/*
 * Draws the levels of each stadium part into that part's grid and moves the scroll views around
 * them. A reply reaches OnObjectChange through Start or Paint, which takes the current stadium
 * entry and runs the one shared StadiumList over the grids in turn. Scrolling to a part chains two
 * routines: the first waits for the layout and finds the owned row, the second glides to it. Both
 * use stadiumScrollRect, so ScrollToCurrentSegment sets it before the chain starts.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Common;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// Fills the seven part lists with the parts of the club's stadium level, best first, and glides a part's list to
/// the club's current part level when its tab opens.
/// </summary>
public sealed class StadiumListViewCaller : BuildingsListener
{
    public StadiumListView? StadiumList;
    public Node? recoveryGrid;
    public Node? MuseumGrid;
    public Node? ParkingGrid;
    public Node? PitchgrassGrid;
    public Node? RestaurantGrid;
    public Node? ScoreboardGrid;
    public Node? SeatGrid;

    public ScrollView? stadiumScrollRect;
    /// <summary>
    /// Waits for the layout and then starts smoothScrollCoroutine, so a full stop has to end both.
    /// </summary>
    public Routine? scrollToCurrentStadiumCoroutine;
    public Routine? smoothScrollCoroutine;
    public float scrollDuration = ScrollCentering.Duration;
    public Func<float, float> scrollEase = ScrollCentering.Ease;

    protected override void Start()
    {
        // A reply the controller already holds is drawn here, without waiting for the next Paint.
        if (Controller?.Response.data is { } data)
            OnObjectChange(data);
    }

    protected override void Paint(UserBuildingData data) => OnObjectChange(data);

    public void OnObjectChange(UserBuildingData? data)
    {
        // Without data or a current stadium entry the grids keep the rows they have.
        if (data == null || !IsAlive || BuildingUpgrades.CurrentStadiumEntry(data) is not { } entry)
            return;
        foreach (var part in BuildingKinds.Parts)
            CreateStadiumList(BuildingKinds.PartLevels(entry, part), part, null, GetGridBySegment(part));
    }

    /// <summary>Sorts a part's levels best first (the catalogue keeps that order) and fills its grid; <paramref name="curSegment"/> is not used.</summary>
    public void CreateStadiumList(BaseStadiumBuilding[]? baseStadiums, StadiumSegment segment, BaseStadiumBuilding? curSegment, Node? grid)
    {
        if (StadiumList == null || grid == null)
            return;
        // The same array goes on to the list, which keeps the data's order, so this sort decides
        // the order of the rows.
        BuildingUpgrades.SortByLevel(baseStadiums, l => l.level);
        // The list must point at this grid before it takes the data, or the rows would go to the
        // part filled before.
        StadiumList.Reset(grid);
        StadiumList.OnObjectChange(baseStadiums ?? []);
    }

    public Node? GetGridBySegment(StadiumSegment segment) => segment switch
    {
        StadiumSegment.Dressing => recoveryGrid,
        StadiumSegment.Museum => MuseumGrid,
        StadiumSegment.Parking => ParkingGrid,
        StadiumSegment.Pitchgrass => PitchgrassGrid,
        StadiumSegment.Restaurant => RestaurantGrid,
        StadiumSegment.Scoreboard => ScoreboardGrid,
        StadiumSegment.Seat => SeatGrid,
        _ => null,
    };

    /// <summary>Glides the part's list to the club's level of that part, once its rows are drawn.</summary>
    public void ScrollToCurrentSegment(StadiumSegment segment)
    {
        var grid = GetGridBySegment(segment);
        if (grid == null)
        {
            Log.Warning("Grid not found for stadium segment: " + segment);
            return;
        }

        // The grid must sit inside a scroll view; one on the grid's own node does not count.
        if (grid.GetInParents<ScrollView>() is not { } scroll || scroll.Node == grid)
        {
            Log.Warning("ScrollRect not found for stadium segment: " + segment);
            return;
        }

        // Set before the routine is created, because ScrollToCurrentSegmentAfterLayout reads the
        // field as soon as it is called.
        stadiumScrollRect = scroll;
        StopRoutine(scrollToCurrentStadiumCoroutine);
        if (Node.ActiveInHierarchy)
            scrollToCurrentStadiumCoroutine = StartRoutine(ScrollToCurrentSegmentAfterLayout(segment, grid));
    }

    public System.Collections.IEnumerator ScrollToCurrentSegmentAfterLayout(StadiumSegment segment, Node content) =>
        ListGlide.AfterLayout(content, stadiumScrollRect, c => FindCurrentStadiumRow(segment, c), row => ScrollToTarget(content, row));

    /// <summary>The row of the club's level of a part, hidden rows included; none without a level.</summary>
    public Node? FindCurrentStadiumRow(StadiumSegment segment, Node content)
    {
        // An id of 0 or less means no level is owned: 0 returns null here, while 12 goes on to
        // look for this part's row with id 12.
        if (Controller == null || Controller.GetCurrentStadiumBuildingId(segment) is var current && current <= 0)
            return null;
        return content.GetAllInChildren<StadiumTableRow>(includeInactive: true).FirstOrDefault(r => r.Segment == segment && r.id == current)?.Node;
    }

    public void ScrollToTarget(Node content, Node? target)
    {
        if (target == null || stadiumScrollRect == null)
            return;
        StartSmoothScroll(ListGlide.TargetPosition(stadiumScrollRect, content, target));
    }

    public void StartSmoothScroll(float position)
    {
        // An earlier glide is ended first, so two never pull the same list to different positions.
        StopRoutine(smoothScrollCoroutine);
        if (stadiumScrollRect != null && Node.ActiveInHierarchy)
            smoothScrollCoroutine = StartRoutine(SmoothScrollTo(position));
    }

    /// <summary>
    /// Without a scroll view this gives an empty routine, which ends at once.
    /// </summary>
    public System.Collections.IEnumerator SmoothScrollTo(float position) =>
        stadiumScrollRect == null ? Enumerable.Empty<object>().GetEnumerator() : ListGlide.SmoothScrollTo(stadiumScrollRect, position, scrollDuration, scrollEase);

    /// <summary>Every part list back at its top, with nothing gliding.</summary>
    public void ResetAllStadiumScrolls()
    {
        StopBoth();
        foreach (var part in BuildingKinds.Parts)
            ResetScrollByGrid(GetGridBySegment(part));
        // With the field cleared, ScrollToTarget and StartSmoothScroll do nothing until
        // ScrollToCurrentSegment sets it again.
        stadiumScrollRect = null;
    }

    public void ResetScrollByGrid(Node? grid)
    {
        if (grid?.GetInParents<ScrollView>() is { } scroll && scroll.Node != grid)
            ListGlide.Reset(scroll);
    }

    public void ResetCurrentSegmentScroll(StadiumSegment segment)
    {
        // Stopped before the reset, since a glide still running would move the list away from its
        // top again.
        StopBoth();
        ResetScrollByGrid(GetGridBySegment(segment));
    }

    private void StopBoth()
    {
        StopRoutine(scrollToCurrentStadiumCoroutine);
        StopRoutine(smoothScrollCoroutine);
        scrollToCurrentStadiumCoroutine = null;
        smoothScrollCoroutine = null;
    }
}
