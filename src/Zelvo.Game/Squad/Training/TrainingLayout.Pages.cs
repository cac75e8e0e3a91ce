/*
 * Builds the personal and team training pages, along with the list, gain, figure, error and
 * skill-group pieces they are made of, some of which the quick page uses too. Each page first
 * creates its view components and links them to each other, then builds the node tree, whose out
 * arguments fill the views' label, toggle and panel fields as the tree is made. A view is
 * therefore complete only once its page method has returned. Clicks and toggle changes go back to
 * the views through the callbacks passed in here.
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

public static partial class TrainingLayout
{
    /// <summary>
    /// Marks the four special skills apart from the five general ones, which take the action
    /// colour; the result panel's bars use the same pair.
    /// </summary>
    private static readonly Color SpecialColor = Color.Hex("#FFC53D");

    /// <summary>A scrolling column of rows, handed to the list that fills it; personal rows are one toggle group.</summary>
    private static Node RowList<TRow>(TrainingSquadTable<TRow> list, bool checkBoxes) where TRow : Component
    {
        // The grid sizes itself to its rows and is the scroll view's content, while the viewport
        // around it clips what overflows.
        var grid = Column().Named("Grid").Spacing(6).Top(0).FitContent();
        // The group sits on the grid because a single choice spans the whole list; tick-box lists
        // get none, so several players can be ticked at once.
        if (!checkBoxes)
            grid.Add(new ToggleGroup());
        list.Grid = grid;
        // The list receives a function rather than a node, since each row needs its own
        // components; every call builds a fresh row.
        list.RowTemplate = checkBoxes ? () => PlayerRow(true) : PersonalRow;
        // The caption must use the same two widths as the row template chosen above, or the word
        // would no longer stand over its figures: 52 for the power and 24 for the mark after it.
        return Column(checkBoxes ? PowerCaption(QuickPowerWidth, MarkWidth) : PowerCaption(PersonalPowerWidth, MarkWidth),
                Node("Viewport", new Box { Color = Color.Clear }, new Clip(), new ScrollView { Content = grid, Horizontal = false }, grid).Grow())
            .Spacing(4).Grow();
    }

    /// <summary>
    /// The caption over a player list's power figures, standing over the figure's cell of a row (and clear of the
    /// cells that follow it), so that the numbers read as power.
    /// </summary>
    private static Node PowerCaption(float figure, float after) =>
        Row(Node("Player").GrowX(), Caption("TablePower").Setup<Label>(l => l.Align = TextAlign.Center).Named("PowerCaption").Width(figure),
                after > 0 ? Node("After").Width(after) : null)
            .Padding(Padding.Symmetric(12, 0)).Spacing(Theme.Space.InRow).Height(18);

    /// <summary>
    /// An arrow and a text for one training gain. The arrow starts hidden and the text empty, and
    /// both are handed out so that the view can fill them; the fixed height keeps the row's place
    /// while it is empty.
    /// </summary>
    private static Node Gains(string name, out Label gain, out Node unit)
    {
        var node = Row(Node("Unit", new Icon { Kind = Material.Icons.MaterialIconKind.ArrowUpBold, Color = Theme.Colors.Action }).Size(22, 22).Width(22).Out(out unit).Hidden(),
                Styled.Words("", Theme.Type.Title, FontWeight.Bold, Theme.Colors.Action).Out<Label>(out gain).GrowX())
            .Named(name).Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center).Height(32);
        return node;
    }

    /// <summary>A caption with its figure at the row's end.</summary>
    private static Node Figure(string captionKey, string name, out Label figure) =>
        Row(Caption(captionKey).GrowX(), Styled.Figure("", Theme.Type.Heading).Named(name).Out<Label>(out figure))
            .Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center).Height(30);

    /// <summary>
    /// The panel starts hidden and is handed out apart from its label, because a view has to set
    /// the message and also show the panel. The name can be replaced, as the quick page does with
    /// ErrorObject.
    /// </summary>
    private static Node ErrorPanel(out Node panel, out Label message, string name = "ErrorComp") =>
        Node(name, new Box { Color = Theme.Colors.Danger.WithAlpha(0.16f), CornerRadius = Theme.Corner.Row },
                Styled.Paragraph("").Setup<Label>(l => { l.Color = Theme.Colors.Danger; l.Align = TextAlign.Center; l.VerticalAlign = VerticalAlign.Middle; })
                    .Out<Label>(out message).Fill(10))
            .Height(64).Out(out panel).Hidden();

    /// <summary>
    /// Three cards side by side: the squad list, the chosen player's skills and the training
    /// controls. The plus node must carry a Button and have at least one child, as its last child
    /// is taken for the hint.
    /// </summary>
    private static Node PersonalPage(TrainingController controller, Node plus)
    {
        var view = new PlayerTrainingView { Controller = controller, ExtraTimeButton = plus.Get<Button>(), ExtraTimeButtonHint = plus.GetChild(plus.ChildCount - 1) };
        // The view and its list refer to each other, so the list is created with the view and then
        // set on it; both links must be in place before either is used.
        var list = new PersonalTrainingFilterTable { Controller = controller, TrainingView = view };
        view.List = list;
        // The arrays are allocated here, four special and five general, because Group below only
        // fills the slots of the array it gets.
        var panel = new PlayerTrainingPanel { View = view, skills = new ProgressUI[4], otherSkills = new ProgressUI[5] };
        view.trainingPanel = panel;
        var stripe = new Box { Color = Theme.Colors.Quiet, CornerRadius = 3 };
        panel.TopBar = stripe;
        // Built ahead of the tree because the same node goes to the view and into the card's
        // bottom row.
        var train = BusyButtonLayout.BusyButton("TrainNow", view.OnTrainClicked, out _).Named("TrainButton");
        view.TrainButton = train;
        // The arguments run in order, so each out field is set as its card is built. The duration
        // callback receives false as well as true, and its test lets only the toggle that goes on
        // reach SetSelectedTime.
        return Row(
                Card("Squad", RowList(list, false)).Add(list).Width(400),
                Card("Skills",
                        Row(Node("TopBar", stripe).Width(6), Styled.Figure("", Theme.Type.Heading).Out<Label>(out panel.PlayerName).GrowX(),
                                Styled.Figure("", Theme.Type.Heading).Out<Label>(out panel.ShirtNumber).Width(36))
                            .Spacing(Theme.Space.InRow).Height(30),
                        Caption("TrainPositionSkills"),
                        Group(panel.skills, SpecialColor, "Special"),
                        Caption("TrainGeneralSkills"),
                        Group(panel.otherSkills, Theme.Colors.Action, "General"))
                    .Add(panel).GrowX(),
                Card("Train",
                        Caption("TrainDuration"),
                        Durations("PersonalDurations", out view.SelectTime, on => { if (on) view.SetSelectedTime(); }),
                        Styled.Figure("").Named("TrainTime").Out<Label>(out view.trainTime).Hidden(),
                        Gains("Gain1", out view.increaseAmount1!, out view.Unit),
                        Gains("Gain2", out view.increaseAmount2!, out view.unit2),
                        ErrorPanel(out view.ErrorComp, out view.ErrorMessage),
                        Spacer(),
                        Row(Buttons.QuietButton("TrainInfo", view.ShowInfo).Named("Info"), Spacer(), train).Height(Theme.Space.ButtonHeight))
                    .Add(view).Width(340))
            .Named("PersonalPage").Spacing(Theme.Space.BetweenCards);
    }

    /// <summary>One group of selectable bars, of which one is the chosen skill; the first starts chosen.</summary>
    private static Node Group(ProgressUI[] bars, Color color, string name, bool tiles = false)
    {
        // The caller's array sets the number of bars and is filled in place, so its slots hold
        // null until this method has run.
        var group = new ToggleGroup();
        var column = Column().Named(name).Spacing(tiles ? Theme.Space.InRow : 2).Add(group);
        for (var i = 0; i < bars.Length; i++)
        {
            column.Add(tiles ? SkillBarLayout.TileBar("", out var bar, color) : SkillBarLayout.SelectableBar("", out bar, color));
            // Both bar layouts must give the bar a toggle here, since it is joined to the group
            // without a null check.
            bar.myToggle!.Group = group;
            // Index 0 starts on and the others off, without raising a change, so a view that wants
            // to react to the first choice has to read it itself.
            bar.myToggle.SetIsOnWithoutNotify(i == 0);
            bars[i] = bar;
        }

        return column;
    }

    /// <summary>
    /// Two cards: five skill tiles, of which one is chosen, and the controls that train that skill
    /// for the whole team.
    /// </summary>
    private static Node TeamPage(TrainingController controller)
    {
        var view = new TeamTrainingView { Controller = controller };
        var skills = new TeamSkillUI();
        view.skillPanel = skills;
        var bars = new ProgressUI[5];
        var train = BusyButtonLayout.BusyButton("TrainNow", view.OnTrainClicked, out _).Named("TrainButton");
        view.TrainButton = train;
        // This call fills the array, so it must come before the bars are assigned by position:
        // slot 0 is Pass, 1 Balance, 2 Dexterity, 3 Stamina and 4 Weekfoot. Reordering either side
        // would tie a skill to the wrong tile.
        var groupNode = Group(bars, Theme.Colors.Action, "TeamSkills", tiles: true).GrowY();
        (skills.Pass, skills.Balance, skills.Dexterity, skills.Stamina, skills.Weekfoot) = (bars[0], bars[1], bars[2], bars[3], bars[4]);
        // The duration callback reads view.selectedtime when it runs, not when the page is built,
        // so it passes on the value held at that moment.
        return Row(
                Card("Skills", Caption("TrainTeamSkills"), groupNode).Add(skills).GrowX(),
                Card("Train",
                        Caption("TrainDuration"),
                        Durations("TeamDurations", out view.SelectTime, on => { if (on) view.SetSelectedTime(view.selectedtime); }),
                        Styled.Divider(),
                        Figure("TrainTeamChosen", "ChosenSkill", out view.chosenSkill),
                        Figure("TrainTeamLongest", "TrainTime", out view.trainTime),
                        Gains("Gain", out view.increaseAmount!, out view.unit),
                        ErrorPanel(out view.ErrorComp, out view.ErrorMessage),
                        Spacer(),
                        Row(Spacer(), train).Height(Theme.Space.ButtonHeight))
                    .Add(view).Width(380))
            .Named("TeamPage").Spacing(Theme.Space.BetweenCards);
    }
}
