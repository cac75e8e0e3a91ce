/*
 * Builds the three cards of the right-hand column: standing, win record and trophies. Each card
 * builder creates its views, adds them to the shared list so that Build can bind the controller,
 * and attaches them to the card node. The small row helpers create a label or bar and pass it back
 * through an out argument aimed at a field of the view. By the time the card is complete, its
 * views therefore hold all their targets.
 */
using Material.Icons;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Home;

public static partial class HomeLayout
{
    /// <summary>League place, cup round, fans and their mood.</summary>
    private static Node StandingCard(List<Component> views)
    {
        var rank = new ManagerRankView();
        var fans = new FanInfo();
        views.Add(rank);
        views.Add(fans);
        // Two views share the card: the first two rows feed the rank view, the last two the fan
        // view. The out arguments require these members to stay fields.
        return Card(
                Fact("League", "Home_League", MaterialIconKind.FormatListNumbered, Theme.Colors.Action, out rank.LeagueRank),
                Fact("Cup", "Home_Cup", MaterialIconKind.TrophyOutline, Theme.Colors.Coin, out rank.KnockoutRank),
                Fact("Fans", "Home_Fans", MaterialIconKind.AccountGroupOutline, Theme.Colors.Diamond, out fans.FanClub),
                Fact("Happiness", "Home_Happiness", MaterialIconKind.EmoticonHappyOutline, Theme.Colors.Research, out fans.FanHappiness))
            .Named("Standing").Add(rank, fans);
    }

    /// <summary>
    /// One row of tinted icon tile, caption and large value. The value starts empty and is handed
    /// out for a view to fill.
    /// </summary>
    private static Node Fact(string name, string captionKey, MaterialIconKind icon, Color tint, out Label? value)
    {
        // One tint serves twice, at 14% opacity for the tile and at full strength for the icon. An
        // inset of 10 in the 44 tile leaves a 24 icon.
        var tile = Node("Tile", new Box { Color = tint.WithAlpha(0.14f), CornerRadius = Theme.Corner.Button, HitTarget = false },
            Node("Icon", new Icon { Kind = icon, Color = tint }).Fill(10)).Size(44, 44);
        var shown = Value(out var label).Named("Value");
        value = label;
        return Line(tile, Column(Caption(captionKey), shown).Spacing(0).Align(Align.Center, Align.Stretch).Grow())
            .Named(name).Spacing(12).Height(46);
    }

    /// <summary>Wins, draws and losses with their share of all games.</summary>
    private static Node RecordCard(List<Component> views)
    {
        var record = new TeamStaticsPanel();
        views.Add(record);
        // Each row hands back a pair, the number and its bar, and the two must go to the same
        // result or the figures and bars would disagree.
        return TitledCard("Record", "Home_Record",
                Count("Won", "Home_Won", Theme.Colors.Action, out record.Win, out record.WinBar),
                Count("Drawn", "Home_Drawn", Theme.Colors.Coin, out record.Draw, out record.DrawBar),
                Count("Lost", "Home_Lost", Theme.Colors.Danger, out record.Loss, out record.LossBar))
            .Spacing(8).Add(record);
    }

    /// <summary>
    /// The caption takes the spare width, which pushes the number to the far end of the line above
    /// the bar.
    /// </summary>
    private static Node Count(string name, string captionKey, Color tint, out Label? value, out FillBar? bar)
    {
        var number = FigureValue("Value", out var label, Theme.Type.Caption).Fit();
        value = label;
        var fill = FillBar.Make(tint, out var made);
        bar = made;
        return Column(Line(Caption(captionKey).GrowX(), number).Height(18), fill).Named(name).Spacing(4);
    }

    /// <summary>League places, cups and the other titles, each counted under its trophy.</summary>
    private static Node TrophyCard(AssetStore assets, List<Component> views)
    {
        var trophies = new TeamAchivmentsView();
        views.Add(trophies);
        // Three cells of 72 with gaps of 6 need 228 and fit the column's 264; a fourth would need
        // 306. Wider cells or a narrower column can therefore change the number of rows.
        var grid = Grid(new System.Numerics.Vector2(72, 52), 6,
                Trophy(assets, "First", "art/trophies/league-gold", out trophies.LeagueFirstPlace),
                Trophy(assets, "Second", "art/trophies/league-silver", out trophies.LeagueSecondPlace),
                Trophy(assets, "Third", "art/trophies/league-bronze", out trophies.LeagueThirdPlace),
                Trophy(assets, "Cups", "art/trophies/cup-gold", out trophies.Knockout),
                Trophy(assets, "WinnerOfWinners", "art/trophies/medal-gold", out trophies.LeagueWinnerOfWinner),
                Trophy(assets, "FriendlyLeague", "art/trophies/medal-silver", out trophies.LeagueFriendly))
            .Named("Trophies").Grow();
        // Both the grid and its card grow, so this card takes up the height that the two cards
        // above it leave in the column.
        return TitledCard("TrophyCabinet", "Home_Trophies", grid).Add(trophies).Grow();
    }

    /// <summary>
    /// The count starts at "0" rather than empty, so a trophy reads as none won until the view
    /// writes a number.
    /// </summary>
    private static Node Trophy(AssetStore assets, string name, string picture, out Label? count)
    {
        var number = Figure("0", Theme.Type.Body).Setup<Label>(l => l.Align = TextAlign.Center).Named("Count").Out(out Label label);
        count = label;
        return Column(Node("Cup", Picture(assets, picture)).Size(32, 32), number).Named(name).Spacing(0).Align(Align.Center, Align.Stretch);
    }
}
