using System.Globalization;
using System.Numerics;
using System.Text;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.MatchDay.Widgets;

/// <summary>
/// A layout tool for formation figures: sets two rings of eleven children on a circle, the second turned by
/// <see cref="offset"/> degrees, and logs their positions as lines ready to paste into a formation table.
/// </summary>
public sealed class CircleMeDude : Component
{
    public const float Radius = 1.5f;
    public float offset = 18;

    protected override void Start()
    {
        var children = Node.Children;
        for (var i = 0; i < children.Count && i < 22; i++)
        {
            var angle = ((i % 11) * 2 * MathF.PI / 11) + (i >= 11 ? offset * MathF.PI / 180 : 0);
            children[i].LocalPosition = new Vector3(Radius * MathF.Cos(angle), Radius * MathF.Sin(angle), children[i].LocalPosition.Z);
        }

        var text = new StringBuilder();
        for (var i = 0; i < children.Count; i++)
        {
            var p = children[i].WorldPosition;
            text.Append(CultureInfo.InvariantCulture, $"players[{i}].position = world::Vector2d({p.X}, {p.Y});").Append('\n');
        }

        Log.Info(text.ToString(), nameof(CircleMeDude));
    }
}
