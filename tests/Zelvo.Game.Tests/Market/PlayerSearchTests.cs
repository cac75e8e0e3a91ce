/*
 * Drives the player search page through clicks, drags and typing, then checks the body it posts
 * and what it shows once a reply arrives. Tests usually start from Open, press SearchButton, read
 * the request from the stage's Sent list and, where a reply matters, resolve its promise by hand.
 * The filters live in a static record, CollectSearchPlayerInfo, which outlasts a page and
 * therefore has to be reset, or deliberately filled, before the page is built.
 */
using System.Numerics;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Transfer;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Market.Search;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using Slider = Zelvo.Game.Toolkit.UIUtils.Slider;

namespace Zelvo.Game.Tests.Market;

[Collection(ToolkitStatics.Name)]
public class PlayerSearchTests
{
    /// <summary>
    /// Resets the static filter record first, because the MarketStage constructor builds the page
    /// and its controls take their values from that record. Send and Dialogs can only be wired
    /// afterwards, since both come from the finished stage.
    /// </summary>
    private static (MarketStage Stage, SearchPlayerController Controller) Open(List<string>? dialogs = null)
    {
        CollectSearchPlayerInfo.Reset();
        var controller = new SearchPlayerController();
        var stage = new MarketStage(() => SearchPage.Build(controller));
        controller.Send = stage.Send;
        controller.Dialogs = stage.Dialogs(dialogs ?? []);
        return (stage, controller);
    }

    /// <summary>
    /// Requires the node to be active as well as named, so a slider on a hidden panel is not found
    /// and First throws. Select the right tab before asking for its slider.
    /// </summary>
    private static Slider SliderOf(EngineDriver d, string field) =>
        d.Scene.Root.SelfAndDescendants().First(n => n.Name == field && n.Get<Slider>() != null && n.ActiveInHierarchy).Require<Slider>();

    /// <summary>
    /// Reads only the newest request and casts it, so call it straight after the search click,
    /// before anything else is sent.
    /// </summary>
    private static string Posted(MarketStage stage) => SearchUserPlayerRequest.Body(((SearchUserPlayerRequest)stage.Sent.Last().Request).searchData);

    /// <summary>
    /// The notice needs both a successful status and an empty list. A failed search also brings no
    /// players, yet must not claim that nobody was found.
    /// </summary>
    [Theory]
    [InlineData(ServerResponse.SuccessStatus, 0, true)]
    [InlineData(ServerResponse.SuccessStatus, 1, false)]
    [InlineData(ServerResponse.FailStatus, 0, false)]
    public void ASearchThatFindsNobodySaysSoAndOnlyThen(string status, int found, bool notice)
    {
        var (stage, _) = Open();
        using var _s = stage;
        var d = stage.Driver;
        d.Click(d.FindNamed("SearchButton"));
        // The promise is still open here, so this checks that waiting for a reply does not count
        // as finding nobody.
        Assert.False(d.FindNamed("FoundNobody").ActiveSelf);
        // With found at 0 the range is empty, which gives an empty array rather than null.
        var players = Enumerable.Range(1, found).Select(i => new UserPlayer { id = i, name = "P" + i, position = "ATT" }).ToArray();
        stage.Sent.Last().Promise.Resolve(status == ServerResponse.SuccessStatus
            ? new SearchUserPlayerResponse { status = status, data = players }
            : new ServerResponse { status = status });
        d.Frames(2);
        Assert.Equal(notice, d.FindNamed("FoundNobody").ActiveSelf);
    }

    [Fact]
    public void UntouchedFiltersPostTheDefaults()
    {
        var (stage, _) = Open();
        using var _s = stage;
        stage.Driver.Click(stage.Driver.FindNamed("SearchButton"));
        var body = Posted(stage);
        Assert.StartsWith("position=ATT&priceType=coin&minamenity=20&maxamenity=100&", body);
        Assert.Contains("&mintalent=2&maxtalent=10&", body);
        Assert.Contains("&minPrice=0&maxPrice=0&", body);
        Assert.Contains("&minoverall_power=200&maxoverall_power=3000&", body);
        Assert.EndsWith("minaccuracy=20&maxaccuracy=100&start=0&length=20", body);
        // Splitting yields one piece more than there are separators, hence the minus one. The last
        // term would count a leading pair that has no ampersand before it; this body starts with
        // position, so it adds 0 and all 25 filter pairs come from the split.
        Assert.Equal(25, body.Split("&min").Length - 1 + (body.StartsWith("min") ? 1 : 0));
    }

    [Theory]
    [InlineData("English", "en-US")]
    [InlineData("Farsi", "fa-IR")]
    [InlineData("Arabic", "ar-SA")]
    public void TheUntouchedBodyIsTheSameWordForWordInEveryLanguage(string language, string culture)
    {
        // The culture changes before Open, so building the page and writing the body both run
        // under it. Digits, separators or key order that followed the culture would break the
        // exact comparison below.
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(culture);
        try
        {
            var (stage, _) = Open();
            using var _s = stage;
            Zelvo.Core.Localization.Texts.Language = language;
            stage.Driver.Click(stage.Driver.FindNamed("SearchButton"));

            Assert.Equal(
                "position=ATT&priceType=coin&minamenity=20&maxamenity=100&minbalance=20&maxbalance=100&minconfidence=20&maxconfidence=100&mindexterity=20&maxdexterity=100&minpacc=20&maxpacc=100&minstamina=20&maxstamina=100&mintalent=2&maxtalent=10&minteamwork=20&maxteamwork=100&minwfusage=20&maxwfusage=100&minPrice=0&maxPrice=0&minage=20&maxage=100&minoverall_power=200&maxoverall_power=3000&mincontrol=20&maxcontrol=100&mincurve=20&maxcurve=100&mingkhandle=20&maxgkhandle=100&mingkreflex=20&maxgkreflex=100&mingktake=20&maxgktake=100&mingkthrow=20&maxgkthrow=100&minmarking=20&maxmarking=100&minplacekick=20&maxplacekick=100&minplaymaking=20&maxplaymaking=100&minpower=20&maxpower=100&minspeed=20&maxspeed=100&mintackling=20&maxtackling=100&minaccuracy=20&maxaccuracy=100&start=0&length=20",
                Posted(stage));
        }
        finally
        {
            // Runs after a failed assertion too, so the changed culture does not carry over to
            // code that later runs on this thread.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void DraggedSlidersAndTypedPersianPricesAreWhatIsShownAndPosted()
    {
        var (stage, _) = Open();
        using var _s = stage;
        var d = stage.Driver;
        // The first tab selects the goalkeeper, as the posted position=GK confirms. It has to be
        // clicked before gkreflex is looked up, because SliderOf finds active sliders only.
        d.Click(d.FindNamed("Tabs").Children.First());
        var gk = SliderOf(d, "gkreflex");
        var age = SliderOf(d, "age");
        var low = EngineDriver.Center(age.leftBall!.Node);
        d.Drag(low, low + new Vector2(60, 0));
        // Each ball's centre is read just before its own drag, so the pointer starts on the ball.
        // Moving the left ball right raises the minimum, and moving the right ball left lowers the
        // maximum.
        var high = EngineDriver.Center(age.rightBall!.Node);
        d.Drag(high, high - new Vector2(40, 0));
        var left = EngineDriver.Center(gk.leftBall!.Node);
        d.Drag(left, left + new Vector2(50, 0));

        d.Click(d.FindNamed("MaxPrice"));
        d.Type("۱۲۰۰");
        d.Click(d.FindNamed("MinPrice"));
        // Letters leave the price field empty, and an empty price is posted as 0. The Persian
        // digits typed above are turned into 1200 both in the field and in the body.
        d.Type("abc");
        d.Click(d.FindNamed("SearchButton"));

        var body = Posted(stage);
        Assert.StartsWith("position=GK&", body);
        // The values are read back from the slider, because how far 60 units of dragging moves a
        // value depends on its layout.
        Assert.Contains($"&minage={age.MinValue}&maxage={age.MaxValue}&", body);
        Assert.True(age.MinValue > 16 && age.MaxValue < 100);
        Assert.Contains($"&mingkreflex={gk.MinValue}&maxgkreflex=100&", body);
        // 20 is the untouched minimum, so a larger value proves that the drag took effect.
        Assert.True(gk.MinValue > 20);
        Assert.Contains("&minPrice=0&maxPrice=1200&", body);
        Assert.Equal("1200", d.FindNamed("MaxPrice").Get<TextInput>()!.Text);
        Assert.Equal("", d.FindNamed("MinPrice").Get<TextInput>()!.Text);
    }

    [Fact]
    public void AHighPriceIsPostedInPlainDigits()
    {
        var (stage, _) = Open();
        using var _s = stage;
        var d = stage.Driver;
        d.Click(d.FindNamed("MaxPrice"));
        // A single-precision number of this size would be written as 1.5E+09 by default, so the
        // test insists on ten plain digits without exponent or grouping.
        d.Type("1500000000");
        d.Click(d.FindNamed("MinPrice"));
        d.Type("1250000000");
        d.Click(d.FindNamed("SearchButton"));

        Assert.Contains("&minPrice=1250000000&maxPrice=1500000000&", Posted(stage));
    }

    [Fact]
    public void ASurvivingRecordIsWhatEveryControlShowsOnReopening()
    {
        // Open is not used here because it would reset the record after these values were set. The
        // record is filled first and the page built on top of it.
        CollectSearchPlayerInfo.Reset();
        var data = CollectSearchPlayerInfo.searchData;
        data.position = "DEF";
        data.age = new(70, 90);
        data.tackling = new(30, 50);
        data.Price = new(5, 900);
        data.priceType = "diamond";
        var controller = new SearchPlayerController();
        using var stage = new MarketStage(() => SearchPage.Build(controller));
        var d = stage.Driver;
        d.Frames(5);
        Assert.Equal((70, 90, 30, 50), (SliderOf(d, "age").MinValue, SliderOf(d, "age").MaxValue, SliderOf(d, "tackling").MinValue, SliderOf(d, "tackling").MaxValue));
        Assert.Equal((30, 50), (SliderOf(d, "tackling").MinValue, SliderOf(d, "tackling").MaxValue));
        Assert.Equal("900", d.FindNamed("MaxPrice").Get<TextInput>()!.Text);
        Assert.True(d.FindNamed("Diamond").SelfAndDescendants().Select(n => n.Get<Toggle>()).First(t => t != null)!.IsOn);
    }

    [Fact]
    public void ABuyTooDearLeavesTheBankOfferAloneAndADoubleClickPaysOnce()
    {
        var dialogs = new List<string>();
        var (stage, controller) = Open(dialogs);
        using var _s = stage;
        var d = stage.Driver;
        d.Click(d.FindNamed("SearchButton"));
        // The id is beyond the 32-bit limit of 2,147,483,647, so it reaches the purchase request
        // intact only if it is carried as a long throughout.
        stage.Sent.Last().Promise.Resolve(new SearchUserPlayerResponse { status = ServerResponse.SuccessStatus, data = [new UserPlayer { id = 5_000_000_000, name = "Far", position = "ATT" }] });
        d.Frames(5);
        var buy = d.FindNamed("BuyButton");
        d.Click(buy);
        // The first purchase is still unanswered at this click, so it must not send a second one.
        d.Click(buy);
        var purchases = stage.Sent.Where(s => s.Request is TransferPlayer).ToList();
        Assert.Single(purchases);
        Assert.Equal(5_000_000_000, ((TransferPlayer)purchases[0].Request).playerId);
        purchases[0].Promise.Resolve(new ServerResponse { status = ServerResponse.NotEnoughResourceStatus, message = "money" });
        d.Frames(10);
        // Confirmations and alerts are recorded in the same list, so the double click and the
        // refusal together may raise just one dialog.
        Assert.Single(dialogs);
        // The refusal must leave the offer usable: this click buys again, and the success reply
        // brings the completion message.
        d.Click(buy);
        stage.Sent.Last().Promise.Resolve(new ServerResponse { status = ServerResponse.SuccessStatus });
        Assert.Contains(dialogs, t => t.Contains("transfer is complete", StringComparison.OrdinalIgnoreCase));
    }
}
