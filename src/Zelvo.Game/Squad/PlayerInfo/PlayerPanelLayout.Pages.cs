/*
 * Builds the node trees of the panel's three tab pages and of its fast-recovery window. Build
 * calls these methods while it puts the panel together and passes in the controller that the views
 * share. As a tree is made, its labels, gauges and buttons are stored in the fields of the view
 * components, and those components are added to the nodes, so a view already has its parts when
 * the panel is first shown. No player data is read here: figures start empty or at zero. Clicks go
 * to the controller or to a method of a view.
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
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Squad.PlayerInfo.SkillBarLayout;

namespace Zelvo.Game.Squad.PlayerInfo;

public static partial class PlayerPanelLayout
{
    /// <summary>
    /// Shared by the energy, experience and morale bars, which sets them apart from the skill bars
    /// that pass no colour.
    /// </summary>
    private static readonly Color Condition = Color.Hex("#4CC9F0");
    /// <summary>
    /// Marks the four special skills alike on the skills page and in the chart page's list.
    /// </summary>
    private static readonly Color Special = Color.Hex("#FFC53D");

    /// <summary>
    /// Takes the view from Build instead of making it, because it must already hold the controller
    /// and the top bar. The method fills the view's fields and adds it to the returned page; the
    /// face view is made here and sits on the Face node.
    /// </summary>
    private static Node SkillsPage(PlayerInfoController controller, PlayerSkillUI view)
    {
        var face = new PlayerFaceView { Controller = controller };
        // The same instance is put on the node named Timer at the foot of the middle column. That
        // node has no size and is free of the column's layout, so the timer is part of the tree
        // without taking room.
        view.injuryTimer = new InjuryCountdownTimer();
        // Must exist before the loop below, which writes each bar straight into its slot. Another
        // special skill needs this size, the node array and the loop bound raised together.
        view.Specials = new ProgressUI?[4];
        var captain = new Button();
        view.IsCapitan = captain;
        captain.OnClick.Wire(view.MakeCapitan);
        // The caption starts empty and goes to the view as CaptainLabel, so the button shows no
        // words until they are set there.
        var captainButton = Node("Captain", new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button }, captain,
                Styled.Words("", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.Center)
                    .Out<Label>(out view.CaptainLabel).Fill())
            .Height(Theme.Space.ButtonHeight);
        var specials = new Node[4];
        // The caption key is empty, unlike that of the fixed skills. The bar's component goes to
        // slot i of the view and its node to the same place in the column, so index and position
        // on screen agree.
        for (var i = 0; i < 4; i++)
            specials[i] = Bar("", out view.Specials[i]!, Special);
        // The row's arguments are evaluated before the calls chained to it, so edit and buy are
        // assigned by the time the closing Setup hands them to the view. BuyPlayer shows the
        // controller's EmpolyeeParent, which the controller hides each time it is shown itself,
        // and does nothing while that is null. Talent is measured against 10 instead of the
        // default maximum of the bars. The injury share starts hidden.
        return Row(
                Column(
                        Node("Face", face, Node("Picture", face.Face = new Image { PreserveAspect = true, HitTarget = false }).Fill())
                            .Add(new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Card, HitTarget = false }).Height(250),
                        Buttons.QuietButton("PanelEditFace", null, MaterialIconKind.FaceManOutline).Named("EditFace")
                            .Add(new Emblems.Editors.Face.FaceEditorOpener { Controller = controller }).Out(out var edit),
                        captainButton,
                        Buttons.PrimaryButton("BuyPlayer", () => controller.EmpolyeeParent?.SetActive(true)).Out(out var buy))
                    .Named("Identity").Spacing(Theme.Space.InRow).Width(190),
                Column(
                        Bar("PanelCondition", out view.Energy, Condition),
                        Bar("PanelExperience", out view.Experience, Condition),
                        Bar("PanelMorale", out view.Morality, Condition),
                        Row(Caption("PanelForm").Width(112),
                                Node("Mark", view.Form = new Image { PreserveAspect = true, HitTarget = false }).Size(24, 24).Width(24),
                                Node("Gauge", new Box { Color = Theme.Colors.Quiet, CornerRadius = 3, HitTarget = false },
                                    Node("Fill", view.FormSprite = new Image { Mode = ImageMode.Filled, FillMethod = FillMethod.Horizontal, FillWhenEmpty = true, HitTarget = false }).Fill()).Height(8).GrowX())
                            .Named("Form").Padding(Padding.Symmetric(6, 0)).Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center).Height(26),
                        Feet(view),
                        Styled.Divider(),
                        PriceLine("PanelSalary", out view.SalaryLable!),
                        PriceLine("PanelCost", out view.CostLable!),
                        PriceLine("PanelSalePrice", out view.Price!),
                        Styled.Divider(),
                        ShareBar("PanelInjury", out view.InjuryPercent, Theme.Colors.Danger).Hidden(),
                        Styled.Muted("").Out<Label>(out view.HealTime).Named("HealTime"),
                        Node("Timer", view.injuryTimer).Size(0, 0).Free())
                    .Named("Condition").Spacing(6).Padding(12).Add(PanelBack()).GrowX(),
                Column(
                        Bar("teamwork", out view.TeamWorkProg),
                        Bar("dexterity", out view.DexterityProg),
                        Bar("balance", out view.BalanceProg),
                        Bar("pacc", out view.PassProg),
                        Bar("stamina", out view.EnduranceProg),
                        Bar("PanelTalent", out view.TalentProg, Theme.Colors.Research, max: 10),
                        Styled.Divider(),
                        specials)
                    .Named("Skills").Spacing(6).Padding(12).Add(PanelBack()).GrowX())
            .Named("SkillsPage").Spacing(Theme.Space.BetweenCards + 8).Add(view)
            .Setup<PlayerSkillUI>(v => { v.EditButton = edit; v.EmployeeButton = buy; });
    }

    /// <summary>A column's backdrop down to the page's foot, so that short columns still read as panels.</summary>
    private static Box PanelBack() => new() { Color = Theme.Colors.Row.WithAlpha(0.5f), CornerRadius = Theme.Corner.Card, HitTarget = false };

    /// <summary>
    /// Both feet as named gauges, the left one first in every language: the strong foot full, the other as far as
    /// the player can use it.
    /// </summary>
    private static Node Feet(PlayerSkillUI view)
    {
        // One component holds both fill images: the skill view reaches it through Leg, and it is
        // added to the row itself below.
        var foot = new WeekFootUI();
        view.Leg = foot;
        // Returns the captioned gauge and hands its fill image out to the caller. The row and its
        // track both start from zero width and grow, so their length comes from the free room and
        // not from their content.
        Node Leg(string name, string key, out Image? image)
        {
            var fill = new Image { Mode = ImageMode.Filled, FillMethod = FillMethod.Horizontal, FillWhenEmpty = true, Color = Theme.Colors.Action, HitTarget = false };
            image = fill;
            return Row(Caption(key),
                    Node("Track", new Box { Color = Theme.Colors.Quiet, CornerRadius = 3, HitTarget = false }, Node("Fill", fill).Fill()).Height(8).Width(0).GrowX())
                .Named(name).Spacing(6).Align(Align.Start, Align.Center).Width(0).GrowX();
        }

        // KeepDirection stops the row from being mirrored in a right-to-left language, which would
        // put the right foot's gauge on the left.
        return Row(Caption("PanelFoot").Width(112), Leg("Left", "PanelLeftFoot", out foot.LeftLeg), Leg("Right", "PanelRightFoot", out foot.RightLeg))
            .Named("Feet").KeepDirection().Padding(Padding.Symmetric(6, 0)).Spacing(12).Align(Align.Start, Align.Center).Add(foot).Height(28);
    }

    /// <summary>
    /// Four views share the one page node, each with its own fields to fill: stats gets the
    /// figures, team the club's name, sale the quick-sale price and transition the three buttons.
    /// </summary>
    private static Node StatisticsPage(PlayerInfoController controller)
    {
        var stats = new PlayerStats { Controller = controller };
        var team = new PlayerTeamUI { Controller = controller };
        var sale = new PlayerTransferUI { Controller = controller };
        var transition = new TransitionView { Controller = controller };
        // Each figure is a tile of its own with a mark, and the tiles share the page's room between them.
        Node Stat(string key, MaterialIconKind mark, Color tint, out Label? label) =>
            Column(Node("Mark", new Icon { Kind = mark, Color = tint }).Size(30, 30),
                    Styled.Figure("0", Theme.Type.Score).Setup<Label>(l => l.Align = TextAlign.Center).Out<Label>(out label).Height(46),
                    Caption(key).Setup<Label>(l => l.Align = TextAlign.Center))
                .Named("Stat " + key).Padding(12).Spacing(6).Align(Align.Center, Align.Center)
                .Add(new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Card }).Grow();
        // The click hands over the button's own busy view, because SellPlayer has to end the busy
        // state itself: when no player is shown, when the question is declined and when the reply
        // arrives.
        var sell = BusyButtonLayout.BusyButton("PanelQuickSale", b => controller.SellPlayer(b), out _).Named("QuickSale");
        var fire = Buttons.DangerButton("FirePlayer").Named("Fire");
        // Turns an ordinary button into a busy one, with its first child as the content. This
        // relies on the child order inside DangerButton.
        var fireBusy = BusyButtonLayout.MakeBusy(fire, fire.GetChild(0), Theme.Colors.Text, isOk: false);
        // FirePlayer gets the busy view and ends its busy state as soon as the question is
        // answered, before the request is sent.
        fireBusy.buttonOnClick.Add(b => controller.FirePlayer(b));
        // Needs no busy state: OpenSale sends nothing itself, it opens the sale window, and the
        // panel fetches the player again after a change there.
        var market = Buttons.QuietButton("PanelSellOnMarket", controller.OpenSale).Named("OpenSale");
        transition.Fire = fire;
        transition.fastSell = sell;
        transition.marketSell = market;
        return Column(
                Row(Caption("PanelClub"), Styled.Heading("").Out<Label>(out team.TeamName).GrowX()).Spacing(10).Align(Align.Start, Align.Center).Height(30),
                Row(Stat("PanelGames", MaterialIconKind.SoccerField, Theme.Colors.Action, out stats.NumberOfPlay),
                        Stat("PanelGoals", MaterialIconKind.Soccer, Theme.Colors.Text, out stats.ScoredGoal),
                        Stat("PanelBestPlayer", MaterialIconKind.Star, Theme.Colors.Coin, out stats.BestPlayer),
                        Stat("PanelPower", MaterialIconKind.LightningBolt, Theme.Colors.Diamond, out stats.Power))
                    .Named("Career").Spacing(Theme.Space.BetweenCards).Grow(),
                Row(Stat("PanelAge", MaterialIconKind.CalendarAccount, Theme.Colors.Muted, out stats.Age),
                        Stat("PanelYellowCards", MaterialIconKind.CardOutline, Theme.Colors.Coin, out stats.YellowCard),
                        Stat("PanelRedCards", MaterialIconKind.CardOutline, Theme.Colors.Danger, out stats.RedCard))
                    .Named("Record").Spacing(Theme.Space.BetweenCards).Grow(),
                Row(PriceLine("PanelQuickSalePrice", out sale.SellPrice!).Width(320), Spacer(), fire, market, sell)
                    .Named("Sale").Spacing(Theme.Space.BetweenCards).Align(Align.Start, Align.Center).Height(Theme.Space.ButtonHeight))
            .Named("StatisticsPage").Spacing(Theme.Space.BetweenCards).Add(stats, team, sale, transition);
    }

    /// <summary>
    /// The list view and the chart view are linked through Chart, and both are added to the page
    /// node.
    /// </summary>
    private static Node ChartPage(PlayerInfoController controller)
    {
        var chartView = new UserplayerTrainningChartView { Controller = controller };
        var list = new PlayerTrainigProgressUI { Controller = controller, Chart = chartView };
        // One group for the special and the general bars together, so at most one of the nine is
        // selected and the chart has a single skill to show.
        var group = new ToggleGroup();
        // Makes count selectable bars in the shared group. The nodes are returned for the column
        // and the components handed out in the same order, so made[i] belongs to nodes[i].
        Node[] Bars(int count, Color color, out ProgressUI?[] made)
        {
            made = new ProgressUI?[count];
            var nodes = new Node[count];
            for (var i = 0; i < count; i++)
            {
                nodes[i] = SelectableBar("", out var bar, color);
                // SelectableBar has to supply a toggle; a bar without one would throw here.
                bar.myToggle!.Group = group;
                made[i] = bar;
            }

            return nodes;
        }

        var specials = Bars(4, Special, out list.skills);
        var general = Bars(5, Theme.Colors.Action, out list.GeneralSkills);
        // Lets the selected bar be switched off again, so having no skill selected is a valid
        // state.
        group.AllowSwitchOff = true;
        // The notice lies in the same stack as the chart, over it, and carries its text key as
        // well as the text. It is created inside this expression, so the chart view receives it
        // only in the closing Setup.
        return Row(
                Column(specials, Styled.Divider(), general).Named("ChartSkills").Spacing(8).Add(group).Width(360),
                Stack(
                        // Room at the sides for the first and last dates, which sit centred under their points.
                        Node("ChartArea", Node("Chart", chartView.chart = new LineChart { Minimum = 0, Maximum = 100, LabelSize = Theme.Type.Caption }).Fill(Padding.Symmetric(44, 14))),
                        Styled.EmptyNotice(Texts.Get("NoTrainData") ?? "NoTrainData").Add(new UILocalize { key = "NoTrainData" }).Out(out var none))
                    .Named("History").Add(new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Card, HitTarget = false }).Grow())
            .Named("ChartPage").Spacing(Theme.Space.BetweenCards + 8).Add(list, chartView)
            .Setup<UserplayerTrainningChartView>(v => v.NoTrainData = none);
    }

    /// <summary>
    /// Returns the window component for the top bar to open, and its node separately, because Build
    /// places the node last in the panel and hides it.
    /// </summary>
    private static FastRecoveryWindow RecoveryWindow(PlayerInfoController controller, out Node node)
    {
        // The window exists before its tree because the buttons below bind to its methods. Its
        // timer is added to the popup's node together with it.
        var window = new FastRecoveryWindow { injuryTimer = new InjuryCountdownTimer() };
        var closeButton = Buttons.QuietButton("PanelClose", window.CloseWindow).Named("CloseWindow");
        // The busy view passed to the click is ignored here; the window reaches the button through
        // HealButton instead.
        var heal = BusyButtonLayout.BusyButton("FastRecoveryHeal", _ => window.OnFastRecoverButton(), out _).Named("Heal");
        window.HealButton = heal;
        var spinner = Node("Loading", new Icon { Kind = MaterialIconKind.Loading, Color = Theme.Colors.Text }, new Toolkit.Effects.RotaterObject()).Size(36, 36);
        var main = Column(
                Styled.Paragraph("").Out<Label>(out window.remainingLabel).Named("Remaining"),
                ShareBar("PanelInjury", out window.progress, Theme.Colors.Action),
                Row(Caption("FastRecoveryPrice").GrowX(),
                        Node("Diamond", window.DiamondIcon = new Image { PreserveAspect = true, HitTarget = false }).Size(20, 20).Width(20),
                        Styled.Figure("", Theme.Type.Heading).Named("RecoverPrice").Width(60).Out<Label>(out window.recoverPrice))
                    .Spacing(6).Align(Align.Start, Align.Center).Height(30),
                Row(closeButton, Spacer(), heal).Spacing(Theme.Space.BetweenCards).Height(Theme.Space.ButtonHeight))
            .Named("Main").Spacing(Theme.Space.BetweenCards);
        // Main content and spinner are kept as separate nodes stacked in one frame, so the window
        // can switch either without moving the other.
        window.MainPanelObject = main;
        window.LoadingObject = spinner;
        node = Popups.PopupFrame("FastRecovery", "FastRecoveryTitle", 440, 280, window.CloseWindow,
                Stack(main, Node("Spin", spinner.Pin(0.5f, 0.5f))).Grow())
            .Add(window, window.injuryTimer);
        window.myControler = controller;
        return window;
    }
}
