using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Toolkit.Dialogs;

/// <summary>
/// The one modal message box of the game: title, message, OK and an optional Cancel, and one callback that learns
/// which was pressed. Callers never hold it: they call <see cref="Show(string, string, DialogBoxButton, Action{bool}?)"/>.
/// It lives under the first child of the scene's node tagged <see cref="HostTag"/>, so a restarted scene gets a new one.
/// </summary>
public sealed class DialogBoxUI : Component
{
    public const string COIN = "coin";
    public const string DIAMOND = "diamond";
    public const string RND = "rnd";

    public const string HostTag = "DialogBoxUI";
    public const string TemplatePath = "Prefabs/DialogBoxUI";

    private static DialogBoxUI? instance;

    public Label? Title;
    public Label? Text;

    /// <summary>Scrolls a message taller than the card; each showing starts at its first line.</summary>
    public ScrollView? MessageScroll;
    public Label? OkLabel;
    public Label? CancelLabel;
    public Node? CancelButtonObject;
    public Action<bool>? action;
    public bool isClicked;

    /// <summary>The template copied on first use.</summary>
    public static Func<Node> Template { get; set; } = DialogBoxLayout.Build;

    /// <summary>The scene the dialog lives in; the running client's scene unless a test says otherwise.</summary>
    public static Func<Scene?> FindScene { get; set; } = () => ClientCore.IsStarted ? ClientCore.Engine.Scene : null;

    /// <summary>The dialog, made under the host on first use; null when the scene has no host with a child.</summary>
    public static DialogBoxUI? Instance
    {
        get
        {
            var scene = FindScene();
            if (instance is { IsAlive: true } && instance.Node.Scene == scene)
                return instance;
            instance = null;
            var host = scene == null ? null : FindHost(scene);
            if (scene == null || host == null || host.ChildCount == 0)
            {
                Zelvo.Core.Helpers.Log.Error("No node tagged " + HostTag + " with a child to hold the dialog.");
                return null;
            }

            var copy = scene.Instantiate(Template, host.GetChild(0));
            copy.LocalScale = System.Numerics.Vector3.One;
            instance = copy.Require<DialogBoxUI>();
            return instance;
        }
    }

    private static Node? FindHost(Scene scene) =>
        scene.Root.SelfAndDescendants().Concat(scene.PersistentRoot.SelfAndDescendants())
            .FirstOrDefault(n => n.Tag == HostTag && n.IsAlive && !n.IsDestroying);

    /// <summary>True while the dialog is on screen.</summary>
    public static bool IsShown => instance is { IsAlive: true } d && d.Node.Scene == FindScene() && d.Node.ActiveInHierarchy;

    public static void Show(string title, string text, DialogBoxButton button, Action<bool>? Callback)
    {
        if (Instance is not { } d)
            return;
        if (d.Title != null)
            d.Title.Text = title;
        if (d.Text != null)
            d.Text.Text = text;
        d.Node.SetActive(true);
        d.Node.SetAsLastSibling();
        d.MessageScroll?.ResetPosition();
        // A new showing drops the earlier caller's callback: it is never called.
        d.action = Callback;
        d.CancelButtonObject?.SetActive(button != DialogBoxButton.Ok);
        d.isClicked = false;
        Sfx.Play(s => s.popUpSFX);
        SetLables();
    }

    public static void Show(string title, string text, string okButtonText, DialogBoxButton button, Action<bool>? Callback)
    {
        Show(title, text, button, Callback);
        SetCaptions(okButtonText, TranslateHelper.Cancel);
    }

    public static void Show(string title, string text, string okButtonText, Action<bool>? Callback)
    {
        Show(title, text, DialogBoxButton.OkCancel, Callback);
        SetCaptions(okButtonText, null);
    }

    public static void Show(string title, string text, Action<bool>? Callback) => Show(title, text, DialogBoxButton.OkCancel, Callback);

    public static void SetLables() => SetCaptions(TranslateHelper.OK, TranslateHelper.Cancel);

    private static void SetCaptions(string? ok, string? cancel)
    {
        if (Instance is not { } d)
            return;
        if (ok != null && d.OkLabel != null)
            d.OkLabel.Text = ok;
        if (cancel != null && d.CancelLabel != null)
            d.CancelLabel.Text = cancel;
    }

    /// <summary>OK hides first and then calls, so the callback may show a follow-up message that stays.</summary>
    public void OkButtonClick()
    {
        if (isClicked)
            return;
        isClicked = true;
        Sfx.Play(s => s.okSFX);
        Node.SetActive(false);
        action?.Invoke(true);
    }

    /// <summary>Cancel calls while still shown, then hides.</summary>
    public void CancelButtonClick()
    {
        if (isClicked)
            return;
        isClicked = true;
        Sfx.Play(s => s.cancelSFX);
        action?.Invoke(false);
        Node.SetActive(false);
    }

    public static string NotEnoughForUpgradeText(string? data) => data switch
    {
        COIN => TranslateHelper.NotEnoughCoinForBuy,
        DIAMOND => TranslateHelper.NotEnoughDiamondForBuy,
        RND => TranslateHelper.NotEnoughRDForBuy,
        _ => "",
    };
}
