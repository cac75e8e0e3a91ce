/*
 * Switches on the side menu's buildings toggle after leaving the building type's name in the
 * loading bag, using an entry node cached in a static that every instance shares.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Menu;

/// <summary>Opens the buildings screen on one building.</summary>
public sealed class OpenBuildingsOnClick : Component
{
    public const string BagKey = "Buildings_Show";

    private static Node? buildingsButton;

    public UserBuilding.Type type;

    public static Node? BuildingsButton => buildingsButton is { IsAlive: true } ? buildingsButton : null;

    protected override void Awake() => Find(Scene);

    public void OnClick() => MenuJump.Open(Find(Scene), BagKey, type.ToString());

    /// <summary>
    /// Searches the scene only when the cached node is missing or dead.
    /// </summary>
    private static Node? Find(Scene scene) => buildingsButton = BuildingsButton ?? MenuJump.FindItem(scene, MenuEntry.Buildings);
}
