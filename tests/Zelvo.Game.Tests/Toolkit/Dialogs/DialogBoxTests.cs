/*
 * Checks the shared dialog box: that it blocks the page below, gives one answer per showing, can
 * be shown again with new content, fits long messages and survives an engine restart. Most tests
 * open a ToolkitStage, call the static DialogBoxUI.Show, let a frame pass and then press buttons
 * or read the dialog through Instance. The last test does the same in the whole game. Answers
 * arrive through the callback given to Show: true for OK, false for Cancel.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Dialogs;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.Dialogs;

/// <summary>
/// The dialog is reached through static state, so these tests join a named collection; xUnit does
/// not run tests of one collection in parallel with each other.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class DialogBoxTests
{
    private static ToolkitStage Stage(out Func<int> pageClicks)
    {
        // A lambda cannot capture an out parameter, so the count lives in a local and the caller
        // gets a function that reads its current value.
        var clicks = 0;
        pageClicks = () => clicks;
        // The page button covers the whole screen, so it lies under every part of the dialog.
        return new ToolkitStage(_ =>
        {
            var button = new Button();
            button.OnClick.Wire(() => clicks++);
            return Node("Page", Node("Under", new Box { Color = Color.White }, button).Size(1280, 720)).Fill();
        });
    }

    /// <summary>
    /// Looked up on each use, because a restart replaces the instance. It may be read only after a
    /// first Show.
    /// </summary>
    private static DialogBoxUI Dialog => DialogBoxUI.Instance!;

    [Fact]
    public void TheDialogBlocksThePageUnderItAndTakesOneAnswer()
    {
        using var stage = Stage(out var pageClicks);
        var d = stage.Driver;
        // A click before the dialog opens proves that the page button works, so the unchanged
        // count later really comes from the blocking.
        d.Click(d.FindNamed("Under"));
        Assert.Equal(1, pageClicks());

        var answers = new List<bool>();
        DialogBoxUI.Show("Sell", "Sell this player?", answers.Add);
        d.Frames();
        Assert.Contains("popupSFX", stage.Playing);
        d.ClickAt(new System.Numerics.Vector2(20, 20));
        Assert.Equal(1, pageClicks());
        Assert.False(d.IsHittable(d.FindNamed("Under")));

        var ok = Dialog.Node.FindDeep("Ok")!;
        // The point is kept because the button is hidden after the first tap, while the second tap
        // must hit the same spot.
        var okPoint = ok.WorldRect.Center;
        // Two full taps with no frame between them imitate a fast double tap. The dialog must
        // close on the release itself and not wait for the next frame.
        d.Engine.Pointer.Down(okPoint);
        d.Engine.Pointer.Up(okPoint);
        d.Engine.Pointer.Down(okPoint);
        d.Engine.Pointer.Up(okPoint);
        d.Frames(2);
        // Calling the handlers directly passes by the hidden buttons and shows that the answer
        // guard holds on its own: still one answer and one OK sound.
        Dialog.OkButtonClick();
        Dialog.CancelButtonClick();
        Assert.Equal([true], answers);
        Assert.Single(stage.Playing, "okSFX");
        Assert.False(DialogBoxUI.IsShown);
        // The first tap hid the dialog, so the second one reached the page.
        Assert.Equal(2, pageClicks());
    }

    [Fact]
    public void ANewShowingReplacesTextsButtonsAndCallbackAndArmsTheGuardAgain()
    {
        using var stage = Stage(out _);
        var d = stage.Driver;
        var first = new List<bool>();
        var second = new List<bool>();
        DialogBoxUI.Show("One", "First", DialogBoxButton.Ok, first.Add);
        d.Frames();
        Assert.False(Dialog.CancelButtonObject!.ActiveSelf);
        // Shown while the first dialog is still open. The first callback is dropped without being
        // called, Cancel comes back, and the text "Buy" takes the place of the OK label.
        DialogBoxUI.Show("Two", "Second", "Buy", second.Add);
        d.Frames();
        Assert.Equal(("Two", "Second", "Buy", "Cancel"), (Dialog.Title!.Text, Dialog.Text!.Text, Dialog.OkLabel!.Text, Dialog.CancelLabel!.Text));
        Assert.True(Dialog.CancelButtonObject.ActiveSelf);
        d.Click(Dialog.CancelButtonObject);
        Assert.Empty(first);
        Assert.Equal([false], second);
        Assert.Contains("cancelSFX", stage.Playing);
        Assert.False(DialogBoxUI.IsShown);
    }

    [Fact]
    public void OkHidesBeforeItsCallbackSoAFollowUpStaysAndCancelCallsWhileShown()
    {
        using var stage = Stage(out _);
        var d = stage.Driver;
        var shownDuringCancel = false;
        // The callback opens another dialog. If OK hid the box after calling back, it would close
        // this follow-up at once.
        DialogBoxUI.Show("Bid", "Offer 10 K?", ok => DialogBoxUI.Show("Bid", "Offer sent", DialogBoxButton.Ok, _ => { }));
        d.Frames();
        d.Click(Dialog.Node.FindDeep("Ok")!);
        Assert.True(DialogBoxUI.IsShown);
        Assert.Equal("Offer sent", Dialog.Text!.Text);
        Assert.Equal("OK", Dialog.OkLabel!.Text);

        // Cancel works in the other order: the callback still sees the dialog shown, and it is
        // hidden afterwards.
        DialogBoxUI.Show("Quit", "Leave?", _ => shownDuringCancel = DialogBoxUI.IsShown);
        d.Frames();
        d.Click(Dialog.CancelButtonObject!);
        Assert.True(shownDuringCancel);
        Assert.False(DialogBoxUI.IsShown);
    }

    // A message stands in the middle of the card at the body size while it fits, shrinks to the smallest type before
    // it scrolls, and past that scrolls inside the card (wheel and drag) from its first line, each new one from its
    // own first line, while the card and its OK stay where they were.
    [Theory]
    [InlineData(1, Theme.Type.Body, false)]
    [InlineData(7, Theme.Type.Smallest, false)]
    [InlineData(60, Theme.Type.Smallest, true)]
    public void A_message_shrinks_before_it_scrolls_inside_the_card_from_its_first_line(int lines, float drawnAt, bool scrolls)
    {
        using var stage = Stage(out _);
        var d = stage.Driver;
        // A short message comes first to record the card, the OK button and the message area,
        // against which the longer text is compared.
        DialogBoxUI.Show("Notice", "Short", DialogBoxButton.Ok, null);
        d.Frames();
        Node Card() => Dialog.Node.FindDeep("Card")!;
        Node Ok() => Dialog.Node.FindDeep("Ok")!;
        var (card, ok, area) = (Card().WorldRect, Ok().WorldRect, Dialog.MessageScroll!.Node.Size);
        var text = string.Join("\n", Enumerable.Repeat("The office is closed for a moment.", lines));
        DialogBoxUI.Show("Notice", text, DialogBoxButton.Ok, null);
        d.Frames();

        var message = Dialog.Text!;
        var viewport = Dialog.MessageScroll.Node;
        // The card and its button must not move or grow, whatever the length of the message.
        Assert.Equal((card, ok), (Card().WorldRect, Ok().WorldRect));
        Assert.Equal(scrolls, Dialog.Node.FindDeep("Bar")!.ActiveSelf);
        // The text keeps the whole width while it fits, and fills the area, so it stands in its middle.
        if (!scrolls)
            Assert.Equal(area, viewport.Size);
        // For the scrolling row this compares the height with itself, so it tests only the rows
        // that fit; the next check covers scrolling.
        Assert.Equal(scrolls ? message.Node.Height : viewport.Height, message.Node.Height);
        Assert.Equal(scrolls, message.Node.Height > viewport.Height + 1);
        Assert.True(message.Layout().MeasuredHeight <= message.Node.Height + 1.5f);
        Assert.Equal(drawnAt, message.DrawnFontSize);
        Assert.Equal(0, message.Node.AnchoredPosition.Y, 1);

        // Two wheel steps move a long message by 80, which is 40 a step, and leave a fitting one
        // at 0.
        d.Wheel(viewport, -2);
        Assert.Equal(scrolls ? 80 : 0, message.Node.AnchoredPosition.Y, 1);
        d.Drag(viewport, new System.Numerics.Vector2(0, 30));
        d.Frames(30);
        // The drag of 30 should bring the offset to about 110; the limit of 105 leaves 5 for
        // settling. A message that fits must stay below it.
        Assert.Equal(scrolls, message.Node.AnchoredPosition.Y > 80 + 25);
        Assert.True(d.IsHittable(Ok()));
        // The added line makes this a new text, shown while the old one is scrolled down, so the
        // offset has to be set back to 0.
        DialogBoxUI.Show("Notice", text + "\nOnce more.", DialogBoxButton.Ok, null);
        d.Frames();
        Assert.Equal(0, message.Node.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// Names are compared with case, so "Coin" does not get the "coin" message, and null is
    /// accepted without an exception.
    /// </summary>
    [Theory]
    [InlineData("coin", "You do not have enough coins for this purchase.")]
    [InlineData("diamond", "You do not have enough diamonds for this purchase.")]
    [InlineData("rnd", "You do not have enough research points for this.")]
    [InlineData("Coin", "")]
    [InlineData(null, "")]
    public void TheMissingResourceMessageMatchesTheNameExactly(string? name, string expected)
    {
        using var stage = Stage(out _);
        Assert.Equal(expected, DialogBoxUI.NotEnoughForUpgradeText(name));
    }

    [Fact]
    public void AfterARestartTheFirstShowingMakesAFreshDialogUnderTheNewHost()
    {
        using var stage = Stage(out _);
        var d = stage.Driver;
        DialogBoxUI.Show("One", "Before", DialogBoxButton.Ok, null);
        d.Frames();
        // Kept to show that the restart destroys the old dialog. The next Show must notice this
        // and build another under the new scene root instead of using the dead one.
        var before = Dialog;
        d.Engine.Restart();
        d.Frames(2);
        Assert.False(before.IsAlive);
        DialogBoxUI.Show("Two", "After", DialogBoxButton.Ok, null);
        d.Frames();
        Assert.NotSame(before, Dialog);
        Assert.True(Dialog.Node.IsDescendantOf(d.Scene.Root));
        Assert.Equal("After", Dialog.Text!.Text);
        d.Click(Dialog.Node.FindDeep("Ok")!);
        Assert.False(DialogBoxUI.IsShown);
    }

    [Fact]
    public void In_the_game_the_dialog_lies_above_the_splash_and_the_tutorial_and_takes_the_click()
    {
        // A new player is needed because the second half waits for the tutorial.
        using var game = new Zelvo.Testing.GameDriver(newPlayer: true);
        var answers = new List<bool>();
        DialogBoxUI.Show("T", "during the splash", DialogBoxButton.Ok, answers.Add);
        game.Driver.Frames(2);
        // The dialog is searched for from the scene root, which also shows that it belongs to the
        // game's own tree.
        game.Click(game.Scene.Root.FindDeep("DialogBoxUI")!.FindDeep("Ok")!);
        Assert.Equal([true], answers);

        game.PassStartUp();
        // The dialog must open after the tutorial is on screen, or its place above it would not be
        // tested.
        game.Until(() => game.IsShown(Zelvo.Testing.TutorialPlayer.Dialog), 30, "the tutorial");
        DialogBoxUI.Show("T", "during the tutorial", answers.Add);
        game.Driver.Frames(2);
        game.Click(game.Scene.Root.FindDeep("DialogBoxUI")!.FindDeep("Cancel")!);
        Assert.Equal([true, false], answers);
    }
}
