using System.Numerics;
using Zelvo.Engine.Resources;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>A spark of a burst: it rises slowly against a strong pull, falls gently, and shrinks and fades as it ages.</summary>
public sealed class Fire : ParticleBase
{
    public float _frame;

    public override void Create(float lifetime, Picture? sprite, Vector3 position, Vector3 velocity)
    {
        base.Create(lifetime, sprite, position, velocity);
        _frame = lifetime;
    }

    protected override void Update()
    {
        base.Update();
        var dt = Engine.Time.Delta;
        traj.Y -= dt * (traj.Y > 0f ? 12f : 8f);
        var left = _frame > 0f ? frame / _frame : 0f;
        Node.LocalScale = new Vector3(left);
        if (spriteRenderer != null)
            spriteRenderer.Color = spriteRenderer.Color.WithAlpha(left);
    }

    public override void KillMe() => Node.SetActive(false);
}
