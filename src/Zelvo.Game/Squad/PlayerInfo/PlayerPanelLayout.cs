/*
 * Builds the player panel's root node: a scrim over the whole area, the centred card with top bar,
 * tabs and pages, a loading spinner and the fast-recovery window. Build first makes the controller
 * and the views that refer to each other, then the pages, and last the tree that holds them.
 * PlayerPanel instantiates the result once per scene and reuses it, so closing only hides the
 * root. The small builders at the end give the top bar and the pages their captions, marks and
 * price lines.
 */
using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Widgets;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>
/// The player panel: identity bar, then skills, statistics and chart pages under tabs, over a scrim that covers
/// everything below; the fast-recovery window opens over it.
/// </summary>
public static partial class PlayerPanelLayout
{
    /// <summary>
    /// PlayerPanel searches the scene for this name to reuse an existing panel, so the root node
    /// must carry it.
    /// </summary>
    public const string Name = "PlayerPanel";
    public const float Width = 1060;
    public const float Height = 650;

    /// <summary>
    /// The controller has to sit on the root node, because PlayerPanel asks that node for it.
    /// </summary>
    public static Node Build()
    {
        var controller = new PlayerInfoController();
        var close = new Button();
        var page = new Group();
        // The controller sets this group's alpha to 0 while the server's copy is loading, which
        // hides the whole card.
        controller.Page = page;
        // The controller invokes this button's click to close the panel once a player has left the
        // club, so both ways of closing run the same handler.
        controller.panel = close;
        var top = new PlayerTopBarUI { Controller = controller };
        var skills = new PlayerSkillUI { Controller = controller, topBarUI = top };
        var recovery = RecoveryWindow(controller, out var recoveryNode);
        top.fastRecovery = recovery;
        var tabs = Tabs.TabStrip(["PanelSkills", "PanelStatistics", "PanelChart"], out var toggles);
        // The order must match the tab keys above, since toggle i shows page i.
        var pages = new[] { SkillsPage(controller, skills), StatisticsPage(controller), ChartPage(controller) };
        for (var i = 0; i < toggles.Length; i++)
        {
            // A local for each pass, so every handler keeps its own page.
            var shown = pages[i];
            // A handler touches only its own page, so the old page disappears only when its toggle
            // reports being switched off.
            toggles[i].OnValueChanged.Wire(on => shown.SetActive(on));
            shown.SetActive(i == 0);
        }

        // Kept beside the card and not inside it, otherwise it would vanish with the card's alpha.
        var spinner = Node("Loading", new Icon { Kind = MaterialIconKind.Loading, Color = Theme.Colors.Text }, new Toolkit.Effects.RotaterObject())
            .Size(40, 40).Pin(0.5f, 0.5f).Hidden();
        controller.MyLoading = spinner;
        var root = Node(Name,
                new Box { Color = Theme.Colors.Scrim },
                controller,
                Column(
                        TopBar(controller, top, close),
                        tabs.Width(420),
                        Stack(pages).Named("Pages").Grow())
                    .Named("Card").Padding(Theme.Space.Card).Spacing(Theme.Space.BetweenCards)
                    .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 }, page)
                    .Pin(0.5f, 0.5f).Size(Width, Height),
                spinner,
                recoveryNode.Fill().Hidden())
            .Fill();
        // Wired last because the handler needs the finished root.
        close.OnClick.Wire(() => root.SetActive(false));
        return root;
    }

    /// <summary>
    /// Fills the fields of top and adds it to the row. The close button comes from Build, since the
    /// controller holds the same instance.
    /// </summary>
    private static Node TopBar(PlayerInfoController controller, PlayerTopBarUI top, Button close)
    {
        var status = new PlayerStatusUI();
        top.status = status;
        var stripe = new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button };
        top.BarBackground = stripe;
        var cancel = BusyButtonLayout.BusyButton("CancelSell", b => controller.CancellSellPlayer(b), out _);
        // Starts hidden like the injury button, so neither shows before there is a player.
        top.cancelSell = cancel.Named("CancelSell").Hidden();
        top.InjuryButton = Node("InjuryButton", new Box { Color = Theme.Colors.Danger, CornerRadius = Theme.Corner.Button }, new Button(),
                Node("Icon", new Icon { Kind = MaterialIconKind.MedicalBag, Color = Theme.Colors.Text }).Fill(8))
            .Size(40, 40).Width(40).Setup<Button>(b => b.OnClick.Wire(top.OpenFastRecovery)).Hidden();
        return Row(
                Node("Stripe", stripe).Width(8),
                Styled.Figure("", Theme.Type.Title).Width(40).Out<Label>(out top.ShirtNumber),
                Styled.Title("").GrowX().Out<Label>(out top.PlayerName),
                PositionTag(top),
                StatusMarks(status),
                top.InjuryButton,
                top.cancelSell,
                Node("Close", new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button }, close,
                    Node("Icon", new Icon { Kind = MaterialIconKind.Close, Color = Theme.Colors.Text }).Fill(9)).Size(40, 40).Width(40))
            .Named("TopBar").Spacing(Theme.Space.InRow + 4).Align(Align.Start, Align.Center).Add(top).Height(48);
    }

    /// <summary>The position's short name on its own colour, which the view sets with the bar's stripe.</summary>
    private static Node PositionTag(PlayerTopBarUI top)
    {
        var label = new Label { FontSize = Theme.Type.Caption, Weight = FontWeight.Bold, Color = Theme.Colors.OnAction, Align = TextAlign.Center };
        top.Position = label;
        return Node("Position", new Box { Color = Theme.Colors.Text, CornerRadius = Theme.Corner.Tag }, Node("Text", label).Fill()).Size(44, 24).Width(44);
    }

    /// <summary>
    /// Hands each mark's graphic to the status view, which is added to the same row.
    /// </summary>
    private static Node StatusMarks(PlayerStatusUI status)
    {
        Node Mark(string name, MaterialIconKind kind, Color color, out Graphic graphic)
        {
            var icon = new Icon { Kind = kind, Color = color };
            graphic = icon;
            return Node(name, icon).Size(24, 24).Width(24);
        }

        Node Card(string name, Color color, out Graphic graphic)
        {
            // Starts fully transparent but keeps its 14 units of width, so the row does not shift
            // when a card becomes visible.
            var box = new Box { Color = color.WithAlpha(0), CornerRadius = 2, HitTarget = false };
            graphic = box;
            return Node(name, box).Size(14, 20).Width(14);
        }

        // Three icons of 24, three cards of 14 and five gaps of 6 come to 144, which fits the
        // fixed width of 150; another mark needs more.
        var marks = Row(
                Mark("CaptainMark", MaterialIconKind.AlphaCCircle, Theme.Colors.Coin, out status.Captain),
                Mark("Tik", MaterialIconKind.CheckCircle, Theme.Colors.Action, out status.Status),
                Mark("Injury", MaterialIconKind.MedicalBag, Theme.Colors.Danger, out status.Injury),
                Card("Yellow1", Theme.Colors.Coin, out var yellow1),
                Card("Yellow2", Theme.Colors.Coin, out var yellow2),
                Card("Red", Theme.Colors.Danger, out status.RedCard))
            .Named("Status").Spacing(6).Align(Align.Start, Align.Center).Add(status).Width(150).Height(28);
        status.YellowCards = [yellow1, yellow2];
        return marks;
    }

    /// <summary>
    /// Falls back to the key itself when there is no text for it, and keeps the key on the node in
    /// a UILocalize.
    /// </summary>
    private static Node Caption(string key) =>
        Styled.Words(Texts.Get(key) ?? key, Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Add(new UILocalize { key = key });

    /// <summary>
    /// The component handed out is the one added to the row, so the caller's field drives the icon
    /// and figure shown here.
    /// </summary>
    private static Node PriceLine(string key, out PriceUI price)
    {
        price = new PriceUI();
        return Row(Caption(key).GrowX(),
                Node("Icon", price.priceSprite = new Image { PreserveAspect = true, HitTarget = false }).Size(18, 18).Width(18),
                Styled.Figure("").Width(90).Out<Label>(out price.priceLable))
            .Named("Price " + key).Spacing(6).Align(Align.Start, Align.Center).Add(price).Height(26);
    }
}
