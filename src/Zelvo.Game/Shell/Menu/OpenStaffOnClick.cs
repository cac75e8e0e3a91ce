using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Menu;

/// <summary>Opens the staff screen on one staff member.</summary>
public sealed class OpenStaffOnClick : Component
{
    public const string BagKey = "Staff";

    private static Node? staffButton;

    public UserStaff.StaffType type;

    public static Node? StaffButton => staffButton is { IsAlive: true } ? staffButton : null;

    protected override void Awake() => Find(Scene);

    public void OnClick() => OpenStaff(Scene, type);

    /// <summary>The same jump from code, such as the market sending the user to the transfer manager.</summary>
    public static void OpenStaff(Scene scene, UserStaff.StaffType type) => MenuJump.Open(Find(scene), BagKey, type.ToString());

    private static Node? Find(Scene scene) => staffButton = StaffButton ?? MenuJump.FindItem(scene, MenuEntry.Employee);
}
