/*
 * Drives a dropdown through an EngineDriver: opening it, choosing, dismissing it and setting
 * values from code. Scene builds the shared stage, a 200 by 40 choice with a cover button later in
 * the tree, and records value notices and cover clicks in lists the caller owns. The tests then
 * act and read those lists, so a press that leaks through the open list shows up as a cover click.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

public class DropdownTests
{
    private static EngineDriver Scene(out Dropdown dropdown, List<int> notices, List<string> coverClicks)
    {
        var caption = new Label();
        var box = new Dropdown { Caption = caption };
        box.SetOptions(["First", "Second", "Third"]);
        box.OnValueChanged.Listen(notices.Add);
        var cover = new Button();
        cover.OnClick.Listen(() => coverClicks.Add("cover"));
        dropdown = box;
        // The cover comes later in the tree, right where the list opens.
        var d = new EngineDriver(_ => Node("Screen",
            Node("Choice", new Box { Color = Color.Hex("#1E2F4D") }, box, Node("Caption", caption).Fill()).Size(200, 40),
            Node("Cover", new Box { Color = Color.Hex("#16233A") }, cover).Size(300, 100).Pin(0.5f, 0.5f, 0, -100)).Fill());
        d.Frames();
        return d;
    }

    [Fact]
    public void TheListOpensOverEverythingAndAChoiceIsTold()
    {
        var notices = new List<int>();
        var covers = new List<string>();
        using var d = Scene(out var dropdown, notices, covers);
        Assert.Equal("First", d.FindNamed("Caption").Require<Label>().Text);
        d.Click("Screen/Choice");
        Assert.True(dropdown.IsOpen);
        var third = dropdown.Overlay!.FindDeep("Option2")!;
        d.Click(third);
        d.Frames();
        Assert.Equal((2, "Third"), (dropdown.Value, d.FindNamed("Caption").Require<Label>().Text));
        Assert.Equal([2], notices);
        Assert.Empty(covers);
        Assert.False(dropdown.IsOpen);
        Assert.Null(d.Scene.Root.Find("DropdownList"));
    }

    [Fact]
    public void APressOutsideClosesTheListWithoutAChoiceOrAClickBelow()
    {
        var notices = new List<int>();
        var covers = new List<string>();
        using var d = Scene(out var dropdown, notices, covers);
        d.Click("Screen/Choice");
        // 140 right of the middle is within the cover's half width of 150 but past the choice's
        // 100, so the press lands beside the choice and over the button.
        d.ClickAt(new Vector2(640 + 140, 260));
        Assert.False(dropdown.IsOpen);
        Assert.Empty(notices);
        Assert.Empty(covers);
        // The same button answers once the list is closed, so the empty result above came from the
        // open list taking the press.
        d.Click("Screen/Cover");
        Assert.Equal(["cover"], covers);
    }

    [Fact]
    public void CodeChangesNotifyOnlyRealChanges()
    {
        var notices = new List<int>();
        using var d = Scene(out var dropdown, notices, []);
        dropdown.Value = 0;
        dropdown.SetValueWithoutNotify(1);
        dropdown.Value = 1;
        // Only this step notifies: 0 was already the value, 1 was set silently and then repeated,
        // and 9 ends on the last index, 2.
        dropdown.Value = 9;
        Assert.Equal([2], notices);
        Assert.Equal("Third", dropdown.SelectedText);
    }
}
