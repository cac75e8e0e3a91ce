/*
 * Builds two gallery screens and works them as a user would: one with an award wheel, a day strip
 * and an age range, the other with a finance chart. Each callback builds its page inside an
 * EngineDriver, runs a few frames, fills the controls with data, and then drags or clicks before
 * letting the motion settle. The controls are created while the page is built, so they come back
 * to the callback through PickerParts or an out parameter and can be used only after that build.
 * Frames between the steps let new entries be laid out before anything is aimed at them.
 */
using System.Numerics;
using Zelvo.Engine;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Charts;
using Zelvo.Game.Toolkit.Paging;
using Zelvo.Game.Toolkit.Pickers;
using Zelvo.Game.Toolkit.Scrolling;
using Zelvo.Game.Toolkit.UIUtils;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;
using Slider = Zelvo.Game.Toolkit.UIUtils.Slider;

namespace Zelvo.Workbench.Gallery;

/// <summary>The snapping pickers, the day strip, the range slider and the finance chart, driven by real pointer input.</summary>
public sealed class ToolkitPickerScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("toolkit-pickers", language =>
        {
            Languages.Apply(language);
            var words = Words.For(language);
            var parts = new PickerParts();
            var driver = new EngineDriver(_ => Pickers(words, parts));
            driver.Frames(3);
            parts.Wheel.FillListGeneric(words.Awards);
            // Makes nine entries numbered from 1, in English "Week 1" to "Week 9".
            parts.Days.FillList(Enumerable.Range(1, 9).Select(i => words.Day + " " + i));
            // Both values lie inside the 15 to 40 range that the slider is built with, and the
            // lower one comes first.
            parts.Slider.SetValues(24, 31);
            // The entries have only just been added; these frames give them their places before
            // the strip moves to one and the wheel is dragged.
            driver.Frames(3);
            parts.Days.MoveToItem(4);
            // The picker sits on the scrolling content, whose centre shifts with the number of
            // entries and the scroll position. Its parent is the fixed 240-high window, so the
            // drag starts in the middle of what is visible.
            var wheel = parts.Wheel.Node.Parent!.WorldRect.Center;
            // The 70 units are covered in ten moves of 7. Against entries 48 high that is about
            // one and a half entries, so the drag ends between two of them and the wheel has to
            // snap. The two seconds after it leave time for that.
            driver.Drag(wheel, wheel + new Vector2(0, 70), steps: 10);
            driver.Seconds(2);
            return driver;
        });
        yield return new GalleryScreen("toolkit-chart", language =>
        {
            Languages.Apply(language);
            var words = Words.For(language);
            // Assigned through the out parameter when the driver builds the page, so it is still
            // null until then and must not be touched before the frames below have run.
            Chart chart = null!;
            var driver = new EngineDriver(_ => ChartPage(words, out chart));
            driver.Frames(2);
            // Seconds in a day. The points carry their time as text in Unix seconds, so day * 2
            // turns 1700000000 into "1700172800".
            var day = 86400;
            chart.Clear();
            // Both calls end with the same 32000, the largest income value, so the two lines are
            // given a common scale. With separate maxima, charges of 12000 could look as high as
            // the income.
            chart.CreateDiagramKit([new(18000, "1700000000"), new(26500, (1700000000 + day * 2).ToString()), new(14000, (1700000000 + day * 3).ToString()),
                new(32000, (1700000000 + day * 6).ToString()), new(24000, (1700000000 + day * 8).ToString())], new Color(1, 0.92156863f, 0.015686275f, 1), 32000);
            chart.CreateDiagramKit([new(6000, "1700000000"), new(12000, (1700000000 + day * 4).ToString()), new(9000, (1700000000 + day * 8).ToString())],
                new Color(1, 0, 0, 1), 32000);
            driver.Seconds(1);
            // Indexes count from 0. In the first list passed above, index 3 is the 32000 point at
            // day 6, the peak of the income line.
            driver.Click(chart.DiagramList[0].NodeList[3].Node);
            driver.Seconds(1);
            return driver;
        });
    }

    private sealed class PickerParts
    {
        /// <summary>
        /// The fields are empty until Pickers runs. They are fields and not properties because
        /// Slider is passed as an out argument, which a property cannot be.
        /// </summary>
        public ListPiker Wheel = null!;
        public CalendarScrollSelector Days = null!;
        public Slider Slider = null!;
    }

    private static Node Page(string title, params object?[] parts) =>
        Node("Page", PageBackground(), Column(Title(title), parts).Padding(Theme.Space.Page).Spacing(Theme.Space.BetweenCards).Fill()).Fill();

    private static Node Entry() => Node("Entry", Node("Label", new Label { Text = "", FontSize = Theme.Type.Heading, Color = Theme.Colors.Text, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle }).Fill())
        .Height(48);

    private static Node Pickers(Words words, PickerParts parts)
    {
        // The award chooser: a wheel of 48-high entries in a 240-high window, with a band marking the middle.
        var template = FromTemplate(Entry);
        // The padding of 96 is (240 - 48) / 2, the window height less one entry, halved. It lets
        // the first and the last entry reach the middle band; changing the entry or window height
        // means changing this and the band's height too.
        var content = Column(template).Padding(new Padding(0, 96, 0, 96)).FitContent().Named("Entries");
        // Stretched across the window and held by its top edge, so the content grows downwards as
        // entries are added.
        content.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        parts.Wheel = content.AddComponent(new ListPiker { ListInstanceObj = template });
        content.AddComponent(new UICenterOnChild());
        var band = Node("Band", new Box { Color = Theme.Colors.Selected, CornerRadius = Theme.Corner.Row, HitTarget = false }).Height(48);
        band.Place(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(0, 48));
        // The band comes before the content among the children, so the entries are drawn over it,
        // and with HitTarget off it does not take the pointer from them.
        var wheel = Node("Wheel", new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }, new ScrollView { Content = content, Horizontal = false }, band, content)
            .Height(240);
        var chooser = Card(Heading(words.ChooseAward), wheel, Row(Spacer(), Buttons.PrimaryButton(words.Ok).Width(140)).Height(Theme.Space.ButtonHeight)).Width(360);

        // The day strip: entries 120 wide, padded so that the first and the last can stand in the middle.
        var dayTemplate = FromTemplate(() => Node("Day", new Label { FontSize = Theme.Type.Body, Color = Theme.Colors.Text, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle })
            .Width(120).Hidden());
        // The side padding of 190 is (500 - 120) / 2, from the 500 width given to the strip's card
        // below and the 120 width of one day.
        var strip = Row(dayTemplate).Padding(new Padding(190, 0, 190, 0)).FitContent(horizontal: true, vertical: false).KeepDirection().Named("Days");
        strip.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        var dayView = Node("DayStrip", new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }, new Group(),
            new ScrollView { Content = strip, Vertical = false }, strip).Height(56);
        // Unlike the wheel's picker, this one is attached to the outer view and not to the
        // scrolling row.
        parts.Days = dayView.AddComponent(new CalendarScrollSelector { ListInstanceObj = dayTemplate });

        // The range slider of the transfer search: age 15 to 40.
        var range = Card(RangeSliders.Build("Age", words.Age, 15, 40, 2, out parts.Slider, out _)).Width(420);

        return Page(words.Title,
            Row(chooser, Column(Card(Heading(words.MatchDays), dayView).Width(500), range).Spacing(Theme.Space.BetweenCards).Align(Align.Start, Align.Start))
                .Spacing(Theme.Space.BetweenCards).Align(Align.Start, Align.Start).Grow());
    }

    private static Node ChartPage(Words words, out Chart chart)
    {
        var plot = ChartLayout.Build(out chart);
        return Page(words.Finance, Row(Tag(words.Income, Theme.Colors.Coin, Theme.Colors.OnAction), Tag(words.Charges, Theme.Colors.Danger, Theme.Colors.Text)).Spacing(8).Height(28),
            Node("Frame", plot.Fill()).Height(420));
    }

    private sealed record Words(string Title, string ChooseAward, string Ok, string MatchDays, string Day, string Age, string Finance, string Income, string Charges, string[] Awards)
    {
        /// <summary>
        /// Arguments are matched by position, and nine of the ten are plain strings, so a swapped
        /// pair would go unnoticed by the compiler. Languages without an arm get English.
        /// </summary>
        public static Words For(GalleryLanguage language) => language switch
        {
            GalleryLanguage.Farsi => new("انتخابگرها", "انتخاب جایزه", "تأیید", "روزهای بازی", "هفته", "سن", "نمودار مالی", "درآمد", "هزینه‌ها",
                ["بهترین گلزن", "بهترین دروازه‌بان", "بازیکن فصل", "مربی فصل", "تیم منصف", "جوان برتر"]),
            GalleryLanguage.Arabic => new("المنتقيات", "اختر الجائزة", "موافق", "أيام المباريات", "الجولة", "العمر", "الرسم المالي", "الدخل", "المصاريف",
                ["الهداف", "أفضل حارس", "لاعب الموسم", "مدرب الموسم", "اللعب النظيف", "أفضل شاب"]),
            _ => new("Pickers", "Choose an award", "OK", "Match days", "Week", "Age", "Finance chart", "Income", "Charges",
                ["Top scorer", "Best keeper", "Player of the season", "Coach of the season", "Fair play", "Best young player"]),
        };
    }
}
