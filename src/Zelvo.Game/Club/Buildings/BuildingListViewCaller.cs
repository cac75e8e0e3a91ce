using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// Fills every building level list, the stadium's own levels and the map's level strips from the controller's reply.
/// It sits on the page root and paints on each publication, never on showing a panel, so panels switch freely.
/// </summary>
public sealed class BuildingListViewCaller : BuildingsListener
{
    public BuildingListView? HospitalBuildingList;
    public BuildingListView? ManagebuildingBuildingList;
    public BuildingListView? RndBuildingList;
    public BuildingListView? TraininggroundBuildingList;
    public BuildingListView? TransferbuildingBuildingList;
    public BuildingListView? TransportBuildingList;
    public BuildingListView? YouthacademyBuildingList;
    public BuildingListView? StadiumList;
    public BuildingListView? MapBuildingList;

    /// <summary>The grids by name: the detail grids and the map's strips (see <see cref="BuildingKinds.GridName(UserBuilding.Type, bool)"/>).</summary>
    public readonly Dictionary<string, Node> Grids = [];

    public BuildingListView? ListOf(UserBuilding.Type kind) => kind switch
    {
        UserBuilding.Type.Hospital => HospitalBuildingList,
        UserBuilding.Type.Managebuilding => ManagebuildingBuildingList,
        UserBuilding.Type.Rnd => RndBuildingList,
        UserBuilding.Type.Trainingground => TraininggroundBuildingList,
        UserBuilding.Type.Transferbuilding => TransferbuildingBuildingList,
        UserBuilding.Type.Transport => TransportBuildingList,
        UserBuilding.Type.Youthacademy => YouthacademyBuildingList,
        _ => StadiumList,
    };

    protected override void Start()
    {
        if (Controller?.Response.data is { } data)
            OnObjectChange(data);
    }

    protected override void Paint(UserBuildingData data) => OnObjectChange(data);

    public void OnObjectChange(UserBuildingData? data)
    {
        if (data == null || !IsAlive)
            return;
        foreach (var kind in BuildingKinds.All)
            CreateBuildingList(BuildingKinds.Levels(data.building, kind), kind, null, Grid(kind, false));
        foreach (var kind in BuildingKinds.All)
            CreateMapBuildingList(BuildingKinds.Levels(data.building, kind), kind, null, Grid(kind, true));
    }

    private Node? Grid(UserBuilding.Type kind, bool map) => Grids.GetValueOrDefault(BuildingKinds.GridName(kind, map));

    /// <summary>Fills one kind's detail list; <paramref name="curBuilding"/> is not used.</summary>
    public void CreateBuildingList(BaseBuilding[] baseBuilding, UserBuilding.Type building, BaseBuilding? curBuilding, Node? grid)
    {
        if (ListOf(building) is not { } list || grid == null)
            return;
        list.Reset(grid);
        list.OnObjectChange(baseBuilding);
    }

    /// <summary>Fills one map strip: the one map list is moved onto each grid in turn, and each fill keeps its grid.</summary>
    public void CreateMapBuildingList(BaseBuilding[] baseBuilding, UserBuilding.Type building, BaseBuilding? curBuilding, Node? grid)
    {
        if (MapBuildingList == null || grid == null)
            return;
        MapBuildingList.Reset(grid);
        MapBuildingList.OnObjectChange(baseBuilding);
    }
}
