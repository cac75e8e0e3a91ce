using System.Numerics;
using Material.Icons;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Home;

/// <summary>
/// A small turning icon over a card while a part of it reloads. Showing it can also switch other things on
/// (<see cref="ActiveObjects"/>) and off (<see cref="DeactiveObjects"/>); hiding it switches them back.
/// </summary>
public sealed class SearchLoading : Component, ISpinner
{
    /// <summary>Clockwise, as a loading mark turns.</summary>
    public const float DegreesPerSecond = -400;

    public Node? Target;
    public Node? Icon;
    public List<Node> ActiveObjects = [];
    public List<Node> DeactiveObjects = [];

    /// <summary>True switches each of <see cref="DeactiveObjects"/> back on with all its children, not only itself.</summary>
    public bool switchToggle;

    /// <summary>A cover over a card while a part of it reloads, with the turning icon.</summary>
    public static Node Cover(out SearchLoading spinner)
    {
        var made = spinner = new SearchLoading();
        var cover = Node("Loading", new Box { Color = Theme.Colors.Card.WithAlpha(0.6f), CornerRadius = Theme.Corner.Card },
                Node("Icon", new Icon { Kind = MaterialIconKind.Loading, Color = Theme.Colors.Text }).Size(28, 28).Pin(0.5f, 0.5f).Out(out var icon))
            .Free().Fill().Hidden();
        made.Target = cover;
        made.Icon = icon;
        return cover;
    }

    public void Show()
    {
        Switch(true);
        Target?.SetActive(true);
    }

    public void Hide()
    {
        Switch(false);
        Target?.SetActive(false);
    }

    private void Switch(bool shown)
    {
        foreach (var node in ActiveObjects)
            node.SetActive(shown);
        foreach (var node in DeactiveObjects)
        {
            if (!shown && switchToggle)
            {
                foreach (var part in node.SelfAndDescendants())
                    part.SetActive(true);
            }
            else
            {
                node.SetActive(!shown);
            }
        }
    }

    protected override void Update()
    {
        if (Icon is not { ActiveInHierarchy: true } || !Icon.InView())
            return;
        var angle = Icon.LocalEuler.Z + (DegreesPerSecond * Engine.Time.UnscaledDelta);
        Icon.LocalEuler = new Vector3(0, 0, angle % 360);
    }
}
