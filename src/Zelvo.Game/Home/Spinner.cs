using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Home;

/// <summary>A small turning icon over a card while a part of it reloads.</summary>
public sealed class Spinner : Component, ISpinner
{
    public const float TurnsPerSecond = 1.2f;

    public Node? Target;
    public Node? Icon;

    public void Show() => Target?.SetActive(true);

    public void Hide() => Target?.SetActive(false);

    protected override void Update()
    {
        if (Icon is not { ActiveInHierarchy: true })
            return;
        var angle = Icon.LocalEuler.Z - 360 * TurnsPerSecond * Engine.Time.UnscaledDelta;
        Icon.LocalEuler = new Vector3(0, 0, angle % 360);
    }
}
