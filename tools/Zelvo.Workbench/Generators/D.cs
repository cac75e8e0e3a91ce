/*
 * Collects SVG path commands in one StringBuilder. Each drawing call appends a command and returns
 * the same instance, so calls chain in drawing order. Reading the text does not clear it, so one D
 * can be drawn several times, and the implicit conversion lets it stand where a string is
 * expected.
 */
using System.Text;

namespace Zelvo.Workbench.Generators;

/// <summary>Path data builder, so shapes read as moves instead of format strings.</summary>
public sealed class D
{
    private readonly StringBuilder sb = new();

    public D M(double x, double y) => Add('M', x, y);

    public D L(double x, double y) => Add('L', x, y);

    public D Q(double cx, double cy, double x, double y) => Add('Q', cx, cy, x, y);

    public D C(double c1x, double c1y, double c2x, double c2y, double x, double y) => Add('C', c1x, c1y, c2x, c2y, x, y);

    public D A(double rx, double ry, double x, double y, bool large = false, bool sweep = true)
    {
        // The axis rotation is fixed at 0; the default flags give the shorter arc, clockwise on
        // screen.
        sb.Append('A').Append(Svg.N(rx)).Append(' ').Append(Svg.N(ry)).Append(" 0 ")
            .Append(large ? '1' : '0').Append(' ').Append(sweep ? '1' : '0').Append(' ')
            .Append(Svg.N(x)).Append(' ').Append(Svg.N(y));
        return this;
    }

    public D Z()
    {
        sb.Append('Z');
        return this;
    }

    public D Poly(params (double X, double Y)[] pts)
    {
        // At least one point is required, as an empty list throws here.
        M(pts[0].X, pts[0].Y);
        foreach (var p in pts.Skip(1))
        {
            L(p.X, p.Y);
        }

        return Z();
    }

    public override string ToString() => sb.ToString();

    public static implicit operator string(D d) => d.ToString();

    private D Add(char op, params double[] values)
    {
        sb.Append(op).Append(string.Join(' ', values.Select(Svg.N)));
        return this;
    }
}
