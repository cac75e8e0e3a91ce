using System.Globalization;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;
using Zelvo.Engine;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Game.MatchDay.Squad;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>The pages of the details popup, each drawn from the popup's reply.</summary>
public static class DetailsPages
{
    private static Node Line(string key, string value) => Row(
            Words(Texts.Get(key) ?? key, Theme.Type.Body, FontWeight.Regular, Theme.Colors.Muted).Named("Caption").Width(180),
            Words(value, Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Named("Value").Grow())
        .Named(key).Height(26);

    private static Node Icon(EngineContext engine, string name) =>
        Node(name, new Image { Picture = MatchArt.Sprite(engine.Assets, name) ?? engine.Assets.Picture("art/weather/" + name), PreserveAspect = true, HitTarget = false }).Size(26, 26);

    /// <summary>Type, weather, stadium and possession, the timeline of goals and cards, and the replay of a played match.</summary>
    public static Node Report(EngineContext engine, MatchIndexData data, Action replay)
    {
        var match = data.Match ?? new Match();
        var played = match.state == Match.Played;
        var stadium = data.Stadium?.Stadium;
        var type = Row(Icon(engine, MatchArt.TypeIcon(match.matchtype)), Line("DetailsMatchType", Texts.Get(match.matchtype ?? "") ?? match.matchtype ?? "").Grow()).Spacing(8).Height(28);
        var weather = Row(Icon(engine, match.weather ?? "sunny"), Line("DetailsWeather", Texts.Get(match.weather ?? "") ?? match.weather ?? "").Grow()).Spacing(8).Height(28);
        // Name and capacity in cells of their own: a club name beside a figure would be reordered in Farsi.
        var place = Row(Line("DetailsStadium", (TranslateHelper.Stadium ?? "") + ": " + (data.Home?.User?.teamname ?? "")).Named("StadiumName").Grow(),
            Words(stadium != null ? stadium.capacity.ToString("N0", CultureInfo.InvariantCulture) + " " + TranslateHelper.SeatingCapacity : "", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Named("StadiumCapacity").Grow()).Spacing(16).Height(26);
        var possession = StatRow.Make("Possession", "Possession", out var row);
        row.LeftValue!.Text = match.homekeepball + "%";
        row.RightValue!.Text = match.awaykeepball + "%";
        (row.LeftProgress!.FillAmount, row.RightProgress!.FillAmount) = (match.homekeepball / 100f, match.awaykeepball / 100f);
        var timeline = played ? Timeline(engine, data) : null;
        var button = played ? Buttons.PrimaryButton("DetailsReplay", replay, Material.Icons.MaterialIconKind.Play).Named("OnlineButton").Width(200) : null;
        // The replay sits at the head of the page, leaving the height to the timeline's rows.
        return Column(Row(type.Grow(), weather.Grow(), button).Spacing(16).Align(Align.Start, Align.Center).Height(Theme.Space.ButtonHeight), place, possession, timeline).Named("Report").Spacing(10).Fill();
    }

    /// <summary>The width of the line the markers are laid along (the popup's inner width).</summary>
    private const float TimelineWidth = 860;
    private const float MarkerWidth = 96;
    private const float MarkerHeight = 46;

    /// <summary>Goals, cards, treatments and injuries along the minutes; away events above the line, home below.</summary>
    private static Node Timeline(EngineContext engine, MatchIndexData data)
    {
        var events = data.Matchevent ?? [];
        var places = MatchDetailsRules.MarkerPlaces(events);
        var above = events.Select(e => e.team_id == data.Away?.id).ToArray();
        var lanes = MatchDetailsRules.MarkerLanes(places, above, TimelineWidth, MarkerWidth);
        int Rows(bool side) => Enumerable.Range(0, events.Length).Where(i => above[i] == side).Select(i => lanes[i] + 1).DefaultIfEmpty(1).Max();
        var (up, down) = (Rows(true), Rows(false));
        var lineY = 4 + (up * MarkerHeight);
        // The line's pivot is its left end: markers are placed by their share of its width.
        var line = Node("ReportLine", new Box { Color = Theme.Colors.Muted.WithAlpha(0.5f), CornerRadius = 2, HitTarget = false });
        line.Place(new(0, 1), new(1, 1), new(0, 0.5f), new(0, -lineY), new(0, 4));
        var markers = Node("Markers").Fill().Free();
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            var icon = e.type switch { "goal" => "Goal", "yellowcard" => "YellowCard", "redcard" => "RedCard", "treatment" => "Treatment", "injury" => "Injury", _ => null };
            var marker = Column(
                    icon == null ? Gap(16) : Icon(engine, icon).Size(16, 16),
                    Figure(e.time + "''", Theme.Type.Smallest).Setup<Label>(l => l.Align = TextAlign.Center).Named("Time").Height(14),
                    Words(e.Userplayer?.name ?? "", Theme.Type.Smallest, FontWeight.Regular, Theme.Colors.Muted).Setup<Label>(l => { l.Align = TextAlign.Center; l.MaxLines = 1; l.MinFontSize = Theme.Type.Smallest - 2; }).Named("PlayerName").Height(14))
                .Named(above[i] ? "GameReportMarkerAbove" : "GameReportMarkerBelow").Align(Align.Center, Align.Stretch).Size(MarkerWidth, MarkerHeight);
            // Lanes step away from the line: the nearest row first.
            var y = above[i] ? lineY - 4 - ((lanes[i] + 1) * MarkerHeight) : lineY + 4 + (lanes[i] * MarkerHeight);
            markers.Add(marker.Place(new(places[i], 1), new(places[i], 1), new(places[i], 1), new(0, -y), marker.SizeDelta));
        }

        return Node("Timeline", line, markers).KeepDirection().Height(8 + ((up + down) * MarkerHeight));
    }

    /// <summary>Eight rows: score (with penalties), possession and the counts of the match's report.</summary>
    public static Node Statistics(MatchIndexData data, GameReportData? report)
    {
        var match = data.Match ?? new Match();
        var stats = MatchDetailsRules.Count(report);
        Node R(string name, string key, int home, int away)
        {
            var node = StatRow.Make(name, key, out var row);
            row.PutValues(away, home);
            return node;
        }

        var score = MatchDetailsRules.Score(match);
        var scoreRow = StatRow.Make("Score", "Goals", out var s);
        if (score is { } sc)
        {
            (s.LeftValue!.Text, s.RightValue!.Text) = (sc.Home, sc.Away);
            var total = (match.goalshome ?? 0) + (match.goalsaway ?? 0);
            (s.LeftProgress!.FillAmount, s.RightProgress!.FillAmount) = total > 0 ? ((match.goalshome ?? 0) / (float)total, (match.goalsaway ?? 0) / (float)total) : (0, 0);
        }
        else
        {
            (s.LeftValue!.Text, s.RightValue!.Text) = ("", "");
        }

        var possession = StatRow.Make("Possession", "Possession", out var p);
        (p.LeftValue!.Text, p.RightValue!.Text, p.LeftProgress!.FillAmount, p.RightProgress!.FillAmount) =
            (match.homekeepball + "%", match.awaykeepball + "%", match.homekeepball / 100f, match.awaykeepball / 100f);
        return Column(scoreRow, possession,
                R("Shoot", "ShotsWide", stats.Out.Home, stats.Out.Away),
                R("GoalSave", "Fouls", stats.Foul.Home, stats.Foul.Away),
                R("YellowCard", "YellowCards", stats.YellowCard.Home, stats.YellowCard.Away),
                R("RedCard", "RedCards", stats.RedCard.Home, stats.RedCard.Away),
                R("Offside", "Offsides", stats.Offside.Home, stats.Offside.Away),
                R("Corner", "Corners", stats.Corner.Home, stats.Corner.Away))
            .Named("results").Spacing(12).Padding(new Padding(40, 10, 40, 0)).Fill();
    }

    /// <summary>Each side's starting eleven on the pitch; a toggle picks home or away.</summary>
    public static Node LineUps(EngineContext engine, MatchIndexData data)
    {
        Node Board(string name, UserPlayer[]? players, bool home)
        {
            var grid = Node("Grid").Fill(new Padding(16, 10, 16, 10));
            foreach (var player in players?.Where(p => p.location == "in") ?? [])
            {
                if (MatchReportFormationView.Cell(player.placex ?? 0, player.placey ?? 0) is not { } i)
                    continue;
                var cell = SquadCells.Cell().Pin(((i / 5) + 0.5f) / 8, ((i % 5) + 0.5f) / 5).Free();
                cell.Find("Shirt")!.SetActive(true);
                cell.Find("Shirt")!.Get<Image>()!.Picture = MatchArt.Sprite(engine.Assets, home ? "home" : "away");
                cell.Find("Number")!.Get<Label>()!.Text = player.shirtnumber.ToString(CultureInfo.InvariantCulture);
                grid.Add(cell);
            }

            return Node(name, new Box { Color = Theme.Colors.Pitch, CornerRadius = Theme.Corner.Row }, grid).Fill();
        }

        var homeBoard = Board("Team1", data.Home?.Userplayer, true);
        var awayBoard = Board("Team2", data.Away?.Userplayer, false).Hidden();
        var strip = SideToggle(data, out var toggles);
        toggles[0].OnValueChanged.Listen(on => homeBoard.SetActive(on));
        toggles[1].OnValueChanged.Listen(on => awayBoard.SetActive(on));
        return Column(strip, Stack(homeBoard, awayBoard).Grow()).Named("LineUps").Spacing(10).Fill();
    }

    private static Node SideToggle(MatchIndexData data, out Toggle[] toggles)
    {
        var strip = Tabs.TabStrip([data.Home?.User?.teamname ?? "", data.Away?.User?.teamname ?? ""], out toggles);
        return strip.Named("Sides").KeepDirection();
    }

    /// <summary>Each side's squad; a row opens the player's panel.</summary>
    public static Node Players(MatchIndexData data, Action<UserPlayer>? open)
    {
        Node List(string name, UserPlayer[]? players)
        {
            var rows = Column().Named("Rows").Spacing(4);
            foreach (var player in (players ?? []).OrderBy(p => p.location == "in" ? 0 : 1).ThenBy(p => p.shirtnumber))
            {
                var row = ListRow(Figure(player.shirtnumber.ToString(CultureInfo.InvariantCulture), Theme.Type.Body).Width(30),
                        Words(player.name ?? "", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Grow(),
                        Words(player.position ?? "", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Width(60))
                    .Named("Player" + player.id).Add(new Button());
                row.Require<Button>().OnClick.Listen(() => open?.Invoke(player));
                rows.Add(row);
            }

            return MatchParts.ScrollList(name, rows, out _);
        }

        var home = List("Team1", data.Home?.Userplayer);
        var away = List("Team2", data.Away?.Userplayer).Hidden();
        var strip = SideToggle(data, out var toggles);
        toggles[0].OnValueChanged.Listen(on => home.SetActive(on));
        toggles[1].OnValueChanged.Listen(on => away.SetActive(on));
        return Column(strip, Stack(home, away).Grow()).Named("Players").Spacing(10).Fill();
    }

    /// <summary>The home club's stadium: levels, attendance and match-day incomes (only once played).</summary>
    public static Node Stadium(EngineContext engine, MatchIndexData data)
    {
        var match = data.Match ?? new Match();
        var stadium = data.Stadium;
        var letter = stadium?.Stadium?.level ?? "";
        var level = Math.Max(1, "GFEDCBA".IndexOf(letter, StringComparison.Ordinal) + 1);
        var picture = Node("StadiumTexture", new Image { Picture = engine.Assets.Picture("art/buildings/userstadium" + level), PreserveAspect = true, HitTarget = false }).Size(220, 180);
        string Part(string? l) => string.IsNullOrEmpty(l) ? "-" : l;
        var levels = Column(
            Line("DetailsStadiumLevel", Part(letter)),
            Line("DetailsSeats", Part(stadium?.Seat?.level)),
            Line("DetailsMuseum", Part(stadium?.Museum?.level)),
            Line("DetailsParking", Part(stadium?.Parking?.level)),
            Line("DetailsRestaurant", Part(stadium?.Restaurant?.level))).Spacing(4).Grow();
        var figures = Column().Spacing(4).Grow();
        if (match.state == Match.Played)
        {
            var a = MatchDetailsRules.Spectators(stadium?.Stadium?.capacity ?? 0, stadium?.Seat?.number ?? 0, match.homespectator, match.awayspectator);
            string N(int? v) => (v ?? 0).ToString("N0", CultureInfo.InvariantCulture);
            figures.Add(
                Line("DetailsCapacity", a.Capacity.ToString("N0", CultureInfo.InvariantCulture)),
                Line("DetailsSpectators", a.Home.ToString(CultureInfo.InvariantCulture) + " / " + a.Away.ToString(CultureInfo.InvariantCulture)),
                Line("DetailsFill", MatchDetailsRules.Percent(a.Fill)),
                Line("DetailsTickets", N(match.ticket_income)),
                Line("DetailsTransport", N(match.transport_income)),
                Line("DetailsMuseumIncome", N(match.museum_income)),
                Line("DetailsParkingIncome", N(match.parking_income)),
                Line("DetailsRestaurantIncome", N(match.restaurant_income)),
                Line("DetailsIncomeSum", match.IncomeSum.ToString("N0", CultureInfo.InvariantCulture)));
        }

        return Row(Column(picture, levels).Spacing(8).Width(320), figures).Named("Stadium").Spacing(24).Fill();
    }
}
