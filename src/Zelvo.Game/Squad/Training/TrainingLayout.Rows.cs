using Material.Icons;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Squad.Training;

public static partial class TrainingLayout
{
    private const float QuickPowerWidth = 52;
    private const float PersonalPowerWidth = 52;
    private const float MarkWidth = 24;

    /// <summary>A quick-training row: tick box, position, number, name, power and the cannot-train mark.</summary>
    public static Node PlayerRow(bool checkBox)
    {
        var row = new TrainingRow();
        Node? check = null;
        if (checkBox)
        {
            check = Toolkit.Fields.CheckBox("", out var toggle).Width(30);
            row.Check = toggle;
        }

        row.TrainedBefore = ReasonMark();
        var tag = new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Tag };
        row.PositionTag = tag;
        var (position, number, name) = Identity(tag, out row.Position, out row.ShirtNumber, out row.PlayerName);
        return Styled.ListRow(
                check,
                position,
                number,
                name,
                Styled.Figure("").Out<Label>(out row.Power).Width(QuickPowerWidth),
                Node("Mark", row.TrainedBefore.Pin(0.5f, 0.5f)).Width(MarkWidth))
            .Named("TrainingRow").Add(row);
    }

    /// <summary>
    /// A personal-training row: the whole row is its toggle; the selected one shows the player's face. Its background
    /// takes a light shade of the position colour when selected.
    /// </summary>
    public static Node PersonalRow()
    {
        var row = new PersonalTrainingTableRow();
        row.TrainedBefore = ReasonMark();
        var tag = new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Tag };
        row.Background = tag;
        // The toggle tints a clear target of its own, so the row's background shows only the selection.
        row.rowToggle = new Toggle { Target = new Box { Color = Color.Clear } };
        var (position, number, name) = Identity(tag, out row.Position, out row.ShirtNumber, out row.PlayerName);
        var node = Styled.ListRow(
                Node("Face", new Box { Color = Theme.Colors.Quiet, CornerRadius = 15, HitTarget = false },
                    Node("Picture", row.PlayerFace = new Image { PreserveAspect = true, HitTarget = false }).Fill().Hidden()).Size(30, 30).Width(30),
                position,
                number,
                name,
                Styled.Figure("").Out<Label>(out row.Power).Width(PersonalPowerWidth),
                Node("Mark", row.TrainedBefore.Pin(0.5f, 0.5f)).Width(MarkWidth))
            .Named("PersonalTrainingRow").Add(row.rowToggle.Target, row.rowToggle, row);
        row.RowBackground = node.Get<Box>();
        return node;
    }

    /// <summary>A row's position tag, shirt number and name, as both training lists show them.</summary>
    private static (Node Position, Node Number, Node Name) Identity(Box tag, out Label? position, out Label? number, out Label? name) =>
        (Node("Position", tag, Styled.Words("", Theme.Type.Caption, FontWeight.Bold, Theme.Colors.OnAction)
                .Setup<Label>(l => l.Align = TextAlign.Center).Out<Label>(out position).Fill()).Size(38, 22).Width(38),
            Styled.Figure("", Theme.Type.Caption).Setup<Label>(l => l.Color = Theme.Colors.Muted).Out<Label>(out number).Width(26),
            Styled.Body("").Setup<Label>(l => l.Align = LayoutPass.RightToLeft ? TextAlign.Right : TextAlign.Left).Out<Label>(out name).GrowX());

    /// <summary>The cannot-train mark, whose click shows the reason bubble above its point for two seconds.</summary>
    private static Node ReasonMark()
    {
        var popUp = new TrainingPopUp();
        // Drawn over the cards beside the list, which it may overlap; it takes no click from the rows under it.
        var bubble = Node("PopUp", new Box { Color = Theme.Colors.Text, CornerRadius = Theme.Corner.Tag, Shadow = 8, HitTarget = false }, new SortLayer { Order = 1 },
                Styled.Words("", Theme.Type.Caption, FontWeight.Medium, Color.Black).Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; })
                    .Out<Label>(out popUp.PopUpMessage).Fill(Padding.Symmetric(TrainingPopUp.TextInset, 0)))
            .Free().Pin(0.5f, 1, 0, 24).Size(220, 30).Hidden();
        popUp.PopUpWindow = bubble;
        popUp.PoinPosition = Node("Point").Free().Pin(0.5f, 1).Size(0, 0);
        return Node("TrainedBefore", new Box { Color = Theme.Colors.Danger.WithAlpha(0.2f), CornerRadius = 12 }, new Button(), popUp,
                Node("Icon", new Icon { Kind = MaterialIconKind.Cancel, Color = Theme.Colors.Danger }).Fill(3), popUp.PoinPosition, bubble)
            .Size(24, 24).Width(24).Setup<Button>(b => b.OnClick.Wire(popUp.OnClick)).Hidden();
    }
}
