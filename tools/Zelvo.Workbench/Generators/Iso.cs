namespace Zelvo.Workbench.Generators;

/// <summary>A block in ground units: x runs to the lower right, y to the lower left, z up.</summary>
public readonly record struct Block(double X, double Y, double Z, double W, double Dp, double H)
{
    public double Top => Z + H;
}

/// <summary>
/// Isometric drawing on the one building plot: a 100 x 100 square of ground centred on the origin.
/// Lit top faces, base-tone left faces and shaded right faces keep the light in the upper left.
/// </summary>
public sealed class Iso(Svg svg)
{
    public const double Half = 50;
    private const double K = 1.15;
    private const double Cos30 = 0.8660254;
    private readonly double cx = svg.Width / 2;
    private readonly double cy = svg.Height * 0.7;

    public Svg Svg { get; } = svg;

    public (double X, double Y) P(double x, double y, double z = 0) =>
        (cx + ((x - y) * Cos30 * K), cy + ((x + y) * 0.5 * K) - (z * K));

    public static Svg Canvas() => new(Style.BuildingCanvas, Style.BuildingCanvas);

    /// <summary>The plot every building stands on: grass with a band of soil below.</summary>
    public Iso Plot(string grass = Style.Grass)
    {
        var soil = Style.T(Style.Soil);
        Faces(new Block(-Half, -Half, -8, 100, 100, 8), Style.T(grass).Mid, soil.Mid, soil.Dark);
        Quad(Tone.Shift(grass, 0.08), -Half + 2, -Half + 2, 0, 96, 3);
        Quad(Tone.Shift(grass, 0.08), -Half + 2, -Half + 2, 0, 3, 96);
        return this;
    }

    public Iso Box(Block b, Tone t) => Faces(b, t.Light, t.Mid, t.Dark);

    public Iso Faces(Block b, string top, string left, string right)
    {
        var (x, y, z, w, d, h) = (b.X, b.Y, b.Z, b.W, b.Dp, b.H);
        Svg.Poly(left, P(x, y + d, z), P(x + w, y + d, z), P(x + w, y + d, z + h), P(x, y + d, z + h));
        Svg.Poly(right, P(x + w, y, z), P(x + w, y + d, z), P(x + w, y + d, z + h), P(x + w, y, z + h));
        Svg.Poly(top, P(x, y, z + h), P(x + w, y, z + h), P(x + w, y + d, z + h), P(x, y + d, z + h));
        return this;
    }

    /// <summary>A flat rectangle lying at height z.</summary>
    public Iso Quad(string fill, double x, double y, double z, double w, double d)
    {
        Svg.Poly(fill, P(x, y, z), P(x + w, y, z), P(x + w, y + d, z), P(x, y + d, z));
        return this;
    }

    /// <summary>A point on the left face of a block: u along x from its left end, v up from its foot.</summary>
    public (double X, double Y) OnLeft(Block b, double u, double v) => P(b.X + u, b.Y + b.Dp, b.Z + v);

    /// <summary>A point on the right face of a block: u along y from its back end, v up from its foot.</summary>
    public (double X, double Y) OnRight(Block b, double u, double v) => P(b.X + b.W, b.Y + u, b.Z + v);

    public (double X, double Y) OnTop(Block b, double u, double v) => P(b.X + u, b.Y + v, b.Top);

    public Iso LeftRect(Block b, string fill, double u0, double v0, double u1, double v1)
    {
        Svg.Poly(fill, OnLeft(b, u0, v0), OnLeft(b, u1, v0), OnLeft(b, u1, v1), OnLeft(b, u0, v1));
        return this;
    }

    public Iso RightRect(Block b, string fill, double u0, double v0, double u1, double v1)
    {
        Svg.Poly(fill, OnRight(b, u0, v0), OnRight(b, u1, v0), OnRight(b, u1, v1), OnRight(b, u0, v1));
        return this;
    }

    /// <summary>Rows of windows on both visible faces; every few windows is lit so blocks read at night.</summary>
    public Iso Windows(Block b, int rows, double windowW, double windowH, string dark, string lit, int seed = 0)
    {
        double storey = b.H / rows;
        for (int r = 0; r < rows; r++)
        {
            double v0 = (r * storey) + ((storey - windowH) / 2) + (storey * 0.1);
            Row(b.W, (u0, u1, i) => LeftRect(b, Pick(i + r + seed), u0, v0, u1, v0 + windowH));
            Row(b.Dp, (u0, u1, i) => RightRect(b, Pick(i + r + seed + 1), u0, v0, u1, v0 + windowH));
        }

        return this;

        string Pick(int i) => i % 3 == 0 ? lit : dark;

        void Row(double length, Action<double, double, int> draw)
        {
            int count = Math.Max(1, (int)Math.Floor((length - 4) / (windowW * 2)));
            double gap = (length - (count * windowW)) / (count + 1);
            for (int i = 0; i < count; i++)
            {
                double u0 = gap + (i * (windowW + gap));
                draw(u0, u0 + windowW, i);
            }
        }
    }

    /// <summary>A pitched roof over a block, ridge along x.</summary>
    public Iso Gable(Block b, double rise, Tone t)
    {
        double mid = b.Y + (b.Dp / 2);
        var (x, w, z) = (b.X, b.W, b.Top);
        Svg.Poly(t.Dark, P(x + w, b.Y, z), P(x + w, b.Y + b.Dp, z), P(x + w, mid, z + rise));
        Svg.Poly(t.Mid, P(x, b.Y + b.Dp, z), P(x + w, b.Y + b.Dp, z), P(x + w, mid, z + rise), P(x, mid, z + rise));
        Svg.Poly(t.Light, P(x, b.Y, z), P(x + w, b.Y, z), P(x + w, mid, z + rise), P(x, mid, z + rise));
        return this;
    }

    /// <summary>An upright cylinder: the body shaded on its right half, a lit lid on top.</summary>
    public Iso Cylinder(double x, double y, double z, double r, double h, Tone t)
    {
        var c0 = P(x, y, z);
        var c1 = P(x, y, z + h);
        double rx = r * 1.2247 * K, ry = r * 0.7071 * K;
        Svg.Path(t.Mid, new D().M(c0.X - rx, c1.Y).L(c0.X - rx, c0.Y).A(rx, ry, c0.X + rx, c0.Y, false, false).L(c0.X + rx, c1.Y).Z());
        Svg.Path(t.Dark, new D().M(c0.X + (rx * 0.25), c1.Y + ry).L(c0.X + (rx * 0.25), c0.Y + (ry * 0.97)).A(rx, ry, c0.X + rx, c0.Y, false, false).L(c0.X + rx, c1.Y).Z());
        Svg.Ellipse(t.Light, c1.X, c1.Y, rx, ry);
        return this;
    }

    public Iso Dome(double x, double y, double z, double r, Tone t)
    {
        var c = P(x, y, z);
        double rx = r * 1.2247 * K, ry = r * 0.7071 * K;
        Svg.Path(t.Mid, new D().M(c.X - rx, c.Y).A(rx, rx * 0.9, c.X + rx, c.Y).A(rx, ry, c.X - rx, c.Y).Z());
        Svg.Path(t.Dark, new D().M(c.X + (rx * 0.2), c.Y - (rx * 0.88)).A(rx, rx * 0.9, c.X + rx, c.Y).A(rx, ry, c.X + (rx * 0.2), c.Y + ry).Q(c.X + (rx * 0.65), c.Y - (rx * 0.3), c.X + (rx * 0.2), c.Y - (rx * 0.88)).Z());
        Svg.Ellipse(t.Light, c.X - (rx * 0.38), c.Y - (rx * 0.5), rx * 0.22, rx * 0.14);
        return this;
    }

    public Iso Tree(double x, double y, double size = 1)
    {
        var foot = P(x, y, 0);
        var leaf = Style.T(Style.Foliage);
        Svg.Ellipse("#00000033", foot.X + (2 * size), foot.Y, 6 * size, 3 * size);
        Svg.Rect(Style.Trunk, foot.X - (1.3 * size), foot.Y - (9 * size), 2.6 * size, 9 * size);
        Svg.Circle(leaf.Mid, foot.X, foot.Y - (14 * size), 7 * size);
        Svg.Path(leaf.Dark, new D().M(foot.X + (7 * size), foot.Y - (14 * size)).A(7 * size, 7 * size, foot.X - (3 * size), foot.Y - (7.7 * size)).Q(foot.X + (5 * size), foot.Y - (10 * size), foot.X + (7 * size), foot.Y - (14 * size)).Z());
        Svg.Circle(leaf.Light, foot.X - (2.5 * size), foot.Y - (16.5 * size), 2.6 * size);
        return this;
    }

    /// <summary>A floodlight mast; the lamp head faces the viewer.</summary>
    public Iso Floodlight(double x, double y, double h)
    {
        var foot = P(x, y, 0);
        var top = P(x, y, h);
        Svg.Line(Style.Steel, 2, foot.X, foot.Y, top.X, top.Y);
        Svg.Circle("#FFF3C455", top.X, top.Y - 3, 10);
        Svg.Rect(Tone.Shift(Style.Steel, -0.3), top.X - 6, top.Y - 7, 12, 7, 2);
        Svg.Rect("#FFF6D8", top.X - 4.5, top.Y - 5.5, 9, 3.5, 1);
        return this;
    }

    /// <summary>A flag on a pole, shown in the given colour.</summary>
    public Iso Flag(double x, double y, double z, double h, string color)
    {
        var foot = P(x, y, z);
        var top = P(x, y, z + h);
        Svg.Line(Style.Steel, 1.4, foot.X, foot.Y, top.X, top.Y);
        Svg.Path(color, new D().M(top.X, top.Y).Q(top.X + 6, top.Y + 1, top.X + 12, top.Y - 1).L(top.X + 12, top.Y + 7).Q(top.X + 6, top.Y + 9, top.X, top.Y + 8).Z());
        return this;
    }

    /// <summary>A paved strip on the ground.</summary>
    public Iso Path(double x, double y, double w, double d) =>
        Quad(Style.Road, x, y, 0.1, w, d);
}
