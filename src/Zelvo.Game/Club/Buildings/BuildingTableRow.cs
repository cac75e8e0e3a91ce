using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Toolkit.Tables;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// One level of a building kind in a level list or map strip: picture, coloured letter, research points, abilities,
/// buy and upkeep prices, and either a buy button or the mark of the club's current level. The buy button of a level
/// below the club's reads as a move down, the others as an upgrade (or, in the map's strips, a purchase). Reused for
/// another level it repaints in place and takes the new letter as its name.
/// </summary>
public sealed class BuildingTableRow(BuildingsController buildingController) : BaseTableRow<BaseBuilding>
{
    public BuildingsController buildingController = buildingController;
    public UserBuilding.Type Building;
    public Box? Sprite;
    public Label? Level;
    public Image? Texture;
    public Label? AbilityText1;
    public Label? AbilityText2;
    public Label? Ability1;
    public Label? Ability2;
    public Label? Rnd;
    public Node? BuyButton;
    public Node? BuyOK;
    public PriceUI? FeePrice;
    public PriceUI? MaintenancePrice;
    public StaffAndBuildingDB? Catalogue;
    public long id;
    public BaseBuilding? BuildingData;

    /// <summary>The caption key of the buy button on a level above the club's, or when the kind is not built.</summary>
    public string BuyKey = "Upgrade";

    public override long MyID() => id;

    /// <summary>The row shows the club's current level of its kind.</summary>
    public bool isCenter => buildingController.GetCurrentBuildingId(Building) == id;

    /// <summary>Takes a level; the kind comes from the record's own class, whatever the template said.</summary>
    public override void SetData(BaseBuilding record)
    {
        id = record.id;
        BuildingData = record;
        Building = BuildingKinds.KindOf(record);
        if (Sprite != null)
            Sprite.Color = record.LevelColor;
        if (Level != null)
            Level.Text = record.level ?? "";
        if (Texture != null && Catalogue != null)
            Texture.Picture = Catalogue.GetBuilding(Building, record.level);
        if (Rnd != null)
            Rnd.Text = record.rnd.ToString(System.Globalization.CultureInfo.InvariantCulture);
        FeePrice?.SetData(record.fee_coin, record.fee_diamond);
        MaintenancePrice?.SetData(record.maintenance_coin, record.maintenance_diamond);
        var current = isCenter;
        BuyButton?.SetActive(!current);
        BuyOK?.SetActive(current);
        if (BuyButton?.GetInChildren<UILocalize>(includeInactive: true) is { } caption)
        {
            caption.key = BuildingTexts.IsMoveDown(BuildingKinds.Level(buildingController.Response.data?.userBuilding, Building), record) ? BuildingTexts.MoveDownKey : BuyKey;
            caption.LocalizeNow();
        }
        Node.Name = record.level ?? "";
        PaintAbilities(BuildingTexts.Abilities(record), BuildingTexts.ShowsBothPairs(Building));
    }

    /// <summary>
    /// Fills the two label-value pairs; a kind with one ability uses the second pair. Right-to-left languages put the
    /// label into the text element and the value into the ability element.
    /// </summary>
    private void PaintAbilities(AbilityLine[] lines, bool both)
    {
        var first = both ? lines.ElementAtOrDefault(0) : null;
        var second = both ? lines.ElementAtOrDefault(1) : lines.ElementAtOrDefault(0);
        Pair(Ability1, AbilityText1, first);
        Pair(Ability2, AbilityText2, second);
    }

    private static void Pair(Label? ability, Label? text, AbilityLine? line)
    {
        if (ability == null || text == null)
            return;
        ability.Node.Parent?.SetActive(line != null);
        if (line == null)
            return;
        var rtl = Texts.IsRightToLeft;
        ability.Text = rtl ? line.Value : line.Label;
        text.Text = rtl ? line.Label : line.Value;
    }

    public void Buy()
    {
        if (BuildingData != null)
            buildingController.Buy(BuildingData);
    }
}
