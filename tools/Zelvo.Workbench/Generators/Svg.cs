/*
 * Collects SVG markup as text and assembles the document in ToString. Shapes and groups go through
 * Raw into the body, so call order is paint order, while Def fills a separate buffer for gradients
 * and clip paths. Most methods return the same instance, which allows chained calls. Text
 * arguments are inserted as given, so callers supply valid colours, path data and markup.
 */
using System.Globalization;
using System.Text;

namespace Zelvo.Workbench.Generators;

/// <summary>A small SVG writer: shapes are appended as text, numbers always in invariant form.</summary>
public sealed class Svg
{
    private readonly StringBuilder body = new();
    private readonly StringBuilder defs = new();
    /// <summary>
    /// Counts per instance, so generated ids are unique within one document but repeat in another.
    /// </summary>
    private int nextId;

    public Svg(double width, double height, double originX = 0, double originY = 0)
    {
        Width = width;
        Height = height;
        OriginX = originX;
        OriginY = originY;
    }

    /// <summary>Top-left of the view box, so parts of a larger picture can keep that picture's coordinates.</summary>
    public double OriginX { get; }

    public double OriginY { get; }

    public double Width { get; }

    public double Height { get; }

    /// <summary>
    /// Rounds to two decimals and drops trailing zeros: 3.14159 becomes 3.14 and 2.50 becomes 2.5.
    /// The decimal point does not depend on the machine's culture.
    /// </summary>
    public static string N(double v) => Math.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);

    public static string Pts(IEnumerable<(double X, double Y)> points) =>
        string.Join(' ', points.Select(p => N(p.X) + "," + N(p.Y)));

    public string NewId(string prefix) => prefix + nextId++;

    public Svg Raw(string text)
    {
        body.Append(text);
        return this;
    }

    public Svg Def(string text)
    {
        defs.Append(text);
        return this;
    }

    public Svg Poly(string fill, params (double X, double Y)[] points) =>
        Raw($"<polygon points=\"{Pts(points)}\" fill=\"{fill}\"/>");

    /// <summary>
    /// ToArray selects the params overload; passing the sequence on directly would make this method
    /// call itself without end.
    /// </summary>
    public Svg Poly(string fill, IEnumerable<(double X, double Y)> points) => Poly(fill, points.ToArray());

    public Svg Path(string fill, string d, string extra = "") =>
        Raw($"<path d=\"{d}\" fill=\"{fill}\"{(extra.Length > 0 ? " " + extra : "")}/>");

    public Svg Stroke(string color, double width, string d, string cap = "round") =>
        Raw($"<path d=\"{d}\" fill=\"none\" stroke=\"{color}\" stroke-width=\"{N(width)}\" stroke-linecap=\"{cap}\" stroke-linejoin=\"round\"/>");

    public Svg Line(string color, double width, double x1, double y1, double x2, double y2) =>
        Stroke(color, width, $"M{N(x1)} {N(y1)}L{N(x2)} {N(y2)}");

    public Svg Circle(string fill, double cx, double cy, double r) =>
        Raw($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"{fill}\"/>");

    public Svg Ellipse(string fill, double cx, double cy, double rx, double ry) =>
        Raw($"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{fill}\"/>");

    /// <summary>
    /// The rx attribute is written only for a positive radius; SVG then uses the same value for ry.
    /// </summary>
    public Svg Rect(string fill, double x, double y, double w, double h, double r = 0) =>
        Raw($"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\"{(r > 0 ? $" rx=\"{N(r)}\"" : "")} fill=\"{fill}\"/>");

    /// <summary>
    /// Each Open needs a matching Close, since ToString does not close groups left open.
    /// </summary>
    public Svg Open(string attributes) => Raw($"<g {attributes}>");

    public Svg Close() => Raw("</g>");

    /// <summary>Clips everything drawn by <paramref name="draw"/> to the shape given as path data.</summary>
    public Svg Clipped(string clipPath, Action<Svg> draw)
    {
        // A new id for each call lets clips be repeated or nested, as c0, c1 and so on.
        string id = NewId("c");
        Def($"<clipPath id=\"{id}\"><path d=\"{clipPath}\"/></clipPath>");
        Open($"clip-path=\"url(#{id})\"");
        draw(this);
        return Close();
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(Width)}\" height=\"{N(Height)}\" viewBox=\"{N(OriginX)} {N(OriginY)} {N(Width)} {N(Height)}\">");
        // Definitions are written ahead of the body, so Def may be called after the shapes that
        // refer to it. The buffers are only read here, so drawing can go on afterwards.
        if (defs.Length > 0)
        {
            sb.Append("<defs>").Append(defs).Append("</defs>");
        }

        sb.Append(body).Append("</svg>");
        return sb.ToString();
    }
}
