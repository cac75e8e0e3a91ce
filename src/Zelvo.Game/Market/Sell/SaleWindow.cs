using Zelvo.Core.Api.Players;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell;
using Zelvo.Game.Squad.PlayerInfo;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Market.Sell;

/// <summary>
/// The sale popup opened from the player panel, away from the transfer page: made once per scene in the popups layer
/// with its own sale controller, and laid over the panel. After a sale, release or cancellation it tells its opener.
/// </summary>
public sealed class SaleWindow : Component
{
    public const string Name = "PanelSale";

    public UserPlayerSellPlayerView? View;

    /// <summary>The opener of the current sale; told once the server carried out a sale, release or cancellation.</summary>
    public Action? Changed;

    /// <summary>Opens the sale of <paramref name="player"/>; null without a running scene.</summary>
    public static SaleWindow? Open(UserPlayer player, Action? changed = null)
    {
        if (Find() is not { View: { } view } window)
            return null;
        window.Changed = changed;
        window.Node.SetActive(true);
        window.Node.SetAsLastSibling();
        view.GetMinMaxPriceRequest(player);
        return window;
    }

    /// <summary>The scene's window, made on first use.</summary>
    public static SaleWindow? Find()
    {
        if (PlayerPanel.FindScene() is not { } scene)
            return null;
        var host = scene.Root.FindDeep(ShellLayers.Popups) ?? scene.Root;
        if (host.Children.FirstOrDefault(n => n.Name == Name)?.Get<SaleWindow>() is { IsAlive: true } found)
            return found;
        return scene.Instantiate(Build, host).Get<SaleWindow>();
    }

    private static Node Build()
    {
        var controller = new UserplayersSellPlayerController();
        var window = new SaleWindow();
        var popup = SalePopup.Build(controller, out var view);
        window.View = view;
        controller.Reload += () => window.Changed?.Invoke();
        // The popup's own info button must not bury it under a second panel: the panel it came from is below.
        view.OpenInfo = (_, _) => view.ClosePopup();
        return Node(Name, window, popup).Fill();
    }
}
