using System.Collections;
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>
/// A caret of its own that blinks in an empty field while it is being edited, where the field's own caret is hard to
/// see in a right-to-left placeholder. Typing the first character hides it at once.
/// </summary>
public sealed class FakeCaretCanvas : Component
{
    public const float BlinkSeconds = 0.5f;

    public TextInput? inputBox;
    public Box? mCaret;
    public Routine? blinkCoroutine;

    protected override void Awake()
    {
        if (inputBox?.TextLabel is not { } label)
            return;
        inputBox.OnValueChanged.Listen(_ => OnChange());
        var caret = new Node("Input Caret");
        var corner = new Vector2(0, 1);
        caret.Place(corner, corner, corner, Vector2.Zero, new Vector2(2, label.FontSize));
        mCaret = caret.AddComponent(new Box { Color = inputBox.CaretColor });
        caret.SetParent(label.Node, keepWorld: false);
        caret.SetActive(false);
    }

    protected override void OnShown()
    {
        StopBlink();
        OnChange();
    }

    protected override void OnHidden() => StopBlink();

    public void OnChange()
    {
        if (inputBox == null)
            return;
        if (inputBox.Text.Length == 0)
            blinkCoroutine ??= StartRoutine(Blink());
        else
            StopBlink();
        UpdateCaretPosition();
    }

    public void UpdateCaretPosition()
    {
        if (inputBox is not { IsFocused: true } || mCaret == null)
            return;
        var count = inputBox.DisplayText.Length;
        if (count == 0)
        {
            mCaret.Node.AnchoredPosition = Vector2.Zero;
            return;
        }

        // The top-right corner of the character at the caret, standing on its line's lower edge.
        var c = Math.Clamp(inputBox.CaretIndex, 0, count - 1);
        var box = inputBox.CaretRect(c + 1);
        mCaret.Node.AnchoredPosition = new Vector2(box.Left, -box.Bottom);
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return new WaitSeconds(BlinkSeconds);
            if (mCaret != null)
                mCaret.Node.SetActive(!mCaret.Node.ActiveSelf && inputBox is { IsFocused: true });
        }
    }

    private void StopBlink()
    {
        if (Node.Scene != null)
            StopRoutine(blinkCoroutine);
        blinkCoroutine = null;
        mCaret?.Node.SetActive(false);
    }
}
