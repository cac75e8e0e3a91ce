using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Shell.Menu;

/// <summary>
/// Opens a menu entry on one of its items: the item's name goes into the loading bag, where the opened screen finds
/// it, and the entry's toggle is switched on.
/// </summary>
public static class MenuJump
{
    public const string ItemsPath = "/UIController/HUDCanvas/Content/Side Menu/Panel Side/ManuBarBG/Viewport/Content/";

    public static Node? FindItem(Scene scene, string entry)
    {
        var path = (ItemsPath + entry).TrimStart('/');
        return scene.Root.Find(path) ?? scene.Root.Find(path[(path.IndexOf('/') + 1)..]);
    }

    public static void Open(Node? item, string bagKey, string value)
    {
        if (item?.Get<Toggle>() is not { } toggle)
            return;
        LoadingController.bag[bagKey] = value;
        toggle.IsOn = true;
    }
}
