using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Game.Engagement.Offer;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Engagement;

[Collection(ToolkitStatics.Name)]
public class OfferJourneyTests
{
    private const string Dialog = "/" + ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/" + OfferLayout.Name + "/" + OfferLayout.DialogName;

    private static void WaitForOffer(GameDriver game) => game.Until(() => game.IsShown(Dialog), 30, "the timed offer");

    [Fact]
    public void The_offer_opens_once_a_run_after_the_home_page_counts_down_and_its_backdrop_closes_it()
    {
        var game = new GameDriver(offers: true);
        try
        {
            game.PassStartUp();
            WaitForOffer(game);
            var offer = game.State!.promotion!;
            string Text(string name) => game.Find(Dialog).FindDeep(name)!.Get<Label>()!.Text;
            Assert.Equal(Texts.Get("Stadium") + " " + offer.building!.Stadium, game.Find(Dialog + "/Card/Buildings/Stadium").GetAllInChildren<Label>()[0].Text);
            Assert.All(game.Find(Dialog + "/Card/Buildings").GetAllInChildren<Image>(), i => Assert.NotNull(i.Picture));
            Assert.Equal("50", Text("Diamonds"));
            Assert.Equal(LoginPromotionView.Remaining(offer.expireTime - game.State.now), Text("RemainTime"));

            // Ninety seconds left: the countdown runs down to nothing and stays there.
            offer.expireTime = game.State.now + 90;
            game.Run(1.05);
            var left = offer.expireTime - game.State.now;
            Assert.InRange(left, 1, 120);
            Assert.Equal(LoginPromotionView.Remaining(left), Text("RemainTime"));
            game.Run(200);
            Assert.Equal(LoginPromotionView.Remaining(0), Text("RemainTime"));

            // A press on the dark backdrop beside the card.
            var back = game.Find(Dialog + "/BlackBack").WorldRect;
            game.Driver.ClickAt(new System.Numerics.Vector2(back.X + 20, back.Y + back.Height - 20));
            game.Run(0.2);
            Assert.False(game.IsShown(Dialog));

            // A second home load in the same run opens no offer.
            game.OpenMenu(MenuEntry.Tactic);
            game.OpenMenu(MenuEntry.Manager);
            game.Until(() => ManagerController.Instance?.Data != null, 30, "the home page again");
            game.Run(14);
            Assert.False(game.IsShown(Dialog));

            game = game.Relaunch();
            game.PassStartUp();
            WaitForOffer(game);
        }
        finally
        {
            game.Dispose();
        }
    }
    // The offer waits for the banners: it opens at the first look after the banner has gone, within its ten seconds.
    [Theory]
    [InlineData(2.0, true)]
    [InlineData(8.0, false)]
    public void The_offer_waits_while_a_banner_shows_and_gives_up_after_ten_seconds(double bannerFor, bool opens)
    {
        var game = new GameDriver(offers: true);
        try
        {
            game.PassStartUp();
            var banner = game.Scene.Root.GetAllInChildren<Zelvo.Game.Shell.Popups.NoSponsorDialogContent>(includeInactive: true).Single();
            var queue = Zelvo.Game.Shell.Popups.InfoPopUp.Instance!;
            Assert.False(game.IsShown(Dialog));
            // It waits behind the no-sponsor banner of the home page, then stays until it is hidden.
            queue.Init("Held", banner, null, 0);
            game.Until(() => queue.lastId == "Held", 10, "the held banner");
            game.Run(bannerFor);
            Assert.False(game.IsShown(Dialog));
            queue.HidePanel();
            game.Run(1);
            Assert.True(queue.PopupsStatus);
            Assert.Equal(opens, game.IsShown(Dialog));
        }
        finally
        {
            game.Dispose();
        }
    }

    // A press held as the offer could open: opened then, its backdrop would take the release and the player's click
    // would be lost. It waits for the release.
    [Fact]
    public void The_offer_waits_for_a_held_press_to_end()
    {
        using var game = new GameDriver(offers: true);
        game.PassStartUp();
        var pointer = game.Driver.Engine.Pointer;
        var spot = new System.Numerics.Vector2(640, 700);
        pointer.Move(spot);
        pointer.Down(spot);
        game.Run(8);
        Assert.False(game.IsShown(Dialog));
        pointer.Up(spot);
        WaitForOffer(game);
    }
}
