/*
 * Builds the row of league days, the small calendar beside it and the rank-history card. Each
 * builder creates its view components, stores the labels, icons and nodes they will write to in
 * their fields, and adds them to the caller's views list. Build in HomeLayout walks that list
 * afterwards and gives each view the page's controller, so a view left out of the list would stay
 * unbound. The nodes start with empty texts and hold only structure; the views supply the content.
 */
using Material.Icons;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Home;

public static partial class HomeLayout
{
    /// <summary>The league days around the selected one; a day's matches load when it is chosen.</summary>
    public static Node DayStrip(List<Component> views, int days = LeagueDatePicker.Visible, bool withCalendar = false)
    {
        var picker = new LeagueDatePicker();
        views.Add(picker);
        var group = new ToggleGroup();
        // One cell per requested day. DayCell fills the slots through its out parameter, and the
        // picker receives the array only after the loop, when no slot is null.
        var cells = new LeagueDatePicker.DayCell[days];
        // More days than LeagueDatePicker.Visible tighten the gap from 8 to 6. The group sits on
        // the row and is passed to each toggle, which ties the days into one choice.
        var row = Row().Named("Days").Spacing(days > LeagueDatePicker.Visible ? 6 : 8).Add(group).Grow();
        for (var i = 0; i < cells.Length; i++)
            row.Add(DayCell(picker, group, i, out cells[i]));
        picker.Cells = cells;
        // Cover yields two things: the covering node, which becomes the last child of the strip,
        // and its component, which is attached to the strip itself and given to the picker as
        // Loading.
        var busy = SearchLoading.Cover(out var spinner);
        picker.Loading = spinner;
        return Node("DayStrip", new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card }, picker, spinner,
                Row(withCalendar ? CompactCalendar(views) : null, row).Spacing(10).Padding(Padding.Symmetric(16, 14)).Fill(), busy)
            .Height(104);
    }

    /// <summary>Today between yesterday and tomorrow, with the day's place in the season.</summary>
    private static Node CompactCalendar(List<Component> views)
    {
        var calendar = new ManagerCalender();
        views.Add(calendar);
        // Builds a centred label and hands it out, so the calls below can store it straight in a
        // calendar field while the tree is being written. That works only while those members are
        // fields, since a property cannot be an out argument.
        Node Text(string name, float size, FontWeight weight, Color color, out Label? label)
        {
            var node = Words("", size, weight, color).Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; }).Named(name);
            label = node.Get<Label>();
            return node;
        }

        var kinds = Row(
                KindIcon("League", MaterialIconKind.SoccerField, out var league),
                KindIcon("Knockout", MaterialIconKind.TrophyOutline, out var knockout),
                KindIcon("Friendly", MaterialIconKind.Handshake, out var friendly))
            .Named("Kinds").KeepDirection().Spacing(2).Align(Align.Center, Align.Center).Height(16);
        (calendar.League, calendar.Knockout, calendar.Friendly) = (league, knockout, friendly);
        // KeepDirection holds yesterday on the left and tomorrow on the right, even where the page
        // mirrors for a right-to-left language.
        var days = Row(
                Text("Yesterday", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted, out calendar.Yesterday).Width(20),
                Text("TodayDate", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text, out calendar.TodayDate).Width(30),
                Text("Tomarrow", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted, out calendar.Tomarrow).Width(20))
            .Named("Days").KeepDirection().Spacing(2).Align(Align.Center, Align.Center).Height(24);
        return Column(
                Text("DayOfSeason", Theme.Type.Caption, FontWeight.Bold, Theme.Colors.Action, out calendar.DayOfSeason),
                days,
                Text("TodayDay", Theme.Type.Smallest, FontWeight.Regular, Theme.Colors.Text, out calendar.TodayDay),
                kinds)
            .Named("ManagerCalender").Spacing(0).Align(Align.Center, Align.Stretch).Width(66).Add(calendar);
    }

    /// <summary>
    /// Makes one selectable day and the record of its parts that the picker works with. The slot
    /// only names the node; which day is chosen comes from the cell's Index.
    /// </summary>
    private static Node DayCell(LeagueDatePicker picker, ToggleGroup group, int slot, out LeagueDatePicker.DayCell cell)
    {
        // The highlight ignores the pointer, so a press on a lit day still reaches the toggle's
        // own box beneath it.
        var lit = Node("On", new Box { Color = Theme.Colors.Action, CornerRadius = Theme.Corner.Button, HitTarget = false }).Fill();
        var toggle = new Toggle { Checkmark = lit, Target = new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Button }, Group = group };
        // The local copy is needed because a lambda cannot capture an out parameter, and the
        // handler below must reach the cell.
        var made = cell = new LeagueDatePicker.DayCell { Toggle = toggle };
        // Index is read when the toggle changes, not when the cell is built, so the same cell can
        // stand for another day later. A toggle going off is ignored; otherwise moving the choice
        // could also report the day being left.
        toggle.OnValueChanged.Wire(on =>
        {
            if (on)
                picker.Choose(made.Index);
        });
        var weekday = Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Text)
            .Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; }).Named("Weekday").Out(out Label weekdayLabel);
        var date = Figure("", Theme.Type.Heading).Setup<Label>(l => l.Align = TextAlign.Center).Named("Date").Out(out Label dateLabel);
        // Three 16-wide icons with gaps of 2 take 52, which sets the least width a day needs for
        // this row.
        var kinds = Row(
                KindIcon("League", MaterialIconKind.SoccerField, out var league),
                KindIcon("Knockout", MaterialIconKind.TrophyOutline, out var knockout),
                KindIcon("Friendly", MaterialIconKind.Handshake, out var friendly))
            .Named("Kinds").KeepDirection().Spacing(2).Align(Align.Center, Align.Center).Height(16);
        made.Weekday = weekdayLabel;
        made.Date = dateLabel;
        made.League = league;
        made.Knockout = knockout;
        made.Friendly = friendly;
        var node = Node("Day" + slot, toggle.Target, toggle, lit,
                Column(weekday, date, kinds).Spacing(0).Align(Align.Center, Align.Stretch).Fill(new Padding(4, 6, 4, 6)))
            .Grow();
        made.Node = node;
        return node;
    }

    /// <summary>
    /// Hands the icon out as a Graphic, so the receiving view does not depend on the icon type.
    /// </summary>
    private static Node KindIcon(string name, MaterialIconKind kind, out Graphic icon)
    {
        var made = new Icon { Kind = kind, Color = Theme.Colors.Text };
        icon = made;
        return Node(name, made).Size(16, 16);
    }

    /// <summary>The manager's rank over time, with the current total and weekly ranks.</summary>
    private static Node RankCard(List<Component> views)
    {
        var chart = new TeamChartView();
        var user = new UserStaticsPanel();
        views.Add(chart);
        views.Add(user);
        var lineChart = new LineChart { GuideColor = Theme.Colors.Line, LabelColor = Theme.Colors.Muted };
        chart.chart = lineChart;
        // Lies over the plot outside the normal flow and starts hidden; the chart view holds the
        // node as Empty.
        var empty = Localized(EmptyNotice(""), "Home_NoRankYet").Free().Fill().Hidden();
        chart.Empty = empty;
        var heading = Line(
            Localized(Heading(""), "Home_RankHistory").Fit(),
            Spacer(),
            CaptionFit("Home_TotalRank"), FigureValue("TotalRank", out var total).Fit(),
            Gap(8),
            CaptionFit("Home_WeeklyRank"), FigureValue("WeeklyRank", out var weekly).Fit()).Height(24);
        user.TotalRank = total;
        user.WeeklyRank = weekly;
        // The dates under the first and last points are centred on them, so the plot keeps room at both ends.
        var plot = Node("Plot", lineChart).Fill(new Padding(36, 0, 36, 0));
        // Both views live on the one card: the chart view owns the plot and its empty notice, the
        // other owns the two rank figures in the heading.
        return Card(heading, Node("Chart", plot, empty).Grow()).Named("RankHistory").Add(chart, user).Grow();
    }
}
