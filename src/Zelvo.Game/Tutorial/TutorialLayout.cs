using Material.Icons;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.Storage;
using Zelvo.Engine.Animation;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.Popups;
using Zelvo.Game.Shell.SignIn;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Widgets;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Buttons;

namespace Zelvo.Game.Tutorial;

/// <summary>
/// The tutorial's layer, bottom up: click blocker, dark layer, lifted control, hint, skip prompt, dialog, busy
/// overlay; and the anchors the hints start from.
/// </summary>
public static class TutorialLayout
{
    public const string Blocker = "ClickBlocker";
    public const string Dark = "DarkLayer";
    public const string Hint = "Hint";
    public const string Dialog = "TutorialDialog";
    public const string Busy = "Busy";
    public const string SkipPrompt = "SkipDialog";

    /// <summary>
    /// Where each anchor's hint stands against its control: below the menu button and the two small buttons of the
    /// training popup, above the train button at the page's foot, on the match report (shown, not pressed), and beside
    /// the menu items and the board.
    /// Anchors 5 and 9 are not used by any stage.
    /// </summary>
    private const float HintWidth = 300;

    public static readonly HintSide[] AnchorSides =
    [
        HintSide.Below, HintSide.Beside, HintSide.Over, HintSide.Beside, HintSide.Beside, HintSide.Beside, HintSide.Beside,
        HintSide.Below, HintSide.Beside, HintSide.Beside, HintSide.Above, HintSide.Below, HintSide.Beside,
    ];

    public static Node Build(string name, out TutorialManager manager)
    {
        manager = new TutorialManager();
        var highlight = new TutorialHighlightUI { Manager = manager };
        var dialog = new TutorialDialogUI();
        var m = manager;

        var blocker = Node(Blocker, new Box { Color = Color.Clear }).Fill().Hidden();
        var dark = Node(Dark, new Box { Color = Theme.Colors.Scrim }).Fill().Hidden();
        var holder = Node("Lifted").Fill();
        var hint = HintBox(highlight);
        var place = Node("DefaultHintPlace").Size(0, 0).Pin(0.5f, 0, 0, 140);
        highlight.defaultTransfrom = place;
        var ring = Node("BehindCircle", new Box { Color = Color.Clear, CornerRadius = 32, BorderColor = Theme.Colors.Coin, BorderWidth = 3, HitTarget = false })
            .Size(64, 64).Pin(0.5f, 0.5f).Hidden();
        var tap = Hand("ClickHint").Add(new ClipPlayer());
        var hold = Hand("PressAndHoldHint").Add(new ClipPlayer());
        // The travelling hand is shown inside its hint, which alone is switched on and off.
        var dragHand = Hand("Hand");
        dragHand.SetActive(true);
        var drag = Node("DragHint", new ClipPlayer(), dragHand).Size(56, 56).Pin(0.5f, 0.5f).Hidden();
        (manager.BehindCircle, manager.TutorialClickAnimation, manager.TacticPressAndHoldAnimation, manager.TacticdragAnimation) = (ring, tap, hold, drag);
        manager.TrainingDragAnimation = hold.Get<ClipPlayer>();
        var anchors = Node("Anchors", Enumerable.Range(0, AnchorSides.Length).Select(i =>
            Node("Anchor" + i, new HintAnchor { Side = AnchorSides[i] }, Node("Arrow").Size(0, 0)).Size(0, 0).Pin(0.5f, 0.5f)).ToArray<object?>()).Fill();
        for (var i = 0; i < AnchorSides.Length; i++)
            manager.HigLightTransforms[i] = anchors.GetChild(i);
        var skip = SkipPromptBox(manager);
        var dialogNode = DialogBox(dialog);
        var busy = Node(Busy, new Box { Color = Theme.Colors.Scrim.WithAlpha(0.35f) },
            Node("Icon", new Icon { Kind = MaterialIconKind.Loading, Color = Theme.Colors.Text }).Size(40, 40).Pin(0.5f, 0.5f)).Fill().Hidden();

        highlight.Activator = dark;
        highlight.blocker = blocker;
        highlight.Holder = holder;
        manager.TutDialog = dialog;
        manager.TutHigh = highlight;
        manager.ClickBlocker = blocker;
        manager.Loading = busy;
        manager.LivePrompt = skip;
        return Node(name, manager, highlight, dialog, blocker, dark, holder, ring, tap, hold, drag, place, hint, anchors, skip, dialogNode, busy).Fill();
    }

    /// <summary>Lets a wrapped label's height follow its lines rather than one line's height.</summary>
    private static Node AsTallAsItsLines(this Node node) => node.Setup<LayoutElement>(e => e.PreferredHeight = null);

    // A white hand on a dark disc ringed in gold reads on the pitch, on a shirt and on a bright button alike.
    private static Node Hand(string name) =>
        Node(name, new Box { Color = Theme.Colors.Scrim.WithAlpha(0.7f), CornerRadius = 28, BorderColor = Theme.Colors.Coin, BorderWidth = 2, HitTarget = false },
                Node("Icon", new Icon { Kind = MaterialIconKind.HandPointingUp, Color = Color.White, HitTarget = false }).Size(36, 36).Pin(0.5f, 0.5f))
            .Size(56, 56).Pin(0.5f, 0.5f).Hidden();

    private static Node HintBox(TutorialHighlightUI highlight)
    {
        var ok = PrimaryButton("OK").Named("OK").Hidden();
        highlight.OkBtn = ok.Get<Button>();
        var arrow = Node("Arrow", new Icon { Kind = MaterialIconKind.ArrowLeftBold, Color = Theme.Colors.Action, HitTarget = false }).Size(36, 36).Pin(0.5f, 0.5f).Free();
        highlight.ArrowTransform = arrow;
        var text = Styled.Words("", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text)
            .Setup<Label>(l => { l.Wrap = true; l.Align = TextAlign.Center; }).Out<Label>(out var label).Width(HintWidth - 36).AsTallAsItsLines();
        highlight.Text = label;

        // As tall as its words and button, so a short hint is a short box.
        var box = Column(Column(text, ok).Named("Body").Spacing(10).Align(Align.Center, Align.Center), arrow)
            .Named(Hint).Padding(new Padding(18, 14, 18, 14)).Align(Align.Center, Align.Center)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, BorderColor = Theme.Colors.Action, BorderWidth = 2, Shadow = 16 })
            .Size(HintWidth, 0).Pin(0.5f, 0.5f).FitContent().Hidden();
        highlight.HintBox = box;
        return box;
    }

    private static Node SkipPromptBox(TutorialManager manager)
    {
        var analytic = new SkipTutorialAnalytic { Manager = manager };
        return Node(SkipPrompt, analytic, new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, BorderColor = Theme.Colors.Line, BorderWidth = 1, Shadow = 16 },
                Row(Styled.Body(Texts.Get("TutorialSkipTitle") ?? "").Add(new UILocalize { key = "TutorialSkipTitle" }).Grow(),
                        PrimaryButton("TutorialSkip", () =>
                        {
                            analytic.LogSkip();
                            manager.changeSubStage();
                        }).Named("Skip"))
                    .Spacing(12).Align(Align.Start, Align.Center).Fill(12))
            .Size(420, 68).Pin(0.5f, 0, 0, 24).Hidden();
    }

    private static Node DialogBox(TutorialDialogUI dialog)
    {
        var content = Styled.Words("", Theme.Type.Body, FontWeight.Regular, Theme.Colors.Text)
            .Setup<Label>(l => l.Wrap = true).Out<Label>(out var label).Named("Content").AsTallAsItsLines();
        dialog.Content = label;
        var field = Fields.Field("TutorialTeamNameHint", out var input).Named("Input").Hidden();
        dialog.Input = input;
        input.Node.AddComponent(new TeamNameInputValidator { inputField = input });
        var error = Node("ErrorBox", new Box { Color = Theme.Colors.Danger.WithAlpha(0.18f), CornerRadius = Theme.Corner.Row },
                Styled.Words("", Theme.Type.Caption, FontWeight.Medium, Theme.Colors.Danger).Setup<Label>(l => l.Wrap = true)
                    .Out<Label>(out var errorLabel).Named("Error").Fill(Padding.Symmetric(10, 6)))
            .Height(40).Hidden();
        dialog.Error = errorLabel;
        var prices = new[] { new PriceUI(), new PriceUI() };
        dialog.priceUI = prices;
        var rewards = Row(prices.Select((p, i) => Row(
                    Node("Icon", p.priceSprite = new Image { PreserveAspect = true, HitTarget = false }).Size(28, 28),
                    Styled.Figure("", Theme.Type.Heading).Out<Label>(out p.priceLable))
                .Named("Price" + (i + 1)).Spacing(6).Align(Align.Start, Align.Center).Add(p).Hidden()).ToArray<object?>())
            .Named("Rewards").Spacing(24).Align(Align.Center, Align.Center).Height(36).Hidden();
        dialog.RewardRow = rewards;
        var ok = PrimaryButton("OK").Named("OK");
        var cancel = QuietButton("Cancel").Named("Cancel").Hidden();
        dialog.Ok = ok.Get<Button>();
        dialog.Cancel = cancel.Get<Button>();
        // A returning player comes for the login form, which the panel opens on when it is handed an action for after
        // signing in. Another account restarts the game by itself; this device's own guest account finds the welcome
        // where it was; a registration from the form's other tab keeps this club but names it, so it is read afresh.
        var account = LinkButton("TutorialHaveAccount", () => UiPanelNavigator.Instance?.Open(PanelId.SignIn,
            new Action(ReadRegisteredAccount))).Named("HaveAccount");
        var card = Column(
                Row(Node("Coach", new Icon { Kind = MaterialIconKind.Whistle, Color = Theme.Colors.Action }).Size(36, 36),
                    content.Grow()).Spacing(14).Align(Align.Start, Align.Center),
                field, error, rewards,
                Row(account, Spacer(), cancel, ok).Named("Buttons").Spacing(10).Align(Align.Start, Align.Center))
            .Named("Card").Padding(22).Spacing(14).Add(new Form { Submit = ok })
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
            .Pin(0.5f, 0.5f).Size(560, 0).FitContent();
        var behind = Node("Behind", new Box { Color = Theme.Colors.Scrim }, new Button()).Fill();
        dialog.Behind = behind.Get<Button>();
        var root = Node(Dialog, new PopupController { CloseByOther = false, CloseOther = false }, behind, card).Fill().Hidden();
        dialog.Activator = root;
        dialog.Account = account;
        return root;
    }

    private static void ReadRegisteredAccount()
    {
        if (UserInfo.Instance.FirstLoginMethod != LoginMethod.NormalLogin)
            return;
        UiPanelNavigator.Instance?.GetPanel(PanelId.SignIn).GetInChildren<SignInController>(includeInactive: true)?.ReloadAfterSignIn();
    }
}
