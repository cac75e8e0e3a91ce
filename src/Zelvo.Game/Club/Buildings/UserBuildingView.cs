using System.Collections;
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// A kind's card on the overview: the club's level with its picture, upkeep and time to the next fee; or, for a kind
/// not built, the invitation to build. Clicking it opens the kind's levels; a deep link clicks it once it shows.
/// </summary>
public sealed class UserBuildingView : BuildingsListener
{
    public StaffAndBuildingDB? Catalogue;
    public UserBuilding.Type Building;
    public Label? Level;
    public Label? MaintenanceText;
    public Label? MaintenanceTime;
    public Image? Texture;
    public Node? Icon;
    public Label? Buy;
    public Box? QualityBG;
    public PriceUI? Price;

    protected override void OnShown()
    {
        OnObjectChange(Controller?.Response.data?.userBuilding);
        if (LoadingController.bag.TryGetValue(OpenBuildingsOnClick.BagKey, out var value) && value as string == Building.ToString())
        {
            LoadingController.bag.Remove(OpenBuildingsOnClick.BagKey);
            StartRoutine(ClickByDelay());
        }
    }

    protected override void Paint(UserBuildingData data) => OnObjectChange(data.userBuilding);

    /// <summary>Waits a frame, then clicks the card as the player would.</summary>
    public IEnumerator ClickByDelay()
    {
        yield return null;
        Node.Get<Button>()?.OnClick.Invoke();
    }

    public void OnObjectChange(UserBuilding? record)
    {
        var level = BuildingKinds.Level(record, Building);
        // The details share one holder: the level, the upkeep lines and the picture come and go together.
        Level?.Node.Parent?.SetActive(level != null);
        Texture?.Node.SetActive(level != null);
        MaintenanceText?.Node.Parent?.SetActive(level != null);
        MaintenanceTime?.Node.Parent?.SetActive(level != null);
        Icon?.SetActive(level == null);
        Buy?.Node.SetActive(level == null);
        if (level == null)
        {
            Price?.Node.SetActive(false);
            return;
        }

        Price?.Node.SetActive(true);
        Price?.SetData(level.maintenance_coin, level.maintenance_diamond);
        if (Level != null)
            Level.Text = level.level ?? "";
        if (QualityBG != null)
            QualityBG.Color = level.LevelColor;
        if (MaintenanceTime != null)
        {
            // Measured against the clock now: a repaint after an upgrade comes long after the reply was made.
            var now = Controller?.Now() ?? 0;
            MaintenanceTime.Text = BuildingTexts.TimeLeft(BuildingKinds.MaintenanceTime(record?.Userbuilding, Building), now);
        }

        if (Texture != null && Catalogue != null)
            Texture.Picture = Catalogue.GetBuilding(Building, level.level);
    }
}
