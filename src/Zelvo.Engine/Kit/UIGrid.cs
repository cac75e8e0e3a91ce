using System.Numerics;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Kit;

/// <summary>The kit's grid: cell size and repositioning over the grid layout of its node (added when missing).</summary>
public sealed class UIGrid : Component
{
    private GridGroup? group;

    /// <summary>Raised after every repositioning of the children.</summary>
    public Action? onReposition;

    public GridGroup Group => group ??= Node.Get<GridGroup>() ?? Node.AddComponent<GridGroup>();

    public float cellWidth { get => Group.CellSize.X; set => Group.CellSize = Group.CellSize with { X = value }; }
    public float cellHeight { get => Group.CellSize.Y; set => Group.CellSize = Group.CellSize with { Y = value }; }

    /// <summary>Cells per line, 0 for as many as fit.</summary>
    public int maxPerLine { get => Group.Columns; set => Group.Columns = value; }

    protected internal override void Awake() => Group.Repositioned += Raise;

    protected internal override void OnDestroyed() => Group.Repositioned -= Raise;

    private void Raise() => onReposition?.Invoke();

    /// <summary>Places the children now, without waiting for the frame's layout.</summary>
    public void Reposition() => Group.Reposition();

    public Vector2 CellSize => Group.CellSize;

    public IEnumerable<Node> GetChildList() => Node.Children.Where(LayoutPass.Takes);
}
