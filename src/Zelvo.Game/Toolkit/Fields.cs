/*
 * Builds form controls as node trees: each method creates the visuals, wires them to an input or
 * toggle component, returns the root node for layout and hands the component out for the caller to
 * use. Hints and captions are looked up by key, show the key itself when the lookup gives null,
 * and carry a UILocalize with that key. NumberField reuses Field and only adds a filter.
 */
using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Toolkit;

/// <summary>Text fields, check boxes and switches in the game's look.</summary>
public static class Fields
{
    /// <summary>A one-line text field with a placeholder key, optionally masked and with an icon at its start.</summary>
    public static Node Field(string placeholderKey, out TextInput input, bool password = false, MaterialIconKind? icon = null)
    {
        var text = new Label { FontSize = Theme.Type.Body, Color = Theme.Colors.Text, VerticalAlign = VerticalAlign.Middle };
        var hint = Styled.Words(Texts.Get(placeholderKey) ?? placeholderKey, Theme.Type.Body, FontWeight.Regular, Theme.Colors.Muted)
            .Add(new UILocalize { key = placeholderKey }).Named("Placeholder");
        input = new TextInput { Password = password, TextLabel = text, Placeholder = hint };
        var box = new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row, BorderColor = Theme.Colors.Line, BorderWidth = 1 };
        input.Target = box;
        return Row(
                icon is { } kind ? Node("Icon", new Icon { Kind = kind, Color = Theme.Colors.Muted }).Size(20, 20) : null,
                Stack(Node("Text", text), hint).Grow())
            .Named("Field").Padding(Padding.Symmetric(12, 0)).Spacing(8).Align(Align.Start, Align.Center)
            .Add(box, input).Height(Theme.Space.ButtonHeight);
    }

    /// <summary>A one-line field for a whole number: it takes digits of the three scripts and nothing else.</summary>
    public static Node NumberField(string placeholderKey, out TextInput input)
    {
        var field = Field(placeholderKey, out input);
        // Field has already assigned the input, so the filter must come after that call.
        input.CharFilter = Digits.Keep;
        return field;
    }

    /// <summary>A several-line text field.</summary>
    public static Node Area(string placeholderKey, out TextInput input, float height = 120)
    {
        var text = new Label { FontSize = Theme.Type.Body, Color = Theme.Colors.Text, Wrap = true, VerticalAlign = VerticalAlign.Top };
        var hint = Styled.Words(Texts.Get(placeholderKey) ?? placeholderKey, Theme.Type.Body, FontWeight.Regular, Theme.Colors.Muted)
            .Setup<Label>(l => l.VerticalAlign = VerticalAlign.Top).Add(new UILocalize { key = placeholderKey }).Named("Placeholder");
        input = new TextInput { MultiLine = true, TextLabel = text, Placeholder = hint };
        var box = new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row, BorderColor = Theme.Colors.Line, BorderWidth = 1 };
        input.Target = box;
        // The padding insets only the text and hint; the box stays on the outer node and frames
        // the full height.
        return Node("Area", box, input, Stack(Node("Text", text), hint).Fill(Padding.All(12))).Height(height);
    }

    /// <summary>A check box with its text key.</summary>
    public static Node CheckBox(string textKey, out Toggle toggle, bool on = false)
    {
        // An inset of 3 in the 22-wide box leaves a mark of 16, and a further 2 leaves 12 for the
        // tick.
        var mark = Node("Check", new Box { Color = Theme.Colors.Action, CornerRadius = 4 },
            Node("Tick", new Icon { Kind = MaterialIconKind.Check, Color = Theme.Colors.OnAction }).Fill(2)).Fill(3);
        var box = new Box { Color = Theme.Colors.Row, CornerRadius = 6, BorderColor = Theme.Colors.Muted, BorderWidth = 1.5f };
        toggle = new Toggle { Checkmark = mark, Target = box };
        // The starting state is set without notifying, so building the control does not count as a
        // change.
        toggle.SetIsOnWithoutNotify(on);
        // A box without a caption takes no spare width from the row it sits in.
        var caption = textKey.Length == 0 ? null : Styled.Words(Texts.Get(textKey) ?? textKey, Theme.Type.Body, FontWeight.Regular, Theme.Colors.Text)
            .Add(new UILocalize { key = textKey }).Grow();
        // The clear box spans the whole row, so the toggle's node has a graphic behind the caption
        // too, not just in the small square.
        return Row(Node("Box", box, mark).Size(22, 22), caption)
            .Named("CheckBox").Spacing(10).Align(Align.Start, Align.Center).Add(new Box { Color = Color.Clear }, toggle).Height(32);
    }

    /// <summary>An on-off switch.</summary>
    public static Node Switch(out Toggle toggle, bool on = false)
    {
        // The on state brings its own knob, 3 in from the right edge; at 18 high in a track of 24
        // it also has 3 above and below.
        var knobOn = Node("KnobOn", new Box { Color = Theme.Colors.Action, CornerRadius = 12 },
            Node("Knob", new Box { Color = Theme.Colors.Text, CornerRadius = 9 }).Pin(1, 0.5f, -3, 0).Size(18, 18)).Fill();
        var track = new Box { Color = Theme.Colors.Quiet, CornerRadius = 12 };
        toggle = new Toggle { Checkmark = knobOn, Target = track };
        toggle.SetIsOnWithoutNotify(on);
        // The muted off knob is not part of the checkmark; knobOn follows it and fills the track,
        // so it lies over it when on.
        return Node("Switch", track, toggle,
                Node("Knob", new Box { Color = Theme.Colors.Muted, CornerRadius = 9 }).Pin(0, 0.5f, 3, 0).Size(18, 18),
                knobOn)
            .Size(44, 24);
    }
}
