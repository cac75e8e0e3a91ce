using Zelvo.Core.Api.Players;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>
/// Opens the player information panel for a player from any screen. The panel is made once per scene, in the popups
/// layer (or at the top of the scene without one), and lies above everything but the dialogs.
/// </summary>
public static class PlayerPanel
{
    /// <summary>The scene to open in; the running client's unless a test says otherwise.</summary>
    public static Func<Scene?> FindScene { get; set; } = () => ClientCore.IsStarted ? ClientCore.Engine.Scene : null;

    /// <summary>Shows the player at once, then the server's copy; <paramref name="onChange"/> hears of every later change.</summary>
    public static PlayerInfoController? Open(UserPlayer player, Action<long, UserPlayer?>? onChange = null)
    {
        if (Controller() is not { } controller)
            return null;
        controller.Node.SetActive(true);
        controller.Node.SetAsLastSibling();
        controller.RequestByUserPlayer(player, onChange);
        return controller;
    }

    /// <summary>The scene's panel, made on first use.</summary>
    public static PlayerInfoController? Controller()
    {
        var scene = FindScene();
        if (scene == null)
            return null;
        var existing = scene.Root.FindDeep(PlayerPanelLayout.Name);
        if (existing?.Get<PlayerInfoController>() is { IsAlive: true } found)
            return found;
        var host = scene.Root.FindDeep(ShellLayers.Popups) ?? scene.Root;
        var panel = scene.Instantiate(PlayerPanelLayout.Build, host);
        panel.SetActive(false);
        return panel.Get<PlayerInfoController>();
    }
}
