using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// One tab of the stadium's detail: the stadium's own levels, or one part's levels. Turning it on shows its panels
/// and glides the list to the club's level; turning it off hides them.
/// </summary>
public sealed class BuildingTabButtons : Component
{
    public StadiumListViewCaller? stadiumListViewCaller;
    public BuildingButtonManager? buildingButtonManager;
    public Node? info;
    public Node? panel;
    public UserBuildingView? stadium;
    public Toggle? toggle;
    public StadiumSegment segment;

    protected override void Awake()
    {
        stadiumListViewCaller ??= Node.GetInParents<StadiumListViewCaller>();
        toggle ??= Node.Get<Toggle>();
    }

    public void OnClickTab()
    {
        var on = Show();
        if (on)
            stadiumListViewCaller?.ScrollToCurrentSegment(segment);
    }

    public void OnClickOnStadiumTab()
    {
        var on = Show();
        if (on && stadium != null)
            buildingButtonManager?.SelectBuilding(stadium);
    }

    private bool Show()
    {
        var on = toggle?.IsOn ?? false;
        info?.SetActive(on);
        panel?.SetActive(on);
        return on;
    }
}
