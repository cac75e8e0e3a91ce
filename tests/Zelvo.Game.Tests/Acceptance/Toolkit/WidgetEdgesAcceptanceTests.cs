using SkiaSharp;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.Game.Toolkit.Paging;
using Zelvo.Game.Toolkit.Widgets;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using Zelvo.Tests.Game.Toolkit.Tables;
using static Zelvo.Engine.Building.Ui;
using TableClub = Zelvo.Tests.Game.Toolkit.Tables.Club;

namespace Zelvo.Tests.Game.Acceptance.Toolkit;

/// <summary>
/// The shared widgets at their edges, as a player meets them: the page field of a paged list, the price of a row, the
/// busy button around a call, and the one dialog with a message no font was made for.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class WidgetEdgesAcceptanceTests
{
    private static ToolkitStage Pager(int total, out PaginatorComponent<TableClub> pager, out List<int> asked)
    {
        var p = new PaginatorComponent<TableClub>();
        pager = p;
        var requests = new List<int>();
        asked = requests;
        var stage = new ToolkitStage(e =>
        {
            var page = TableFixture.Page(out _);
            return page.Add(PaginatorLayout.Pager(p, page.FindDeep("Table")!));
        });
        p.initialize(total, 10, requests.Add);
        p.SetData(Enumerable.Range(0, 10).Select(i => new TableClub { id = i + 1, name = "Club " + (i + 1) }).ToArray(), 0);
        stage.Driver.Frames(6);
        return stage;
    }

    private static void TypePage(ToolkitStage stage, PaginatorComponent<TableClub> pager, string text)
    {
        var d = stage.Driver;
        d.Click(pager.inputLable!.Node);
        pager.inputLable.SelectAll();
        d.Type(text);
        d.Press(Key.Enter);
        d.Frames(2);
    }

    // With 45 records in pages of 10 there are 5 pages; a typed page is read by its digits alone.
    [Theory]
    [InlineData("5", 40, "5", false)]
    [InlineData("6", 40, "5", true)]
    [InlineData("1", 0, "1", false)]
    [InlineData(" 2 ", 10, "2", false)]
    [InlineData("2a", 10, "2", false)]
    [InlineData("-3", 20, "3", false)]
    [InlineData("99999", 40, "5", true)]
    [InlineData("99999999999", 40, "5", true)]
    public void A_typed_page_is_read_by_its_digits_and_held_to_the_pages_there_are(string typed, int start, string shown, bool complains)
    {
        using var stage = Pager(45, out var pager, out var asked);
        TypePage(stage, pager, typed);

        Assert.Equal([start], asked);
        Assert.Equal(shown, pager.CurrentPage!.Text);
        Assert.Equal(complains, DialogBoxUI.IsShown);
    }

    // A page field left without a digit is told, and nothing is asked of the server.
    [Theory]
    [InlineData("x")]
    [InlineData("")]
    public void A_page_number_that_is_no_number_is_told_and_asks_for_nothing(string typed)
    {
        using var stage = Pager(45, out var pager, out var asked);
        TypePage(stage, pager, typed);

        Assert.Empty(asked);
        Assert.True(DialogBoxUI.IsShown);
    }

    // Exactly one page's worth of records is one page, and one more is two.
    [Theory]
    [InlineData(10, "1")]
    [InlineData(11, "2")]
    [InlineData(1, "1")]
    public void The_page_count_rounds_up(int total, string pages)
    {
        using var stage = Pager(total, out var pager, out var asked);
        Assert.Equal(pages, pager.MaxPage!.Text);
        stage.Driver.Click(stage.Driver.FindNamed("Next"));
        Assert.Equal(pages == "1" ? [] : new List<int> { 10 }, asked);
    }

    [Theory]
    [InlineData(9999, 0, "9999", "coin")]
    [InlineData(10000, 0, "10 K", "coin")]
    [InlineData(1, 5, "1", "coin")]
    [InlineData(0, 999999, "1000 K", "diamond")]
    [InlineData(0, 1000000, "1 M", "diamond")]
    [InlineData(-1, 3, "3", "diamond")]
    public void A_price_shows_the_coins_when_there_are_any_else_the_diamonds_in_short(int coin, int diamond, string text, string icon)
    {
        using var stage = new ToolkitStage(e => Node("Page", Node("Price", new PriceUI(), Node("L", new Label()), Node("I", new Image()))).Fill());
        var price = stage.Driver.FindNamed("Price").Require<PriceUI>();
        price.priceLable = stage.Driver.FindNamed("L").Require<Label>();
        price.priceSprite = stage.Driver.FindNamed("I").Require<Image>();
        price.SetData(coin, diamond);
        Assert.Equal((text, icon), (price.priceLable.Text, price.SpriteName));
    }

    [Theory]
    [InlineData(0, PriceUI.CurrencyType.Coin)]
    [InlineData(-5, PriceUI.CurrencyType.Diamond)]
    public void A_price_of_nothing_in_either_currency_reads_free(int amount, PriceUI.CurrencyType type)
    {
        using var stage = new ToolkitStage(e => Node("Page", Node("Price", new PriceUI(), Node("L", new Label()), Node("I", new Image()))).Fill());
        var price = stage.Driver.FindNamed("Price").Require<PriceUI>();
        price.priceLable = stage.Driver.FindNamed("L").Require<Label>();
        price.priceSprite = stage.Driver.FindNamed("I").Require<Image>();
        price.SetData(7, PriceUI.CurrencyType.Coin);
        price.SetData(amount, type);
        Assert.Equal(("Free", "coin"), (price.priceLable.Text, price.SpriteName));
    }

    // The busy state ends a tenth of a second after the reply, not before: a tap in between is not taken.
    [Fact]
    public void A_busy_button_takes_a_tap_again_only_a_tenth_of_a_second_after_the_reply()
    {
        LoadingButtonView view = null!;
        var runs = 0;
        using var stage = new ToolkitStage(e => Node("Page", BusyButtonLayout.BusyButton("Buy", _ => runs++, out view)).Fill());
        var d = stage.Driver;
        d.Frames(20);
        d.Click(view.Node);
        Assert.Equal(1, runs);
        d.Seconds(0.3);

        view.HideLoading();
        d.Seconds(0.05);
        d.Click(view.Node);
        Assert.Equal(1, runs);
        d.Seconds(0.1);
        Assert.False(view.isLoading);
        d.Click(view.Node);
        Assert.Equal(2, runs);
        Assert.True(view.isLoading);
    }

    /// <summary>The points of a picture that differ between two pictures, outside a rectangle of the design.</summary>
    private static int ChangedOutside(SKBitmap a, SKBitmap b, Rect keep, float margin)
    {
        var changed = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (a.GetPixel(x, y) == b.GetPixel(x, y))
                    continue;
                // The design's y points up; the picture's rows go down.
                var wy = a.Height - y;
                if (x >= keep.XMin - margin && x <= keep.XMax + margin && wy >= keep.YMin - margin && wy <= keep.YMax + margin)
                    continue;
                changed++;
            }
        }

        return changed;
    }

    // A message of one letter under ten thousand accents draws inside the dialog's message box.
    [Theory]
    [InlineData("a", "\u0301", 10000)]
    [InlineData("a", "\u0316", 10000)]
    public void A_message_of_stacked_marks_draws_inside_the_dialogs_text_box(string letter, string mark, int count)
    {
        using var stage = new ToolkitStage(e => Node("Page").Fill());
        var d = stage.Driver;
        DialogBoxUI.Show("Notice", letter, DialogBoxButton.Ok, null);
        d.Frames(30);
        using var plain = d.Picture();
        Rect Box() => DialogBoxUI.Instance!.Node.FindDeep("MessageArea")!.WorldRect;
        var box = Box();

        DialogBoxUI.Show("Notice", letter + string.Concat(Enumerable.Repeat(mark, count)), DialogBoxButton.Ok, null);
        d.Frames(30);
        using var marked = d.Picture();

        Assert.Equal(box, Box());
        Assert.True(ChangedOutside(plain, marked, new Rect(-100, -100, 0, 0), 0) > 0, "the marks drew nothing");
        Assert.Equal(0, ChangedOutside(plain, marked, box, 8));
        Assert.DoesNotContain(ScreenLint.Check(d), f => f.Contains("leaves", StringComparison.OrdinalIgnoreCase));
    }
}
