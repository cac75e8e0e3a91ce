namespace Zelvo.Game.Shell;

/// <summary>
/// The names of the main scene's layers, bottom to top, and the fixed paths other screens and the tutorial look up.
/// </summary>
public static class ShellLayers
{
    public const string Root = "UIController";
    public const string Canvas = "HUDCanvas";
    public const string Content = "Content";

    public const string Pages = "Pages";
    public const string PageOverlay = "Page Overlay";
    public const string TopBar = "Top Bar";
    public const string SideMenu = "Side Menu";
    public const string Popups = "Popups";
    public const string Banners = "Banners";
    public const string Tutorial = "Tutorial";
    public const string Startup = "Startup";
    public const string SignIn = "Sign In";
    public const string Splash = "Splash";
    public const string Gates = "Gates";

    /// <summary>The developer panel of developer builds, under the dialogs it opens.</summary>
    public const string Developer = "Developer";
    public const string Dialogs = "Dialogs";

    /// <summary>The child of the dialog layer that shared dialogs are made under.</summary>
    public const string DialogHolder = "Dialog Holder";

    public const string ContentPath = "/" + Root + "/" + Canvas + "/" + Content;

    /// <summary>Where the side menu's items live; the items carry the page names.</summary>
    public const string SideMenuItemsPath = ContentPath + "/" + SideMenu + "/Panel Side/ManuBarBG/Viewport/Content";
}
