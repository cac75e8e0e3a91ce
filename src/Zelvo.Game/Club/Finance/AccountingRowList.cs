using System.Globalization;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Time;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Club.Finance;

/// <summary>
/// The plain account row: its place in the list, the raw type and service texts, the amount, the Persian date and
/// the time with its minute unpadded.
/// </summary>
public sealed class AccountingRowList : Component
{
    private static readonly PersianCalendar Persian = new();

    public Label? RowIndex;
    public Label? Type;
    public Label? Service;
    public Label? Amount;
    public Label? Date;
    public Label? Time;

    public void SetData(int index, FinancesData record)
    {
        var local = DateTimeUtility.UnixTimeStampToDateTime(record.time);
        Set(RowIndex, index.ToString(CultureInfo.InvariantCulture));
        Set(Type, record.type ?? "");
        Set(Service, record.service ?? "");
        Set(Amount, record.amount.ToString(CultureInfo.InvariantCulture));
        Set(Date, FinanceDays.Label(Persian.GetYear(local), Persian.GetMonth(local), Persian.GetDayOfMonth(local)));
        Set(Time, string.Format(CultureInfo.InvariantCulture, "{0}:{1}", local.Hour, local.Minute));
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
