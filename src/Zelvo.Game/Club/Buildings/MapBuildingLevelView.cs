using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// The map's level badges: per kind a patch coloured by the club's level and its letter. A kind the club has not
/// built hides its whole badge (the youth academy at start, and any other kind the club lacks) until it is bought.
/// </summary>
public sealed class MapBuildingLevelView : Component
{
    public Box? SpriteHospital;
    public Label? Hospital;
    public Box? SpriteManageBuilding;
    public Label? ManageBuilding;
    public Box? SpriteRnd;
    public Label? Rnd;
    public Box? SpriteTrainingGround;
    public Label? TrainingGround;
    public Box? SpriteTransferBuilding;
    public Label? TransferBuilding;
    public Box? SpriteTransport;
    public Label? Transport;
    public Box? SpriteYouthAcademy;
    public Label? YouthAcademy;
    public Box? SpriteStadium;
    public Label? Stadium;

    /// <summary>The patch and letter of a kind.</summary>
    public (Box? Sprite, Label? Text) Of(UserBuilding.Type kind) => kind switch
    {
        UserBuilding.Type.Hospital => (SpriteHospital, Hospital),
        UserBuilding.Type.Managebuilding => (SpriteManageBuilding, ManageBuilding),
        UserBuilding.Type.Rnd => (SpriteRnd, Rnd),
        UserBuilding.Type.Trainingground => (SpriteTrainingGround, TrainingGround),
        UserBuilding.Type.Transferbuilding => (SpriteTransferBuilding, TransferBuilding),
        UserBuilding.Type.Transport => (SpriteTransport, Transport),
        UserBuilding.Type.Youthacademy => (SpriteYouthAcademy, YouthAcademy),
        _ => (SpriteStadium, Stadium),
    };

    /// <summary>Binds a badge laid out as "Sprite" holding the "Letter" label.</summary>
    public void Bind(UserBuilding.Type kind, Node badge)
    {
        var sprite = badge.Find("Sprite")?.Get<Box>();
        var letter = badge.Find("Sprite/Letter")?.Get<Label>();
        switch (kind)
        {
            case UserBuilding.Type.Hospital: (SpriteHospital, Hospital) = (sprite, letter); break;
            case UserBuilding.Type.Managebuilding: (SpriteManageBuilding, ManageBuilding) = (sprite, letter); break;
            case UserBuilding.Type.Rnd: (SpriteRnd, Rnd) = (sprite, letter); break;
            case UserBuilding.Type.Trainingground: (SpriteTrainingGround, TrainingGround) = (sprite, letter); break;
            case UserBuilding.Type.Transferbuilding: (SpriteTransferBuilding, TransferBuilding) = (sprite, letter); break;
            case UserBuilding.Type.Transport: (SpriteTransport, Transport) = (sprite, letter); break;
            case UserBuilding.Type.Youthacademy: (SpriteYouthAcademy, YouthAcademy) = (sprite, letter); break;
            default: (SpriteStadium, Stadium) = (sprite, letter); break;
        }
    }

    public void OnObjectChange(UserBuilding? club)
    {
        foreach (var kind in BuildingKinds.All)
        {
            var (sprite, text) = Of(kind);
            if (sprite == null || text == null)
                continue;
            var level = BuildingKinds.Level(club, kind);
            // The badge is the patch's parent: patch and name go together.
            sprite.Node.Parent?.SetActive(level != null);
            if (level == null)
                continue;
            sprite.Color = level.LevelColor;
            text.Text = level.level ?? "";
        }
    }
}
