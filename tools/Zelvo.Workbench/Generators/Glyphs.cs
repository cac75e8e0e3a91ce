/*
 * Draws small symbols whose sizes are fractions of a radius, so one method serves a large icon and
 * a small coin in a pile. Each symbol is built from back to front, with base shapes first and
 * highlights last. StarPoints and Ring compute vertices for polygons, which Star and Ball pass on
 * to the canvas. Some shapes pass the given radius slightly, so callers should leave a margin.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>Flat symbols shared by icons and building signs, drawn around a centre at a given radius.</summary>
public static class Glyphs
{
    public static void Flask(Svg s, double cx, double cy, double r, Tone t)
    {
        double neck = r * 0.32;
        // The stopper reaches down to 0.78 r above the centre and the glass starts at 0.8 r, so
        // the body drawn next closes the joint.
        s.Rect(t.Dark, cx - neck - (r * 0.08), cy - r, (neck + (r * 0.08)) * 2, r * 0.22, r * 0.08);
        var body = new D().M(cx - neck, cy - (r * 0.8)).L(cx - neck, cy - (r * 0.35)).L(cx - (r * 0.85), cy + (r * 0.62))
            .Q(cx - (r * 0.95), cy + r, cx - (r * 0.5), cy + r).L(cx + (r * 0.5), cy + r).Q(cx + (r * 0.95), cy + r, cx + (r * 0.85), cy + (r * 0.62))
            .L(cx + neck, cy - (r * 0.35)).L(cx + neck, cy - (r * 0.8)).Z();
        s.Path("#EEF1FA", body);
        s.Clipped(body, c =>
        {
            // The liquid is a plain rectangle as wide as the flask, and the clip gives it the
            // slope of the glass.
            c.Rect(t.Mid, cx - r, cy + (r * 0.15), r * 2, r);
            c.Rect(t.Dark, cx + (r * 0.15), cy + (r * 0.15), r, r);
            c.Circle(t.Light, cx - (r * 0.3), cy + (r * 0.5), r * 0.14);
            c.Circle(t.Light, cx + (r * 0.1), cy + (r * 0.35), r * 0.09);
        });
        s.Rect("#FFFFFF", cx - (neck * 0.6), cy - (r * 0.7), neck * 0.45, r * 0.35, neck * 0.2);
    }

    public static void Coin(Svg s, double cx, double cy, double r, Tone t)
    {
        // A dark disc shifted right and down shows as the coin's edge. At r = 26 it reaches 28.08
        // below the centre.
        s.Circle(t.Dark, cx + (r * 0.06), cy + (r * 0.08), r);
        s.Circle(t.Mid, cx, cy, r * 0.96);
        s.Circle(t.Dark, cx + (r * 0.04), cy + (r * 0.05), r * 0.7);
        s.Circle(t.Mid, cx, cy, r * 0.66);
        s.Path(t.Light, new D().M(cx - (r * 0.62), cy + (r * 0.1)).A(r * 0.66, r * 0.66, cx + (r * 0.1), cy - (r * 0.62)).L(cx + (r * 0.05), cy - (r * 0.45)).A(r * 0.5, r * 0.5, cx - (r * 0.45), cy + (r * 0.05)).Z());
        Star(s, cx, cy + (r * 0.02), r * 0.34, t.Dark);
        s.Ellipse("#FFFFFFAA", cx - (r * 0.45), cy - (r * 0.5), r * 0.16, r * 0.09);
    }

    public static void Diamond(Svg s, double cx, double cy, double r, Tone t)
    {
        var top = cy - (r * 0.7);
        var mid = cy - (r * 0.25);
        var bot = cy + r * 0.85;
        // The full silhouette goes first so that no background shows in the seams between facets.
        // It spans 0.7 r above cy and 0.85 r below, so the gem hangs slightly low around its
        // centre.
        s.Poly(t.Mid, (cx - r, mid), (cx - (r * 0.55), top), (cx + (r * 0.55), top), (cx + r, mid), (cx, bot));
        s.Poly(t.Light, (cx - r, mid), (cx - (r * 0.55), top), (cx - (r * 0.2), top), (cx - (r * 0.4), mid));
        s.Poly(Tone.Shift(t.Light, 0.4), (cx - (r * 0.4), mid), (cx - (r * 0.2), top), (cx + (r * 0.2), top), (cx + (r * 0.4), mid));
        s.Poly(t.Mid, (cx + (r * 0.4), mid), (cx + (r * 0.2), top), (cx + (r * 0.55), top), (cx + r, mid));
        s.Poly(t.Light, (cx - r, mid), (cx - (r * 0.4), mid), (cx, bot));
        s.Poly(t.Dark, (cx + r, mid), (cx + (r * 0.4), mid), (cx, bot));
        s.Poly(Tone.Shift(t.Mid, 0.15), (cx - (r * 0.4), mid), (cx + (r * 0.4), mid), (cx, bot));
    }

    public static void Star(Svg s, double cx, double cy, double r, string fill, double inner = 0.45) =>
        s.Poly(fill, StarPoints(cx, cy, r, inner, 5));

    public static IEnumerable<(double X, double Y)> StarPoints(double cx, double cy, double r, double inner, int points)
    {
        for (int i = 0; i < points * 2; i++)
        {
            // Steps of half a point start straight up and go clockwise on screen. Five points give
            // ten vertices 36 degrees apart, with even ones outside and odd ones at r * inner.
            double a = (Math.PI * i / points) - (Math.PI / 2);
            double rr = i % 2 == 0 ? r : r * inner;
            yield return (cx + (rr * Math.Cos(a)), cy + (rr * Math.Sin(a)));
        }
    }

    /// <summary>Points of a regular polygon, the first at the top.</summary>
    public static IEnumerable<(double X, double Y)> Ring(double cx, double cy, double r, int n, double turn = 0)
    {
        for (int i = 0; i < n; i++)
        {
            // The turn is counted in steps, not degrees: with n = 5, a turn of 0.5 rotates the
            // ring by 36 degrees, and the first point leaves the top.
            double a = (2 * Math.PI * (i + turn) / n) - (Math.PI / 2);
            yield return (cx + (r * Math.Cos(a)), cy + (r * Math.Sin(a)));
        }
    }

    /// <summary>A football: white with dark patches, lit from the upper left.</summary>
    public static void Ball(Svg s, double cx, double cy, double r)
    {
        s.Circle("#C9D1DE", cx, cy, r);
        s.Circle("#FFFFFF", cx - (r * 0.08), cy - (r * 0.08), r * 0.9);
        s.Poly(Style.Ink, Ring(cx, cy - (r * 0.02), r * 0.33, 5));
        // The half turn places the outer patches opposite the sides of the middle one, not its
        // corners.
        foreach (var (px, py) in Ring(cx, cy, r * 0.86, 5, 0.5))
        {
            double dx = px - cx, dy = py - cy;
            s.Poly(Style.Ink, Ring(px + (dx * 0.08), py + (dy * 0.08), r * 0.24, 5, 0.5));
        }

        // Two half circles are needed, since an SVG arc that ends where it starts draws nothing.
        s.Clipped(new D().M(cx - r, cy).A(r, r, cx + r, cy).A(r, r, cx - r, cy).Z(), c =>
            c.Path("#00000022", new D().M(cx + r, cy - r).A(r, r, cx - (r * 0.6), cy + r).L(cx + r, cy + r).Z()));
        s.Ellipse("#FFFFFFCC", cx - (r * 0.4), cy - (r * 0.5), r * 0.18, r * 0.1);
    }
}
