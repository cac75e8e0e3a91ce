/*
 * Builds the calendar card: a row of fourteen day cells that also carries the
 * LeagueDayCalenderList, with a busy cover over it. List and cells depend on this nesting, because
 * the list reaches its cells as children of its own node and a clicked cell looks for the list on
 * its parent. The cells start without text; the list paints them through SetData once it receives
 * a LeagueTableTime.
 */
using Material.Icons;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Competitions.Calendar;

/// <summary>The card of the season's calendar: one cell per match day, and a spinner while a day loads.</summary>
public static class LeagueCalendarStrip
{
    /// <summary>A season has fourteen match days.</summary>
    public const int SeasonDays = 14;

    public static Node Build(out LeagueDayCalenderList list)
    {
        var made = list = new LeagueDayCalenderList();
        var days = Row().Named("Days").Spacing(6).Add(made).Grow();
        for (var i = 0; i < SeasonDays; i++)
        {
            // A fresh variable for each turn: a lambda that captured i would read its value when
            // run, which is 14 once the loop has ended.
            var slot = i;
            days.Add(FromTemplate(() => Day("Day" + slot)));
        }

        // The list keeps the spinner and passes it to the controller along with the index of a
        // chosen day.
        var busy = SearchLoading.Cover(out var spinner);
        made.Loading = spinner;
        return Node("DayStrip", new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card }, spinner,
                Row(days).Padding(Padding.Symmetric(16, 14)).Fill(), busy)
            .Height(104);
    }

    private static Node Day(string name)
    {
        // Made before its node, so that the out arguments below can fill the fields SetData later
        // writes to.
        var item = new LeagueDayCalenderItem { Background = new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Button } };
        var weekday = Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Text)
            .Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; }).Named("TodayDay").Out(out item.TodayDay);
        var date = Figure("", Theme.Type.Heading).Setup<Label>(l => l.Align = TextAlign.Center).Named("TodayDate").Out(out item.TodayDate);
        var kinds = Row(
                Kind("League", MaterialIconKind.SoccerField, out item.League),
                Kind("Knockout", MaterialIconKind.TrophyOutline, out item.Knockout),
                Kind("Friendly", MaterialIconKind.Handshake, out item.Friendly))
            .Named("Kinds").KeepDirection().Spacing(2).Align(Align.Center, Align.Center).Height(16);
        return Node(name, item.Background, item, Buttons.RowClick(item.OnClick),
                Column(weekday, date, kinds).Spacing(0).Align(Align.Center, Align.Stretch).Fill(new Padding(4, 6, 4, 6)))
            .Grow();
    }

    private static Node Kind(string name, MaterialIconKind kind, out Graphic? icon)
    {
        var made = new Icon { Kind = kind, Color = Theme.Colors.Text };
        icon = made;
        return Node(name, made).Size(16, 16);
    }
}
