using System.Text;
using SkiaSharp;
using Topten.RichTextKit;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;

namespace Zelvo.Engine.Text;

public enum TextAlign
{
    /// <summary>The reading start: left, or right in a right-to-left text.</summary>
    Start,
    Center,
    End,
    Left,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

public enum TextDirection
{
    /// <summary>The interface language's direction.</summary>
    Interface,

    /// <summary>Decided by the text's first strong letter, else the interface's direction.</summary>
    Auto,
    LeftToRight,
    RightToLeft,
}

/// <summary>
/// Shaped text in its node's rectangle: wraps or ends in an ellipsis, shrinks to fit when allowed, and reads in either
/// direction. The text is kept as it was set; it is never read as markup.
/// </summary>
public class Label : Graphic, ILayoutSource
{
    private string text = "";
    private float fontSize = 15;
    private FontWeight weight = FontWeight.Regular;
    private TextAlign align = TextAlign.Start;
    private VerticalAlign verticalAlign = VerticalAlign.Middle;
    private bool wrap;
    private int maxLines;
    private float minFontSize;
    private TextDirection direction = TextDirection.Auto;
    private string? fontFamily;
    private TextBlock? block;
    private float blockWidth = -1;
    private (Fonts? Fonts, bool RightToLeft) blockFor;
    private bool blockDirty = true;
    private SKColor blockColor = SKColors.White;
    private static readonly TextPaintOptions PaintOptions = new() { Edging = SKFontEdging.Antialias };

    public Label()
    {
        HitTarget = false;
    }

    public string Text { get => text; set => Set(ref text, value ?? ""); }
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public FontWeight Weight { get => weight; set => Set(ref weight, value); }
    public TextAlign Align { get => align; set => Set(ref align, value); }
    public VerticalAlign VerticalAlign { get => verticalAlign; set => Set(ref verticalAlign, value); }
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }

    /// <summary>Most lines shown; 0 for no limit. Cut text ends in an ellipsis.</summary>
    public int MaxLines { get => maxLines; set => Set(ref maxLines, value); }

    /// <summary>When above 0 the text shrinks down to this size before it is cut.</summary>
    public float MinFontSize { get => minFontSize; set => Set(ref minFontSize, value); }

    public TextDirection Direction { get => direction; set => Set(ref direction, value); }

    /// <summary>The font family for letters that are not Arabic script; null follows the interface language.</summary>
    public string? Family { get => fontFamily; set => Set(ref fontFamily, value); }

    /// <summary>The size the text is drawn at after shrinking.</summary>
    public float DrawnFontSize { get; private set; }

    /// <summary>True when the last layout had to cut the text.</summary>
    public bool IsTruncated { get; private set; }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        blockDirty = true;
        measured = default;
        Changed();
        Node?.Parent?.MarkLayoutDirty();
        Node?.MarkLayoutDirty();
    }

    public bool IsRightToLeft => direction switch
    {
        TextDirection.RightToLeft => true,
        TextDirection.LeftToRight => false,
        TextDirection.Auto => StartsRightToLeft(text),
        _ => Fonts.RightToLeft,
    };

    /// <summary>What the layout last asked for, kept until the text or its fonts change: shaping is the costly part.</summary>
    private (Fonts? Fonts, bool RightToLeft, float Width, float HeightAt, float Height, float Least) measured;

    private bool MeasuredNow => measured.Fonts == Fonts.Current && measured.RightToLeft == Fonts.RightToLeft;

    public LayoutSize Measure(int axis)
    {
        if (!MeasuredNow)
            measured = (Fonts.Current, Fonts.RightToLeft, -1, float.NaN, 0, 0);
        if (axis == 0)
        {
            if (measured.Width < 0)
                measured.Width = Build(null, fontSize).MeasuredWidth;
            var w = measured.Width;
            var min = wrap || maxLines != 0 ? Math.Min(w, fontSize * 3) : minFontSize > 0 ? w * minFontSize / fontSize : w;
            return new LayoutSize((float)Math.Ceiling(Math.Min(min, w)), (float)Math.Ceiling(w));
        }

        var width = wrap ? Node.Width : -1;
        if (measured.HeightAt != width)
        {
            measured.Height = Build(wrap ? width : null, fontSize).MeasuredHeight;
            // A wrapped text that may shrink needs no more height than its lines take at its smallest size.
            measured.Least = wrap && minFontSize > 0 && minFontSize < fontSize ? Build(width, minFontSize).MeasuredHeight : measured.Height;
            measured.HeightAt = width;
        }

        return new LayoutSize((float)Math.Ceiling(measured.Least), (float)Math.Ceiling(measured.Height));
    }

    protected internal override void OnRectChanged() => blockDirty = true;

    /// <summary>The laid-out text for the node's current width, for caret and hit tests.</summary>
    public TextBlock Layout()
    {
        var width = Node.Width;
        // The block holds its direction and alignment: a language changed in place lays it out again.
        if (!blockDirty && block != null && blockWidth == width && blockFor == (Fonts.Current, Fonts.RightToLeft))
            return block;
        blockWidth = width;
        blockFor = (Fonts.Current, Fonts.RightToLeft);
        blockDirty = false;
        var size = fontSize;
        block = Build(width, size);
        if (minFontSize > 0)
        {
            while (size > minFontSize && (Overflows(block, width) || Cut(width, size)))
            {
                size = Math.Max(minFontSize, size - 1);
                block = Build(width, size);
            }
        }

        DrawnFontSize = size;
        IsTruncated = Cut(width, size);
        return block;
    }

    /// <summary>Whether the text needs more room than it has: wider than one line, or more lines than allowed.</summary>
    private bool Cut(float width, float size)
    {
        if (!wrap)
            return Build(null, size).MeasuredWidth > width + 1;
        if (maxLines <= 0)
            return false;
        var free = Build(width, size, limitLines: false);
        return free.Lines.Count > maxLines;
    }

    private bool Overflows(TextBlock b, float width) =>
        b.MeasuredWidth > width + 1.5f || b.MeasuredHeight > Node.Height + 1.5f;

    private TextBlock Build(float? width, float size, bool limitLines = true)
    {
        var b = new TextBlock
        {
            // A hair of slack, so that a text measured to fit exactly is not wrapped by rounding.
            MaxWidth = width + 1,
            FontMapper = Fonts.Current,
            EllipsisEnabled = true,
            BaseDirection = LaysOutRightToLeft ? Topten.RichTextKit.TextDirection.RTL : Topten.RichTextKit.TextDirection.LTR,
            Alignment = Alignment(),
        };
        if (width != null && limitLines)
            b.MaxLines = wrap ? (maxLines > 0 ? maxLines : null) : 1;
        if (wrap && width != null && Node != null && maxLines == 0 && Node.Height > 0 && minFontSize <= 0)
            b.MaxHeight = null;
        AddRuns(b, size);
        return b;
    }

    /// <summary>
    /// A lone signed number or percentage ("10 % ", "-6", "+4") reads left to right in either interface: laid out
    /// right to left, its sign would move to the wrong side of the digits. Other letterless texts ("/ 10",
    /// "20 - 100") keep the interface's order, so that they lean on their neighbours as the row does.
    /// A label fixed left to right for its figures that is given Farsi or Arabic words ("3 روز") in a right-to-left
    /// interface reads as a sentence of that language, or its words would come before their number.
    /// </summary>
    public bool LaysOutRightToLeft => direction == TextDirection.LeftToRight
        ? Fonts.RightToLeft && HasArabicLetter(text)
        : IsRightToLeft && (direction == TextDirection.RightToLeft || !OneFigure.IsMatch(text));

    private static bool HasArabicLetter(string s)
    {
        foreach (var c in s)
        {
            if (Fonts.IsArabicScript(c) && char.IsLetter(c))
                return true;
        }

        return false;
    }

    private static readonly System.Text.RegularExpressions.Regex OneFigure =
        new(@"^\s*[+\-\u2212]?\d[\d,.]*\s*[%\u066A]?\s*$", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>Which side is the start for alignment: the interface's, unless the direction was fixed.</summary>
    private bool StartsAtRight => direction switch
    {
        TextDirection.RightToLeft => true,
        TextDirection.LeftToRight => false,
        _ => Fonts.RightToLeft,
    };

    private Topten.RichTextKit.TextAlignment Alignment() => align switch
    {
        TextAlign.Center => Topten.RichTextKit.TextAlignment.Center,
        TextAlign.Left => Topten.RichTextKit.TextAlignment.Left,
        TextAlign.Right => Topten.RichTextKit.TextAlignment.Right,
        TextAlign.End => StartsAtRight ? Topten.RichTextKit.TextAlignment.Left : Topten.RichTextKit.TextAlignment.Right,
        _ => StartsAtRight ? Topten.RichTextKit.TextAlignment.Right : Topten.RichTextKit.TextAlignment.Left,
    };

    private void AddRuns(TextBlock b, float size)
    {
        // A label fixed left to right (figures, times) shapes its digits and signs in the Latin face: the Arabic face
        // shapes a run of only neutral characters right to left, so "/2" would draw as "2/".
        var arabicFirst = Fonts.RightToLeft && direction != TextDirection.LeftToRight && !OneFigure.IsMatch(text);
        var primary = fontFamily ?? (arabicFirst ? Fonts.ArabicFamily : Fonts.LatinFamily);
        if (text.Length == 0)
            return;
        var drawn = Drawable(text, primary);
        var start = 0;
        string? family = null;
        for (var i = 0; i < drawn.Length; i += char.IsSurrogatePair(drawn, i) ? 2 : 1)
        {
            var c = drawn[i];
            var rune = Rune.GetRuneAt(drawn, i);
            // A joiner or variation selector after a pictograph belongs to its sequence.
            string? want = family == Fonts.EmojiFamily && Fonts.NeedsNoGlyph(rune) ? null
                : Fonts.IsArabicScript(c) ? Fonts.ArabicFamily
                : char.IsLetter(drawn, i) ? Fonts.Current.FamilyFor(rune, primary)
                : Fonts.Current.FamilyFor(rune, primary) is var other && other != primary ? other : null;
            if (want == null || want == family)
                continue;
            if (family != null && i > start)
            {
                AddRun(b, drawn.AsSpan(start, i - start), StyleFor(family, size));
                start = i;
            }

            family = want;
        }

        AddRun(b, drawn.AsSpan(start), StyleFor(family ?? primary, size));
    }

    /// <summary>The text with each character that no font has turned into a placeholder of the same length.</summary>
    private static string Drawable(string text, string primary)
    {
        StringBuilder? built = null;
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            if (char.IsSurrogate(text[i]) && !char.IsSurrogatePair(text, i))
            {
                (built ??= new StringBuilder(text, 0, i, text.Length)).Append(Fonts.Placeholder);
                continue;
            }

            var rune = Rune.GetRuneAt(text, i);
            var missing = Fonts.Current.FamilyFor(rune, primary) == null;
            if (missing)
                (built ??= new StringBuilder(text, 0, i, text.Length)).Append(rune.Utf16SequenceLength == 2 ? Fonts.WidePlaceholder : Fonts.Placeholder);
            else
                built?.Append(text, i, rune.Utf16SequenceLength);
        }

        return built?.ToString() ?? text;
    }

    /// <summary>
    /// Adds one run of a font. In a left-to-right text, a right-to-left run that holds a zero-width joiner or
    /// non-joiner is isolated: the text layout gives those invisible marks the outer direction, which would cut the
    /// run in two and swap its words ("زرین‌کوب" would read "کوب زرین").
    /// </summary>
    private void AddRun(TextBlock b, ReadOnlySpan<char> run, Style style)
    {
        var letter = run.IndexOfAnyExcept(" 0123456789+-.,:()");
        if (LaysOutRightToLeft || run.IndexOfAny('\u200C', '\u200D') < 0 || letter < 0 || !Fonts.IsArabicScript(run[letter]))
        {
            b.AddText(run, style);
            return;
        }

        b.AddText("\u2067", style);
        b.AddText(run, style);
        b.AddText("\u2069", style);
    }

    private Style StyleFor(string family, float size) => new()
    {
        FontFamily = family,
        FontSize = size,
        FontWeight = (int)weight,
        TextColor = blockColor,
    };

    public override void Paint(SKCanvas canvas, SKSize size, float alpha)
    {
        if (text.Length == 0 || Color.A * alpha <= 0)
            return;
        var b = Layout();
        var y = TextTop;
        var color = ToSk(Color, alpha);
        if (color != blockColor)
        {
            blockColor = color;
            blockDirty = true;
            b = Layout();
        }

        canvas.Save();
        // Whatever the text (thousands of marks stacked on one letter, a word as wide as a hundred windows), its ink
        // stays by its rectangle: what does not fit is cut there, where the screen's check reports it.
        var ink = new SKRect(0, 0, size.Width, size.Height);
        ink.Inflate(InkMargin, InkMargin);
        canvas.ClipRect(ink);
        canvas.Translate(0, y);
        b.Paint(canvas, new SKPoint(0, 0), PaintOptions);
        canvas.Restore();
    }

    /// <summary>
    /// How far ink may reach past the laid-out lines, for the marks above a capital or below a letter. Kept within
    /// what the renderer redraws around every graphic at any window size.
    /// </summary>
    private float InkMargin => Math.Min((DrawnFontSize > 0 ? DrawnFontSize : fontSize) / 2, 8);

    /// <summary>Where the top of the laid-out text sits in the rectangle (y down), by the vertical alignment; caret
    /// and hit tests add it to the text block's coordinates.</summary>
    public float TextTop
    {
        get
        {
            var h = Layout().MeasuredHeight;
            return verticalAlign switch
            {
                VerticalAlign.Top => 0,
                VerticalAlign.Bottom => Node.Height - h,
                _ => (Node.Height - h) / 2,
            };
        }
    }

    public override bool HitsAt(SKPoint local, SKSize size) => true;

    /// <summary>
    /// A text reads right to left when its first letter does; in a right-to-left interface also when any letter does,
    /// so that a Farsi sentence that opens with a Latin club name is still laid out as a Farsi sentence.
    /// </summary>
    private static bool StartsRightToLeft(string s)
    {
        var first = true;
        foreach (var c in s)
        {
            if (Fonts.IsArabicScript(c) || c is >= '\u0590' and <= '\u05FF')
            {
                if (first || Fonts.RightToLeft)
                    return true;
            }
            else if (char.IsLetter(c))
            {
                if (!Fonts.RightToLeft)
                    return false;
                first = false;
            }
        }

        return first && Fonts.RightToLeft;
    }
}
