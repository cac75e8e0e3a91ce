/*
 * Checks the jumps that lead to a side-menu entry: a jump leaves a value in the static bag of
 * LoadingController and switches the entry's toggle on, unless the entry is hidden. The
 * constructor builds a real menu in a small scene and starts the client state on its engine. The
 * tests then call the jump code directly, without pointer input, and read the bag and the toggle.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using L = Zelvo.Game.Shell.ShellLayers;

namespace Zelvo.Tests.Game.Shell.Menu;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the bag,
/// the texts and the client state are static.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class MenuJumpTests : IDisposable
{
    private readonly EngineDriver driver;
    /// <summary>
    /// Filled by the scene callback while the constructor creates the driver, so it is set before a
    /// test body runs.
    /// </summary>
    private SideMenuLayout.Built menu = null!;

    public MenuJumpTests()
    {
        ClientCore.Reset();
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        // The bag outlives a test; an entry left in it would break the check for an empty bag
        // below.
        LoadingController.bag.Clear();
        driver = new EngineDriver(_ =>
        {
            menu = SideMenuLayout.Build();
            return Node(L.Root, new InstanceManager(), Node(L.Canvas, Node(L.Content, menu.Root).Fill()).Fill()).Fill();
        });
        ClientCore.Start(driver.Engine, new Zelvo.Core.Config.ClientConfig());
        driver.Frames();
    }

    private Toggle Tab(string name) => menu.Tabs[name];

    [Fact]
    public void A_staff_jump_leaves_the_staff_type_in_the_bag_and_switches_the_staff_entry_on()
    {
        OpenStaffOnClick.OpenStaff(driver.Scene, UserStaff.StaffType.Transfermanager);

        Assert.Equal("Transfermanager", LoadingController.bag[OpenStaffOnClick.BagKey]);
        Assert.True(Tab(MenuEntry.Employee).IsOn);
    }

    [Fact]
    public void A_building_jump_names_the_building_and_switches_the_buildings_entry_on()
    {
        var jump = new OpenBuildingsOnClick { type = UserBuilding.Type.Youthacademy };
        driver.Scene.Root.Children[0].AddComponent(jump);
        driver.Frames();

        jump.OnClick();

        Assert.Equal("Youthacademy", LoadingController.bag[OpenBuildingsOnClick.BagKey]);
        Assert.True(Tab(MenuEntry.Buildings).IsOn);
    }

    [Fact]
    public void A_tab_jump_to_a_hidden_entry_does_nothing_not_even_to_the_bag()
    {
        // Only the active flag of the entry's node changes; the jump still has a valid target, so
        // the flag alone must stop it before it writes to the bag.
        Tab(MenuEntry.Calendar).Node.SetActive(false);
        var jump = new ChangeTabOnClick { target = Tab(MenuEntry.Calendar), bagKey = "Messages", bagValue = "show_support" };

        jump.OnClick();

        Assert.False(Tab(MenuEntry.Calendar).IsOn);
        Assert.Empty(LoadingController.bag);
    }

    [Fact]
    public void A_tab_jump_with_a_close_button_switches_one_frame_after_the_panel_closed()
    {
        var panel = Node("Popup").Fill();
        var close = Node("Close", new Zelvo.Engine.Drawing.Box(), new Button()).Size(40, 40);
        var jump = new ChangeTabOnClick { target = Tab(MenuEntry.Messages), bagKey = "Messages", bagValue = "show_support", CloseButton = close };
        // Closing hides the panel that also holds the jump's own node, so the pending switch has
        // to survive its node going inactive.
        close.Get<Button>()!.OnClick.Wire(() => panel.SetActive(false));
        panel.Add(close, Node("Jump", jump));
        panel.SetParent(driver.Scene.Root.Children[0], keepWorld: false);
        driver.Frames();

        jump.OnClick();
        // Right after the click the panel is closed and the bag filled, but the toggle is still
        // off; it turns on only as frames pass.
        Assert.False(panel.ActiveSelf);
        Assert.False(Tab(MenuEntry.Messages).IsOn);
        Assert.Equal("show_support", LoadingController.bag["Messages"]);

        driver.Frames(2);
        Assert.True(Tab(MenuEntry.Messages).IsOn);
    }

    public void Dispose()
    {
        LoadingController.bag.Clear();
        driver.Dispose();
        ClientCore.Reset();
    }
}
