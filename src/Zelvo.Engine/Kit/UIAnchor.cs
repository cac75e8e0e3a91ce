using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Kit;

/// <summary>When a kit widget's anchors are brought up to date.</summary>
public enum AnchorUpdate
{
    OnEnable,
    OnUpdate,
    OnStart,
}

/// <summary>One edge's anchor: a target node, a place along the target's side (0 to 1) and a pixel offset.</summary>
public sealed record AnchorPoint(Node? target = null, float relative = 0, int absolute = 0);

/// <summary>The four edge anchors of a kit widget and the moment they apply. Layout does the placing; this keeps the record.</summary>
public sealed class UIAnchor : Component
{
    public AnchorPoint leftAnchor { get; set; } = new();
    public AnchorPoint rightAnchor { get; set; } = new(relative: 1);
    public AnchorPoint bottomAnchor { get; set; } = new();
    public AnchorPoint topAnchor { get; set; } = new(relative: 1);
    public AnchorUpdate updateAnchors { get; set; } = AnchorUpdate.OnUpdate;

    public bool isAnchored => leftAnchor.target != null || rightAnchor.target != null || bottomAnchor.target != null || topAnchor.target != null;
}
