/*
 * Builds the node trees of the match details popup's pages: report, statistics, line-ups, players
 * and stadium. A page method creates its view first, then lays out rows whose labels, images and
 * bars are written into that view through out arguments and assignments, and ends in Bound, which
 * ties the view to the controller and the page. The small private helpers make the captioned rows,
 * and Sides gives line-ups and players their home and away switch. The class holds no state of its
 * own; what must last is kept by the view, the controller and the handlers wired here.
 */
using Zelvo.Core.Localization;
using Zelvo.Engine;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>The pages of the details popup, each laid out once with the view that repaints it from a reply.</summary>
public static class DetailsPages
{
    /// <summary>
    /// A key without a text shows itself, because a null from Texts.Get falls back to the key; the
    /// same key also goes into the UILocalize.
    /// </summary>
    private static Node Caption(string key, float width) =>
        Words(Texts.Get(key) ?? key, Theme.Type.Body, FontWeight.Regular, Theme.Colors.Muted).Add(new UILocalize { key = key }).Named("Caption").Width(width);

    /// <summary>
    /// Starts empty and hands its label out, so the caller can store it for the view to fill. It
    /// grows into the width its caption leaves, and MaxLines keeps a long text from breaking the
    /// fixed row height.
    /// </summary>
    private static Node Value(string name, out Label label) =>
        Words("", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Setup<Label>(l => l.MaxLines = 1).Named(name).Out(out label).Grow();

    /// <summary>
    /// The row node is named by the text key and the value inside it by name, so a lookup by node
    /// name has to use the right one of the two.
    /// </summary>
    private static Node Line(string key, string name, out Label label, float caption = 180) =>
        Row(Caption(key, caption), Value(name, out label)).Named(key).Height(26);

    /// <summary>
    /// The image is created inside the argument, so the caller's field and the node hold the same
    /// instance. It has no picture yet.
    /// </summary>
    private static Node Icon(string name, out Image image) =>
        Node(name, image = new Image { PreserveAspect = true, HitTarget = false }).Size(26, 26);

    private static Node Bound(Node node, MatchIndexController controller, MatchIndexView view)
    {
        // Set before the view joins the node, so whatever the view runs on being added already
        // finds its controller.
        view.controller = controller;
        return node.Add(view);
    }

    /// <summary>Type, weather, stadium and possession, the timeline of goals and cards, and the replay.</summary>
    public static Node Report(EngineContext engine, MatchIndexController controller)
    {
        // Must exist before the rows, since they write straight into it. Its targets have to be
        // fields: C# takes no property as an out argument.
        var view = new GameReportView();
        var type = Row(Icon("MatchTypeIcon", out view.MatchTypeIcon), Line("DetailsMatchType", "MatchType", out view.MatchType, 110).Grow()).Spacing(8).Grow();
        var weather = Row(Icon("WeatherIcon", out view.WeatherIcon), Line("DetailsWeather", "Weather", out view.Weather, 110).Grow()).Spacing(8).Grow();
        var button = Buttons.PrimaryButton("DetailsReplay", controller.ShowSavedReport, Material.Icons.MaterialIconKind.Play).Named("OnlineButton").Width(200);
        view.OnlineButton = button;
        // Name and capacity in cells of their own: a club name beside a figure would be reordered in Farsi.
        var place = Row(Caption("DetailsStadium", 110), Value("StadiumName", out view.StadiumName), Value("StadiumCapacity", out view.StadiumCapacity)).Spacing(16).Height(26);
        // The left half of the row belongs to team 1 and the right half to team 2; the tuple below
        // relies on that order.
        var possession = StatRow.Make("Possession", "Possession", out var row);
        (view.Team1BallSaving, view.Team2BallSaving, view.Team1BallSavingAmont, view.Team2BallSavingAmont) = (row.LeftValue, row.RightValue, row.LeftProgress, row.RightProgress);
        var line = Node("ReportLine", new Box { Color = Theme.Colors.Muted.WithAlpha(0.5f), CornerRadius = 2, HitTarget = false });
        view.ReportLine = line;
        // The view gets functions instead of finished markers, as the number of events is not
        // known at layout time; each call builds a new marker.
        view.GameReportMarkerAbove = () => Marker(engine, "GameReportMarkerAbove");
        view.GameReportMarkerBelow = () => Marker(engine, "GameReportMarkerBelow");
        var timeline = Node("Timeline", line).KeepDirection().Height(100);
        var page = Column(Row(type, weather, button).Spacing(16).Align(Align.Start, Align.Center).Height(Theme.Space.ButtonHeight), place, possession, timeline)
            .Named("Report").Spacing(10).Fill();
        return Bound(page, controller, view);
    }

    /// <summary>One timeline marker: the icon of its kind, the minute and the player.</summary>
    private static Node Marker(EngineContext engine, string name)
    {
        var marker = new GameReportMarker();
        // One icon name serves as both node name and picture name. The node goes out to the
        // marker's field and is also returned for the stack; it starts hidden, so a new marker
        // shows no kind until one is switched on.
        Node Kind(string icon, out Node? node) =>
            node = Node(icon, new Image { Picture = MatchArt.Sprite(engine.Assets, icon), PreserveAspect = true, HitTarget = false }).Size(16, 16).Hidden();
        // The five icons lie on one 16 by 16 spot, so the marker keeps its size whichever kind is
        // shown.
        var icons = Stack(Kind("Goal", out marker.GoalIcon), Kind("RedCard", out marker.RedIcon), Kind("YellowCard", out marker.YellowIcon),
            Kind("Treatment", out marker.TreatmentIcon), Kind("Injury", out marker.InjuryIncon)).Named("Icons").Size(16, 16);
        // The fixed rows add up to 16 + 14 + 14 = 44, so a marker above and one below the line
        // need 88 of the timeline's 100. A long player name may shrink by two font sizes, as it
        // has one line only.
        var node = Column(Row(Spacer(), icons, Spacer()).Height(16),
                Figure("", Theme.Type.Smallest).Setup<Label>(l => l.Align = TextAlign.Center).Named("Time").Out(out Label time).Height(14),
                Words("", Theme.Type.Smallest, FontWeight.Regular, Theme.Colors.Muted).Setup<Label>(l => { l.Align = TextAlign.Center; l.MaxLines = 1; l.MinFontSize = Theme.Type.Smallest - 2; })
                    .Named("PlayerName").Out(out Label player).Height(14))
            .Named(name).Align(Align.Center, Align.Stretch).Free().Hidden();
        (marker.Time, marker.PlayerName) = (time, player);
        return node.Add(marker);
    }

    /// <summary>Eight rows: score (with penalties), possession and the counts of the match's report.</summary>
    public static Node Statistics(MatchIndexController controller)
    {
        var view = new GameDetailsView();
        // The first word matches the view's field, the second says what is counted: Shoot is made
        // with ShotsWide and GoalSave with Fouls. The rows share one type, so a swapped pair in
        // the tuple below would still compile and put a count in the wrong row.
        var rows = Column(
                StatRow.Make("Score", "Goals", out var score),
                StatRow.Make("Possession", "Possession", out var possession),
                StatRow.Make("Shoot", "ShotsWide", out var shoot),
                StatRow.Make("GoalSave", "Fouls", out var save),
                StatRow.Make("YellowCard", "YellowCards", out var yellow),
                StatRow.Make("RedCard", "RedCards", out var red),
                StatRow.Make("Offside", "Offsides", out var offside),
                StatRow.Make("Corner", "Corners", out var corner))
            .Named("results").Spacing(12).Padding(new Padding(40, 10, 40, 0)).Fill();
        (view.results, view.Score, view.Possession, view.Shoot, view.GoalSave, view.YellowCard, view.RedCard, view.Offside, view.Corner) =
            (rows, score, possession, shoot, save, yellow, red, offside, corner);
        // The view sits on the outer node, not on the rows, so results can be switched off without
        // switching off the node that carries the view.
        return Bound(Node("Statistics", rows).Fill(), controller, view);
    }

    /// <summary>A home or away strip over two stacked pages, the home one first.</summary>
    private static Node Sides(string name, Node home, Node away, out Toggle homeToggle, out Label homeName, out Label awayName)
    {
        // The captions start empty because the tabs carry club names; the label found first under
        // each toggle is handed out for them.
        var strip = Tabs.TabStrip(["", ""], out var toggles).Named("Sides").KeepDirection();
        (homeName, awayName) = (toggles[0].Node.GetAllInChildren<Label>(true)[0], toggles[1].Node.GetAllInChildren<Label>(true)[0]);
        // Without this the localizer could write its key's text over a club name.
        foreach (var t in toggles)
            t.Node.Get<UILocalize>()?.Destroy();
        // Each toggle drives only its own page, so the pages swap only if one toggle goes off as
        // the other goes on.
        toggles[0].OnValueChanged.Wire(on => home.SetActive(on));
        toggles[1].OnValueChanged.Wire(on => away.SetActive(on));
        // The handlers act on a change only, so the first state is set by hand; otherwise both
        // stacked pages would show at once.
        away.SetActive(false);
        homeToggle = toggles[0];
        return Column(strip, Stack(home, away).Grow()).Named(name).Spacing(10).Fill();
    }

    /// <summary>Each side's starting eleven on the pitch; a toggle picks home or away.</summary>
    public static Node LineUps(MatchIndexController controller)
    {
        var view = new GameDetailsTacticView();
        // The view receives the whole board; the empty Grid inside it is inset by 16 and 10 from
        // the pitch's edges.
        Node Board(string name) => Node(name, new Box { Color = Theme.Colors.Pitch, CornerRadius = Theme.Corner.Row }, Node("Grid").Fill(new Padding(16, 10, 16, 10))).Fill();
        var (home, away) = (Board("Team1"), Board("Team2"));
        (view.Team1, view.Team2) = (home, away);
        var page = Sides("LineUps", home, away, out view.team1toggle, out view.Team1Name, out view.Team2Name);
        return Bound(page, controller, view);
    }

    /// <summary>Each side's squad; a row opens the player's panel.</summary>
    public static Node Players(MatchIndexController controller, Action<Core.Api.Players.UserPlayer>? open)
    {
        // A null open leaves the view without a panel to call for a row.
        var view = new GameDetailsUserPlayers { PlayerInfo = open };
        Node List(string name)
        {
            var node = MatchParts.ScrollList(name, Column().Named("Rows").Spacing(4), out var scroll);
            // Lets the controller reach both lists' scrolls. A call of Players adds two entries,
            // which suits a page laid out once per controller.
            controller.resetableScrollRects.Add(scroll);
            return node;
        }

        var (home, away) = (List("Team1"), List("Team2"));
        (view.Team1, view.Team2) = (home, away);
        var page = Sides("Players", home, away, out view.teamToggle1, out view.Team1Name, out view.Team2Name);
        return Bound(page, controller, view);
    }

    /// <summary>The home club's stadium: levels, attendance and match-day incomes (only once played).</summary>
    public static Node Stadium(MatchIndexController controller)
    {
        var view = new StadiumStatusView();
        // Shows a dash on the no-part colour until a level is painted. Only the label goes out;
        // the coloured box is its parent, so MuseumLevel sits inside MuseumLevelBadge.
        Node Badge(string name, out Label label) => Node(name + "Badge", new Box { Color = StadiumStatusView.NoPartColor, CornerRadius = 6 },
            Figure("-", Theme.Type.Body).Setup<Label>(l => { l.Align = TextAlign.Center; l.Color = Color.White; }).Named(name).Out(out label).Fill()).Size(30, 24);
        // The spacer takes the rest of the row, so the badge stays 30 wide beside the caption.
        Node Level(string key, string name, out Label label) => Row(Caption(key, 170), Badge(name, out label), Spacer()).Named(key).Height(26);
        var picture = Node("StadiumTexture", view.StadiumTexture = new Image { PreserveAspect = true, HitTarget = false }).Size(220, 160);
        var levels = Column(
            Level("DetailsStadiumLevel", "StadiumLevel", out view.StadiumLevel),
            Level("DetailsSeats", "PlatfromsLevel", out view.PlatfromsLevel),
            Level("DetailsMuseum", "MuseumLevel", out view.MuseumLevel),
            Level("DetailsParking", "ParkingLevel", out view.ParkingLevel),
            Level("DetailsRestaurant", "ResturantLevel", out view.ResturantLevel)).Spacing(4);
        // The bar takes what the caption (180), the percentage (56) and two gaps of 10 leave of
        // its row.
        var fill = FillBar.Make(Theme.Colors.Action, out view.StadiumFillProgress!, 8).Named("StadiumFillProgress").Grow();
        // Spectators are two values in one row, home first. Eleven rows of 26 with gaps of 2 make
        // 306 in height, to be counted again when a row is added.
        var figures = Column(
                Line("DetailsCapacity", "StadiumCapacity", out view.StadiumCapacity),
                Line("DetailsTicketPrice", "TicketPrice", out view.TicketPrice),
                Line("DetailsSoldTickets", "SellTickets", out view.SellTickets),
                Row(Caption("DetailsSpectators", 180), Value("HomeChairCount", out view.HomeChairCount), Value("AwayChairCount", out view.AwayChairCount)).Height(26),
                Row(Caption("DetailsFill", 180), fill, Figure("", Theme.Type.Body).Setup<Label>(l => l.Align = TextAlign.End).Named("StadiumFillPercent").Out(out Label percent).Width(56))
                    .Spacing(10).Align(Align.Start, Align.Center).Height(26),
                Line("DetailsTickets", "IncomeFromTickets", out view.IncomeFromTickets),
                Line("DetailsTransport", "IncomeFromTransport", out view.IncomeFromTransport),
                Line("DetailsMuseumIncome", "IncomeFromMuseum", out view.IncomeFromMuseum),
                Line("DetailsParkingIncome", "IncomeFromParking", out view.IncomeFromParking),
                Line("DetailsRestaurantIncome", "IncomeFromResturant", out view.IncomeFromResturant),
                Line("DetailsIncomeSum", "IncomesSum", out view.IncomesSum))
            .Spacing(2).Grow();
        view.StadiumFillPercent = percent;
        var home = Row(MatchParts.Logo("HomeTeamLogo", 28, out var logo), Value("StadiumHomeName", out view.HomeName)).Spacing(8).Height(30);
        view.HomeTeamLogo = logo;
        // The left column is fixed at 320, wide enough for the 220 picture; the figures take the
        // remaining width.
        var page = Row(Column(home, picture, levels).Spacing(8).Width(320), figures).Named("Stadium").Spacing(24).Fill();
        return Bound(page, controller, view);
    }
}
