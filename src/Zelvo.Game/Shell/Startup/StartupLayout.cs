/*
 * Builds the node trees of the start-up screens and wires the components that drive them. Splash,
 * LoadingScreen and NoInternetDialog create their own component and give it the groups, labels and
 * nodes it changes later, while GateScreens fills in the VersionCheck it is given. The gate
 * screens and the dialog come back hidden; VersionCheck and InternetConnectionDialogUI show them
 * when needed, and their button presses go back to those two through the handlers passed in here.
 */
using Material.Icons;
using Zelvo.Engine;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Effects;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Buttons;

namespace Zelvo.Game.Shell.Startup;

/// <summary>The start-up screens: the splash, the loading screen, the three version gate screens and the no-internet dialog.</summary>
public static class StartupLayout
{
    public const string LogoPath = "art/brand/splash_logo";

    /// <summary>The logo's size as the splash begins; it grows to full size while the announcement plays.</summary>
    public const float SplashLogoStartScale = 0.8f;

    /// <summary>
    /// The end of the logo's growth travels through the objects wired here: SplashAnimation calls
    /// LogoMotion, which calls Hide on the splash. The soundmanger node is left null, and the
    /// splash skips switching it unless the caller sets it.
    /// </summary>
    public static Node Splash(EngineContext engine, out SplashController splash)
    {
        var group = new Group();
        splash = new SplashController { panel = group, anounceClip = engine.Assets.Sound("sounds/specialPopupSFX") };
        var look = SplashLook(engine, out var logo);
        var motion = new LogoMotion { splashController = splash };
        // The group sits on the root node, so lowering its alpha fades the background, logo and
        // tagline together.
        return look.Add(group, splash, motion, new SplashAnimation { Logo = logo, Motion = motion });
    }

    /// <summary>
    /// The splash as its first frame shows it, with nothing that moves or sounds: the window shows this while the rest
    /// of the game is still being made, so the game's own splash takes over without a jump.
    /// </summary>
    public static Node SplashLook(EngineContext engine, out Node logo)
    {
        logo = Node("Logo", new Image { Picture = engine.Assets.Picture(LogoPath), PreserveAspect = true, HitTarget = false })
            .Pin(0.5f, 0.56f).Size(420, 300);
        // Must match the scale SplashAnimation computes at time 0, where ease is 0 and the scale
        // 0.8, or the logo would jump on its first moving frame.
        logo.LocalScale = new System.Numerics.Vector3(SplashLogoStartScale, SplashLogoStartScale, 1);
        return Node("Splash", Styled.PageBackground(),
                logo,
                Words.Keyed("Start_Tagline", Theme.Type.Heading, FontWeight.Medium, muted: true)
                    .Setup<Label>(l => l.Align = TextAlign.Center).Pin(0.5f, 0.3f).Size(600, 30))
            .Fill();
    }

    public static Node LoadingScreen(EngineContext engine, out LoadingPanel panel)
    {
        // The side the bar fills from is read once, as it is built; a change of language restarts
        // the app and so builds it again.
        var filler = new Image { Mode = ImageMode.Filled, FillMethod = FillMethod.Horizontal, FillFromEnd = LayoutPass.RightToLeft, FillWhenEmpty = true, Color = Theme.Colors.Action, HitTarget = false };
        // Left-to-right is forced so that text such as "1.0.0(1)" keeps its order in a
        // right-to-left language. It starts empty and VersionLabel.Start writes it.
        var versionText = Styled.Muted("").Setup<Label>(l => { l.Align = TextAlign.Center; l.Direction = TextDirection.LeftToRight; })
            .Named("Version").Bottom(24, 16);
        var version = new VersionLabel { CurrentVersion = versionText.Require<Label>() };
        // This inner group holds only the logo, progress and version, so OnSplashFading can hide
        // them while the background stays drawn. The separate Group on the root node is the one
        // LoadingPanel.OnShown looks up for fading the whole panel.
        var content = new Group();
        panel = new LoadingPanel { filler = filler, content = content };
        var background = Node("Background", Styled.PageBackground()).Fill();
        panel.defaultBackground = [background];
        return Node("Loading Panel", new Box { Color = Theme.Colors.BackgroundBottom }, new Group(), panel, version,
                background,
                Node("Content", content,
                Node("Logo", new Image { Picture = engine.Assets.Picture(LogoPath), PreserveAspect = true, HitTarget = false })
                    .Pin(0.5f, 0.6f).Size(200, 200),
                Column(
                        Row(Node("Spinner", new Icon { Kind = MaterialIconKind.Loading, Color = Theme.Colors.Action, HitTarget = false }, new RotaterObject()).Size(20, 20),
                                Words.Keyed("Start_Loading", Theme.Type.Body, FontWeight.Medium).Setup<Label>(l => l.Align = TextAlign.Center))
                            .Named("Status").Spacing(8).Align(Align.Center, Align.Center).Height(24),
                        Node("Bar", new Box { Color = Theme.Colors.Quiet, CornerRadius = 5, HitTarget = false },
                                Node("Fill", filler).Fill())
                            .Height(10))
                    .Named("Progress").Spacing(12).Pin(0.5f, 0.3f).Size(420, 50),
                versionText).Fill())
            .Fill();
    }

    /// <summary>The three screens of the version gate, hidden until the gate shows one.</summary>
    public static Node[] GateScreens(VersionCheck gate)
    {
        var forced = Gate("Update Forced", MaterialIconKind.Download, "Gate_ForcedTitle", "Gate_ForcedText",
            PrimaryButton("Gate_Update", gate.GoForUpdate).Named("Update"));
        var optional = Gate("Update Optional", MaterialIconKind.Gift, "Gate_OptionalTitle", "Gate_OptionalText",
            QuietButton("Gate_Later", gate.CancelButton).Named("Later"), PrimaryButton("Gate_Update", gate.GoForUpdate).Named("Update"));
        // The out argument stores the button's busy view in the gate, whose Fail ends the busy
        // state when another try has failed.
        var retry = Gate("Version Retry", MaterialIconKind.WifiOff, "Gate_RetryTitle", "Gate_RetryText",
            ShellParts.BusyButton("Gate_Retry", "Retry", gate.Retry, out gate.retryBusy));
        gate.foreceUpdateMenu = forced;
        gate.updateMenu = optional;
        gate.failedMenu = retry;
        return [forced, optional, retry];
    }

    private static Node Gate(string name, MaterialIconKind icon, string titleKey, string textKey, params Node[] buttons) =>
        Node(name, Styled.PageBackground(), new Box { Color = Theme.Colors.BackgroundTop },
                Card(icon, titleKey, textKey, buttons))
            .Fill().Hidden();

    /// <summary>
    /// The card's size is fixed and the message takes the height left over: 300 less 56 of padding,
    /// 42 for three gaps and 56 for the icon leaves 146 for title, message and buttons.
    /// </summary>
    private static Node Card(MaterialIconKind icon, string titleKey, string textKey, Node[] buttons) =>
        Column(
                Node("Icon", new Icon { Kind = icon, Color = Theme.Colors.Action }).Size(56, 56),
                Words.CenteredTitle(titleKey),
                Words.Message(textKey).Named("Message").GrowY(),
                Row(buttons).Named("Buttons").Spacing(Theme.Space.InRow + 4).Align(Align.Center, Align.Center).Height(Theme.Space.ButtonHeight))
            .Named("Card").Padding(28).Spacing(14).Align(Align.Start, Align.Center)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
            .Pin(0.5f, 0.5f).Size(480, 300);

    /// <summary>The no-internet dialog, made under the dialog host on first use.</summary>
    public static Node NoInternetDialog()
    {
        // Made before its node because the busy button needs RetryButtonClick as its handler. The
        // same object must then go into the returned node, where the Instance getter finds it with
        // Require.
        var dialog = new InternetConnectionDialogUI();
        // Title and message start empty, since Show writes them, and the button's label, each time
        // the dialog opens.
        var title = Styled.Title("").Setup<Label>(l => l.Align = TextAlign.Center);
        var text = Styled.Paragraph("").Setup<Label>(l => { l.Align = TextAlign.Center; l.VerticalAlign = VerticalAlign.Middle; }).Named("Message").GrowY();
        var tryAgain = ShellParts.BusyButton("TryAgain", "TryAgain", dialog.RetryButtonClick, out dialog.TryAgain);
        dialog.Title = title.Require<Label>();
        dialog.Text = text.Require<Label>();
        dialog.OkLabel = tryAgain.GetInChildren<Label>();
        return Node("InternetConnectionDialogUI", dialog, new Box { Color = Theme.Colors.Scrim },
                Column(
                        Node("Icon", new Icon { Kind = MaterialIconKind.WifiOff, Color = Theme.Colors.Danger }).Size(48, 48),
                        title,
                        text,
                        tryAgain.Size(180, Theme.Space.ButtonHeight))
                    .Named("Card").Padding(24).Spacing(14).Align(Align.Start, Align.Center)
                    .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
                    .Pin(0.5f, 0.5f).Size(460, 300))
            .Fill().Hidden();
    }
}
