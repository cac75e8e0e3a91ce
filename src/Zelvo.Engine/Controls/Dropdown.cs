/*
 * Keeps one index into a list of strings and mirrors the chosen text in a caption label. Each
 * change of the index goes through Set, which clamps it, refreshes the caption and raises the
 * event if asked. Open builds a new overlay from the current options and look and mounts it in the
 * scene; Close destroys it, and a non-null Overlay is what counts as open. Picking an item,
 * pressing the blocker, clicking the control again or hiding it all end in Close.
 */
using System.Numerics;
using Zelvo.Engine.Building;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Engine.Controls;

/// <summary>
/// Shows the chosen option; a click opens the options in a list drawn over everything (a sort layer at the top of the
/// tree, so no clip of the screen cuts it), and a press anywhere else closes it.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    public const int ListLayer = 30000;

    private readonly List<string> options = [];
    private int value = -1;
    private Label? caption;

    public ControlEvent<int> OnValueChanged { get; } = new();

    public IReadOnlyList<string> Options => options;

    /// <summary>Shows the chosen option's text.</summary>
    public Label? Caption { get => caption; set { caption = value; ShowValue(); } }

    public DropdownLook Look { get; set; } = DropdownLook.Default;

    /// <summary>The open list's overlay, or null while closed.</summary>
    public Node? Overlay { get; private set; }

    public bool IsOpen => Overlay != null;

    /// <summary>The chosen option, or -1 when there are none.</summary>
    public int Value { get => value; set => Set(value, true); }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    public string? SelectedText => value >= 0 && value < options.Count ? options[value] : null;

    public void SetOptions(IEnumerable<string> texts)
    {
        options.Clear();
        options.AddRange(texts);
        // Keeps the old index, not the old text: index 4 becomes 2 when three options arrive, and
        // -1 becomes 0. No event is raised.
        Set(value < 0 ? 0 : value, false);
        ShowValue();
    }

    private void Set(int v, bool notify)
    {
        v = options.Count == 0 ? -1 : Math.Clamp(v, 0, options.Count - 1);
        // Compared after clamping, so asking for 9 while the last of three options is chosen
        // raises nothing.
        var changed = v != value;
        value = v;
        ShowValue();
        if (changed && notify)
            OnValueChanged.Invoke(v);
    }

    private void ShowValue()
    {
        if (caption != null)
            caption.Text = SelectedText ?? "";
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowValue();
    }

    protected internal override void OnHidden()
    {
        base.OnHidden();
        // The overlay is mounted through the scene, not under this node, so it has to be closed
        // explicitly.
        Close();
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable)
            return;
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void Close()
    {
        if (Overlay == null)
            return;
        Overlay.Scene?.Destroy(Overlay);
        Overlay = null;
    }

    public void Open()
    {
        if (IsOpen || options.Count == 0 || !IsActiveAndEnabled)
            return;
        var look = Look;
        var rect = Node.WorldRect;
        var scene = Scene;
        // At least one row, at most all options: ten options with the default look show 6, so the
        // height is 6 * 36 + 2 * 6 = 228.
        var shown = Math.Min(options.Count, Math.Max(1, look.VisibleItems));
        var height = shown * look.ItemHeight + 2 * look.Padding;

        var content = new Node("Items").Add(new StackGroup { Axis = 1, Padding = Padding.All(look.Padding) }, new FitContent());
        content.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, height));
        for (var i = 0; i < options.Count; i++)
            content.Add(Item(i, look));

        var list = new Node("List").Add(new Box { Color = look.List, CornerRadius = look.CornerRadius, Shadow = 12 }, content);
        list.AddComponent(new ScrollView { Content = content, Horizontal = false, Movement = ScrollMovement.Clamped });
        // Below the control, or above it when the window ends first.
        var below = rect.YMin - 4 - height >= 0;
        // Y grows upwards: pivot 1 hangs the list's top edge 4 below the control, pivot 0 stands
        // its bottom edge 4 above it.
        list.Place(Vector2.Zero, Vector2.Zero, new Vector2(0, below ? 1 : 0),
            new Vector2(rect.XMin, below ? rect.YMin - 4 : rect.YMax + 4), new Vector2(rect.Width, height));

        var blocker = new Node("Blocker").Add(new Box { Color = Color.Clear }, new OverlayBlocker(Close)).Fill();
        var overlay = new Node("DropdownList").Add(new SortLayer { Order = ListLayer }, blocker, list).Fill();
        Overlay = scene.Mount(overlay);
        // Scrolls only when the choice lies below the first rows shown. The layout is rebuilt
        // first because the scroll position is worked out from measured sizes. With ten options,
        // index 9 gives 0 (bottom). The divisor cannot be zero, as the index is at least 1 here.
        if (value > shown - 1)
        {
            scene.Layouts.RebuildNow(overlay);
            list.Get<ScrollView>()!.VerticalNormalizedPosition = 1 - (float)value / (options.Count - 1);
        }
    }

    private Node Item(int index, DropdownLook look)
    {
        // The highlight is decided once, when the list is built.
        var background = new Box { Color = index == value ? look.Selected : look.Item, CornerRadius = look.CornerRadius - 4 };
        var button = new Button();
        button.OnClick.Wire(() =>
        {
            // Closes before choosing, so that listeners of OnValueChanged find the list already
            // closed.
            Close();
            Value = index;
        });
        var label = new Node("Text").Add(new Label { Text = options[index], FontSize = look.FontSize, Color = look.Text }).Fill(new Padding(12, 0, 12, 0));
        var item = new Node("Option" + index).Add(background, button, label, new LayoutElement { PreferredHeight = look.ItemHeight });
        item.SizeDelta = new Vector2(0, look.ItemHeight);
        return item;
    }
}
