using System.Numerics;
using Material.Icons;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Home;

/// <summary>A small turning icon over a card while a part of it reloads.</summary>
public sealed class Spinner : Component, ISpinner
{
    public const float TurnsPerSecond = 1.2f;

    public Node? Target;
    public Node? Icon;

    /// <summary>A cover over a card while a part of it reloads, with the turning icon.</summary>
    public static Node Cover(out Spinner spinner)
    {
        var made = spinner = new Spinner();
        var cover = Node("Loading", new Box { Color = Theme.Colors.Card.WithAlpha(0.6f), CornerRadius = Theme.Corner.Card },
                Node("Icon", new Icon { Kind = MaterialIconKind.Loading, Color = Theme.Colors.Text }).Size(28, 28).Pin(0.5f, 0.5f).Out(out var icon))
            .Free().Fill().Hidden();
        made.Target = cover;
        made.Icon = icon;
        return cover;
    }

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
