/*
 * Builds the nodes for the sampler's controls and hands the control itself back through an out
 * parameter, so the caller can place the node and still configure the control. The control methods
 * make the visible parts first, assign them to the control's slots, and then put those same
 * objects into the returned node. A slot pointing at a different object would drive something that
 * is not on screen. Titles, button texts, tab names and hints go through Caption and so share its
 * translation lookup.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using static Zelvo.Engine.Building.Ui;
using C = Zelvo.Game.Toolkit.Theme.Colors;

namespace Zelvo.Game.Sampler;

/// <summary>Styled pieces the sampler is built from: cards, buttons, toggles, fields.</summary>
internal static class SamplerParts
{
    /// <summary>
    /// The title without its spaces becomes the node's name, so "Top Clubs" would give "TopClubs".
    /// </summary>
    public static Node Card(string title, params object?[] parts) =>
        Column(Caption(title, 17, FontWeight.Bold), parts).Named(title.Replace(" ", ""))
            .Add(new Box { Color = C.Card, CornerRadius = 14 }).Padding(16).Spacing(10);

    /// <summary>
    /// The text is also the translation key and is shown as it stands when the lookup finds
    /// nothing. The colour is nullable because a theme colour cannot be a default parameter value;
    /// null means the normal text colour.
    /// </summary>
    public static Node Caption(string text, float size = 15, FontWeight weight = FontWeight.Regular, Color? color = null, TextAlign align = TextAlign.Start) =>
        Text(Zelvo.Core.Localization.Texts.Get(text) ?? text, size, weight).Setup<Label>(l =>
        {
            l.Color = color ?? C.Text;
            l.Align = align;
        });

    private static Node ButtonNode(string name, string text, Color fill, Color ink, out Button button, FontWeight weight = FontWeight.Medium)
    {
        button = new Button();
        return Node(name, new Box { Color = fill, CornerRadius = 10 }, button, Caption(text, 15, weight, ink, TextAlign.Center).Fill()).Height(40);
    }

    public static Node PrimaryButton(string name, string text, out Button button) =>
        ButtonNode(name, text, C.Action, C.OnAction, out button, FontWeight.Bold);

    public static Node QuietButton(string name, string text, out Button button) =>
        ButtonNode(name, text, C.Quiet, C.Text, out button);

    /// <summary>A square box that shows a check, with its caption; the whole row takes the click.</summary>
    public static Node CheckBox(string name, string text, bool on, out Toggle toggle)
    {
        var square = new Box { Color = C.Row, CornerRadius = 6, BorderColor = C.Line, BorderWidth = 1.5f };
        // Inset by 5 on each side, the mark is 12 by 12 inside the 22 by 22 square.
        var check = Node("Check", new Box { Color = C.Action, CornerRadius = 4 }).Fill(5);
        toggle = new Toggle { Target = square, Checkmark = check };
        // Sets the starting state without raising the change event.
        toggle.SetIsOnWithoutNotify(on);
        return Row(Node("Square", square, check).Size(22, 22).Width(22), Caption(text).GrowX())
            .Named(name).Add(new Box { Color = Color.Clear }, toggle).Spacing(10).Align(Align.Start, Align.Center).Height(30);
    }

    /// <summary>One tab of a segmented row: a green plate behind its caption while on.</summary>
    public static Node Tab(string name, string text, ToggleGroup group, out Toggle toggle, out Label caption)
    {
        var plate = Node("Plate", new Box { Color = C.Action, CornerRadius = 8 }).Fill(3);
        // Transparent at rest, yet still needed: it is the toggle's target, which the state
        // colours below apply to.
        var back = new Box { Color = C.Quiet.WithAlpha(0), CornerRadius = 8 };
        toggle = new Toggle { Checkmark = plate, Target = back, Colors = new ControlColors(C.Quiet.WithAlpha(0), C.Line, C.Row, C.Quiet.WithAlpha(0)) };
        var label = Caption(text, 15, FontWeight.Medium, C.Text, TextAlign.Center).Fill();
        // The caller gets the label itself because EngineSampler recolours it whenever the tab
        // goes on or off.
        caption = label.Require<Label>();
        toggle.Group = group;
        return Node(name, back, toggle, plate, label).GrowX().Height(40);
    }

    public static Node SliderNode(string name, out Slider slider, float height = 32)
    {
        var fill = Node("Fill", new Box { Color = C.Action, CornerRadius = 3 }).Fill();
        var knob = new Box { Color = C.Text, CornerRadius = 9, Shadow = 4 };
        var handle = Node("Handle", knob).Size(18, 18);
        // Leaves a track 6 high in the middle of the node: height 32 gives an inset of 13, height
        // 20 gives 7. The side padding of 9 is half the knob's width, room for it to overhang the
        // track's ends.
        var inset = (height - 6) / 2;
        var track = Node("Track", new Box { Color = C.Quiet, CornerRadius = 3 }, fill, handle).Fill(new Padding(9, inset, 9, inset));
        slider = new Slider { TrackNode = track, Fill = fill, Handle = handle, Target = knob };
        return Node(name, new Box { Color = Color.Clear }, slider, track).Height(height);
    }

    /// <summary>A text field: its text scrolls inside a clipped area; the hint shows while it is empty.</summary>
    public static Node Field(string name, string hint, TextInput input, float height = 40)
    {
        var label = new Label { FontSize = 15, Color = C.Text };
        var inset = new Padding(12, 6, 12, 6);
        input.TextLabel = label;
        // The hint uses the same inset as the text area below, so hint and typed text start at the
        // same edge.
        input.Placeholder = Caption(hint, 15, color: C.Muted).Fill(inset);
        // In a field of several lines the hint belongs at the top, where the first line is typed.
        if (input.MultiLine)
            input.Placeholder.Require<Label>().VerticalAlign = VerticalAlign.Top;
        input.CaretColor = C.Text;
        input.SelectionColor = C.Action.WithAlpha(0.35f);
        return Node(name, new Box { Color = C.Row, CornerRadius = 10, BorderColor = C.Line, BorderWidth = 1 }, input, input.Placeholder,
            Node("Area", new Clip(), Node("Text", label)).Fill(inset)).Height(height);
    }

    public static Node DropdownNode(string name, IEnumerable<string> options, out Dropdown dropdown)
    {
        var caption = new Label { FontSize = 15, Color = C.Text };
        dropdown = new Dropdown
        {
            Caption = caption,
            Look = new DropdownLook(C.Quiet, C.Quiet, C.Row, C.Text),
        };
        // Comes after the caption label is assigned, so the drop-down already has it when the
        // options arrive.
        dropdown.SetOptions(options);
        // The caption keeps 36 free on the chevron's side: the icon takes 22 and stands 10 from
        // the edge, which leaves a gap of 4. The reading direction is checked once, while
        // building, so a later change of direction does not move this padding.
        return Node(name, new Box { Color = C.Row, CornerRadius = 10, BorderColor = C.Line, BorderWidth = 1 }, dropdown,
            Node("Caption", caption).Fill(Zelvo.Engine.Layout.LayoutPass.RightToLeft ? new Padding(36, 0, 12, 0) : new Padding(12, 0, 36, 0)),
            Node("Chevron", new Zelvo.Game.Toolkit.Icon { Kind = Material.Icons.MaterialIconKind.ChevronDown, Color = C.Muted }).Size(22, 22).PinInReading(1, 0.5f, -10)).Height(40);
    }

    /// <summary>A list that scrolls in its card, with a thin bar beside it.</summary>
    public static Node ScrollList(string name, Node content, out ScrollView view)
    {
        var grip = Node("Grip", new Box { Color = C.Muted.WithAlpha(0.6f), CornerRadius = 3 }).Fill();
        var bar = new Scrollbar { Handle = grip, Colors = ControlColors.From(C.Line) };
        // The content is pinned to the top and sized by its own rows instead of the viewport, so
        // it can be taller than the visible area and scroll.
        view = new ScrollView { Content = content.Top(0).FitContent(), Horizontal = false, VerticalBar = bar };
        var viewport = Node("Viewport", new Box { Color = Color.Clear }, view, content).Grow();
        return Row(viewport, Node("Bar", new Box { Color = C.Line, CornerRadius = 3 }, bar, grip).Width(6).GrowY()).Named(name).Spacing(8).Grow();
    }
}
