using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Tables;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// One level of a stadium part: picture, letter, abilities and coin price, with a busy buy button, the current
/// mark, or, for a level below the club's, the grey cover and nothing to press.
/// </summary>
public sealed class StadiumTableRow(BuildingsController buildingController) : BaseTableRow<BaseStadiumBuilding>
{
    public BuildingsController buildingController = buildingController;
    public StadiumSegment Segment;
    public Box? Sprite;
    public Label? Level;
    public Image? Texture;
    public Label? AbilityText1;
    public Label? AbilityText2;
    public Label? Ability1;
    public Label? Ability2;
    public Node? BuyButton;
    public Node? BuyOK;
    public Node? GraySprite;
    public PriceUI? FeePrice;
    public StaffAndBuildingDB? Catalogue;
    public BaseStadiumBuilding? BuildingData;
    public long id;

    public override long MyID() => id;

    public bool isCenter => buildingController.GetCurrentStadiumBuildingId(Segment) == id;

    /// <summary>A level below the club's current one; with no level owned nothing is grey.</summary>
    public bool Grey => BuildingUpgrades.IsGreyed(id, buildingController.GetCurrentStadiumBuildingId(Segment));

    public override void SetData(BaseStadiumBuilding record)
    {
        id = record.id;
        BuildingData = record;
        Segment = BuildingKinds.SegmentOf(record);
        if (Sprite != null)
            Sprite.Color = record.LevelColor;
        if (Level != null)
            Level.Text = record.level ?? "";
        if (Texture != null && Catalogue != null)
            Texture.Picture = Catalogue.GetStadiumSegment(Segment, record.level);
        Node.Name = record.level ?? "";
        FeePrice?.SetData(record.fee_coin, 0);
        var grey = Grey;
        var current = isCenter;
        BuyOK?.SetActive(current && !grey);
        BuyButton?.SetActive(!current && !grey);
        GraySprite?.SetActive(grey);
        var lines = BuildingTexts.Abilities(record);
        Paint(Ability1, AbilityText1, lines.ElementAtOrDefault(0));
        Paint(Ability2, AbilityText2, lines.ElementAtOrDefault(1));
    }

    private static void Paint(Label? ability, Label? text, AbilityLine? line)
    {
        text?.Node.Parent?.SetActive(line != null);
        if (text != null)
            text.Text = line?.Label ?? "";
        if (ability != null)
            ability.Text = line?.Value ?? "";
    }

    /// <summary>The busy button that started the purchase is ended by Cancel or by the reply.</summary>
    public void Buy(LoadingButtonView? loading = null)
    {
        Action? busy = loading == null ? null : loading.HideLoading;
        if (BuildingData != null)
            buildingController.Buy(BuildingData, busy);
        else
            busy?.Invoke();
    }
}
