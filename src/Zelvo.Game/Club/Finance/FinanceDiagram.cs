using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Charts;

namespace Zelvo.Game.Club.Finance;

/// <summary>
/// Hands the chart each reply's lines and draws them once per new reply, only while the chart's page is in view. A
/// day without lines clears the chart, so an earlier day's balances never stay drawn.
/// </summary>
public sealed class FinanceDiagram(Chart chart) : Component
{
    private static readonly Color Charges = new(1, 0, 0, 1);
    private static readonly Color Others = new(1, 235 / 255f, 4 / 255f, 1);

    private IReadOnlyList<FinancesData> lines = [];

    public bool DataChanged { get; private set; }

    public void SetData(IReadOnlyList<FinancesData> records)
    {
        lines = records;
        DataChanged = true;
    }

    protected override void Update()
    {
        if (DataChanged)
            Draw();
    }

    public void Draw()
    {
        DataChanged = false;
        chart.Clear();
        var (charges, others, max) = FinanceRows.Series(lines);
        if (charges.Length > 0)
            chart.CreateDiagramKit(charges, Charges, max);
        if (others.Length > 0)
            chart.CreateDiagramKit(others, Others, max);
    }
}
