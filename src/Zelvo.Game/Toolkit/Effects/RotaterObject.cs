using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Spins its node clockwise at 400 degrees a second of game time (busy spinners).</summary>
public sealed class RotaterObject : Component
{
    protected override void Update()
    {
        // A spinner faded out (a busy button at rest) stands still: turning it would redraw its page every frame.
        for (var n = Node; n != null; n = n.Parent)
        {
            if (n.Get<Group>() is { Enabled: true, Alpha: <= 0 })
                return;
        }

        Node.LocalEuler = new System.Numerics.Vector3(0, 0, Node.LocalEuler.Z - 400f * Engine.Time.Delta);
    }
}
