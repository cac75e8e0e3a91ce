using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.SignIn;

/// <summary>Turns its node steadily while shown: the busy sign.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond = 300;

    protected override void Update()
    {
        var r = Node.LocalEuler;
        Node.LocalEuler = r with { Z = (r.Z - DegreesPerSecond * Engine.Time.UnscaledDelta) % 360 };
    }
}
