/*
 * Build turns the entries of DebugOptions into rows once, and the rows then read and write through
 * each entry's delegates. Value labels are stored in the panel component's Values by member name,
 * which is how later changes reach them. The component sits on an outer node that stays active
 * while the inner panel is hidden, so it can still hear the key that opens it.
 */
using Material.Icons;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Shell.Developer;

/// <summary>The developer panel: a drawer at the side with the options grouped by category.</summary>
public static class DeveloperOptionsLayout
{
    public const string PanelName = "Developer Options";

    public static Node Build(out DeveloperOptionsPanel panel)
    {
        // The lambdas below capture p, because C# does not let a lambda capture an out parameter.
        var p = panel = new DeveloperOptionsPanel();
        var list = Column().Named("Options").Spacing(4).FitContent();
        // GroupBy keeps categories in order of first appearance, and entries in their order within
        // each, so the order of Options decides the layout.
        foreach (var group in p.Options.Options.GroupBy(o => o.Category))
        {
            list.Add(Styled.Words(group.Key, Theme.Type.Caption, FontWeight.Bold, Theme.Colors.Muted).Setup<Label>(l => l.Direction = TextDirection.LeftToRight).Named("Category").Height(20));
            foreach (var option in group)
                list.Add(OptionRow(p, option));
        }

        var drawer = Column(
                Row(Node("Icon", new Icon { Kind = MaterialIconKind.Bug, Color = Theme.Colors.Coin }).Size(22, 22),
                        Styled.Title("Developer options").Setup<Label>(l => l.Direction = TextDirection.LeftToRight).Grow(),
                        Buttons.IconButton(MaterialIconKind.Close, () => p.Panel?.SetActive(false), 32).Named("Close"))
                    .Spacing(8).Align(Align.Start, Align.Center).Height(36).KeepDirection(),
                list)
            .Named("Drawer").Padding(16).Spacing(12)
            .Add(new Box { Color = Theme.Colors.Card, BorderColor = Theme.Colors.Line, BorderWidth = 1, Shadow = 24 })
            .Pin(1, 0.5f).Size(460, 720);
        // The close button was built before this assignment, but it reads p.Panel only when
        // pressed, so it finds the node.
        p.Panel = Node(PanelName, new Box { Color = Theme.Colors.Scrim }, drawer).Fill().Hidden();
        return Node("Developer", p, p.Panel).Fill();
    }

    // Developer tools read in English whatever the game's language, so their rows keep left-to-right order.
    private static Node OptionRow(DeveloperOptionsPanel p, DeveloperOption option)
    {
        var label = Styled.Words(option.Label, Theme.Type.Body, FontWeight.Regular, Theme.Colors.Text).Setup<Label>(l => l.Direction = TextDirection.LeftToRight).Grow();
        // Number and ReadOnly both take the last arm; ValueControl tells them apart.
        Node control = option.Kind switch
        {
            DeveloperOptionKind.Action => Buttons.QuietButton("Run", option.Run, MaterialIconKind.Play).Named("Run").Width(100).GrowX(0).Height(30),
            DeveloperOptionKind.Text => TextControl(option),
            _ => ValueControl(p, option),
        };
        return Row(label, control).Named(option.Member).Spacing(8).Align(Align.Start, Align.Center)
            .Add(new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }).Padding(Padding.Symmetric(10, 0)).Height(36).KeepDirection();
    }

    private static Node ValueControl(DeveloperOptionsPanel p, DeveloperOption option)
    {
        var value = Styled.Figure(option.Read?.Invoke() ?? "").Setup<Label>(l => l.Align = TextAlign.Center).Width(70).GrowX(0);
        // Without this entry the panel's refresh would skip the label and it would keep its first
        // text.
        p.Values[option.Member] = value.Require<Label>();
        // A value that cannot be written gets no buttons, and its label takes more width.
        if (option.Kind == DeveloperOptionKind.ReadOnly || option.Write == null)
            return value.Width(200);

        void Step(int by)
        {
            // The value is read afresh at each press, and unreadable text counts as 0.
            var now = int.TryParse(option.Read?.Invoke(), out var n) ? n : 0;
            // The sum is held within the entry's limits: an amount of 1 less a step of 10 gives
            // -9, which becomes 1, and the next step up gives 11.
            option.Write(Math.Clamp(now + by, option.Min, option.Max).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Refreshing all labels also covers values whose setters raise no event, such as the
            // notification index.
            p.RefreshAll();
        }

        return Row(
                Buttons.IconButton(MaterialIconKind.Minus, () => Step(-option.Step), 28).Named("Less"),
                value,
                Buttons.IconButton(MaterialIconKind.Plus, () => Step(option.Step), 28).Named("More"))
            .Spacing(4).Align(Align.Center, Align.Center).Width(150).GrowX(0).KeepDirection();
    }

    /// <summary>
    /// The field is not entered in Values, so a refresh leaves its text alone; the option is
    /// written when editing ends.
    /// </summary>
    private static Node TextControl(DeveloperOption option)
    {
        var field = Fields.Field(option.Label, out var input).Width(200).GrowX(0).Height(30);
        // Filled before the handler is attached and without notifying, so building the row writes
        // nothing back.
        input.SetTextWithoutNotify(option.Read?.Invoke() ?? "");
        input.OnEndEdit.Wire(text => option.Write?.Invoke(text));
        return field;
    }
}
