/*
 * Builds the parts that fill the profile's tabs. Statistics, trophies and the rank chart take no
 * profile data: they are named frames with empty figures, left for the profile's views to fill
 * once the panel is assembled. A building card carries its own view with direct references to its
 * nodes, whereas a player row is written from its player at once and needs no later step.
 */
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
    /// <summary>
    /// With cells 48 high and 8 apart, two lines take 104 of the height of 110, so the nine figures
    /// need room for five columns, 672 wide. One more line of figures needs a greater height.
    /// </summary>
    public static Node Statistics() =>
        Grid(new Vector2(128, 48), 8,
                Stat("TotalFans", "Profile_Fans", ""),
                Stat("FansSatisfaction", "Profile_Satisfaction", ""),
                Stat("GoalsFor", "Profile_GoalsFor", ""),
                Stat("GoalsAgainst", "Profile_GoalsAgainst", ""),
                Stat("TotalMatch", "Profile_Matches", ""),
                Stat("Win", "Profile_Won", ""),
                Stat("Draw", "Profile_Drawn", ""),
                Stat("Loss", "Profile_Lost", ""),
                Stat("FriendlyMatch", "Profile_Friendlies", ""))
            .Named("Statistics").Height(110);

    public static Node Trophies(AssetStore? assets)
    {
        // Without an asset store the picture is null, but the cup's node and its count are still
        // made, so the grid keeps its six places.
        Node Trophy(string name, string picture) =>
            Column(Node("Cup", new Image { Picture = assets?.Picture(picture), PreserveAspect = true, HitTarget = false }).Size(30, 30),
                Styled.Figure("").Centered().Named("Count")).Named(name).Align(Align.Center, Align.Stretch);
        // Six cells of 58 with 6 between them take 378, which fits the 420 wide side column of the
        // overview in a single line; the height of 56 has room for just that one.
        return Grid(new Vector2(58, 52), 6,
                Trophy("LeagueFirstPlace", "art/trophies/league-gold"),
                Trophy("LeagueSecondPlace", "art/trophies/league-silver"),
                Trophy("LeagueThirdPlace", "art/trophies/league-bronze"),
                Trophy("Knockout", "art/trophies/cup-gold"),
                Trophy("LeagueWinnerOfWinner", "art/trophies/medal-gold"),
                Trophy("LeagueFriendly", "art/trophies/medal-silver"))
            .Named("Trophies").KeepDirection().Height(56);
    }

    /// <summary>The rank chart's frame; its view draws the line.</summary>
    public static Node RankChart() =>
        Node("Chart", Node("Plot", UserProfileAchivementsView.NewChart()).Fill(new Padding(30, 0, 30, 0)),
            Styled.EmptyNotice(CommunityCalls.Text("Home_NoRankYet")).Named("NoRank").Fill().Hidden()).Grow();

    /// <summary>Eight building cards, each filled by its own view.</summary>
    public static Node Buildings() =>
        Grid(new Vector2(272, 196), 12, BuildingKinds.All.Select(BuildingCard)).Named("Buildings");

    /// <summary>
    /// The level, picture and ability start hidden and the notice visible, so a card reads as not
    /// built until its view receives a profile that says otherwise.
    /// </summary>
    public static Node BuildingCard(UserBuilding.Type kind)
    {
        var level = Styled.Tag("", Theme.Colors.Quiet).Named("LevelBackground").Hidden();
        var texture = Node("Texture", new Image { PreserveAspect = true, HitTarget = false }).Grow().Hidden();
        var ability = Styled.Body("").Centered().Named("Ability").Hidden();
        var notBuilt = Styled.EmptyNotice(CommunityCalls.Text("Profile_NotBuilt")).Named("NotBuilt").Grow();
        // The view gets its parts directly, not by a later search. The level's tag serves twice:
        // its box is the background and its inner "Text" node holds the label, which stays null if
        // that node is not found.
        var view = new UserProfileBuildingsView
        {
            Building = kind,
            LevelBackground = level.Get<Box>(),
            Level = level.FindDeep("Text")?.Get<Label>(),
            Texture = texture.Get<Image>(),
            Ability = ability.Get<Label>(),
            NotBuilt = notBuilt,
        };
        return Column(Row(Styled.Heading(CommunityCalls.Text(kind.ToString())).Grow(), level).Height(26), texture, ability, notBuilt)
            .Named(kind.ToString()).Padding(12).Spacing(6)
            .Add(new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Card }).Add(view);
    }

    /// <summary>
    /// The click handler captures this row's player, so open receives the same object the row was
    /// written from. A null name becomes empty text, and the power passes through PowerFigure.Whole
    /// before it is formatted.
    /// </summary>
    public static Node PlayerRow(UserPlayer player, Action<UserPlayer> open) =>
        Styled.ListRow(
                Styled.Tag(player.PositionName, player.PositionColor).Width(44),
                Styled.Body(player.name ?? "").Named("Name").Grow(),
                Styled.Figure(UserProfileMainInfoView.Number(player.age)).AtEnd().Named("Age").Width(40),
                Styled.Figure(UserProfileMainInfoView.Number(Toolkit.Players.PowerFigure.Whole(player.OveralPower))).AtEnd().Named("Power").Width(48))
            .Named("Player " + player.id).Clickable(() => open(player));
}
