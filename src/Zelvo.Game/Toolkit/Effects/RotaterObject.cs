using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Spins its node clockwise at 400 degrees a second of game time (busy spinners).</summary>
public sealed class RotaterObject : Component
{
    protected override void Update()
    {
        // A spinner out of sight (faded out on a busy button at rest, scrolled or slid away) stands still: turning it
        // would redraw its page every frame.
        if (!Node.InView())
            return;

        Node.LocalEuler = new System.Numerics.Vector3(0, 0, Node.LocalEuler.Z - 400f * Engine.Time.Delta);
    }
}
