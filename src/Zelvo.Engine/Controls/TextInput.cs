using System.Numerics;
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Fonts = Zelvo.Engine.Text.Fonts;
using Label = Zelvo.Engine.Text.Label;
using TextAlign = Zelvo.Engine.Text.TextAlign;
using TextDirection = Zelvo.Engine.Text.TextDirection;
using VerticalAlign = Zelvo.Engine.Text.VerticalAlign;

namespace Zelvo.Engine.Controls;

/// <summary>
/// A text field: caret and selection by pointer and keys, copy, cut and paste, a password mask, one or several lines,
/// either reading direction. Its text label sits in an area of its own (the label's parent), which clips it and which the
/// text scrolls inside to keep the caret in view. Every character, typed or pasted, passes the filter and the limit.
/// </summary>
public class TextInput : Selectable, IKeyboardFocus, IDragHandler
{
    public const char MaskChar = '•';
    private const float BlinkSeconds = 0.53f;

    private string text = "";
    private int caret, anchor;
    private Label? label;
    private Node? placeholder;
    private CaretGraphic? caretGraphic;
    private bool password, multiLine;
    private double blinkStart;
    private bool blinkOn;
    private bool arrangeDirty = true;
    private Vector2 scroll;

    public ControlEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when Enter is pressed (Ctrl+Enter in a field of several lines); a <see cref="Form"/>
    /// above the field then clicks its main button.</summary>
    public ControlEvent<string> OnSubmit { get; } = new();

    /// <summary>Raised with the text when the field loses the focus.</summary>
    public ControlEvent<string> OnEndEdit { get; } = new();

    /// <summary>Shows the text; its node must sit in an area of its own, which the field makes clip the text.</summary>
    public Label? TextLabel { get => label; set { label = value; ClipTheArea(); ShowText(); } }

    /// <summary>Shown while the text is empty.</summary>
    public Node? Placeholder { get => placeholder; set { placeholder = value; ShowText(); } }

    /// <summary>Decides on each character before it goes in: (text so far, position, character) gives the character
    /// to insert, or '\0' to drop it.</summary>
    public Func<string, int, char, char>? CharFilter { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Password { get => password; set { password = value; ShowText(); } }

    public bool MultiLine { get => multiLine; set { multiLine = value; ShowText(); } }

    public Color CaretColor { get; set; } = Color.Hex("#F2F6FC");
    public Color SelectionColor { get; set; } = Color.Hex("#2BD67B").WithAlpha(0.35f);
    public float CaretWidth { get; set; } = 1.5f;

    public string Text { get => text; set => SetText(value, true); }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public int CaretIndex => caret;
    public int SelectionAnchor => anchor;
    public bool HasSelection => caret != anchor;
    public int SelectionStart => Math.Min(caret, anchor);
    public int SelectionEnd => Math.Max(caret, anchor);
    public string SelectedText => text[SelectionStart..SelectionEnd];

    public bool IsFocused => Node?.Scene != null && Engine.Pointer.Focus == this;

    internal bool CaretVisible => blinkOn;

    /// <summary>The text as it is drawn: the mask in password fields.</summary>
    public string DisplayText => password ? new string(MaskChar, text.Length) : text;

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (!multiLine)
            value = value.Replace("\r", "").Replace("\n", "");
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..CharacterLimit];
        if (value == text)
            return;
        text = value;
        caret = Math.Min(caret, text.Length);
        anchor = Math.Min(anchor, text.Length);
        ShowText();
        if (notify)
            OnValueChanged.Invoke(text);
    }

    /// <summary>Places the caret (and, unless extending, the selection's other end).</summary>
    public void MoveCaret(int index, bool extend = false)
    {
        caret = Math.Clamp(index, 0, text.Length);
        if (!extend)
            anchor = caret;
        CaretMoved();
    }

    public void Select(int start, int end)
    {
        anchor = Math.Clamp(start, 0, text.Length);
        caret = Math.Clamp(end, 0, text.Length);
        CaretMoved();
    }

    public void SelectAll() => Select(0, text.Length);

    public void Focus()
    {
        if (IsInteractable)
            Engine.Pointer.SetFocus(this);
        RestartBlink();
    }

    // ---- editing ----

    /// <summary>Puts text in place of the selection, as typing or pasting does: each character passes the filter and
    /// the limit; a field of one line drops line breaks.</summary>
    public void Insert(string input)
    {
        input = input.Replace("\r\n", "\n").Replace('\r', '\n');
        var before = text;
        var current = text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        var at = SelectionStart;
        var sb = new StringBuilder(current);
        for (var i = 0; i < input.Length; i++)
        {
            var c = input[i];
            var pair = char.IsHighSurrogate(c) && i + 1 < input.Length && char.IsLowSurrogate(input[i + 1]);
            var units = pair ? 2 : 1;
            if (pair)
                i++;
            if (c == '\n' ? !multiLine : char.IsControl(c))
                continue;
            if (CharacterLimit > 0 && sb.Length + units > CharacterLimit)
                break;
            var kept = CharFilter?.Invoke(sb.ToString(), at, c) ?? c;
            if (kept == '\0')
                continue;
            if (pair && kept == c)
                sb.Insert(at, input.AsSpan(i - 1, 2));
            else if (!char.IsSurrogate(kept))
                sb.Insert(at, kept);
            else
                continue;
            at += pair && kept == c ? 2 : 1;
        }

        text = sb.ToString();
        caret = anchor = at;
        ShowText();
        CaretMoved();
        if (text != before)
            OnValueChanged.Invoke(text);
    }

    private void DeleteSelection()
    {
        if (!HasSelection)
            return;
        var start = SelectionStart;
        text = text.Remove(start, SelectionEnd - start);
        caret = anchor = start;
        ShowText();
        CaretMoved();
        OnValueChanged.Invoke(text);
    }

    private void Delete(int direction)
    {
        if (!HasSelection)
            anchor = CodePoints.Step(text, caret, direction);
        DeleteSelection();
    }

    // ---- keys ----

    public void OnTextInput(string input)
    {
        if (IsInteractable)
            Insert(input);
    }

    public void OnKey(Key key, KeyModifiers modifiers)
    {
        if (!IsInteractable)
            return;
        var shift = (modifiers & KeyModifiers.Shift) != 0;
        var control = (modifiers & KeyModifiers.Control) != 0;
        var clipboard = Engine.Host.Clipboard;
        switch (key)
        {
            case Key.Left or Key.Right:
                // Arrows move on screen: in right-to-left text the left arrow moves forward.
                var forward = key == Key.Right != IsRightToLeft;
                if (HasSelection && !shift)
                    MoveCaret(forward == caret > anchor ? caret : anchor);
                else
                    MoveCaret(CodePoints.Step(text, caret, forward ? 1 : -1), shift);
                break;
            case Key.Up or Key.Down:
                MoveCaret(multiLine ? LineNeighbour(key == Key.Down ? 1 : -1) : key == Key.Up ? 0 : text.Length, shift);
                break;
            case Key.Home:
                MoveCaret(LineEdge(false), shift);
                break;
            case Key.End:
                MoveCaret(LineEdge(true), shift);
                break;
            case Key.Backspace:
                Delete(-1);
                break;
            case Key.Delete:
                Delete(1);
                break;
            case Key.Enter:
                if (multiLine && !control)
                {
                    Insert("\n");
                }
                else
                {
                    OnSubmit.Invoke(text);
                    Node.GetInParents<Form>()?.Send();
                }

                break;
            case Key.Tab:
                FocusNext(shift ? -1 : 1);
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C when control && HasSelection && !password:
                clipboard.Text = SelectedText;
                break;
            case Key.X when control && HasSelection && !password:
                clipboard.Text = SelectedText;
                DeleteSelection();
                break;
            case Key.V when control:
                Insert(clipboard.Text ?? "");
                break;
        }

        RestartBlink();
    }

    public void OnFocusLost()
    {
        anchor = caret;
        blinkOn = false;
        caretGraphic?.Refresh();
        OnEndEdit.Invoke(text);
    }

    /// <summary>
    /// Gives the focus to the next field in tree order (or the one before), with its text selected: the next of its
    /// <see cref="Form"/> when it is in one, else of the scene. Only fields the player could click now take part: those
    /// of the popup in front, not the ones it covers.
    /// </summary>
    private void FocusNext(int step)
    {
        var fields = new List<TextInput>();
        var roots = Node.GetInParents<Form>() is { } form ? [form.Node] : new[] { Scene.Root, Scene.PersistentRoot };
        foreach (var root in roots)
            fields.AddRange(root.GetAllInChildren<TextInput>().Where(f => f == this || (f.IsInteractable && f.IsInFront())));
        var at = fields.IndexOf(this);
        if (fields.Count < 2 || at < 0)
            return;
        var next = fields[(at + step + fields.Count) % fields.Count];
        next.Focus();
        next.SelectAll();
    }

    /// <summary>Whether a click at the field's middle reaches the field, rather than something drawn over it.</summary>
    private bool IsInFront()
    {
        for (var n = Engine.Pointer.TopNodeAt(Node.WorldRect.Center); n != null; n = n.Parent)
        {
            if (n == Node)
                return true;
        }

        return false;
    }

    // ---- pointer ----

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (e.Button != 0 || !IsInteractable)
            return;
        var extend = IsFocused && Engine.Keyboard.Modifiers.HasFlag(KeyModifiers.Shift);
        Focus();
        MoveCaret(IndexAt(e.Position), extend);
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (e.Button == 0 && IsFocused)
            MoveCaret(IndexAt(e.Position), extend: true);
    }

    // ---- geometry ----

    private bool IsRightToLeft => label?.LaysOutRightToLeft ?? false;

    private TextBlock? Block => label?.Node?.Scene != null ? label.Layout() : null;

    /// <summary>The text position nearest a world point.</summary>
    public int IndexAt(Vector2 world)
    {
        if (Block is not { } block || label == null)
            return text.Length;
        var local = label.Node.WorldToLocal(world);
        var r = label.Node.LocalRect;
        var x = local.X - r.XMin;
        var y = r.YMax - local.Y - label.TextTop;
        var hit = block.HitTest(x, Math.Clamp(y, 0, Math.Max(0, block.MeasuredHeight - 1)));
        return Math.Min(text.Length, CodePoints.ToUtf16(DisplayText, hit.CaretPosition.CodePointIndex));
    }

    /// <summary>The caret's box at a text position, in the label's rectangle (top-left origin, y down).</summary>
    public SKRect CaretRect(int index)
    {
        if (Block is not { } block || label == null)
            return SKRect.Empty;
        var top = label.TextTop;
        var lineHeight = label.FontSize * 1.25f;
        if (text.Length == 0)
        {
            var startsRight = label.Align == TextAlign.Start ? Fonts.RightToLeft : label.Align is TextAlign.Right or TextAlign.End;
            var x = startsRight ? label.Node.Width - CaretWidth : 0;
            var y = label.VerticalAlign == VerticalAlign.Top ? 0 : (label.Node.Height - lineHeight) / 2;
            return new SKRect(x, y, x, y + lineHeight);
        }

        var info = block.GetCaretInfo(new CaretPosition(CodePoints.FromUtf16(DisplayText, index)));
        var rect = info.CaretRectangle;
        return new SKRect(rect.Left, rect.Top + top, rect.Right, rect.Bottom + top);
    }

    internal IEnumerable<SKRect> SelectionRects()
    {
        for (var i = SelectionStart; i < SelectionEnd; i = CodePoints.Step(text, i, 1))
        {
            var a = CaretRect(i);
            var b = CaretRect(CodePoints.Step(text, i, 1));
            if (Math.Abs(a.Top - b.Top) < 1)
                yield return new SKRect(Math.Min(a.Left, b.Left), a.Top, Math.Max(a.Left, b.Left), a.Bottom);
        }
    }

    private int LineNeighbour(int direction)
    {
        var c = CaretRect(caret);
        if (c.IsEmpty || label == null)
            return caret;
        var height = Math.Max(1, c.Height);
        var r = label.Node.LocalRect;
        var target = new Vector2(r.XMin + c.Left, r.YMax - (c.MidY + direction * height));
        if (c.MidY + direction * height < 0)
            return 0;
        if (Block is { } block && c.MidY + direction * height > label.TextTop + block.MeasuredHeight)
            return text.Length;
        return IndexAt(label.Node.LocalToWorld(target));
    }

    private int LineEdge(bool end)
    {
        if (!multiLine || Block is not { } block || text.Length == 0)
            return end ? text.Length : 0;
        var info = block.GetCaretInfo(new CaretPosition(CodePoints.FromUtf16(DisplayText, caret)));
        var line = block.Lines[Math.Clamp(info.LineIndex, 0, block.Lines.Count - 1)];
        var index = CodePoints.ToUtf16(DisplayText, end ? line.End : line.Start);
        if (end && index > 0 && index <= text.Length && text[index - 1] == '\n' && index - 1 >= CodePoints.ToUtf16(DisplayText, line.Start))
            index--;
        return Math.Min(index, text.Length);
    }

    // ---- showing ----

    private Vector2 arrangedFor;

    private void ShowText()
    {
        placeholder?.SetActive(text.Length == 0);
        if (label != null)
        {
            label.Text = DisplayText;
            label.Wrap = multiLine;
            label.VerticalAlign = multiLine ? VerticalAlign.Top : VerticalAlign.Middle;
            // The mask has no letters to decide by; it starts on the interface's side like any other field.
            label.Direction = password ? TextDirection.Interface : TextDirection.Auto;
        }

        arrangeDirty = true;
        caretGraphic?.Refresh();
    }

    private void CaretMoved()
    {
        arrangeDirty = true;
        RestartBlink();
    }

    private void RestartBlink()
    {
        if (Node?.Scene == null)
            return;
        blinkStart = Engine.Time.UnscaledTime;
        blinkOn = IsFocused;
        caretGraphic?.Refresh();
    }

    /// <summary>A long text runs past the field's edge, over its neighbours, unless its area cuts it off.</summary>
    private void ClipTheArea()
    {
        if (label?.Node?.Parent is { } area && area.Get<Clip>() == null)
            area.AddComponent<Clip>();
    }

    protected internal override void Awake()
    {
        base.Awake();
        ClipTheArea();
        if (label != null && caretGraphic == null)
        {
            var node = new Node("Caret");
            node.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            caretGraphic = node.AddComponent(new CaretGraphic { Input = this });
            node.SetParent(label.Node, keepWorld: false);
        }

        ShowText();
    }

    protected internal override void Update()
    {
        base.Update();
        var on = IsFocused && ((int)((Engine.Time.UnscaledTime - blinkStart) / BlinkSeconds) & 1) == 0;
        if (on != blinkOn)
        {
            blinkOn = on;
            caretGraphic?.Refresh();
        }
    }

    // The area may get its size only after the text was set (a page shown and filled in the same frame), so a
    // change of its size arranges the text again.
    protected internal override void LateUpdate()
    {
        if (arrangeDirty || label?.Node.Parent is { } area && area.Size != arrangedFor)
            Arrange();
    }

    /// <summary>Sizes the text to what it needs and scrolls it inside its area so that the caret stays in view.</summary>
    private void Arrange()
    {
        arrangeDirty = false;
        if (label?.Node.Parent is not { } area)
            return;
        arrangedFor = area.Size;
        var node = label.Node;
        var view = area.Size;
        if (multiLine)
        {
            node.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), node.AnchoredPosition with { X = 0 }, node.SizeDelta with { X = 0 });
            var needed = Math.Max(view.Y, (Block?.MeasuredHeight ?? 0) + 2);
            node.SizeDelta = new Vector2(0, needed);
            var c = CaretRect(caret);
            scroll.Y = Keep(scroll.Y, c.Bottom - view.Y, c.Top);
            scroll.Y = Keep(scroll.Y, 0, needed - view.Y);
            node.AnchoredPosition = new Vector2(0, scroll.Y);
        }
        else
        {
            var needed = Math.Max(view.X, label.Measure(0).Preferred + CaretWidth + 2);
            var startsRight = IsRightToLeft && needed > view.X;
            node.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), node.AnchoredPosition with { Y = 0 }, new Vector2(needed, 0));
            if (Block == null)
                return;
            var c = CaretRect(caret);
            if (startsRight && text.Length > 0 && caret == text.Length && scroll.X == 0)
                scroll.X = needed - view.X;
            scroll.X = Keep(scroll.X, c.Left + CaretWidth - view.X, c.Left);
            scroll.X = Keep(scroll.X, 0, needed - view.X);
            node.AnchoredPosition = new Vector2(-scroll.X, 0);
        }

        caretGraphic?.Refresh();
    }

    /// <summary>Keeps a scroll between two bounds; in a view too small for the caret, the caret's start wins.</summary>
    private static float Keep(float value, float low, float high) => low > high ? high : Math.Clamp(value, low, high);
}
