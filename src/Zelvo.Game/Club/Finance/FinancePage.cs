using Material.Icons;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Shell.SignIn;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Charts;
using Zelvo.Game.Toolkit.Effects;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Club.Common.ClubParts;

namespace Zelvo.Game.Club.Finance;

/// <summary>
/// The finance report: the date label opening the day picker, the busy mark, and two pages: the day's lines with
/// their filters (or the no-data notice), and the chart of the balances.
/// </summary>
public static class FinancePage
{
    public const string PageName = "Finance";

    /// <summary>The page's choices; <paramref name="farsi"/> tells whether the wheels are Persian, read at each opening.</summary>
    public sealed class State(Func<bool> farsi)
    {
        public Func<bool> Farsi { get; } = farsi;
        public DateSelectionUI Choice { get; } = new();
        public int Page { get; set; }

        /// <summary>The report's rows give their dates in the Persian calendar in every language, so its wheels and
        /// its date turn in the same one: one calendar on the page.</summary>
        public static bool UsesPersianCalendar() => true;
    }

    /// <summary>The page; its <see cref="Zelvo.Game.Shell.Framework.PageData"/> opens it on today.</summary>
    public static Node Build(FinancesController controller, State state)
    {
        var plot = ChartLayout.Build(out var chart);
        var diagram = new FinanceDiagram(chart);
        var chartPage = Node("FinanceChartPage", diagram, plot.Fill()).Fill().Hidden();
        var spinner = Node("Loading", new Zelvo.Game.Toolkit.Loading.Spinner { Color = Theme.Colors.Muted }, new RotaterObject()).Size(26, 26).Hidden();
        Action repaintPicker = () => { };
        var dateLabel = Styled.Figure(state.Choice.Label, Theme.Type.Heading).Named("date1");
        Node? picker = null;
        void AskToday()
        {
            state.Choice.Farsi = state.Farsi();
            state.Choice.SetDefaultTime();
            controller.OnGetData(true, state.Choice.Farsi);
        }

        var table = new FinanceDiagramListView { TableRowObject = RowTemplate };
        var rows = Column().Spacing(6).Named("Rows").Top(0).FitContent();
        table.Grid = rows;
        table.Nodata = Styled.EmptyNotice(Texts.Get("NoFinanceData") ?? "").Named("Nodata").Fill().Hidden();
        table.Bind(controller);
        var filters = Row(
                FilterButton(table, "income", "type", "income"),
                FilterButton(table, "charge", "type", "charge"),
                FilterButton(table, "FilterCoins", "currency", "coin"),
                FilterButton(table, "FilterDiamonds", "currency", "diamond"))
            .Spacing(8).Height(36).Named("Filters");
        var list = Column(filters, Header(), Node("Body", Scrolled(rows).Fill(), table.Nodata).Grow())
            .Spacing(10).Named("ListPage").Fill().Add(table);
        controller.Changed += lines =>
        {
            spinner.SetActive(controller.Loading);
            dateLabel.Get<Label>()!.Text = state.Choice.Label;
            diagram.SetData(lines);
        };

        var pages = Node("Pages", list, chartPage).Fill();
        var tabs = Tabs.TabStrip(["FinanceList", "FinanceChart"], out var toggles, state.Page, 320);
        for (var i = 0; i < toggles.Length; i++)
        {
            var index = i;
            toggles[i].OnValueChanged.Listen(on =>
            {
                if (!on)
                    return;
                state.Page = index;
                list.SetActive(index == 0);
                chartPage.SetActive(index == 1);
            });
        }

        picker = DatePickerLayout.Build(state.Choice, () =>
        {
            var start = state.Choice.ToDateUnix();
            dateLabel.Get<Label>()!.Text = state.Choice.Label;
            controller.Request(start, start + FinanceDays.DayEndSeconds);
            spinner.SetActive(controller.Loading);
        }, out repaintPicker).Hidden();
        var dateButton = Row(Node("Calendar", new Icon { Kind = MaterialIconKind.CalendarMonthOutline, Color = Theme.Colors.Text }).Size(24, 24), dateLabel.Grow())
            .Spacing(8).Padding(Zelvo.Engine.Layout.Padding.Symmetric(10, 0)).Named("DateButton").Width(200).Grow(0).Height(40)
            .Add(new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button }, new Button())
            .Setup<Button>(b => b.OnClick.Listen(() =>
            {
                repaintPicker();
                picker.SetActive(true);
            }));
        var page = Node(PageName, Styled.PageBackground(),
            Column(Row(Styled.Title(Texts.Get("Finance") ?? "").Grow(), spinner, dateButton).Spacing(12).Height(40),
                    tabs, pages.Grow())
                .Padding(16).Spacing(12).Fill(),
            picker).Fill();
        page.Add(new Zelvo.Game.Shell.Framework.PageData(on =>
        {
            if (!on)
                return;
            AskToday();
            dateLabel.Get<Label>()!.Text = state.Choice.Label;
            spinner.SetActive(controller.Loading);
        }));
        controller.Failed += Zelvo.Game.Shell.Framework.LoadingController.TellsFailureOf(page, controller.Again);
        return page;
    }

    /// <summary>A figure with its currency's icon beside it, at the start of its column.</summary>
    private static Node Amount(out FinanceAmount amount)
    {
        var made = amount = new FinanceAmount();
        return Row(Node("Icon", made.Icon = new Image { PreserveAspect = true, HitTarget = false }).Size(18, 18),
                Styled.Figure("").Setup<Label>(l => made.Figure = Lead(l)).Width(110))
            .Spacing(4).Align(Zelvo.Engine.Layout.Align.Start, Zelvo.Engine.Layout.Align.Center).Add(made);
    }

    /// <summary>A filter chip on the value at <paramref name="address"/>; its text is the key <paramref name="textKey"/>.</summary>
    private static Node FilterButton(FinanceDiagramListView table, string textKey, string address, string key) =>
        Node("Filter " + textKey, new Box { Color = FinanceFilterButton.OffColor, CornerRadius = Theme.Corner.Button }, new Button(),
                new FinanceFilterButton { key = key, address = address, table = table },
                Styled.Words(Texts.Get(textKey) ?? textKey, Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Add(new UILocalize { key = textKey })
                    .Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; }).Fill())
            .Width(130).Height(36);

    private static Node Scrolled(Node content)
    {
        var view = new ScrollView { Content = content.Top(0).FitContent(), Horizontal = false, Movement = ScrollMovement.Clamped };
        return Node("Scroll", new Clip(), view, content);
    }

    private static Node Header()
    {
        static Node Caption(string key, float width)
        {
            var node = Styled.Muted(Texts.Get(key) ?? key);
            return width > 0 ? node.Width(width) : node.Grow();
        }

        return Styled.TableHeading(Node("Tint").Width(6), Caption("FinanceType", 110), Caption("FinanceService", 0), Caption("FinanceAmount", 140),
            Caption("FinanceBalance", 140), Caption("FinanceDate", 110), Caption("FinanceTime", 60));
    }

    /// <summary>
    /// Figures read left to right in every language, yet stand at the reading start of their column, under its caption.
    /// </summary>
    private static Label Lead(Label label)
    {
        label.Align = Texts.IsRightToLeft ? TextAlign.Right : TextAlign.Left;
        return label;
    }

    /// <summary>The row template: every part is drawn once, and <see cref="FinanceRowList.SetData"/> fills it.</summary>
    public static Node RowTemplate()
    {
        var row = new FinanceRowList();
        Node Cell(Node n, float w) => n.Width(w).Grow(0);
        Node Text(Node n, Action<Label> keep) => n.Setup<Label>(keep);
        var description = Text(Styled.Muted(""), l => row.Description = l).Named("Description");
        // Fixed columns: an amount holds a growing figure, which would otherwise claim the spare room.
        return Styled.ListRow(
                Node("Sprite", row.Sprite = new Box { CornerRadius = 3 }).Size(6, 32),
                Cell(Text(Styled.Body(""), l => row.Type = l).Named("Type"), 110),
                Column(Text(Styled.Body(""), l => row.Service = l).Named("Service"), description)
                    .Align(Zelvo.Engine.Layout.Align.Center, Zelvo.Engine.Layout.Align.Stretch).Grow(),
                Cell(Amount(out row.Amount).Named("Amount"), 140),
                Cell(Amount(out row.NewAmount).Named("NewAmount"), 140),
                Cell(Text(Styled.Figure(""), l => row.Date = Lead(l)).Named("Date"), 110),
                Cell(Text(Styled.Figure(""), l => row.Time = Lead(l)).Named("Time"), 60))
            .Add(row).Height(48);
    }
}
