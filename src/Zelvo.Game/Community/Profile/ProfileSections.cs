using System.Globalization;
using System.Numerics;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Home;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Community.Common.CommunityParts;

namespace Zelvo.Game.Community.Profile;

/// <summary>The profile's sections: statistics, trophies with the rank chart, recent matches, buildings and squad.</summary>
public static class ProfileSections
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static Node Statistics(TeamStatics info) =>
        Grid(new Vector2(128, 48), 8,
                Stat("TotalFans", "Profile_Fans", Number(info.fanclub)),
                Stat("FansSatisfaction", "Profile_Satisfaction", Number(info.fanhappiness)),
                Stat("GoalsFor", "Profile_GoalsFor", Number(info.goalsfor)),
                Stat("GoalsAgainst", "Profile_GoalsAgainst", Number(info.goalsagainst)),
                Stat("TotalMatch", "Profile_Matches", Number(info.draw + info.win + info.loss)),
                Stat("Win", "Profile_Won", Number(info.win)),
                Stat("Draw", "Profile_Drawn", Number(info.draw)),
                Stat("Loss", "Profile_Lost", Number(info.loss)),
                Stat("FriendlyMatch", "Profile_Friendlies", Number(info.friendlyMatch)))
            .Named("Statistics").Height(110);

    public static Node Trophies(AssetStore? assets, TeamStatics info)
    {
        Node Trophy(string name, string picture, int count) =>
            Column(Node("Cup", new Image { Picture = assets?.Picture(picture), PreserveAspect = true, HitTarget = false }).Size(30, 30),
                Styled.Figure(Number(count)).Centered().Named("Count")).Named(name).Align(Align.Center, Align.Stretch);
        return Grid(new Vector2(58, 52), 6,
                Trophy("LeagueFirstPlace", "art/trophies/league-gold", info.league_first_place),
                Trophy("LeagueSecondPlace", "art/trophies/league-silver", info.league_second_place),
                Trophy("LeagueThirdPlace", "art/trophies/league-bronze", info.league_third_place),
                Trophy("Knockout", "art/trophies/cup-gold", info.knockout),
                Trophy("LeagueWinnerOfWinner", "art/trophies/medal-gold", info.league_winner_of_winner),
                Trophy("LeagueFriendly", "art/trophies/medal-silver", info.league_friendly))
            .Named("Trophies").KeepDirection().Height(56);
    }

    /// <summary>The rank over time as one red line with a circle on each point; rank 1 on top.</summary>
    public static Node RankChart(UserprofileData data)
    {
        var points = data.Userranking ?? [];
        var chart = new LineChart
        {
            GuideColor = Theme.Colors.Line,
            LabelColor = Theme.Colors.Muted,
            LabelSize = Theme.Type.Smallest,
            Inverted = true,
            Lines = points.Length == 0 ? [] : [new LineChart.Series(points.Select(p => (float)p.rank).ToArray(), Theme.Colors.Danger)],
            Categories = Labels(points),
        };
        return Node("Chart", Node("Plot", chart).Fill(new Padding(30, 0, 30, 0)),
            points.Length == 0 ? Styled.EmptyNotice(CommunityCalls.Text("Home_NoRankYet")).Fill() : null).Grow();
    }

    /// <summary>Dates under the first, middle and last points only, so that they never run into each other.</summary>
    public static string[] Labels(RankingChartItem[] points)
    {
        var all = TeamChartView.Labels(points, Texts.Language);
        var keep = new HashSet<int> { 0, (points.Length - 1) / 2, points.Length - 1 };
        return all.Select((label, i) => keep.Contains(i) ? label : "").ToArray();
    }

    public static Node MatchRow(Match match)
    {
        var home = match.Home?.user;
        var away = match.Away?.user;
        string Goals(int? g) => g is { } n ? Number(n) : "";
        return Styled.ListRow(
                Styled.Tag(CommunityCalls.Text(match.matchtype ?? ""), Theme.Colors.Quiet, Theme.Colors.Text).Named("MatchType"),
                Row(Styled.Body(home?.teamname ?? "").Setup<Label>(l => l.Align = TextAlign.Right).Named("HomeTeamName").Grow(), Logo(home?.id ?? 0, 26).Named("HomeLogo")).KeepDirection().Spacing(6).Grow(),
                Row(Styled.Figure(Goals(match.goalshome)).Named("HomeScroe").Centered().Width(24), Styled.Figure(":").Centered().Width(8),
                    Styled.Figure(Goals(match.goalsaway)).Named("AwayScore").Centered().Width(24)).KeepDirection().Width(64),
                Row(Logo(away?.id ?? 0, 26).Named("AwayLogo"), Styled.Body(away?.teamname ?? "").Setup<Label>(l => l.Align = TextAlign.Left).Named("AwayTeamName").Grow()).KeepDirection().Spacing(6).Grow())
            .Named("Match " + match.id).KeepDirection().Height(40);
    }

    /// <summary>Eight building cards: level, picture and main ability, or "not built" for a kind the club lacks.</summary>
    public static Node Buildings(UserBuilding? buildings) =>
        Grid(new Vector2(272, 196), 12, BuildingKinds.All.Select(kind => BuildingCard(buildings, kind))).Named("Buildings");

    public static Node BuildingCard(UserBuilding? buildings, UserBuilding.Type kind)
    {
        var level = BuildingKinds.Level(buildings, kind);
        var head = Row(Styled.Heading(CommunityCalls.Text(kind.ToString())).Grow(),
            level != null ? Styled.Tag(level.level ?? "", level.LevelColor).Named("Level") : null).Height(26);
        if (level == null)
        {
            return Tile(kind, head, Styled.EmptyNotice(CommunityCalls.Text("Profile_NotBuilt")).Named("NotBuilt").Grow());
        }

        var picture = StaffAndBuildingDB.Instance?.GetBuilding(kind, level.level);
        return Tile(kind, head,
            Node("Texture", new Image { Picture = picture, PreserveAspect = true, HitTarget = false }).Grow(),
            Styled.Body(Ability(buildings!, kind)).Centered().Named("Ability"));
    }

    private static Node Tile(UserBuilding.Type kind, params object?[] parts) =>
        Column(parts).Named(kind.ToString()).Padding(12).Spacing(6)
            .Add(new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Card });

    /// <summary>The main ability of a building level, as the profile writes it.</summary>
    public static string Ability(UserBuilding buildings, UserBuilding.Type kind) => kind switch
    {
        UserBuilding.Type.Hospital => Number(buildings.Hospital?.injury_recovery ?? 0) + " %",
        UserBuilding.Type.Transport => Number(buildings.Transport?.satisfaction ?? 0) + " %",
        UserBuilding.Type.Managebuilding => Number(buildings.Managebuilding?.produce_coin_per_day ?? 0),
        UserBuilding.Type.Rnd => Number(buildings.Rnd?.generate_per_day ?? 0),
        UserBuilding.Type.Transferbuilding => Number(buildings.Transferbuilding?.transfer_tax ?? 0) + " " + CommunityCalls.Text("person"),
        UserBuilding.Type.Userstadium => Number(buildings.Userstadium?.Stadium?.capacity ?? 0) + " " + CommunityCalls.Text("person"),
        _ => "",
    };

    public static Node PlayerRow(UserPlayer player, Action<UserPlayer> open) =>
        Styled.ListRow(
                Styled.Tag(player.PositionName, player.PositionColor).Width(44),
                Styled.Body(player.name ?? "").Named("Name").Grow(),
                Styled.Figure(Number(player.age)).AtEnd().Named("Age").Width(40),
                Styled.Figure(Number((int)Math.Round(player.OveralPower))).AtEnd().Named("Power").Width(48))
            .Named("Player " + player.id).Clickable(() => open(player));
}
