/*
 * Tests how a button reacts to the pointer, to clicks sent from code and to being switched off,
 * itself or through a group above it. Most tests build the same small screen with Scene, act on
 * the pointer or the properties, and compare the button's state and its box's colour. Looks reach
 * the box when a frame runs, so a test calls Frames between an action and the colour it expects.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

public class ButtonTests
{
    /// <summary>
    /// The four colours differ, so the colour of the box alone tells which look is shown.
    /// </summary>
    private static readonly ControlColors Looks = new(Color.Hex("#2BD67B"), Color.Hex("#4BE393"), Color.Hex("#1FA85F"), Color.Hex("#33445566"));

    /// <summary>
    /// Builds a 160 by 44 button inside a group that fills the screen, and hands out both. The
    /// caller owns the driver and disposes it.
    /// </summary>
    private static EngineDriver Scene(out Button button, out Group panel)
    {
        var d = new EngineDriver(_ => Node("Screen",
            Node("Panel", new Group(),
                Node("Go", new Box { Color = Looks.Normal }, new Button { Colors = Looks }).Size(160, 44)).Fill()).Fill());
        d.Frames();
        button = d.FindNamed("Go").Require<Button>();
        panel = d.FindNamed("Panel").Require<Group>();
        return d;
    }

    /// <summary>
    /// The button and the group must both allow the click: with either one off the count stays at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void ClicksCountOnlyWhileTheButtonAndItsGroupsAreInteractable(bool own, bool group, int expected)
    {
        using var d = Scene(out var button, out var panel);
        button.Interactable = own;
        panel.Interactable = group;
        var clicks = 0;
        button.OnClick.Listen(() => clicks++);
        d.Click("Screen/Panel/Go");
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void ShowsHoverPressAndDisabledLooksOnItsTarget()
    {
        using var d = Scene(out var button, out var panel);
        var box = button.Node.Require<Box>();
        var centre = EngineDriver.Center(button.Node);
        Assert.Equal(Looks.Normal, box.Color);

        d.Engine.Pointer.Move(centre);
        d.Frames();
        Assert.Equal((SelectionState.Hover, Looks.Hover), (button.State, box.Color));

        d.Engine.Pointer.Down(centre);
        d.Frames();
        Assert.Equal((SelectionState.Pressed, Looks.Pressed), (button.State, box.Color));

        // The release alone would leave the pointer over the button. The move of 400 goes well
        // past its half width of 80, so the hover look ends as well.
        d.Engine.Pointer.Up(centre);
        d.Engine.Pointer.Move(centre + new System.Numerics.Vector2(400, 0));
        d.Frames();
        Assert.Equal(Looks.Normal, box.Color);

        // A group switched off above it greys it on the next frame, without telling the button.
        panel.Interactable = false;
        d.Frames();
        Assert.Equal((SelectionState.Disabled, Looks.Disabled), (button.State, box.Color));
        panel.Interactable = true;
        d.Frames();
        Assert.Equal((SelectionState.Normal, Looks.Normal), (button.State, box.Color));
    }

    [Fact]
    public void AClickSentFromCodeWorksButtonsAndToggles()
    {
        // Kept in a variable, as the test needs the control itself after it is mounted further
        // down.
        var toggle = new Toggle();
        using var d = Scene(out var button, out _);
        var child = Node("Icon", new Box()).Size(10, 10);
        button.Node.Add(child);
        var clicks = 0;
        button.OnClick.Listen(() => clicks++);
        // A click sent to a part of the button reaches the button.
        d.Engine.Pointer.SendClick(child);
        d.Scene.Mount(Node("Check", new Box(), toggle).Size(20, 20).Pin(0, 0));
        d.Engine.Pointer.SendClick(toggle.Node);
        // One click each: the button's listener ran once, and the toggle went on.
        Assert.Equal((1, true), (clicks, toggle.IsOn));
    }

    [Fact]
    public void UnsetLooksAreMadeFromTheTargetColourAndADisabledButtonFades()
    {
        // No Colors are given here, so the looks have to come from the box's own colour.
        using var d = new EngineDriver(_ => Node("Screen", Node("Go", new Box { Color = Color.Hex("#2BD67B") }, new Button { Interactable = false }).Size(100, 40)).Fill());
        d.Frames();
        var box = d.FindNamed("Go").Require<Box>();
        Assert.True(box.Color.A < 0.6f, $"a disabled button should fade, got {box.Color}");

        // A colour the game gives the target is its new resting colour, greyed while the button is disabled.
        box.Color = Color.Hex("#D62B2B");
        d.Frames();
        // The expected grey is worked out from the new red, so a look still based on the first
        // green would fail.
        Assert.Equal(ControlColors.From(Color.Hex("#D62B2B")).Disabled, box.Color);
    }
}
