using Zelvo.Core.Api.Common;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Community.Common;

/// <summary>
/// A table whose rows are drawn by the scene's routines: a list told before it is placed paints once it is shown.
/// </summary>
public abstract class PaintWhenShownTable<T> : BaseFilteredTable<T> where T : ServerObject
{
    private bool painted;

    public override void OnObjectChange(T[]? data)
    {
        dataList = data;
        painted = Node is { Scene: not null, ActiveInHierarchy: true };
        if (painted)
            RePaintTable(true);
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (!painted)
            RePaintTable(true);
        painted = true;
    }
}
