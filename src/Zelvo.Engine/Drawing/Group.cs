using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Drawing;

/// <summary>Fades a subtree and decides whether the pointer reaches it.</summary>
public sealed class Group : Component
{
    private float alpha = 1;

    public float Alpha
    {
        get => alpha;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (alpha == value)
                return;
            alpha = value;
            Node?.MarkVisualChange();
        }
    }

    /// <summary>False lets the pointer pass through the whole subtree.</summary>
    public bool BlocksHits { get => blocksHits; set => SetHitFlag(ref blocksHits, value); }

    private bool blocksHits = true;

    /// <summary>
    /// False makes the controls of the subtree ignore the pointer while still catching it; they look disabled from the
    /// next frame, when they see the scene's count of such changes move.
    /// </summary>
    public bool Interactable { get => interactable; set => SetHitFlag(ref interactable, value); }

    private bool interactable = true;
}
