/*
 * Builds the node tree of the timed offer and hands its controls to the code that drives them.
 * Build creates the view and the controller first, fills their fields as it makes the labels,
 * pictures and buttons, and wires the clicks once the dialog they show or hide exists. The view
 * opens the dialog by pressing the activator; the backdrop and the close mark hide it. The
 * building pictures, their captions, the diamonds and the countdown start empty and are filled by
 * LoginPromotionView.
 */
using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Popups;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Engagement.Offer;

/// <summary>
/// The timed offer: an always-active holder with the view and its controller, and the hidden dialog with three
/// building pictures, the pack's diamonds and the countdown; the dark backdrop or the close mark shuts it.
/// </summary>
public static class OfferLayout
{
    public const string Name = "Promotion";
    public const string DialogName = "Offer";

    public static Node Build(Toggle? managerToggle, out PromotionController controller)
    {
        var view = new LoginPromotionView { ManagerToggle = managerToggle };
        // The local copy is needed because a lambda, such as the close handler below, cannot
        // capture an out parameter.
        var c = controller = new PromotionController { promotionView = view };
        var backdrop = Node("BlackBack", new Box { Color = Theme.Colors.Scrim }, new Button()).Fill();
        c.blackBack = backdrop.Require<Button>();
        // Days and hours are words: the countdown reads in the interface's direction, or Farsi runs its parts together.
        var remain = Styled.Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Named("RemainTime").Out<Label>(out var remainLabel);
        view.RemainTime = remainLabel;
        var diamonds = Styled.Figure("", Theme.Type.Title).Named("Diamonds").Out<Label>(out var diamondLabel);
        view.DiamondLable = diamondLabel;
        // Starts visible; the view hides it once a pack arrives or the dialog opens.
        var busy = Node("Loading", new Icon { Kind = MaterialIconKind.Loading, Color = Theme.Colors.Muted }, new SearchLoading()).Size(24, 24);
        view.Loading = busy;
        // The heights must fit the card: 360 less 20 of padding at top and bottom leaves 320, and
        // rows of 40, 190 and 48 with two gaps of 16 take 310.
        var card = Styled.Card(
                Row(Node("Gift", new Icon { Kind = MaterialIconKind.Gift, Color = Theme.Colors.Diamond }).Size(32, 32).Width(32),
                        Keyed("OfferTitle", Theme.Type.Title, FontWeight.Bold, Theme.Colors.Text).Grow(),
                        busy,
                        Buttons.IconButton(MaterialIconKind.Close, null, 32).Named("Close").Out(out var close))
                    .Spacing(10).Align(Align.Start, Align.Center).Height(40),
                Row(Building("Stadium", out view.StadiumTexture, out view.stadiumLable),
                        Building("Training", out view.TrainingTexture, out view.TrainingLable),
                        Building("Managebuilding", out view.ManageBuildingTexture, out view.ManagerBuildingLable))
                    .Named("Buildings").Spacing(12).Height(190),
                Row(Node("Diamond", new Icon { Kind = MaterialIconKind.Diamond, Color = Theme.Colors.Diamond }).Size(30, 30).Width(30),
                        diamonds,
                        Keyed("OfferDiamonds", Theme.Type.Body, FontWeight.Regular, Theme.Colors.Muted).Grow(),
                        Node("Clock", new Icon { Kind = MaterialIconKind.TimerOutline, Color = Theme.Colors.Action }).Size(24, 24).Width(24),
                        Keyed("OfferEnds", Theme.Type.Body, FontWeight.Regular, Theme.Colors.Muted),
                        remain)
                    .Named("Pack").Spacing(10).Align(Align.Start, Align.Center).Height(48)
                    .Add(new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }).Padding(Padding.Symmetric(14, 0)))
            .Named("Card").Padding(20).Spacing(16).Size(620, 360).Pin(0.5f, 0.5f);
        // Relies on Styled.Card putting a Box on its node; without one this throws.
        card.Get<Box>()!.Shadow = 24;
        // A dialog of its own: it neither closes nor is closed by another, and opens only when none stands.
        var dialog = Node(DialogName, new PopupController { CloseByOther = false, CloseOther = false }, backdrop, card).Fill().Hidden();
        // Has no size and is pressed from code; it hangs beside the dialog, not inside it, because
        // the dialog is still hidden when the press comes.
        var activator = Node("DialogActivator", new Button()).Size(0, 0).Free();
        view.DialogActivator = activator.Require<Button>();
        view.DialogActivator.OnClick.Wire(() => dialog.SetActive(true));
        c.blackBack.OnClick.Wire(() => dialog.SetActive(false));
        // The close mark also calls StopPromotionTimer on the controller before hiding; the
        // backdrop's handler above just hides.
        close.Require<Button>().OnClick.Wire(() =>
        {
            c.StopPromotionTimer();
            dialog.SetActive(false);
        });
        return Node(Name, view, c, activator, dialog).Fill();
    }

    /// <summary>
    /// One building column. The picture takes what the caption leaves: in a row of 190, less 16 of
    /// padding, 6 of spacing and 24 for the caption, 144 remain.
    /// </summary>
    private static Node Building(string name, out Image? picture, out Label? label)
    {
        var image = new Image { PreserveAspect = true, HitTarget = false };
        picture = image;
        var caption = Styled.Words("", Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.Center);
        label = caption.Require<Label>();
        return Column(Node("Picture", image).Grow(), caption.Height(24))
            .Named(name).Spacing(6).Padding(8)
            .Add(new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }).Grow();
    }

    /// <summary>
    /// A key without a text shows the key itself, so the label is not left blank.
    /// </summary>
    private static Node Keyed(string key, float size, FontWeight weight, Color color) =>
        Styled.Words(Texts.Get(key) ?? key, size, weight, color).Add(new UILocalize { key = key });
}
