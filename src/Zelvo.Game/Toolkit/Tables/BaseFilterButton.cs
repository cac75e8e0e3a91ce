using Zelvo.Core.Api.Common;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Tables;

/// <summary>
/// A filter chip: a click switches its filter (the value at <see cref="address"/> equals <see cref="key"/>) on,
/// green, or off, grey, and repaints the table. It answers the button on its node.
/// </summary>
public class BaseFilterButton<T> : Component where T : ServerObject
{
    public static readonly Color OnColor = new(0.34117648f, 0.6901961f, 0, 1);
    public static readonly Color OffColor = new(0.5568628f, 0.5568628f, 0.5568628f, 1);

    public BaseFilteredTable<T>? table;
    public Node? tableObject;
    public string key = "";
    public string address = "";
    public bool isActive;

    protected override void Awake() => Node.Get<Button>()?.OnClick.Wire(OnClick);

    protected override void Start() => table ??= tableObject?.Get<BaseFilteredTable<T>>();

    public void OnClick()
    {
        table ??= tableObject?.Get<BaseFilteredTable<T>>();
        isActive = !isActive;
        Sfx.Play(s => isActive ? s.DragPlayerRelease : s.DragPlayerStart);
        var color = isActive ? OnColor : OffColor;
        if (Node.Get<Graphic>() is { } image)
            image.Color = color;
        // The button tints the same image by state, so its looks follow the new colour.
        if (Node.Get<Button>() is { } button)
            button.Colors = ControlColors.From(color);
        table?.SetFilter(address, key, isActive ? RecordValues.Equals<T>(address, key) : null, true);
    }
}
