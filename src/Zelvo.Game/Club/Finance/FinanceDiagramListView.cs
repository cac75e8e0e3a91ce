using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Club.Finance;

/// <summary>
/// The report's table of a day's lines, fed by each painted reply; with no lines, or a failed reply, the rows are
/// cleared and the no-data notice shows.
/// </summary>
public sealed class FinanceDiagramListView : BaseFilteredTable<FinancesData>
{
    public Node? Nodata;

    private FinancesController? controller;

    public FinanceDiagramListView()
    {
        clearIfNull = true;
        AutoSelectFirstRow = false;
        KeepDataOrder = true;
    }

    public void Bind(FinancesController finances)
    {
        controller = finances;
        finances.Changed += lines => Show(lines.Length == 0 && finances.Response?.data == null ? null : lines);
    }

    // Rows are drawn through the scene's routines: a reply that came before the page was in one paints at start.
    protected override void Start()
    {
        if (controller?.Response != null)
            Show(controller.Response.data);
        else
            Nodata?.SetActive(true);
    }

    private void Show(FinancesData[]? lines)
    {
        if (Node.Scene == null)
        {
            dataList = lines;
            return;
        }

        OnObjectChange(lines);
    }

    public override void RePaintTable(bool isFirstTime)
    {
        base.RePaintTable(isFirstTime);
        Nodata?.SetActive(dataList == null || dataList.Length == 0);
    }
}
