/*
 * Builds the two small controls the training pages share: the row of duration toggles and the row
 * that shows the diamonds beside a plus button. Durations returns the row and hands the toggles
 * out in index order, so TrainingDurations can later lock, read or pick them by index. GemPlus
 * writes its nodes into the ExtraTimeController it is given, which also supplies the plus button's
 * action.
 */
using System.Globalization;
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
    /// <summary>Five duration toggles in one group; each toggle's second child is its lock.</summary>
    public static Node Durations(string name, out Toggle[] toggles, Action<bool> onChange)
    {
        var group = new ToggleGroup();
        var made = new Toggle[TrainingDurations.Count];
        // With Count at 5 the row reads 2, 4, 6, 8, 10, since toggle i shows 2 x i + 2.
        var row = Row().Named(name).KeepDirection().Spacing(6).Add(group).Height(40);
        for (var i = 0; i < made.Length; i++)
        {
            var lit = Node("On", new Box { Color = Theme.Colors.Action, CornerRadius = Theme.Corner.Button - 2, HitTarget = false }).Fill();
            var toggle = new Toggle { Checkmark = lit, Target = new Box { Color = Theme.Colors.Quiet, CornerRadius = Theme.Corner.Button } };
            // The off state is set silently and before the callback is wired, so building the row
            // never reports a choice to a view that is still being put together.
            toggle.SetIsOnWithoutNotify(false);
            toggle.Group = group;
            toggle.OnValueChanged.Wire(onChange);
            made[i] = toggle;
            // Children: lit face, lock (the second child, shown on closed durations), then the number over both.
            row.Add(Node("Duration " + TrainingDurations.Of(i), toggle.Target, toggle,
                    lit,
                    Node("Lock", new Box { Color = Theme.Colors.Bar.WithAlpha(0.6f), CornerRadius = Theme.Corner.Button, HitTarget = false },
                        Node("Icon", new Icon { Kind = MaterialIconKind.Lock, Color = Theme.Colors.Muted }).Size(14, 14).Pin(1, 1, -4, -4)).Fill().Hidden(),
                    Styled.Figure(TrainingDurations.Of(i).ToString(CultureInfo.InvariantCulture)).Setup<Label>(l => l.Align = TextAlign.Center).Fill())
                .Grow());
        }

        toggles = made;
        return row;
    }

    /// <summary>The purchase popup's gem plus: the manager's diamonds, and a plus that leads to the bank's diamonds.</summary>
    private static Node GemPlus(ExtraTimeController extra)
    {
        // The button is built apart from the row because it needs its own name and width.
        var plus = Buttons.PlusButton(extra.OpenDiamondBank).Named("GemPlusButton");
        extra.GemPlus = Row(Caption("ExtraTimeDiamonds").GrowX(),
                Node("Diamond", new Icon { Kind = MaterialIconKind.Diamond, Color = Theme.Colors.Diamond }).Size(20, 20).Width(20),
                Styled.Figure("", Theme.Type.Heading).Named("MyDiamonds").Out<Label>(out extra.myDiamonds).Width(30),
                plus.Width(24))
            .Named("GemPlus").Spacing(6).Align(Align.Start, Align.Center).Height(32);
        return extra.GemPlus;
    }
}
