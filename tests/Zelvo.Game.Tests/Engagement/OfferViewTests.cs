/*
 * Tests the offer's view without a running game, by building its layout on a toolkit stage and
 * handing shop replies straight to OnObjectChange. The countdown text comes from the static
 * Remaining, so only the label's direction needs the built layout.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Text;
using Zelvo.Game.Engagement.Offer;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Engagement;

[Collection(ToolkitStatics.Name)]
public class OfferViewTests
{
    [Fact]
    public void The_pack_shows_its_diamonds_grouped_and_a_reply_without_a_pack_forgets_it()
    {
        // The layout builder assigns this while the stage is being constructed, so it may be read
        // only after that.
        PromotionController controller = null!;
        using var stage = new ToolkitStage(_ => OfferLayout.Build(null, out controller));
        stage.Driver.Frames();
        var view = controller.promotionView!;
        view.OnObjectChange(new ShopItems { PromotionPack = [new ShopItem { diamond = 12000 }] });
        Assert.Equal("12,000", view.DiamondLable!.Text);
        Assert.False(view.Loading!.ActiveSelf);

        // The empty pack list reports an error on purpose, so errors are allowed before it is
        // sent.
        stage.Driver.AllowErrors = true;
        view.OnObjectChange(new ShopItems { PromotionPack = [] });
        Assert.Null(view.packData);
        Assert.Contains(stage.Driver.Errors, e => e.Contains("Promotion pack is unavailable.", StringComparison.Ordinal));
        Assert.False(view.CanShowPromotion());
    }

    [Fact]
    public void The_countdown_is_words_in_the_text_direction_days_first()
    {
        PromotionController controller = null!;
        using var stage = new ToolkitStage(_ => OfferLayout.Build(null, out controller));
        // Six hours and 59 seconds past 23 days reads as 23 days and 6 hours; the seconds are
        // dropped.
        var text = LoginPromotionView.Remaining(23 * 86400 + 6 * 3600 + 59);

        Assert.Equal("23 " + TranslateHelper.Day + " 6 " + TranslateHelper.Hour, text);
        Assert.NotEqual(TextDirection.LeftToRight, controller.promotionView!.RemainTime!.Direction);
    }
}
