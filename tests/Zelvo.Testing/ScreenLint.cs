using System.Numerics;
using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;

namespace Zelvo.Testing;

/// <summary>
/// Looks at a drawn screen as the eye would and lists what is wrong: a text key shown in place of its text, a glyph the
/// fonts lack, a picture that was not found, text that leaves its box, a control outside the window, text or a control
/// cut by the edge of the area that clips it or of the window, a loading mark still shown once the screen's replies
/// are in, and a text of the English column on a page in Farsi or Arabic (a page built before the language was taken
/// up, or a text the code wrote in English).
/// </summary>
public static partial class ScreenLint
{
    /// <summary>Tells whether a shown text is a key of the text table; the game sets it once its table is loaded.</summary>
    public static Func<string, bool> IsTextKey { get; set; } = _ => false;

    /// <summary>Lists the faults of the screen as drawn; <paramref name="waiting"/> says the screen is drawn on purpose
    /// while its replies are still to come, so that its loading marks are what it shows.</summary>
    public static List<string> Check(EngineDriver driver, bool waiting = false)
    {
        var faults = new List<string>();
        var scene = driver.Scene;
        foreach (var missing in driver.Engine.Assets.Missing)
            faults.Add($"picture or file not found: {missing}");
        var walk = new Walker(scene, faults, waiting);
        foreach (var root in new[] { scene.Root, scene.PersistentRoot })
            walk.Node(root, Bounds.Open, Bounds.Window(scene), clipped: false);
        return faults;
    }

    /// <summary>
    /// What cuts a node off where it is drawn. An area that scrolls along an axis (a list, a field's text) hides what
    /// lies beyond it on that axis on purpose: that is <see cref="Scrolled"/>. Along its other axis, and for every
    /// other clip and the window, a cut is a fault: that is <see cref="Edge"/>.
    /// </summary>
    private readonly record struct Bounds(float XMin, float YMin, float XMax, float YMax)
    {
        public static readonly Bounds Open = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

        public static Bounds Window(Scene scene) => new(0, 0, scene.Size.X, scene.Size.Y);

        public static Bounds Of(Rect r) => new(r.XMin, r.YMin, r.XMax, r.YMax);

        public bool IsEmpty => XMax <= XMin || YMax <= YMin;

        public Bounds Intersect(Bounds o) => new(Math.Max(XMin, o.XMin), Math.Max(YMin, o.YMin), Math.Min(XMax, o.XMax), Math.Min(YMax, o.YMax));

        /// <summary>This rectangle along the axes given, open along the others.</summary>
        public Bounds Along(bool x, bool y) => new(x ? XMin : float.NegativeInfinity, y ? YMin : float.NegativeInfinity,
            x ? XMax : float.PositiveInfinity, y ? YMax : float.PositiveInfinity);

        /// <summary>Whether <paramref name="inner"/> pokes out of this rectangle by more than the slack.</summary>
        public bool Cuts(Bounds inner, float slack) =>
            inner.XMin < XMin - slack || inner.YMin < YMin - slack || inner.XMax > XMax + slack || inner.YMax > YMax + slack;

        public override string ToString() => $"({XMin:0}, {YMin:0})-({XMax:0}, {YMax:0})";
    }

    private sealed class Walker
    {
        private readonly Scene scene;
        private readonly List<string> faults;
        private readonly bool waiting;

        /// <summary>Each clipping area that scrolls, with the axes it scrolls along now.</summary>
        private readonly Dictionary<Node, (bool X, bool Y)> scrolling = [];

        public Walker(Scene scene, List<string> faults, bool waiting)
        {
            this.scene = scene;
            this.faults = faults;
            this.waiting = waiting;
            foreach (var root in new[] { scene.Root, scene.PersistentRoot })
            {
                foreach (var view in root.GetAllInChildren<ScrollView>(includeInactive: false))
                {
                    // An axis scrolls when the view lets it and the content is larger than the view along it.
                    var (port, content) = (view.Viewport.Size, view.Content?.Size ?? Vector2.Zero);
                    scrolling[view.Viewport] = (view.Horizontal && content.X > port.X + 1, view.Vertical && content.Y > port.Y + 1);
                }

                foreach (var field in root.GetAllInChildren<TextInput>(includeInactive: false))
                {
                    if (field.TextLabel?.Node?.Parent is { } area)
                        scrolling[area] = (!field.MultiLine, field.MultiLine);
                }
            }
        }

        public void Node(Node node, Bounds scrolled, Bounds edge, bool clipped)
        {
            if (!node.ActiveSelf || !node.IsAlive || node.Get<Group>() is { Alpha: <= 0.01f })
                return;
            if (node.Get<Label>() is { Enabled: true } label && label.Text.Length > 0 && label.Color.A > 0.05f)
                CheckLabel(node, label, scrolled, edge);
            if (!waiting && IsLoadingMark(node) && !scrolled.Intersect(Bounds.Of(node.WorldRect)).IsEmpty)
                faults.Add($"a loading mark still turning once the screen's replies are in: {node.Path}");
            if (node.Get<Graphic>() is { Enabled: true, HitTarget: true } && node.Get<Zelvo.Engine.Input.IPointerClickHandler>() != null)
                CheckControl(node, scrolled, edge, clipped);

            if (node.Get<Clip>() is { Enabled: true })
            {
                clipped = true;
                var area = Bounds.Of(node.WorldRect);
                var (x, y) = scrolling.GetValueOrDefault(node);
                scrolled = scrolled.Intersect(area.Along(x, y));
                edge = edge.Intersect(area.Along(!x, !y));
            }

            foreach (var child in node.Children)
                Node(child, scrolled, edge, clipped);
        }

        /// <summary>A loading mark drawn: the icon set's, or any wheel that a busy face turns.</summary>
        private static bool IsLoadingMark(Node node) =>
            (node.Get<Icon>() is { Kind: MaterialIconKind.Loading } || node.Get<Zelvo.Game.Toolkit.Effects.RotaterObject>() is { Enabled: true })
            && node.Get<Graphic>() is { Enabled: true } mark && mark.Color.A > 0.05f;

        private void CheckControl(Node node, Bounds scrolled, Bounds edge, bool clipped)
        {
            var r = node.WorldRect;
            var window = new Rect(0, 0, scene.Size.X, scene.Size.Y).Inflate(1);
            if (!clipped && (r.XMin < window.XMin || r.YMin < window.YMin || r.XMax > window.XMax || r.YMax > window.YMax))
            {
                faults.Add($"control outside the window: {node.Path} at {r}");
                return;
            }

            // Scrolled out of its list, or wholly hidden behind an edge (a panel parked off screen), it is not seen cut.
            var seen = scrolled.Intersect(Bounds.Of(r));
            if (!seen.IsEmpty && !edge.Intersect(seen).IsEmpty && edge.Cuts(seen, 2))
                faults.Add($"control cut by the edge of {EdgeName(node, edge)}: {node.Path} at {r}");
        }

        private void CheckLabel(Node node, Label label, Bounds scrolled, Bounds edge)
        {
            var text = label.Text;
            if (IsTextKey(text))
                faults.Add($"text key shown instead of its text: \"{text}\" at {node.Path}");
            if (!Fonts.Current.CanDraw(text))
                faults.Add($"glyph missing from the fonts in \"{text}\" at {node.Path}");
            if (IsEnglishOnRightToLeftPage(node, text))
                faults.Add($"English text on a {Texts.Language} page: \"{Short(text)}\" at {node.Path}");
            if (node.Width <= 0 || node.Height <= 0)
                return;
            var block = label.Layout();
            if (block.MeasuredHeight > node.Height + 3 && (label.Wrap || block.Lines.Count > 1))
                faults.Add($"text taller than its box ({block.MeasuredHeight:0} > {node.Height:0}): \"{Short(text)}\" at {node.Path}");
            if (block.MeasuredWidth > node.Width + 2)
                faults.Add($"text wider than its box ({block.MeasuredWidth:0} > {node.Width:0}): \"{Short(text)}\" at {node.Path}");

            var seen = scrolled.Intersect(Ink(node, label));
            if (!seen.IsEmpty && !edge.Intersect(seen).IsEmpty && edge.Cuts(seen, 2))
                faults.Add($"text cut by the edge of {EdgeName(node, edge)}: \"{Short(text)}\" at {node.Path}, drawn at {seen}");
        }

        /// <summary>Where the letters are drawn, in the world: the laid-out lines, less the space above and below them.</summary>
        private static Bounds Ink(Node node, Label label)
        {
            var block = label.Layout();
            var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
            foreach (var line in block.Lines)
            {
                foreach (var run in line.Runs)
                {
                    // The space a wrapped line ends with is laid out past its edge, where nothing is drawn.
                    if (run.RunKind == Topten.RichTextKit.FontRunKind.TrailingWhitespace)
                        continue;
                    left = Math.Min(left, run.XCoord);
                    right = Math.Max(right, run.XCoord + run.Width);
                }
            }

            if (left > right)
                return new Bounds(0, 0, 0, 0);
            var air = label.DrawnFontSize * 0.25f;
            var (top, bottom) = (label.TextTop + air, label.TextTop + block.MeasuredHeight - air);
            var r = node.LocalRect;
            var corners = new[] { new Vector2(left, top), new Vector2(right, top), new Vector2(left, bottom), new Vector2(right, bottom) }
                .Select(p => node.LocalToWorld(new Vector2(r.XMin + p.X, r.YMax - p.Y)))
                .ToList();
            return new Bounds(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X), corners.Max(p => p.Y));
        }

        /// <summary>The nearest clipping area above the node whose edge is the one meant, or the window.</summary>
        private string EdgeName(Node node, Bounds edge)
        {
            for (var n = node.Parent; n != null; n = n.Parent)
            {
                if (n.Get<Clip>() is { Enabled: true } && Bounds.Of(n.WorldRect) is var r
                    && (Near(r.XMin, edge.XMin) || Near(r.XMax, edge.XMax) || Near(r.YMin, edge.YMin) || Near(r.YMax, edge.YMax)))
                    return n.Path;
            }

            return "the window";
        }

        private static bool Near(float a, float b) => Math.Abs(a - b) < 0.5f;
    }

    /// <summary>
    /// A text of the table's English column shown on a Farsi or Arabic page whose own text differs: a page built before
    /// the language was taken up, or a text written in English in the code beside its table row. A text of a row with
    /// placeholders counts with anything in their places ("Version {0}" matches "Version 1.0.0(1)"). What the player
    /// typed (a field's text) is theirs as it stands, and so are names that happen to be a text of the table.
    /// </summary>
    /// <summary>The tag of a subtree that is not the game's own page and is not translated on purpose (the engine's
    /// sampler, a catalogue of the art's parts by their code names): its texts are not taken for English left over.</summary>
    public const string UntranslatedTag = "untranslated";

    public static bool IsEnglishOnRightToLeftPage(Node node, string text)
    {
        if (!Texts.IsRightToLeft || Texts.Table is not { } table || !LatinWord().IsMatch(text))
            return false;
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.Get<TextInput>() != null || n.Tag == UntranslatedTag)
                return false;
        }

        var (exact, patterns) = EnglishOf(table);
        var shown = text.Trim();
        return exact.Contains(shown) || patterns.Any(p => p.IsMatch(shown));
    }

    private static (LocalizationTable Table, HashSet<string> Exact, List<System.Text.RegularExpressions.Regex> Patterns)? english;

    /// <summary>The English texts that the right-to-left languages write otherwise, kept per table.</summary>
    private static (HashSet<string> Exact, List<System.Text.RegularExpressions.Regex> Patterns) EnglishOf(LocalizationTable table)
    {
        if (english is { } kept && kept.Table == table)
            return (kept.Exact, kept.Patterns);
        var (exact, patterns) = (new HashSet<string>(StringComparer.Ordinal), new List<System.Text.RegularExpressions.Regex>());
        // Each language's own name is shown in its own words in every language's list.
        foreach (var key in table.Keys.Where(k => k != Texts.LanguageKey))
        {
            var text = table.Cell(key, nameof(GameLanguage.English))?.Trim();
            if (string.IsNullOrEmpty(text) || !new[] { nameof(GameLanguage.Farsi), nameof(GameLanguage.Arabic) }.Any(l => table.Cell(key, l) is { Length: > 0 } own && own.Trim() != text))
                continue;
            var words = Placeholder().Replace(text, "");
            if (!LatinWord().IsMatch(words))
                continue;
            if (words.Length == text.Length)
                exact.Add(text);
            else
                patterns.Add(new System.Text.RegularExpressions.Regex("^" + string.Join(".*", Placeholder().Split(text).Select(System.Text.RegularExpressions.Regex.Escape)) + "$"));
        }

        english = (table, exact, patterns);
        return (exact, patterns);
    }

    [System.Text.RegularExpressions.GeneratedRegex("[A-Za-z]{3,}")]
    private static partial System.Text.RegularExpressions.Regex LatinWord();

    [System.Text.RegularExpressions.GeneratedRegex(@"\{\d+\}")]
    private static partial System.Text.RegularExpressions.Regex Placeholder();

    private static string Short(string s) => s.Length > 40 ? s[..40] + "…" : s;
}
