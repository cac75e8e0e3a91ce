/*
 * Drives text fields through a simulated engine: EngineDriver supplies clicks, keys, typed text
 * and a clipboard, and the tests read back text, caret, selection, focus and drawn positions.
 * Field builds the nodes of one field, and Scene stacks a name, a password and a notes field that
 * many tests share. Tests about popups, forms or unusual sizes build a screen of their own. Frames
 * are run after a screen is built and before its first input, and a field must hold the focus
 * before typing reaches it, so tests click it or call Focus first.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

public class TextInputTests
{
    /// <summary>
    /// The input is handed its label and placeholder as well as having them as nodes below it.
    /// Tests look the parts up by the names Hint, Area and Text, so renaming one breaks them. Area
    /// clips the text and is inset by 10 at the sides and 4 above and below, which leaves 280 by 32
    /// in a field of the default size.
    /// </summary>
    private static Node Field(string name, TextInput input, float height = 40, string hint = "")
    {
        var label = new Label { FontSize = 16 };
        input.TextLabel = label;
        input.Placeholder = Node("Hint", new Label { Text = hint, FontSize = 16 }).Fill(new Zelvo.Engine.Layout.Padding(10, 0, 10, 0));
        return Node(name, new Box { Color = Color.Hex("#1E2F4D") }, input, input.Placeholder,
            Node("Area", new Clip(), Node("Text", label)).Fill(new Zelvo.Engine.Layout.Padding(10, 4, 10, 4))).Size(300, height);
    }

    /// <summary>A name field above a password field above a field of several lines, down the middle of the screen.</summary>
    private static EngineDriver Scene(TextInput? name = null)
    {
        // The heights of 40, 40 and 120 with two gaps of 12 come to 224, so the fields fit in the
        // column's 300. A test passes its own name field when it needs a limit, a filter or a
        // disabled one.
        var d = new EngineDriver(_ => Node("Screen",
            Column(
                Field("Name", name ?? new TextInput(), hint: "Your name"),
                Field("Secret", new TextInput { Password = true }),
                Field("Notes", new TextInput { MultiLine = true }, height: 120)).Spacing(12).Size(300, 300)).Fill());
        d.Frames(2);
        return d;
    }

    private static TextInput Input(EngineDriver d, string name) => d.FindNamed(name).Require<TextInput>();

    private static void Keys(EngineDriver d, params Key[] keys)
    {
        foreach (var k in keys)
            d.Press(k);
    }

    [Fact]
    public void ClickingFocusesTypingFillsAndThePlaceholderGoes()
    {
        using var d = Scene();
        var name = Input(d, "Name");
        var changes = new List<string>();
        name.OnValueChanged.Listen(changes.Add);
        Assert.True(d.FindNamed("Name").Find("Hint")!.ActiveSelf);
        d.Click("Screen/Column/Name");
        Assert.True(name.IsFocused);
        d.Type("Kestrin");
        d.Type(" FC");
        d.Press(Key.Backspace);
        Assert.Equal("Kestrin F", name.Text);
        // Each Type call raises one change with the whole text so far, not one for each letter,
        // and Backspace raises its own.
        Assert.Equal(["Kestrin", "Kestrin FC", "Kestrin F"], changes);
        Assert.False(d.FindNamed("Name").Find("Hint")!.ActiveSelf);
    }

    [Fact]
    public void ShiftArrowsSelectAndCopyCutPasteUseTheClipboard()
    {
        using var d = Scene();
        var name = Input(d, "Name");
        d.Click("Screen/Column/Name");
        d.Type("Harbour City");
        // The caret goes from 12 to 10, then the two shifted presses extend the selection back to
        // 8, which covers the characters at 8 and 9, "Ci".
        Keys(d, Key.Left, Key.Left);
        d.Press(Key.Left, KeyModifiers.Shift);
        d.Press(Key.Left, KeyModifiers.Shift);
        Assert.Equal("Ci", name.SelectedText);
        d.Press(Key.C, KeyModifiers.Control);
        Assert.Equal("Ci", d.Host.Text);
        d.Press(Key.X, KeyModifiers.Control);
        Assert.Equal("Harbour ty", name.Text);
        // The cut left ten characters with the caret inside the word, so End is needed for the
        // paste to land behind them and leave the caret at 12.
        d.Press(Key.End);
        d.Press(Key.V, KeyModifiers.Control);
        Assert.Equal(("Harbour tyCi", 12), (name.Text, name.CaretIndex));
    }

    /// <summary>
    /// The bar separates what is typed from what is pasted, and a limit of 0 means none. With
    /// digits and a limit of 3, typing 12 leaves one place, so pasting 3456 adds only the 3. The
    /// last row shows that a field of one line drops pasted line breaks.
    /// </summary>
    public static TheoryData<string, int, string, string> Filtered => new()
    {
        // filter, limit, typed then pasted, result
        { "digits", 0, "a1b2|x3 4", "1234" },
        { "none", 5, "abc|defg", "abcde" },
        { "digits", 3, "12|3456", "123" },
        { "upper", 0, "ab|cd", "ABCD" },
        { "none", 0, "line|one\r\ntwo", "lineonetwo" },
    };

    [Theory]
    [MemberData(nameof(Filtered))]
    public void TheFilterAndTheLimitSeeTypedAndPastedText(string filter, int limit, string input, string expected)
    {
        // A filter returns the character to insert, possibly changed, or '\0' to drop it. Null
        // lets all characters through.
        var field = new TextInput
        {
            CharacterLimit = limit,
            CharFilter = filter switch
            {
                "digits" => (_, _, c) => char.IsAsciiDigit(c) ? c : '\0',
                "upper" => (_, _, c) => char.ToUpperInvariant(c),
                _ => null,
            },
        };
        using var d = Scene(field);
        d.Click("Screen/Column/Name");
        var parts = input.Split('|');
        d.Type(parts[0]);
        d.Host.Text = parts[1];
        d.Press(Key.V, KeyModifiers.Control);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void APasswordIsMaskedAndCannotBeCopied()
    {
        using var d = Scene();
        var secret = Input(d, "Secret");
        d.Click("Screen/Column/Secret");
        d.Type("hunter2");
        Assert.Equal("•••••••", d.FindNamed("Secret").FindDeep("Text")!.Require<Label>().Text);
        // The clipboard gets a known text first, so that a copy or cut that did get through would
        // show. Selecting everything gives both of them something to take.
        d.Host.Text = "before";
        d.Press(Key.A, KeyModifiers.Control);
        d.Press(Key.C, KeyModifiers.Control);
        d.Press(Key.X, KeyModifiers.Control);
        Assert.Equal(("before", "hunter2"), (d.Host.Text, secret.Text));
    }

    [Fact]
    public void EnterSubmitsOneLineButBreaksTheLineInAFieldOfSeveral()
    {
        using var d = Scene();
        // Both fields report into one list, so it shows the order of the submits and that plain
        // Enter in the notes field added none.
        var submitted = new List<string>();
        Input(d, "Name").OnSubmit.Listen(submitted.Add);
        Input(d, "Notes").OnSubmit.Listen(v => submitted.Add("notes:" + v));
        d.Click("Screen/Column/Name");
        d.Type("Ana");
        d.Press(Key.Enter);
        d.Click("Screen/Column/Notes");
        d.Type("one");
        d.Press(Key.Enter);
        d.Type("two");
        // Up and End move from behind "two" to behind "one", so the mark lands on the first line.
        // Control with Enter then submits the field that plain Enter only breaks.
        d.Press(Key.Up);
        d.Press(Key.End);
        d.Type("!");
        d.Press(Key.Enter, KeyModifiers.Control);
        Assert.Equal(["Ana", "notes:one!\ntwo"], submitted);
    }

    /// <summary>A form of the three fields above its main button: Enter in a field of one line clicks the button while it
    /// is shown and usable; in the field of several lines it breaks the line.</summary>
    [Fact]
    public void EnterInAFormsFieldClicksItsMainButtonWhileItCanBeClicked()
    {
        var clicks = 0;
        var send = new Button();
        send.OnClick.Listen(() => clicks++);
        var form = new Form();
        using var d = new EngineDriver(_ => Node("Screen",
            Column(
                    Field("Name", new TextInput()),
                    Field("Secret", new TextInput { Password = true }),
                    Field("Notes", new TextInput { MultiLine = true }, height: 80),
                    Node("Send", new Box { Color = Color.Hex("#2BD67B") }, send).Size(120, 40))
                .Spacing(12).Size(300, 300).Add(form)).Fill());
        // Set after the driver has built the screen, because the button's node can only be looked
        // up then.
        form.Submit = d.FindNamed("Send");
        d.Frames(2);
        d.Click("Screen/Column/Name");
        d.Type("Kestrin");
        d.Press(Key.Enter);
        d.Click("Screen/Column/Secret");
        d.Press(Key.Enter);
        // One click from the plain field and one from the password field.
        Assert.Equal(2, clicks);

        d.Click("Screen/Column/Notes");
        d.Press(Key.Enter);
        Assert.Equal((2, "\n"), (clicks, Input(d, "Notes").Text));

        // The two obstacles are tried one at a time: the button is made usable again before it is
        // hidden, so each must stop the click by itself.
        send.Interactable = false;
        d.Click("Screen/Column/Name");
        d.Press(Key.Enter);
        send.Interactable = true;
        d.FindNamed("Send").SetActive(false);
        d.Press(Key.Enter);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void TabMovesTheFocusToTheNextFieldWithItsTextSelected()
    {
        using var d = Scene();
        var ended = new List<string>();
        Input(d, "Name").OnEndEdit.Listen(ended.Add);
        // Set from code before the field has focus, so the selection seen after Tab comes from the
        // move and not from typing.
        Input(d, "Secret").Text = "abc";
        d.Click("Screen/Column/Name");
        d.Type("Ana");
        d.Press(Key.Tab);
        Assert.True(Input(d, "Secret").IsFocused);
        Assert.Equal("abc", Input(d, "Secret").SelectedText);
        // Leaving the field ends its edit exactly once, with the text it held.
        Assert.Equal(["Ana"], ended);
        d.Press(Key.Tab, KeyModifiers.Shift);
        Assert.True(Input(d, "Name").IsFocused);

        // A press elsewhere takes the focus away.
        d.ClickAt(new Vector2(100, 100));
        Assert.Null(d.Engine.Pointer.Focus);
    }

    /// <summary>A popup over the screen's fields: Tab goes round the popup's own fields and never to one it covers.</summary>
    [Fact]
    public void TabGoesRoundTheFieldsOfThePopupInFront()
    {
        using var d = new EngineDriver(_ => Node("Screen",
            Column(Field("Search", new TextInput())).Size(300, 60).Pin(0.5f, 0.9f),
            Node("Popup", new Box { Color = Color.Hex("#00000080") },
                Column(Field("Subject", new TextInput()), Field("Content", new TextInput { MultiLine = true }, height: 120))
                    .Spacing(12).Size(300, 200)).Fill()).Fill());
        d.Frames(2);
        d.Click(d.FindNamed("Subject"));
        // Three presses from Subject pass the end of the ring once, which shows that it wraps.
        // Content has several lines, and Tab still moves on from there.
        foreach (var expected in new[] { "Content", "Subject", "Content" })
        {
            d.Press(Key.Tab);
            Assert.True(Input(d, expected).IsFocused, $"Tab should reach {expected}");
        }

        // The loop ended on Content, so going back reaches Subject first and then wraps round to
        // Content, skipping Search behind the popup.
        d.Press(Key.Tab, KeyModifiers.Shift);
        Assert.True(Input(d, "Subject").IsFocused);
        d.Press(Key.Tab, KeyModifiers.Shift);
        Assert.True(Input(d, "Content").IsFocused);
        Assert.False(Input(d, "Search").IsFocused);
    }

    /// <summary>A form on the page beside a field of the bar above it: Tab goes round the form's own fields.</summary>
    [Fact]
    public void TabGoesRoundTheFieldsOfItsForm()
    {
        // No popup covers the search field here, so only the Form added to the Ticket column keeps
        // Tab among Subject and Content.
        using var d = new EngineDriver(_ => Node("Screen",
            Column(Field("Search", new TextInput())).Size(300, 60).Pin(0.5f, 0.9f),
            Column(Field("Subject", new TextInput()), Field("Content", new TextInput { MultiLine = true }, height: 120))
                .Named("Ticket").Add(new Form()).Spacing(12).Size(300, 200)).Fill());
        d.Frames(2);
        d.Click(d.FindNamed("Subject"));
        foreach (var expected in new[] { "Content", "Subject", "Content" })
        {
            d.Press(Key.Tab);
            Assert.True(Input(d, expected).IsFocused, $"Tab should reach {expected}");
        }

        // Two steps back from Content pass Subject and wrap to Content again. If Search were in
        // the ring, the second step would land there.
        d.Press(Key.Tab, KeyModifiers.Shift);
        d.Press(Key.Tab, KeyModifiers.Shift);
        Assert.True(Input(d, "Content").IsFocused);
    }

    [Theory]
    [InlineData("Kestrin", false)]
    [InlineData("سلام دوست", true)]
    public void PressesPlaceTheCaretByWhereTheTextIsDrawnInEitherDirection(string text, bool rightToLeft)
    {
        using var d = Scene();
        var name = Input(d, "Name");
        d.Click("Screen/Column/Name");
        d.Type(text);
        var area = d.FindNamed("Name").Find("Area")!.WorldRect;
        var label = d.FindNamed("Name").FindDeep("Text")!.Require<Label>();
        Assert.Equal(rightToLeft, label.IsRightToLeft);
        // The text begins at the area's left edge in both cases, as the interface itself runs left
        // to right, so the measured width gives its right end. The presses go one unit inside each
        // end.
        var width = label.Layout().MeasuredWidth;
        var left = new Vector2(area.XMin + 1, area.Center.Y);
        var right = new Vector2(area.XMin + width - 1, area.Center.Y);
        d.ClickAt(left);
        // Caret positions count characters in typing order. The Persian text has nine and ends at
        // its left, so a press there gives 9 and one at the right gives 0; "Kestrin" gives 0 and
        // 7.
        Assert.Equal(rightToLeft ? text.Length : 0, name.CaretIndex);
        d.ClickAt(right);
        Assert.Equal(rightToLeft ? 0 : text.Length, name.CaretIndex);

        // Arrows move on screen: from the right end, the left arrow goes one letter into the text.
        d.Press(Key.Left);
        Assert.Equal(rightToLeft ? 1 : text.Length - 1, name.CaretIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMaskedPasswordStartsOnTheInterfacesSide(bool rightToLeft)
    {
        // Both flags are static and outlive the test, so they are kept here and put back in the
        // finally block even when an assertion fails. They are switched before the scene is built,
        // so that it is laid out in the wanted direction.
        var was = (Fonts.RightToLeft, Zelvo.Engine.Layout.LayoutPass.RightToLeft);
        (Fonts.RightToLeft, Zelvo.Engine.Layout.LayoutPass.RightToLeft) = (rightToLeft, rightToLeft);
        try
        {
            using var d = Scene();
            d.Click("Screen/Column/Secret");
            d.Type("hunter2");
            d.Frames(1);
            var label = d.FindNamed("Secret").FindDeep("Text")!.Require<Label>();
            var runs = label.Layout().Lines[0].Runs;
            // The dots may be split over several runs, so the outer edges are the smallest start
            // and the largest end among them.
            var (left, right) = (runs.Min(r => r.XCoord), runs.Max(r => r.XCoord + r.Width));
            // In a right-to-left interface the dots lie against the right edge, as an e-mail typed above them does.
            Assert.Equal(rightToLeft, left > label.Node.Width / 2);
            // Read with the line before it: right to left, the dots must start in the right half
            // and end within 2 units of the edge; left to right, neither may be true.
            Assert.Equal(rightToLeft, right > label.Node.Width - 2);
        }
        finally
        {
            (Fonts.RightToLeft, Zelvo.Engine.Layout.LayoutPass.RightToLeft) = was;
        }
    }

    [Fact]
    public void PersianTypedIntoTheFieldReadsBackAsTyped()
    {
        using var d = Scene();
        var name = Input(d, "Name");
        d.Click("Screen/Column/Name");
        // Typed one character at a time, as from a keyboard. Persian letters change shape beside
        // their neighbours, and that must stay a matter of drawing and not alter the stored text.
        foreach (var c in "شیرهای سرخ ۱۴۰۳")
            d.Type(c.ToString());
        Assert.Equal("شیرهای سرخ ۱۴۰۳", name.Text);
        // Home and a shifted End span the text in typing order, so the selection must equal it
        // although the digits at its end run left to right.
        Keys(d, Key.Home);
        d.Press(Key.End, KeyModifiers.Shift);
        Assert.Equal(name.Text, name.SelectedText);
    }

    [Fact]
    public void DraggingAcrossTheTextSelectsIt()
    {
        using var d = Scene();
        var name = Input(d, "Name");
        d.Click("Screen/Column/Name");
        d.Type("Pine Rovers");
        var area = d.FindNamed("Name").Find("Area")!.WorldRect;
        var width = d.FindNamed("Name").FindDeep("Text")!.Require<Label>().Layout().MeasuredWidth;
        // Starting and ending one unit inside the text is enough to select all eleven characters,
        // because each end snaps to the nearest caret position.
        d.Drag(new Vector2(area.XMin + 1, area.Center.Y), new Vector2(area.XMin + width - 1, area.Center.Y));
        Assert.Equal("Pine Rovers", name.SelectedText);
    }

    [Fact]
    public void LongTextScrollsInsideItsFieldToKeepTheCaretInView()
    {
        using var d = Scene();
        d.Click("Screen/Column/Name");
        d.Type(new string('W', 60));
        d.Frames();
        var area = d.FindNamed("Name").Find("Area")!;
        var text = area.Find("Text")!;
        // Makes sure the text really overflows by more than 100 units, without which the scrolling
        // checks below would prove nothing.
        Assert.True(text.Width > area.Width + 100);
        // With the caret at the end, the text's right edge must sit at the area's right edge, give
        // or take a few units.
        Assert.InRange(text.WorldRect.XMax, area.WorldRect.XMax - 2, area.WorldRect.XMax + 6);
        d.Press(Key.Home);
        d.Frames();
        // Home scrolls back until both left edges agree to one decimal place.
        Assert.Equal(area.WorldRect.XMin, text.WorldRect.XMin, 1);
    }

    /// <summary>
    /// A field built with no clip of its own, as the game's are, in the middle of a bare screen: a long text typed in
    /// either direction stays inside it, and the caret stays in view at the text's end and after Home.
    /// </summary>
    [Theory]
    [InlineData("Kestrin Harbour Rovers Football Club of the West", false)]
    [InlineData("باشگاه فوتبال ستارگان بندر کیش در خیابان جایگاه غربی", true)]
    public void ALongTextStaysInsideItsFieldWithTheCaretInViewInEitherDirection(string typed, bool rightToLeft)
    {
        var field = new TextInput();
        var label = new Label { FontSize = 16, Color = Color.Hex("#FFFFFF") };
        field.TextLabel = label;
        using var d = new EngineDriver(_ => Node("Screen",
            Node("Field", new Box { Color = Color.Hex("#1E2F4D") }, field, Node("Area", Node("Text", label)).Fill(new Zelvo.Engine.Layout.Padding(10, 4, 10, 4)))
                .Pin(0.5f, 0.5f).Size(200, 40)).Fill());
        d.Frames();
        d.Click("Screen/Field");
        d.Type(typed);
        d.Frames();
        var area = d.FindNamed("Area").WorldRect;
        Assert.Equal(rightToLeft, label.LaysOutRightToLeft);
        foreach (var key in new[] { Key.End, Key.Home })
        {
            d.Press(key);
            d.Frames();
            var c = field.CaretRect(field.CaretIndex);
            // CaretRect measures from the label's left edge, so that edge is added before
            // converting to world coordinates, where the area's bounds are.
            var caret = label.Node.LocalToWorld(new Vector2(label.Node.LocalRect.XMin + c.Left, label.Node.LocalRect.Center.Y));
            Assert.InRange(caret.X, area.XMin - 1, area.XMax + 1);
            using var picture = d.Picture();
            var box = d.FindNamed("Field").WorldRect;
            // World heights count upward and picture rows downward, so the field's middle is
            // subtracted from the picture's 720 rows.
            var row = 720 - (int)box.Center.Y;
            // Nothing of the text is drawn beside the field, on either side.
            for (var x = 0; x < 1280; x++)
            {
                // The text is white, with a red value of 255, so a pixel under 40 has none of it.
                // The field itself is skipped, with one unit to spare on each side.
                if (x < box.XMin - 1 || x > box.XMax + 1)
                    Assert.True(picture.GetPixel(x, row).Red < 40, $"text drawn at x {x} after {key}");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFieldTooSmallForItsCaretStillTakesText(bool multiLine)
    {
        var field = new TextInput { MultiLine = multiLine };
        // The insets of 10 on both sides use up the whole width of 20, and only 2 units of height
        // remain, so the text area has no room for a caret.
        using var d = new EngineDriver(_ => Node("Screen", Field("Tiny", field).Size(20, 10)).Fill());
        d.Frames();
        field.Focus();
        d.Type("Kestrin");
        d.Press(Key.Enter);
        d.Frames(2);
        // Only the beginning is compared because Enter adds a line break in the field of several
        // lines and none in the other.
        Assert.StartsWith("Kestrin", field.Text);
    }

    [Fact]
    public void ADisabledFieldTakesNoFocusAndNoText()
    {
        var field = new TextInput { Interactable = false };
        using var d = Scene(field);
        // The click does land on the field, so the missing focus comes from Interactable being
        // false, and the typed letter then has nowhere to go.
        d.Click("Screen/Column/Name");
        d.Type("x");
        Assert.Null(d.Engine.Pointer.Focus);
        Assert.Equal("", field.Text);
    }
}
