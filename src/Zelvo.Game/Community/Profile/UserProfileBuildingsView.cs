/*
 * Paints one building kind of a profile onto a card. OnObjectChange looks up the club's level for
 * that kind, switches the parts between built and not built, and fills colour, level, picture and
 * ability if a level exists. AbilityText picks the figure and unit by kind, reads missing details
 * as 0 and gives an empty text for a kind it does not list.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Messages;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Community.Profile;

/// <summary>
/// One building card of the profile: level, picture and main ability, or "not built" when the club lacks the kind,
/// so that a card never keeps the last club's level.
/// </summary>
public sealed class UserProfileBuildingsView : Component
{
    /// <summary>
    /// Must be set before OnObjectChange runs, since it selects the level, the picture and the
    /// ability alike.
    /// </summary>
    public UserBuilding.Type Building;
    public Box? LevelBackground;
    public Label? Level, Ability;
    public Image? Texture;
    public Node? NotBuilt;

    public void OnObjectChange(UserprofileData? data)
    {
        if (data == null)
            return;
        var buildings = data.Userbuilding;
        var level = BuildingKinds.Level(buildings, Building);
        // The four switches come before the early return below, so a club without the building
        // still hides what the previous club's card showed.
        NotBuilt?.SetActive(level == null);
        LevelBackground?.Node.SetActive(level != null);
        Texture?.Node.SetActive(level != null);
        Ability?.Node.SetActive(level != null);
        if (level == null)
            return;
        if (LevelBackground != null)
            LevelBackground.Color = level.LevelColor;
        if (Level != null)
            Level.Text = level.level ?? "";
        // The picture depends on kind and level together; without a StaffAndBuildingDB instance it
        // is set to null.
        if (Texture != null)
            Texture.Picture = StaffAndBuildingDB.Instance?.GetBuilding(Building, level.level);
        // The null-forgiving mark rests on BuildingKinds.Level finding no level when the profile
        // has no buildings; AbilityText itself reads the object without a null check.
        if (Ability != null)
            Ability.Text = AbilityText(buildings!, Building);
    }

    /// <summary>The main ability of a building level, as the profile writes it.</summary>
    public static string AbilityText(UserBuilding buildings, UserBuilding.Type kind) => kind switch
    {
        UserBuilding.Type.Hospital => UserProfileMainInfoView.Number(buildings.Hospital?.injury_recovery ?? 0) + " %",
        UserBuilding.Type.Transport => UserProfileMainInfoView.Number(buildings.Transport?.satisfaction ?? 0) + " %",
        UserBuilding.Type.Managebuilding => UserProfileMainInfoView.Number(buildings.Managebuilding?.produce_coin_per_day ?? 0),
        UserBuilding.Type.Rnd => UserProfileMainInfoView.Number(buildings.Rnd?.generate_per_day ?? 0),
        UserBuilding.Type.Transferbuilding => UserProfileMainInfoView.Number(buildings.Transferbuilding?.transfer_tax ?? 0) + " " + CommunityCalls.Text("person"),
        UserBuilding.Type.Userstadium => UserProfileMainInfoView.Number(buildings.Userstadium?.Stadium?.capacity ?? 0) + " " + CommunityCalls.Text("person"),
        _ => "",
    };
}
