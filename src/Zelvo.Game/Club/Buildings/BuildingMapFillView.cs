using System.Collections;
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// Fills the map's items one by one, <see cref="Step"/> seconds apart, from the club's record. Each new record starts
/// a run; the items' own name-and-level memory keeps repeated runs from downloading again. A record waits until its
/// run has reached the last item: one that arrives while the map is hidden, or whose run was cut short because the
/// map was hidden (a routine dies with its node), is filled again when the map shows.
/// </summary>
public sealed class BuildingMapFillView(MapItemName[] items, BuildingMapItemView[] views) : Component
{
    public float Step { get; set; } = 0.3f;

    private UserBuilding? pending;

    /// <summary>Counts the records handed in; only the run of the last one may let it go.</summary>
    private int handed;

    public MapItemName[] ObjList { get; } = items;

    public void OnObjectChange(UserBuilding? record)
    {
        if (record == null)
            return;
        pending = record;
        handed++;
        if (IsActiveAndEnabled)
            StartRoutine(LazyLoadMap(record, handed));
    }

    protected override void OnShown()
    {
        if (pending is { } record)
            StartRoutine(LazyLoadMap(record, handed));
    }

    private IEnumerator LazyLoadMap(UserBuilding record, int turn)
    {
        for (var i = 0; i < ObjList.Length; i++)
        {
            views[i].SetData(MapItems.LevelOf(record, ObjList[i]), ObjList[i].itemName);
            if (i == ObjList.Length - 1)
                break;
            yield return new WaitSeconds(Step);
        }

        if (turn == handed)
            pending = null;
    }
}
