/*
 * Checks the small toolkit widgets, each in a ToolkitStage page built for that test. A test finds
 * its nodes by name, sets the references the widget needs, then acts through clicks or setters and
 * reads the visible state back. Where a widget animates or works on showing, the driver's frames
 * or seconds must pass before the checks. TextAtTheBand serves the picker test by reading the
 * wheel from positions on screen.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Widgets;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.Widgets;

/// <summary>
/// Keeps these tests from running in parallel with others of the collection, since some of the
/// state read here, such as UITooltip's, is static.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class WidgetTests
{
    /// <summary>
    /// Coins win when positive, so the 20 diamonds of the first case are ignored. With neither
    /// amount above zero the text is "Free" and the icon is left as it was.
    /// </summary>
    [Theory]
    [InlineData(150, 20, "150", "coin")]
    [InlineData(0, 20000, "20 K", "diamond")]
    [InlineData(0, 0, "Free", "diamond")]
    [InlineData(-3, -1, "Free", "diamond")]
    public void APriceShowsCoinsFirstThenDiamondsElseFreeWithTheLastIcon(int coin, int diamond, string text, string icon)
    {
        using var stage = new ToolkitStage(e => Node("Page", Node("Price", new PriceUI(), Node("L", new Label()), Node("I", new Image()))).Fill());
        var price = stage.Driver.FindNamed("Price").Require<PriceUI>();
        price.priceLable = stage.Driver.FindNamed("L").Require<Label>();
        price.priceSprite = stage.Driver.FindNamed("I").Require<Image>();
        // Sets the diamond icon that the "Free" cases are expected to keep.
        price.SetData(5, PriceUI.CurrencyType.Diamond);
        Assert.Equal(("5", "diamond"), (price.priceLable.Text, price.SpriteName));
        // Made transparent and hidden first, so the checks below prove that SetData brings back
        // both the nodes and the icon's full opacity.
        price.priceSprite.Color = price.priceSprite.Color.WithAlpha(0);
        price.Hide();
        price.SetData(coin, diamond);
        Assert.Equal((text, icon), (price.priceLable.Text, price.SpriteName));
        Assert.True(price.priceLable.Node.ActiveSelf && price.priceSprite.Node.ActiveSelf);
        Assert.Equal(1, price.priceSprite.Color.A);
        Assert.NotNull(price.priceSprite.Picture);
    }

    /// <summary>
    /// Auto blends from red at 0 to green at 1. An exact half would be 127.5 and round to 128, so
    /// 127 shows the channel is cut to a whole byte. ByItems takes the highest threshold not above
    /// the value: 0.2 is under 0.3 and gets the default, 0.5 gets the 0.3 item, and 0.7 already
    /// counts for the 0.7 item.
    /// </summary>
    [Theory]
    [InlineData(ProgressBarColorSwitch.ColorType.Auto, 0.5f, 127, 127, 0)]
    [InlineData(ProgressBarColorSwitch.ColorType.Auto, 0f, 255, 0, 0)]
    [InlineData(ProgressBarColorSwitch.ColorType.Auto, 1f, 0, 255, 0)]
    [InlineData(ProgressBarColorSwitch.ColorType.ByItems, 0.2f, 10, 10, 10)]
    [InlineData(ProgressBarColorSwitch.ColorType.ByItems, 0.5f, 200, 0, 0)]
    [InlineData(ProgressBarColorSwitch.ColorType.ByItems, 0.7f, 0, 200, 0)]
    public void AProgressBarTakesItsColourFromItsValue(ProgressBarColorSwitch.ColorType type, float value, int r, int g, int b)
    {
        using var stage = new ToolkitStage(e => Node("Page",
            Node("Bar", new Box(), new UIProgressBar(), Node("Fill", new Box())).Size(200, 20)).Fill());
        var bar = stage.Driver.FindNamed("Bar");
        var progress = bar.Require<UIProgressBar>();
        progress.Fill = stage.Driver.FindNamed("Fill");
        // Items given out of order are sorted when the switch is shown.
        var colours = bar.AddComponent(new ProgressBarColorSwitch
        {
            ColoringType = type,
            DefaultColor = (10, 10, 10, 255),
            ColorItems = [new() { ActivateMinValue = 0.7f, ActiveColor = (0, 200, 0, 255) }, new() { ActivateMinValue = 0.3f, ActiveColor = (200, 0, 0, 255) }],
        });
        // Gives the switch its start, when the items are sorted, before any value is set.
        stage.Driver.Frames(2);
        // Puts a different value in first so that the next assignment is a real change; for 0 that
        // has to be 0.01.
        progress.value = value == 0 ? 0.01f : 0;
        progress.value = value;
        var c = progress.foregroundWidget!.Color;
        Assert.Equal((r, g, b), ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255)));
        Assert.True(colours.Enabled);
    }

    [Fact]
    public void ToggleControllerKeepsExactlyOneOnUntilForcedOffAndResetsOnShowing()
    {
        Toggle[] toggles = [];
        // The controller's node starts hidden, so the component can be added and given its toggles
        // before it is first shown.
        using var stage = new ToolkitStage(e => Node("Page",
            Row(Enumerable.Range(0, 3).Select(i => Node("T" + i, new Box { Color = Theme.Colors.Quiet }, new Toggle()).Width(80))).Named("Choices").Height(40),
            Node("Controller").Hidden()).Fill());
        var d = stage.Driver;
        toggles = Enumerable.Range(0, 3).Select(i => d.FindNamed("T" + i).Require<Toggle>()).ToArray();
        var controllerNode = d.FindNamed("Controller");
        var controller = controllerNode.AddComponent(new ToggleController { toggles = [.. toggles] });
        var stale = 0;
        // Attached before the controller is shown; it must have heard nothing by the time the
        // third toggle has been chosen.
        toggles[1].OnValueChanged.Listen(_ => stale++);
        controllerNode.SetActive(true);
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));
        // Clicking the toggle that is already on must not switch it off, or no choice would be
        // left.
        d.Click(toggles[0].Node);
        Assert.True(toggles[0].IsOn);
        d.Click(toggles[2].Node);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Equal(0, stale);

        // Turning all off by force is allowed, and the clicks that follow show that the
        // one-at-a-time rule still holds afterwards.
        controller.ForceTurnOffAll();
        Assert.All(toggles, t => Assert.False(t.IsOn));
        d.Click(toggles[1].Node);
        d.Click(toggles[2].Node);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        controller.ResetToDefaultToggle();
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));
    }

    /// <summary>
    /// With disable set, the picker hides its node once confirmed; without it the node stays
    /// active.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AListPickerShowsItsTextsOpensOnTheChosenOneAndAnswersWithTheEntryPicked(bool disable, bool staysOpen)
    {
        using var stage = new ToolkitStage(e => Node("Page", StringListSelectUI.Popup("Picker", "Comp_ChooseAward", "OK", 5, out _)).Fill());
        var d = stage.Driver;
        var picker = d.FindNamed("Picker").Require<StringListSelectUI>();
        picker.disable = disable;
        var chosen = -1;
        picker.SetData(["Cup", "League", "Friendly"], 1, i => chosen = i);
        // The wheel needs time to come to rest, because the band check compares positions on
        // screen.
        d.Seconds(0.5);

        Assert.True(picker.Node.ActiveSelf);
        var entries = picker.Node.GetInChildren<Zelvo.Game.Toolkit.Pickers.ListPiker>()!.Node;
        Assert.Equal(["Cup", "League", "Friendly"], entries.Children.Select(c => c.GetInChildren<Label>()!.Text));
        Assert.Equal("League", TextAtTheBand(picker));

        // Entry3 is the third text, so its zero-based index 2 is what the callback receives after
        // Confirm.
        d.Click(d.FindNamed("Entry3"));
        d.Seconds(0.5);
        Assert.Equal("Friendly", TextAtTheBand(picker));
        d.Click(d.FindNamed("Confirm"));
        Assert.Equal(2, chosen);
        Assert.Equal(staysOpen, picker.Node.ActiveSelf);

        // Opened again on another list, it shows that one from the chosen entry on.
        picker.SetData(["A", "B"], 0, i => chosen = i);
        d.Seconds(0.5);
        // The same entries node is reused on reopening, so a count of 2 shows that the third entry
        // of the old list is gone.
        Assert.Equal(2, entries.ChildCount);
        Assert.Equal("A", TextAtTheBand(picker));
        d.Click(d.FindNamed("Confirm"));
        Assert.Equal(0, chosen);
    }

    // The text of the entry under the wheel's middle band.
    private static string TextAtTheBand(StringListSelectUI picker)
    {
        var band = picker.Node.FindDeep("Band")!.WorldRect.Center;
        var entries = picker.Node.GetInChildren<Zelvo.Game.Toolkit.Pickers.ListPiker>()!.Node;
        // Picks the entry whose centre is nearest the band vertically. First throws on an empty
        // list, so the picker must hold at least one entry.
        return entries.Children.OrderBy(c => Math.Abs(c.WorldRect.Center.Y - band.Y)).First().GetInChildren<Label>()!.Text;
    }

    /// <summary>
    /// Covers four helpers on one page: a click passed on to another button, a tooltip, a toggle
    /// callback and a button state.
    /// </summary>
    [Fact]
    public void SmallButtonsDoTheirOneThing()
    {
        using var stage = new ToolkitStage(e => Node("Page",
            Row(
                Node("Target", new Box { Color = Theme.Colors.Quiet }, new Button()).Width(80),
                Node("Sender", new Box { Color = Theme.Colors.Quiet }, new Button(), new SendClick()).Width(80),
                Node("Tip", new Box { Color = Theme.Colors.Quiet }, new Button(), new TooltipsPopup { TooltipsKey = "Free" }).Width(80),
                Node("Switch", new Box { Color = Theme.Colors.Quiet }, new Toggle(), new ToggleButton(), new ButtonState(), Node("Cover").Hidden()).Width(80)).Height(40),
            Node("Bubble", new UITooltip(), Node("Text", new Label())).Size(200, 40)).Fill());
        var d = stage.Driver;
        var hits = 0;
        d.FindNamed("Target").Require<Button>().OnClick.Listen(() => hits++);
        // The target is set after the page is built; both clicks on the sender must then reach the
        // target's own listener.
        d.FindNamed("Sender").Require<SendClick>().obj = d.FindNamed("Target");
        d.Click(d.FindNamed("Sender"));
        d.Click(d.FindNamed("Sender"));
        Assert.Equal(2, hits);

        d.Click(d.FindNamed("Tip"));
        d.Frames();
        Assert.True(UITooltip.IsVisible);
        Assert.Equal("Free", UITooltip.ShownText);

        var switchNode = d.FindNamed("Switch");
        var runs = 0;
        switchNode.Require<ToggleButton>().callback = () => runs++;
        d.Click(switchNode);
        d.Click(switchNode);
        // Two clicks flip the toggle there and back, and the callback runs for just one of the two
        // flips.
        Assert.Equal(1, runs);
        var state = switchNode.Require<ButtonState>();
        state.Disabler = d.FindNamed("Cover");
        state.Enable = false;
        // Disabling has two effects: the cover node, hidden until now, is shown, and the toggle on
        // the same node stops being interactable.
        Assert.True(state.Disabler.ActiveSelf);
        Assert.False(switchNode.Require<Toggle>().Interactable);
    }
}
