using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Widgets;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// The look of level rows: wide rows in the detail lists, so the picture reads and every ability line fits in each
/// language, and compact cells in the map's strips. Each template wires its own buttons to its row.
/// </summary>
public static class BuildingRowLayout
{
    public const float RowHeight = 104, PartRowHeight = 84;

    /// <summary>A building level in a detail list.</summary>
    public static Node LevelRow(BuildingsController controller, StaffAndBuildingDB? catalogue)
    {
        var row = new BuildingTableRow(controller) { Catalogue = catalogue };
        var node = Shell("BuildingRow", RowHeight,
            Node("Texture", row.Texture = Art()).Size(120, 88),
            Letter(out row.Sprite, out row.Level),
            Column(Pair(out row.Ability1, out row.AbilityText1), Pair(out row.Ability2, out row.AbilityText2),
                    Line("ResearchPoints", Value(out row.Rnd)))
                .Spacing(2).Align(Align.Center).Grow(),
            Column(Line("Price", Price(out row.FeePrice)), Line("Upkeep", Price(out row.MaintenancePrice))).Spacing(4).Align(Align.Center).Width(210),
            Node("Action",
                row.BuyButton = Buttons.PrimaryButton("Upgrade", row.Buy).Named("BuyButton").Fill(),
                row.BuyOK = Buttons.QuietButton("CurrentLevel", null, MaterialIconKind.Check).Named("BuyOK").Fill()).Size(160, Theme.Space.ButtonHeight));
        return node.Add(row);
    }

    /// <summary>A stadium-part level: a busy buy button, and a grey cover over levels below the club's.</summary>
    public static Node PartRow(BuildingsController controller, StaffAndBuildingDB? catalogue)
    {
        var row = new StadiumTableRow(controller) { Catalogue = catalogue };
        var buy = BusyButtonLayout.BusyButton("Buy", view => row.Buy(view), out var busy).Named("BuyButton");
        // Rows are drawn into hidden grids, where the busy view may not have started yet: the click is tied here.
        // A second tie once it starts is harmless, as a busy button ignores clicks while busy.
        busy.button = buy.Get<Button>();
        busy.button!.OnClick.Listen(busy.OnButtonClick);
        var node = Shell("StadiumRow", PartRowHeight,
            Node("Texture", row.Texture = Art()).Size(88, 68),
            Letter(out row.Sprite, out row.Level),
            Column(PartPair(out row.Ability1, out row.AbilityText1), PartPair(out row.Ability2, out row.AbilityText2)).Spacing(2).Align(Align.Center).Grow(),
            Node("Fee", Price(out row.FeePrice).Fill()).Width(120).Height(24),
            Node("Action", buy.Fill(),
                row.BuyOK = Buttons.QuietButton("CurrentLevel", null, MaterialIconKind.Check).Named("BuyOK").Fill()).Size(160, Theme.Space.ButtonHeight));
        // The cover lies over the whole row and takes its clicks: a lower level offers nothing.
        row.BuyButton = buy;
        row.GraySprite = Node("GraySprite", new Box { Color = Theme.Colors.Bar.WithAlpha(0.55f), CornerRadius = Theme.Corner.Row }).Fill().Free().Hidden();
        return node.Add(row.GraySprite, row);
    }

    /// <summary>A building level in a map strip: letter and price, picture, and the buy button or current mark.</summary>
    public static Node MapCell(BuildingsController controller, StaffAndBuildingDB? catalogue)
    {
        var row = new BuildingTableRow(controller) { Catalogue = catalogue, BuyKey = "Buy" };
        return Column(
                Row(Letter(out row.Sprite, out row.Level).Size(28, 28), Price(out row.FeePrice).Grow()).Spacing(8).Height(28),
                Node("Texture", row.Texture = Art()).Grow(),
                Node("Action",
                    row.BuyButton = Buttons.PrimaryButton("Buy", row.Buy).Named("BuyButton").Fill(),
                    row.BuyOK = Buttons.QuietButton("CurrentLevel", null, MaterialIconKind.Check).Named("BuyOK").Fill()).Height(30))
            .Named("MapBuildingTableRow").Spacing(4).Padding(8)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card }, row).Width(168).Height(150);
    }

    private static Node Shell(string name, float height, params object?[] parts) =>
        Row(parts).Named(name).Padding(Padding.Symmetric(12, 8)).Spacing(14).Align(Align.Start, Align.Center)
            .Add(new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }).Height(height);

    private static Image Art() => new() { PreserveAspect = true, HitTarget = false };

    private static Node Letter(out Box sprite, out Label level) =>
        Node("Sprite", sprite = new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Tag },
                Styled.Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.OnAction).Setup<Label>(l => l.Align = TextAlign.Center).Out(out level).Named("Level").Fill())
            .Size(36, 36);

    /// <summary>
    /// A label and its value; the row fills them in reading order itself, so the pair keeps its direction. In a
    /// right-to-left language the ability element holds the value, so the two elements trade looks too.
    /// </summary>
    private static Node Pair(out Label ability, out Label text)
    {
        var rtl = Texts.IsRightToLeft;
        return Row(
                Cell(out ability, rtl ? Theme.Colors.Text : Theme.Colors.Muted, rtl ? FontWeight.Bold : FontWeight.Regular).Grow(),
                Cell(out text, rtl ? Theme.Colors.Muted : Theme.Colors.Text, rtl ? FontWeight.Regular : FontWeight.Bold).Grow())
            .Named("Pair").Spacing(8).KeepDirection().Height(22);
    }

    /// <summary>A part's label (the text element) and value, mirrored with the row in right-to-left languages.</summary>
    private static Node PartPair(out Label ability, out Label text) =>
        Row(Cell(out text, Theme.Colors.Muted, FontWeight.Regular).Grow(), Cell(out ability, Theme.Colors.Text, FontWeight.Bold).Grow())
            .Named("Pair").Spacing(8).Height(22);

    private static Node Line(string key, Node value) =>
        Row(Styled.Muted(Texts.Get(key) ?? key).Named("Caption").Grow(), value.Width(120)).Spacing(8).Height(22);

    private static Node Value(out Label label) => Cell(out label, Theme.Colors.Text, FontWeight.Bold);

    private static Node Cell(out Label label, Color color, FontWeight weight) =>
        Styled.Words("", Theme.Type.Body, weight, color).Setup<Label>(l => l.MinFontSize = Theme.Type.Smallest).Out(out label);

    private static Node Price(out PriceUI price)
    {
        price = new PriceUI();
        return Row(Node("Icon", price.priceSprite = new Image { PreserveAspect = true, HitTarget = false }).Size(18, 18),
                Cell(out price.priceLable, Theme.Colors.Text, FontWeight.Bold).Grow())
            .Named("LevelPrice").Spacing(6).Align(Align.Start, Align.Center).Add(price);
    }
}
