/*
 * Assembles the node tree of the training screen and wires its components together. Build creates
 * one controller, and the pages, the purchase popup, the time bar and the starter are all handed
 * that same instance. Helpers that make a popup or a bar return the node through an out parameter
 * or write the control straight into a component's field, so the order of calls in Build matters:
 * popups come first, because the plus button and the time bar refer to their nodes. Popups are
 * built once, then shown and hidden.
 */
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// The training screen: the remaining-time bar with its plus button, then quick, personal and team training under
/// tabs (quick first), with the purchase popup and the time detail over them.
/// </summary>
public static partial class TrainingLayout
{
    public const string Name = "Panel Training";

    public static Node Build()
    {
        var controller = new TrainingController();
        var extra = ExtraTimePopup(controller, out var extraNode);
        var detail = TimeDetail(out var detailNode);
        // One plus node is shared: the quick and personal pages receive it as an argument, while
        // the time bar places it in its row. Its click only activates the popup built above.
        var plus = Buttons.PlusButton(() => extraNode.SetActive(true)).Named("PlusButton").Size(32, 32).Width(32);
        plus.Add(Node("Hint").Size(0, 0).Free().Hidden());
        // Incomplete at this point: its Progress is set in TimeBar, which also puts the component
        // on a node.
        var remaining = new RemainingTrainingUI { Controller = controller, panelTrainingTimeDetail = detailNode };
        var tabs = Tabs.TabStrip(["TrainQuick", "TrainPersonal", "TrainTeam"], out var toggles);
        // Pages stand in the same order as the tab keys, since the loop below pairs them with the
        // toggles by index alone.
        var pages = new[]
        {
            QuickPage(controller, plus),
            PersonalPage(controller, plus),
            TeamPage(controller),
        };
        for (var i = 0; i < pages.Length; i++)
        {
            // The handler needs its own copy. A lambda using pages[i] would read i after the loop,
            // when it is 3, and run past the last page.
            var page = pages[i];
            toggles[i].OnValueChanged.Wire(on => page.SetActive(on));
            // The opening state is set directly and does not wait for a toggle to change: page 0
            // shows, pages 1 and 2 are hidden.
            page.SetActive(i == 0);
        }

        var time = TimeBar(remaining, plus);
        var stack = Stack(pages).Named("Pages");
        var tips = Engagement.TipLayout.Overlay(out var tipMenu,
            new("TipTraining1", 0.5f, 0.5f), new("TipTraining2", 0.5f, 0.45f), new("TipTraining3", 0.5f, 0.12f));
        var root = Node(Name, Styled.PageBackground(), controller, new TrainingStarter { Controller = controller },
                Column(
                        Row(Styled.Title(Texts.Get("Training") ?? "Training").Add(new UILocalize { key = "Training" }).GrowX(),
                                Engagement.TipLayout.Holder(time).Width(400).Height(34),
                                Engagement.TipLayout.Button(tipMenu, tabs, time, stack))
                            .Spacing(Theme.Space.BetweenCards).Align(Align.Start, Align.Center).Height(44),
                        Engagement.TipLayout.Holder(tabs).Width(560).Height(Theme.Space.ButtonHeight),
                        Engagement.TipLayout.Holder(stack).Grow())
                    .Named("Content").Padding(Theme.Space.Page)
                    .Spacing(Theme.Space.BetweenCards).Fill(),
                extraNode.Fill().Hidden(),
                detailNode.Fill().Hidden(),
                tips)
            .Fill();
        // Attached last because the handler is given the finished root; the callback passed with
        // it calls OnGetData(true) on the controller.
        controller.Failed += Shell.Framework.LoadingController.TellsFailureOf(root, () => controller.OnGetData(true));
        return root;
    }

    private static Node TimeBar(RemainingTrainingUI remaining, Node plus)
    {
        var bar = Bar("TrainRemaining", out var progress, Theme.Colors.Action).Width(360);
        remaining.Progress = progress;
        // The whole bar is the button, and the plus stands beside it as a separate target. The
        // bar's 360 and the plus's 32 leave 8 of the row's 400 for spacing. The holder in Build
        // repeats the 400 by 34, so change both together.
        return Row(Node("TimeBar", new Box { Color = Color.Clear }, new Button(), bar.Fill())
                    .Setup<Button>(b => b.OnClick.Wire(remaining.ShowTrainingTimeDetail)).Width(360).Height(30),
                plus)
            .Named("RemainingTime").Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center).Add(remaining).Width(400).Height(34);
    }

    private static Node Bar(string key, out ProgressUI bar, Color color) => SkillBarLayout.Bar(key, out bar, color);

    /// <summary>
    /// Creates the popup's controls and stores each one the controller works with in its fields.
    /// The node returned and the out value are the same.
    /// </summary>
    private static Node ExtraTimePopupBody(ExtraTimeController extra, out Node body)
    {
        // This one label is the dropdown's caption, the controller's timeLable and the text laid
        // over the box, so a change through any of them shows in the same place.
        var caption = new Label { FontSize = Theme.Type.Body, Color = Theme.Colors.Text, Direction = TextDirection.LeftToRight };
        var dropdown = new Dropdown { Caption = caption, Look = new DropdownLook(Theme.Colors.Quiet, Theme.Colors.Quiet, Theme.Colors.Row, Theme.Colors.Text) };
        dropdown.SetOptions(ExtraTimeController.Amounts);
        extra.popup = dropdown;
        extra.timeLable = caption;
        var ok = BusyButtonLayout.BusyButton("ExtraTimeBuy", _ => extra.BuyExtraTime(), out extra.okButton).Named("BuyGemButton");
        extra.tutorialHint = Node("Hint").Size(0, 0).Free().Hidden();
        var cancel = Buttons.QuietButton("Cancel", extra.Close).Named("CancelButton");
        extra.cancelButton = cancel.Require<Button>();
        // The caption's padding of 36 keeps its text clear of the chevron, which is 22 wide and
        // set 10 in from the edge. The price starts empty and its label is handed to the
        // controller as diamondsLable.
        body = Column(
                Row(Caption("ExtraTimeAmount").GrowX(),
                        Node("Amount", new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Button, BorderColor = Theme.Colors.Line, BorderWidth = 1 }, dropdown,
                            Node("Caption", caption).Fill(new Padding(12, 0, 36, 0)),
                            Node("Chevron", new Icon { Kind = Material.Icons.MaterialIconKind.ChevronDown, Color = Theme.Colors.Muted }).Size(22, 22).Pin(1, 0.5f, -10)).Width(160).Height(40))
                    .Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center).Height(40),
                Row(Caption("ExtraTimePrice").GrowX(),
                        Node("Diamond", new Icon { Kind = Material.Icons.MaterialIconKind.Diamond, Color = Theme.Colors.Diamond }).Size(20, 20).Width(20),
                        Styled.Figure("", Theme.Type.Heading).Named("Price").Out<Label>(out extra.diamondsLable).Width(60))
                    .Spacing(6).Align(Align.Start, Align.Center).Height(32),
                GemPlus(extra),
                Spacer(),
                Row(Spacer(), cancel, ok, extra.tutorialHint).Spacing(Theme.Space.InRow).Height(Theme.Space.ButtonHeight))
            .Spacing(Theme.Space.BetweenCards).Grow();
        return body;
    }

    private static ExtraTimeController ExtraTimePopup(TrainingController controller, out Node node)
    {
        var extra = new ExtraTimeController { controller = controller };
        // Declared before it is assigned because the close action captures the variable while the
        // frame is still being made. The action runs only on a later close, when frame is set.
        Node? frame = null;
        frame = Popups.PopupFrame("ExtraTimeController", "ExtraTimeTitle", 420, 300, () => frame!.SetActive(false), ExtraTimePopupBody(extra, out _))
            .Add(extra);
        node = frame;
        return extra;
    }

    private static TrainingTimeDetailUI TimeDetail(out Node node)
    {
        var detail = new TrainingTimeDetailUI();
        Node? frame = null;
        // Each bar is written straight into a field of detail, which then joins the frame as a
        // component. Closing only deactivates the frame, so the same bars serve the next showing.
        frame = Popups.PopupFrame("TrainingTimeDetail", "TrainTimeDetail", 460, 220, () => frame!.SetActive(false),
                Bar("TrainTimeStaff", out detail.UserProgress!, Theme.Colors.Action),
                Bar("TrainTimeBought", out detail.BoughtProgress!, Theme.Colors.Diamond))
            .Add(detail);
        node = frame;
        return detail;
    }

    /// <summary>
    /// The text is looked up at build time, with the key itself shown if there is none; UILocalize
    /// carries the same key, so the two must stay equal.
    /// </summary>
    private static Node Caption(string key) =>
        Styled.Words(Texts.Get(key) ?? key, Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Add(new UILocalize { key = key });

    private static Node Card(string name, params object?[] parts) => Styled.Card(parts).Named(name);
}
