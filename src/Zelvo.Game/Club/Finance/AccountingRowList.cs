/*
 * Builds a table row of six labels and writes one finance record into them. Build makes the
 * component, lets each cell store its label in the matching field, attaches the component to the
 * row's node and then calls SetData. A later SetData overwrites the same labels in place.
 */
using System.Globalization;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Time;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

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
        // Date and time are both read from this one converted value, so they describe the same
        // moment.
        var local = DateTimeUtility.UnixTimeStampToDateTime(record.time);
        Set(RowIndex, index.ToString(CultureInfo.InvariantCulture));
        Set(Type, record.type ?? "");
        Set(Service, record.service ?? "");
        Set(Amount, record.amount.ToString(CultureInfo.InvariantCulture));
        Set(Date, FinanceDays.Label(Persian.GetYear(local), Persian.GetMonth(local), Persian.GetDayOfMonth(local)));
        // Neither part is padded: five past nine reads 9:5.
        Set(Time, string.Format(CultureInfo.InvariantCulture, "{0}:{1}", local.Hour, local.Minute));
    }

    /// <summary>A row of plain labels, filled with <paramref name="record"/> at place <paramref name="index"/>.</summary>
    public static Node Build(int index, FinancesData record)
    {
        var row = new AccountingRowList();
        Node Cell(string name, float width, Action<Label> keep)
        {
            var node = Styled.Body("").Setup(keep).Named(name);
            // A width of 0 marks the cell that takes the spare room, here only Service.
            return width > 0 ? node.Width(width).Grow(0) : node.Grow();
        }

        var node = Styled.ListRow(
                Cell("RowIndex", 40, l => row.RowIndex = l),
                Cell("Type", 110, l => row.Type = l),
                Cell("Service", 0, l => row.Service = l),
                Cell("Amount", 120, l => row.Amount = l),
                Cell("Date", 110, l => row.Date = l),
                Cell("Time", 60, l => row.Time = l))
            .Named("AccountingRow").Add(row);
        // Runs after the cells are made, because they fill the label fields and Set silently skips
        // a null one.
        row.SetData(index, record);
        return node;
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
