using System.Globalization;
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Emblems.Logos;

/// <summary>The logo canvas of the editor. Here: the logo as plain data, which the layout converter reads and writes.</summary>
public sealed partial class LogoMaker : Component
{
    /// <summary>A logo: the badge and the motifs by unique id, walked in insertion order.</summary>
    public sealed class Data
    {
        public LogoPart? BadgeRef { get; set; }
        public OrderedDictionary<int, LogoPart?> Motifs { get; set; } = [];
    }

    /// <summary>One badge or motif.</summary>
    public sealed class LogoPart
    {
        public string? ID { get; set; }
        public float scale { get; set; } = 1;
        public MyPosition? localPos { get; set; } = new();
        public int depth { get; set; }
        public int UniqueObjectID { get; set; }
        public MyColor? color { get; set; } = new(Color.White);

        /// <summary>Blue, not black: the editor's outline colour before the user picks one.</summary>
        public MyColor? EdgeColor { get; set; } = new(new Color(0, 0, 1, 1));

        public float stroke { get; set; }
        public float rotation { get; set; }
        public bool HasMirror { get; set; }
    }

    public sealed class MyColor
    {
        public MyColor() { }

        public MyColor(Color c)
        {
            r = c.R;
            g = c.G;
            b = c.B;
            a = c.A;
        }

        public float r { get; set; }
        public float g { get; set; }
        public float b { get; set; }
        public float a { get; set; } = 1;

        public Color getColor => new(r, g, b, a);
    }

    public sealed class MyPosition
    {
        public MyPosition() { }

        public MyPosition(Vector3 v)
        {
            x = v.X;
            y = v.Y;
            z = v.Z;
        }

        public float x { get; set; }
        public float y { get; set; }
        public float z { get; set; }

        public Vector3 getVector => new(x, y, z);

        public override string ToString() => string.Format(CultureInfo.InvariantCulture, "[{0} , {1} , {2}]", x, y, z);
    }
}
