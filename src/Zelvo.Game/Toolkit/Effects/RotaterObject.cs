using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Spins its node clockwise at 400 degrees a second of game time (busy spinners).</summary>
public sealed class RotaterObject : Component
{
    protected override void Update() =>
        Node.LocalEuler = new System.Numerics.Vector3(0, 0, Node.LocalEuler.Z - 400f * Engine.Time.Delta);
}
