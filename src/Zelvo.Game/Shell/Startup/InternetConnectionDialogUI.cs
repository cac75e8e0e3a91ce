using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Shell.Startup;

/// <summary>
/// The no-internet dialog: its one button tries again by restarting the whole app, once the network is back. It is
/// made on first use under the dialog host and kept for the scene.
/// </summary>
public sealed class InternetConnectionDialogUI : Component
{
    private static InternetConnectionDialogUI? instance;

    public Label? Title;
    public Label? Text;
    public Label? OkLabel;

    /// <summary>The button's busy face; it ends at once when the network is still missing.</summary>
    public Toolkit.Loading.LoadingButtonView? TryAgain;

    /// <summary>The live dialog, made under the dialog host when there is none; null without a host.</summary>
    public static InternetConnectionDialogUI? Instance
    {
        get
        {
            if (!ClientCore.IsStarted)
                return null;
            var scene = ClientCore.Engine.Scene;
            if (instance is { IsAlive: true } && instance.Node.Scene == scene)
                return instance;
            var host = scene.Root.SelfAndDescendants().FirstOrDefault(n => n.Tag == Toolkit.Dialogs.DialogBoxUI.HostTag && n.ChildCount > 0);
            if (host == null)
                return null;
            var node = scene.Instantiate(StartupLayout.NoInternetDialog, host.GetChild(0));
            instance = node.Require<InternetConnectionDialogUI>();
            return instance;
        }
    }

    private static bool IsReachable => ClientCore.IsStarted && ClientCore.Engine.Host.Reachability.IsReachable;

    /// <summary>False, with the dialog shown, when the device reports no network.</summary>
    public static bool EnsureAvailable()
    {
        if (IsReachable)
            return true;
        Instance?.Show();
        return false;
    }

    public void Show()
    {
        if (Title != null)
            Title.Text = TranslateHelper.Error;
        if (Text != null)
            Text.Text = TranslateHelper.NoInternetConnection;
        if (OkLabel != null)
            OkLabel.Text = TranslateHelper.TryAgain;
        Node.SetActive(true);
        Node.SetAsLastSibling();
        Sfx.Play(s => s.popUpSFX);
    }

    /// <summary>
    /// Starts the game again when the network is back (the busy button has played its OK sound); otherwise the dialog
    /// stays and its button is offered again.
    /// </summary>
    public void RetryButtonClick()
    {
        if (!IsReachable)
        {
            TryAgain?.HideLoading();
            return;
        }

        LoadingPanel.restartApp();
    }
}
