/*
 * Builds the quick training page, where players are ticked in a list, by hand or by line, and
 * trained together. The list and the result panel share one stack, with the result hidden at
 * first, while the card beside them holds the duration, the errors and the send button. QuickPage
 * creates the components in dependency order: the time view, the quick list, the result panel, the
 * send button and then the team table, which needs that button. The same components are then
 * placed on the cards.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Buildings;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Loading;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Squad.Training;

public static partial class TrainingLayout
{
    /// <summary>
    /// The plus node must carry a Button and have at least one child, because its last child
    /// becomes the hint.
    /// </summary>
    private static Node QuickPage(TrainingController controller, Node plus)
    {
        var time = new QuickTrainTimeView { Controller = controller };
        var quick = new QuickTraining { Controller = controller, TrainingView = time, ExtraTimeButton = plus.Get<Button>(), ExtraTimeButtonHint = plus.GetChild(plus.ChildCount - 1) };
        // The panel comes after quick because its back button calls quick.Back, and its node is
        // kept on quick so that the list can reach the results.
        var results = ResultPanel(controller, time, quick, out var resultNode);
        quick.PersonalTrainTable = resultNode;
        var lines = Row().Named("Lines").Spacing(Theme.Space.InRow).Height(40);
        foreach (var line in QuickTraining.Lines)
            lines.Add(LineToggle(line, quick));
        var send = BusyButtonLayout.BusyButton("TrainSend", quick.Request, out _).Named("TrainBUtton");
        // These three nodes have no size, are free of the layout and start hidden, so they leave
        // the button's look unchanged; they follow the children the button already has.
        send.Add(Node("Hint 1").Size(0, 0).Free().Hidden(), Node("Hint 2").Size(0, 0).Free().Hidden(), Node("Hint").Size(0, 0).Free().Hidden());
        // Must be set before TeamTrainTable is called, which copies the button from quick into its
        // own view.
        quick.RequestButton = send;
        var team = TeamTrainTable(controller, quick);
        // The link is made here because the team view does not exist yet when ResultPanel builds
        // the detail.
        if (results.Detail != null)
            results.Detail.Shown = team.OnObjectChange;
        // The results component goes on the Train card, not on the result node, so it sits on a
        // node that stays in place while the result node is hidden or shown.
        return Row(
                Stack(
                        Card("Squad", lines, RowList(quick, true)).Add(quick),
                        resultNode.Hidden())
                    .Named("QuickList").GrowX(),
                Card("Train",
                        // The ground's level sets the minutes a day this card spends.
                        SimpleBuildingCard.Build(UserBuilding.Type.Trainingground, "BuildingCardTrainTime").Height(72),
                        // "7/2": seven ticked, time enough for two.
                        Row(Caption("TrainSelected").GrowX(),
                                Row(Styled.Figure("0", Theme.Type.Title).Named("Selected").Out<Label>(out quick.playersselectedLabel).FitContent(horizontal: true, vertical: false),
                                        Styled.Figure("/0", Theme.Type.Title).Setup<Label>(l => l.Color = Theme.Colors.Muted).Named("MaxTrainablePlayers").Out<Label>(out time.MaxTrainablePlayers).FitContent(horizontal: true, vertical: false))
                                    .KeepDirection().Align(Align.End, Align.Center).FitContent(horizontal: true, vertical: false))
                            .Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center).Height(32),
                        Caption("TrainDuration"),
                        Durations("QuickDurations", out time.SelectedTime, on => { if (on) time.CurrentSelectTime(); }),
                        ErrorPanel(out quick.ErrorObject!, out quick.ErrorLabel!, "ErrorObject"),
                        team.Node,
                        Spacer(),
                        Row(Spacer(), send).Height(Theme.Space.ButtonHeight))
                    .Add(time, results).Width(340))
            .Named("QuickPage").Spacing(Theme.Space.BetweenCards);
    }

    /// <summary>
    /// The squad's five averages, faded in beside a played result (its trained team skill rising) and out again when
    /// the manager goes back to the list.
    /// </summary>
    private static QuickTeamTrainingView TeamTrainTable(TrainingController controller, QuickTraining quick)
    {
        // Takes the button as quick holds it now; a button assigned to quick later would not reach
        // this view.
        var view = new QuickTeamTrainingView { Controller = controller, RequestButton = quick.RequestButton };
        // Starts fully transparent and lets hits through, so the table can be faded in without its
        // node being switched on.
        var group = new Group { Alpha = 0, BlocksHits = false };
        var bars = new ProgressUI[QuickTeamTrainingView.skillKeys.Length];
        var column = Column(Caption("TrainTeamGain")).Named("TeamTrainTable").Spacing(2).Add(group, view);
        // Bar i belongs to skillKeys[i], and the names below are taken in the same order, so one
        // index serves the key, the bar and its label.
        for (var i = 0; i < bars.Length; i++)
            column.Add(SkillBarLayout.Bar(QuickTeamTrainingView.skillKeys[i], out bars[i]).Height(26));
        view.ProgressBars = bars;
        view.ProgressNames = bars.Select(b => b.Name!).ToArray();
        view.TeamTrainTable = group;
        // Both components hold the same group, so a change of alpha by one is what the other sees.
        quick.TeamTrainTable = group;
        return view;
    }

    /// <summary>A line toggle (GK, DF, MD, ST) with the count of its ticked players.</summary>
    private static Node LineToggle(string line, QuickTraining quick)
    {
        // The lit face takes no hits, which leaves them to the toggle's own box behind it.
        var lit = Node("On", new Box { Color = Theme.Colors.Action, CornerRadius = Theme.Corner.Button - 2, HitTarget = false }).Fill();
        var toggle = new Toggle { Checkmark = lit, Target = new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button } };
        toggle.SetIsOnWithoutNotify(false);
        // Any line other than GK, DF or MD lands on the ST toggle, and the count below follows the
        // same rule. A new line needs a case in both, or it would replace the ST fields.
        switch (line)
        {
            case "GK": quick.GkToggle = toggle; break;
            case "DF": quick.DfToggle = toggle; break;
            case "MD": quick.MdToggle = toggle; break;
            default: quick.StToggle = toggle; break;
        }

        var count = Styled.Figure("0", Theme.Type.Caption).Setup<Label>(l => l.Align = TextAlign.End);
        switch (line)
        {
            case "GK": quick.GkPlayerSelcted = count.Get<Label>(); break;
            case "DF": quick.DfPlayerSelcted = count.Get<Label>(); break;
            case "MD": quick.MdPlayerSelcted = count.Get<Label>(); break;
            default: quick.StPlayerSelcted = count.Get<Label>(); break;
        }
        // MD alone gets a name of its own; the others read as their line, such as "Line GK".
        var name = line == "MD" ? "ToggleTrainSelect" : "Line " + line;
        return Node(name, toggle.Target, toggle, lit,
                Row(Styled.Figure(line).GrowX(), count.Width(24)).KeepDirection().Padding(new Padding(12, 0, 10, 0)).Align(Align.Start, Align.Center).Fill())
            .Grow();
    }
}
