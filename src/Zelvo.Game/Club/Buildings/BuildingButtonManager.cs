/*
 * Opens one building kind's detail and returns to the overview. OnClick swaps the page nodes,
 * shows the kind's objects, picks the scroll view that holds its list and starts a routine that
 * finds the club's current row and glides to it. That path depends on shared fields: type,
 * buildingScrollRect and the selected view must be set before the routine is created. exit undoes
 * all of it, stopping both routines before it resets the scroll position.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// Switches the buildings page between the overview (map and cards) and one kind's detail (its level list with the
/// information and location panels), and glides the opened list so the club's current level sits mid-view.
/// </summary>
public sealed partial class BuildingButtonManager : Component
{
    public Node? Location;
    public Node? FirstList;
    public Node? SecondList;

    public UserBuildingView? selectedUserBuildingView;
    public StadiumListViewCaller? stadiumListViewCaller;
    public UserBuilding.Type type;
    public ScrollView? buildingScrollRect;
    public ScrollView? stadiumScrollRect;
    /// <summary>
    /// The outer routine, which leads to the glide; the glide itself runs as smoothScrollCoroutine,
    /// so each has to be stopped separately.
    /// </summary>
    public Routine? scrollToCurrentBuildingCoroutine;
    public Routine? smoothScrollCoroutine;
    public float scrollDuration = ScrollCentering.Duration;
    public Func<float, float> scrollEase = ScrollCentering.Ease;

    /// <summary>
    /// Stores the view before calling OnClick, because FindCurrentBuildingRow asks that view's
    /// controller for the current level.
    /// </summary>
    public void SelectBuilding(UserBuildingView building)
    {
        selectedUserBuildingView = building;
        OnClick(building.Building);
    }

    /// <summary>
    /// Can be called without SelectBuilding; the view chosen earlier, if any, then still supplies
    /// the current level. When the content or scroll view is missing, the detail page stays open
    /// and only the glide is skipped.
    /// </summary>
    public void OnClick(UserBuilding.Type buildingType)
    {
        type = buildingType;
        Location?.SetActive(false);
        FirstList?.SetActive(false);
        SecondList?.SetActive(true);
        // Must come before GetContentByBuildingType, which turns the chosen kind's content back
        // on.
        HideAllBuildingContents();
        var content = GetContentByBuildingType(buildingType);
        if (content == null)
        {
            Log.Warning("Selected building content is null. type=" + buildingType);
            return;
        }

        // The stadium has its own assigned scroll view; the other kinds use the one found among
        // their grid's parents.
        buildingScrollRect = buildingType == UserBuilding.Type.Userstadium ? stadiumScrollRect : content.GetInParents<ScrollView>();
        if (buildingScrollRect == null)
        {
            Log.Warning("Building ScrollRect not found for type=" + buildingType);
            return;
        }

        StopRoutine(scrollToCurrentBuildingCoroutine);
        // The routine is started only while this node is active in the hierarchy.
        if (Node.ActiveInHierarchy)
            scrollToCurrentBuildingCoroutine = StartRoutine(ScrollToCurrentBuildingAfterLayout(content));
    }

    public void HideAllBuildingContents()
    {
        foreach (var kind in BuildingKinds.All)
            Objects(kind).Content?.SetActive(false);
    }

    /// <summary>Shows a kind's content, information and location objects and hands back the grid its rows go into.</summary>
    public Node? GetContentByBuildingType(UserBuilding.Type kind)
    {
        // Objects would answer an undefined value with the stadium's nodes, so such a value is
        // turned away here.
        if (!Enum.IsDefined(kind))
            return null;
        var (content, info, location) = Objects(kind);
        content?.SetActive(true);
        info?.SetActive(true);
        location?.SetActive(true);
        if (kind != UserBuilding.Type.Userstadium)
            return content?.FindDeep(BuildingKinds.GridName(kind));
        // The stadium's list is the content of its scroll view, not a grid looked up by name.
        if (stadiumScrollRect == null)
        {
            Log.Warning("stadiumScrollRect is not assigned.");
            return null;
        }

        if (stadiumScrollRect.Content == null)
            Log.Warning("stadiumScrollRect.content is null.");
        return stadiumScrollRect.Content;
    }

    /// <summary>
    /// The scroll view is read when this is called, so OnClick assigns it first. The row search is
    /// passed as a method and is not run here.
    /// </summary>
    public System.Collections.IEnumerator ScrollToCurrentBuildingAfterLayout(Node content) =>
        ListGlide.AfterLayout(content, buildingScrollRect, FindCurrentBuildingRow, row => ScrollToTarget(content, row));

    /// <summary>The row of the club's level of the chosen kind, hidden rows included; none when not built.</summary>
    public Node? FindCurrentBuildingRow(Node content)
    {
        var controller = selectedUserBuildingView?.Controller;
        // The "is var" pattern matches any value and only names the id for the test. An id of 0 or
        // below counts as not built, so no row is returned and ScrollToTarget does nothing.
        if (controller == null || controller.GetCurrentBuildingId(type) is var current && current <= 0)
            return null;
        // Kind and id must both match, so a row of another kind with the same id is passed over.
        return content.GetAllInChildren<BuildingTableRow>(includeInactive: true).FirstOrDefault(r => r.Building == type && r.id == current)?.Node;
    }

    public void ScrollToTarget(Node content, Node? target)
    {
        if (target == null || buildingScrollRect == null)
            return;
        StartSmoothScroll(ListGlide.TargetPosition(buildingScrollRect, content, target));
    }

    /// <summary>
    /// Stops the running glide first, so that two never move the list at once.
    /// </summary>
    public void StartSmoothScroll(float position)
    {
        StopRoutine(smoothScrollCoroutine);
        if (buildingScrollRect != null && Node.ActiveInHierarchy)
            smoothScrollCoroutine = StartRoutine(SmoothScrollTo(position));
    }

    /// <summary>
    /// Without a scroll view it returns an empty enumerator, which ends at once, so the caller
    /// always has a routine to start.
    /// </summary>
    public System.Collections.IEnumerator SmoothScrollTo(float position) =>
        buildingScrollRect == null ? Enumerable.Empty<object>().GetEnumerator() : ListGlide.SmoothScrollTo(buildingScrollRect, position, scrollDuration, scrollEase);

    public void ResetBuildingScroll()
    {
        if (buildingScrollRect != null)
            ListGlide.Reset(buildingScrollRect);
    }

    /// <summary>Back to the overview: every list at its top, the deep link forgotten, every detail object hidden.</summary>
    public void exit()
    {
        stadiumListViewCaller?.ResetAllStadiumScrolls();
        // Both routines stop before the reset; a glide still running could move the list away from
        // its top again.
        StopRoutine(scrollToCurrentBuildingCoroutine);
        StopRoutine(smoothScrollCoroutine);
        ResetBuildingScroll();
        LoadingController.bag.Remove(OpenBuildingsOnClick.BagKey);
        Location?.SetActive(true);
        FirstList?.SetActive(true);
        SecondList?.SetActive(false);
        // Hides the information and location nodes as well, which HideAllBuildingContents leaves
        // alone.
        foreach (var kind in BuildingKinds.All)
        {
            var (content, info, location) = Objects(kind);
            content?.SetActive(false);
            info?.SetActive(false);
            location?.SetActive(false);
        }

        foreach (var panel in PartPanels())
            panel?.SetActive(false);
    }
}
