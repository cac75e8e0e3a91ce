namespace Zelvo.Game.Toolkit.Effects;

/// <summary>A rocket: at the end of its flight it sets its spark emitter off where it stands.</summary>
public sealed class Bullet : ParticleBase
{
    public FireManager? FireManager;

    public override void KillMe()
    {
        if (FireManager is { IsAlive: true } sparks)
        {
            sparks.Node.WorldPosition = Node.WorldPosition;
            sparks.Fire();
        }

        Node.SetActive(false);
    }
}
