using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Clicks;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Acceptance.Toolkit;

/// <summary>The blinking caret of an empty field as a player meets it: while editing, after clearing, after leaving.</summary>
public sealed class CaretAcceptanceTests : IDisposable
{
    private readonly EngineDriver d;
    private readonly TextInput input;
    private readonly FakeCaretCanvas caret;
    private readonly Node elsewhere;

    public CaretAcceptanceTests()
    {
        TextInput field = null!;
        FakeCaretCanvas fake = null!;
        Node other = null!;
        d = new EngineDriver(_ =>
        {
            var text = new Label { FontSize = 18 };
            field = new TextInput { TextLabel = text };
            var button = new Button();
            return Node("Screen",
                Node("Field", new Box(), field, new FakeCaretCanvas { inputBox = field }).Out(out fake)
                    .Size(300, 40).Pin(0.5f, 0.5f).Add(Node("Text", text).Fill()),
                Node("Elsewhere", new Box { Color = Color.White }, button).Out(out other).Size(100, 40).Pin(0.1f, 0.1f)).Fill();
        });
        input = field;
        caret = fake;
        elsewhere = other;
        d.Frames(1);
    }

    public void Dispose() => d.Dispose();

    private bool Shown => caret.mCaret!.Node.ActiveSelf;

    // Clearing the last character brings the caret back, first hidden, then on half a second later.
    [Fact]
    public void Clearing_the_field_brings_the_blinking_caret_back()
    {
        d.Click(input.Node);
        d.Type("ab");
        d.Frames(1);
        Assert.False(Shown);
        d.Press(Key.Backspace);
        d.Frames(1);
        Assert.False(Shown);
        d.Press(Key.Backspace);
        d.Frames(1);
        Assert.False(Shown);
        d.Seconds(0.4);
        Assert.False(Shown);
        d.Seconds(0.2);
        Assert.True(Shown);
        d.Seconds(0.5);
        Assert.False(Shown);
    }

    // Once the player has left an empty field, no caret blinks in it.
    [Fact]
    public void An_empty_field_that_is_not_being_edited_shows_no_caret()
    {
        d.Seconds(2);
        Assert.False(Shown);
        d.Click(input.Node);
        d.Seconds(0.6);
        Assert.True(Shown);
        d.Click(elsewhere);
        Assert.False(input.IsFocused);
        // The caret may finish the half second it is on; from the next blink on it stays off.
        d.Seconds(0.55);
        var shown = new List<bool>();
        for (var i = 0; i < 8; i++)
        {
            d.Seconds(0.25);
            shown.Add(Shown);
        }

        Assert.All(shown, Assert.False);
    }

    // Hiding the field and showing it again starts the blink over, hidden for the first half second.
    [Fact]
    public void A_field_shown_again_starts_its_blink_over()
    {
        d.Click(input.Node);
        d.Seconds(0.6);
        Assert.True(Shown);
        caret.Node.SetActive(false);
        d.Frames(1);
        caret.Node.SetActive(true);
        d.Click(input.Node);
        d.Frames(1);
        Assert.False(Shown);
        d.Seconds(0.6);
        Assert.True(Shown);
    }
}
