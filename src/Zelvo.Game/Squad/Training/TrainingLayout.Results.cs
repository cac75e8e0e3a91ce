/*
 * Builds the panel that plays back a finished quick training, and the rows of its player list.
 * ResultPanel creates the table and its detail, then the card around them, filling their fields
 * through out arguments on the way. The table gets ResultRow as its row factory and a flat list of
 * the skill toggles, while the detail holds the face, the bars and the two gain marks. The back
 * button stops the playback and hands control to the quick list.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Tweens;
using Zelvo.Game.Toolkit.Tweens.AnimationOrTween;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Squad.Training;

public static partial class TrainingLayout
{
    /// <summary>
    /// Used both for the lane and for the marks in it, so a mark is exactly as wide as the space
    /// kept for it.
    /// </summary>
    private const float GainLane = 62;

    /// <summary>
    /// The result playback over the quick list: trained players on one side, the selected one's face and bars on the
    /// other, where the gains pop up. The blocker covers only the bars, so the rows stay clickable.
    /// </summary>
    private static TrainingResultTable ResultPanel(TrainingController controller, QuickTrainTimeView time, QuickTraining quick, out Node node)
    {
        var table = new TrainingResultTable { Controller = controller, quickTimeView = time };
        // The lengths decide how many bars are built: Bars walks each array and fills its slots,
        // so they must be allocated before the card is.
        var detail = new TrainingResultDetail { SpicialSkills = new ProgressUI[4], GeneralSkills = new ProgressUI[5] };
        table.Detail = detail;
        var grid = Column().Named("Grid").Spacing(6).Top(0).FitContent();
        table.MyGrid = grid;
        // Passed as a method, so the table can build one separate row for each player.
        table.RowTemplate = ResultRow;
        var scroll = new ScrollView { Content = grid, Horizontal = false };
        table.resultScrollRect = scroll;
        // Invisible, yet it can take clicks, as its box does not turn hits off the way the marks
        // do. It is the last child of the detail's stack, which puts it over the bars when shown.
        var blocker = Node("ResultBlocker", new Box { Color = Color.Clear }).Fill().Hidden();
        table.resultInputBlocker = blocker;
        // Unlike Group, this joins the toggles to no toggle group and sets no starting choice; the
        // table receives them all in one list further down.
        Node Bars(ProgressUI[] bars, Color color)
        {
            var column = Column().Spacing(2);
            for (var i = 0; i < bars.Length; i++)
                column.Add(SkillBarLayout.SelectableBar("", out bars[i], color));
            return column;
        }

        // A gain mark fades in, then pops a little larger and settles; both tweens wait for the row to play them.
        Node Mark(string name, out Node mark) =>
            Node(name, new Box { Color = Theme.Colors.Action, CornerRadius = Theme.Corner.Tag, HitTarget = false }, new Group(),
                    new UITweenAlphaCanvas { From = 0, To = 1, duration = 0.2f, Enabled = false },
                    new UITweenScale { From = new Vector3(1.2f, 1.2f, 1), To = Vector3.One, duration = 0.2f, method = Method.EaseOut, Enabled = false },
                    Styled.Figure("", Theme.Type.Caption).Setup<Label>(l => { l.Color = Theme.Colors.OnAction; l.Align = TextAlign.Center; l.Direction = TextDirection.LeftToRight; }).Fill())
                .Free().Size(GainLane, 22).Pin(0.5f, 0.5f).Out(out mark).Hidden();

        // Building the card also fills the detail: the two Bars calls fill the skill arrays, and
        // the Mark calls set UnitSpical and UnitGeneral. Whatever reads those fields has to come
        // after this statement.
        node = Card("PersonalTrainTable",
                Row(Styled.Heading(Zelvo.Core.Localization.Texts.Get("TrainResult") ?? "").Add(new Zelvo.Core.Localization.UILocalize { key = "TrainResult" }).GrowX(),
                        Buttons.QuietButton("TrainInfo", table.ShowInfo).Named("ResultInfo"),
                        Buttons.QuietButton("TrainBack", () =>
                        {
                            // The playback is stopped before the list returns, so that it does not
                            // go on running behind the list.
                            table.StopAnimation(null);
                            quick.Back();
                        }).Named("Back"))
                    .Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center).Height(Theme.Space.ButtonHeight),
                Row(
                        // The rows' figures are named above them: the list reads as players and their power.
                        Column(PowerCaption(RowFigure, 0),
                                Node("Viewport", new Box { Color = Color.Clear }, new Clip(), scroll, grid).GrowY())
                            .Spacing(4).Width(330),
                        Stack(
                                Row(Column(Node("Face", detail.PlayerFace = new Image { PreserveAspect = true, HitTarget = false }).Height(170),
                                            Styled.Body("").Setup<Label>(l => l.Align = TextAlign.Center).Out<Label>(out detail.PlayerName))
                                        .Width(130),
                                    Column(Bars(detail.SpicialSkills, SpecialColor), Styled.Divider(), Bars(detail.GeneralSkills, Theme.Colors.Action))
                                        .Spacing(4).GrowX(),
                                    // The gains' own lane after the numbers, inside the card: a mark beside a bar, never past the edge.
                                    Node("Gains", Mark("SpecialMark", out detail.UnitSpical!), Mark("GeneralMark", out detail.UnitGeneral!)).Width(GainLane))
                                    .Spacing(Theme.Space.BetweenCards),
                                blocker)
                            .Named("ResultDetail").Add(detail).Grow())
                    .Spacing(Theme.Space.BetweenCards).Grow());
        // The table keeps the same node that goes out to the caller, and QuickPage stores it on
        // quick too, so both switch one panel.
        table.PersonalTrainTable = node;
        // Runs after the card is built, when the arrays are full. With a toggle on every bar,
        // indexes 0 to 3 are the special skills and 4 to 8 the general ones; a bar without a
        // toggle would be dropped and move the later ones down.
        table.toggles = detail.SpicialSkills.Concat(detail.GeneralSkills).Select(b => b.myToggle).OfType<Toggle>().ToList();
        return table;
    }

    /// <summary>The width of a result row's power figure, and of its caption above the list.</summary>
    private const float RowFigure = 40;

    /// <summary>
    /// Builds one row, with its texts and shirt empty until the row component fills them. The power
    /// figure uses RowFigure, the width given to the caption over the list, so the two stay lined
    /// up.
    /// </summary>
    private static Node ResultRow()
    {
        // The toggle tints a clear box of its own, which leaves the row's background free for
        // other colouring.
        var row = new TrainingResultRow { rowToggle = new Toggle { Target = new Box { Color = Color.Clear } } };
        var tag = new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Tag };
        row.PositionTag = tag;
        var node = Styled.ListRow(
                Node("Shirt", row.TshirtSprite = new Image { PreserveAspect = true, HitTarget = false }).Size(26, 26).Width(26),
                Node("Position", tag, Styled.Words("", Theme.Type.Caption, FontWeight.Bold, Theme.Colors.OnAction)
                    .Setup<Label>(l => l.Align = TextAlign.Center).Out<Label>(out row.Position).Fill()).Size(38, 22).Width(38),
                Styled.Figure("", Theme.Type.Caption).Setup<Label>(l => l.Color = Theme.Colors.Muted).Out<Label>(out row.PlayerNumber).Width(26),
                Styled.Body("").Setup<Label>(l => l.Align = LayoutPass.RightToLeft ? TextAlign.Right : TextAlign.Left).Out<Label>(out row.PlayerName).GrowX(),
                Styled.Figure("").Out<Label>(out row.PlayerPower).Width(RowFigure))
            .Named("ResultRow").Add(row.rowToggle.Target, row.rowToggle, row);
        // Can be set only now, since the background box belongs to the finished list row and not
        // to a part made above.
        row.Background = node.Get<Box>();
        return node;
    }
}
