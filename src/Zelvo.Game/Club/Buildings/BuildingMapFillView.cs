using System.Collections;
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// Fills the map's items one by one, <see cref="Step"/> seconds apart, from the club's record. Each new record starts
/// a run; the items' own name-and-level memory keeps repeated runs from downloading again. A record that arrives while
/// the map is hidden is filled when it shows.
/// </summary>
public sealed class BuildingMapFillView(MapItemName[] items, BuildingMapItemView[] views) : Component
{
    public float Step { get; set; } = 0.3f;

    private UserBuilding? pending;

    public MapItemName[] ObjList { get; } = items;

    public void OnObjectChange(UserBuilding? record)
    {
        if (record == null)
            return;
        if (IsActiveAndEnabled)
            StartRoutine(LazyLoadMap(record));
        else
            pending = record;
    }

    protected override void OnShown()
    {
        if (pending is not { } record)
            return;
        pending = null;
        StartRoutine(LazyLoadMap(record));
    }

    private IEnumerator LazyLoadMap(UserBuilding record)
    {
        for (var i = 0; i < ObjList.Length; i++)
        {
            views[i].SetData(MapItems.LevelOf(record, ObjList[i]), ObjList[i].itemName);
            yield return new WaitSeconds(Step);
        }
    }
}
