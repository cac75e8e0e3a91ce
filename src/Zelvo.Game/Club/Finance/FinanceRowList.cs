using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Tables;

namespace Zelvo.Game.Club.Finance;

/// <summary>
/// One account line of the report: tint by type and currency, type and service texts, the description, amount and
/// balance each with its currency's icon, and the Persian date with the time.
/// </summary>
public sealed class FinanceRowList : BaseTableRow<FinancesData>
{
    public long m_id;
    public Graphic? Sprite;
    public Label? Type;
    public Label? Service;
    public Label? Description;
    public Label? Date;
    public Label? Time;
    public FinanceAmount? Amount;
    public FinanceAmount? NewAmount;

    public override long MyID() => m_id;

    public override void SetData(FinancesData record)
    {
        m_id = record.id;
        Node.Name = "Row " + record.id;
        Set(Type, FinanceRows.Type(record));
        Set(Service, FinanceRows.Service(record));
        var description = string.IsNullOrEmpty(record.description) || record.description == record.service ? "" : record.description;
        Set(Description, description);
        Description?.Node.SetActive(description != "");
        Amount?.SetData(record.amount, record.currency);
        NewAmount?.SetData(record.newamount, record.currency);
        var (date, time) = FinanceRows.When(record);
        Set(Date, date);
        Set(Time, time);
        if (Sprite != null)
            Sprite.Color = FinanceRows.Tint(record);
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
