using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>
/// A pooled sprite that flies in a straight line for its lifetime. Speeds are in units a second, a unit being
/// <see cref="PixelsPerUnit"/> design pixels, so that the fireworks keep their shape at the design's scale.
/// </summary>
public class ParticleBase : Component
{
    public const float PixelsPerUnit = 100f;

    public Node trans = null!;
    public float frame;
    public Image? spriteRenderer;
    public Vector3 traj;
    public bool Dead;

    protected override void Awake()
    {
        trans = Node;
        spriteRenderer = Node.Get<Image>();
    }

    public virtual void Create(float lifetime, Picture? sprite, Vector3 position, Vector3 velocity)
    {
        frame = lifetime;
        trans = Node;
        spriteRenderer ??= Node.Get<Image>();
        if (spriteRenderer != null)
        {
            spriteRenderer.Picture = sprite;
            if (sprite != null)
                Node.SizeDelta = new Vector2(sprite.Size.Width, sprite.Size.Height);
        }

        Node.WorldPosition = position;
        traj = velocity;
        Dead = false;
        Node.SetActive(true);
    }

    protected override void Update()
    {
        var dt = Engine.Time.Delta;
        frame -= dt;
        Node.WorldPosition += traj * (dt * PixelsPerUnit);
        if (frame <= 0f)
            KillMe();
    }

    public virtual void KillMe()
    {
        Dead = true;
        Node.SetActive(false);
    }
}
