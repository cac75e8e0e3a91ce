using System.Globalization;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Club.Buildings;

/// <summary>
/// A compact card of the club's level of one building kind, for pages whose figures depend on it (the training
/// ground on training, the transfer office on the market): picture, name, letter and one or two ability lines.
/// Shown, it reads the club's buildings, so an upgrade made on the buildings screen is on it the next time.
/// </summary>
public sealed class SimpleBuildingUI : BaseView<BaseBuilding>
{
    public UserBuilding.Type type = UserBuilding.Type.Trainingground;
    public StaffAndBuildingDB? Catalogue;
    public Image? texture;
    public Label? Name;
    public Label? Ability;
    public Label? Ability2;
    public Label? Level;
    public Graphic? backColor;

    /// <summary>Stands in for the picture while there is none (not built, or no picture for the level).</summary>
    public Node? Fallback;

    /// <summary>The localisation key of the first ability line, a format with {0}.</summary>
    public string Key = "";

    /// <summary>The localisation key of the second ability line; only kinds with two abilities use it.</summary>
    public string Key2 = "";

    public BaseBuilding? building { get; private set; }

    /// <summary>The card works without a controller; a page may hand it one whose replies carry the level.</summary>
    public override BaseController? Controller { get; set; }

    protected override void OnShown()
    {
        base.OnShown();
        building = BuildingKinds.Level(InstanceManager.Instance?.myBuildings, type);
        OnObjectChange(building);
    }

    public override void OnObjectChange(object? data)
    {
        if (data is not BaseBuilding level)
        {
            Log.Warning("you dont have this building", "building");
            return;
        }

        building = level;
        var abilities = level.Abilities;
        if (Name != null)
            Name.Text = Texts.Get(type.ToString()) ?? type.ToString();
        if (Level != null)
            Level.Text = level.level ?? "";
        if (Ability != null)
            Ability.Text = Format(Key, abilities.ElementAtOrDefault(0));
        if (Ability2 != null)
            Ability2.Text = Format(Key2, abilities.ElementAtOrDefault(1));
        if (texture != null)
            texture.Picture = Picture(level.level);
        Fallback?.SetActive(texture?.Picture == null);
        if (backColor != null)
            backColor.Color = level.LevelColor;
    }

    private Zelvo.Engine.Resources.Picture? Picture(string? letter)
    {
        try
        {
            return (Catalogue ?? StaffAndBuildingDB.Instance)?.GetBuilding(type, letter);
        }
        catch (MissingPictureException)
        {
            return null;
        }
    }

    private static string Format(string key, string? value) =>
        key.Length == 0 ? "" : string.Format(CultureInfo.InvariantCulture, Texts.Get(key) ?? "{0}", value ?? "");
}
