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
    /// <summary>A squad row; with a tick box for quick training.</summary>
    public static Node PlayerRow(bool checkBox)
    {
        var row = new TrainingRow();
        Node? check = null;
        if (checkBox)
        {
            check = Toolkit.Fields.CheckBox("", out var toggle).Width(30);
            row.Check = toggle;
        }

        var popUp = new TrainingPopUp { Row = row };
        var bubble = Node("PopUp", new Box { Color = Theme.Colors.Text, CornerRadius = Theme.Corner.Tag, Shadow = 8 },
                Styled.Words("", Theme.Type.Caption, FontWeight.Medium, Color.Black).Setup<Label>(l => { l.Align = TextAlign.Center; l.MinFontSize = Theme.Type.Smallest; })
                    .Out<Label>(out popUp.PopUpMessage).Fill(Padding.Symmetric(8, 0)))
            .Free().Pin(0.5f, 1, 0, 24).Size(220, 30).Hidden();
        popUp.PopUpWindow = bubble;
        var mark = Node("TrainedBefore", new Box { Color = Theme.Colors.Danger.WithAlpha(0.2f), CornerRadius = 12 }, new Button(), popUp,
                Node("Icon", new Icon { Kind = MaterialIconKind.Cancel, Color = Theme.Colors.Danger }).Fill(3), bubble)
            .Size(24, 24).Width(24).Setup<Button>(b => b.OnClick.Wire(popUp.OnClick)).Hidden();
        row.TrainedBefore = mark;
        var tag = new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Tag };
        row.PositionTag = tag;
        var node = Styled.ListRow(
                check,
                Node("Position", tag, Styled.Words("", Theme.Type.Caption, FontWeight.Bold, Theme.Colors.OnAction)
                    .Setup<Label>(l => l.Align = TextAlign.Center).Out<Label>(out row.Position).Fill()).Size(38, 22).Width(38),
                Styled.Figure("", Theme.Type.Caption).Setup<Label>(l => l.Color = Theme.Colors.Muted).Out<Label>(out row.ShirtNumber).Width(26),
                Styled.Body("").Setup<Label>(l => l.Align = LayoutPass.RightToLeft ? TextAlign.Right : TextAlign.Left).Out<Label>(out row.PlayerName).GrowX(),
                Styled.Figure("").Out<Label>(out row.Power).Width(34),
                Node("Mark", mark.Pin(0.5f, 0.5f)).Width(24))
            .Named("TrainingRow").Add(row);
        row.Background = node.Get<Box>();
        return node;
    }
}
