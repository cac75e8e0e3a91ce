/*
 * Checks the bank screen at two levels. The theory calls the screen manager alone and reads the
 * page and marks it chose; the other test builds the page in an engine driver, runs frames and
 * reads what the nodes show. Opening a page, dragging and letting time pass must all leave the
 * scroll position, page and tab in agreement.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Bank;
using Zelvo.Game.Toolkit.Scrolling;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Club.Bank;

[Collection(ToolkitStatics.Name)]
public sealed class BankScreenTests : IDisposable
{
    /// <summary>
    /// The tutorial stage is a static hook, so a value set here would outlive the test and reach
    /// other scroll views.
    /// </summary>
    public void Dispose() => AdvancedScrollRect.TutorialStage = () => null;

    [Theory]
    [InlineData("coin", BankUIManager.CoinPage, new[] { false, false, false, true, true, true })]
    [InlineData("rnd", BankUIManager.ResearchPage, new[] { false, false, false, true, true, true })]
    [InlineData("diamond", BankUIManager.DiamondPage, new[] { true, true, true, true, true, true })]
    [InlineData("shop", BankUIManager.CoinPage, new[] { false, false, false, true, true, true })]
    public void Coin_marks_the_covering_packs_diamond_marks_all_and_research_keeps_the_marks(string page, int shown, bool[] marks)
    {
        // Opening coins first gives the second call marks to keep or replace. Research keeps them,
        // diamonds mark all six, and the unknown name "shop" lands on the coin page.
        var screen = new BankUIManager(new BankPopUpController());
        screen.OpenPage("coin", 400_000);
        screen.OpenPage(page, 400_000);
        Assert.Equal(shown, screen.Page);
        Assert.Equal(marks, screen.Marks);
    }

    [Fact]
    public void The_bank_opens_on_its_page_grows_in_and_a_swipe_settles_the_next_page_with_its_tab()
    {
        AdvancedScrollRect.TutorialStage = () => 17;
        var screen = new BankUIManager(new BankPopUpController()) { Club = () => null, Diamonds = () => 7 };
        screen.OpenPage("coin", 1_000_000);
        using var d = new EngineDriver(_ => Node("Screen", BankPage.Build(screen)).Fill());
        // The page was chosen before any node existed, so frames must run before the scroll
        // position is read. Coins sit at 1, diamonds at 0.5 and research at 0.
        d.Frames(3);
        var view = screen.pageController!;
        Assert.Equal(1, view.HorizontalNormalizedPosition, 3);

        // Cards show their own amounts and marks: 100 diamonds (600,000) cannot cover a million, 250 can.
        var packs = screen.coinPage.Cards;
        Assert.Equal(["5", "20", "50", "100", "250", "500"], packs.Select(c => c.Price!.Text));
        Assert.Equal("1,500,000", packs[4].CoinAmount!.Text);
        // A marked pack has the brighter background, compared here by its red channel.
        Assert.True(packs[3].BG!.Color.R < packs[4].BG!.Color.R);

        var card = d.Find("Screen/Bank/Card");
        screen.OpenPage("rnd", 0);
        // Opening a page again restarts the growth: after two frames the card is still below full
        // size, and a second later it has reached it.
        d.Frames(2);
        Assert.True(card.LocalScale.X < 1);
        d.Seconds(1);
        Assert.Equal(1, card.LocalScale.X, 3);
        Assert.Equal(0, view.HorizontalNormalizedPosition, 3);

        var centre = view.Node.WorldRect.Center;
        // Dragging left from research at 0 moves one page on, to diamonds at 0.5. The two seconds
        // let the scroll settle before page and tab are read.
        d.Drag(centre, centre - new Vector2(700, 0), steps: 40);
        d.Seconds(2);
        Assert.Equal(BankUIManager.DiamondPage, screen.Page);
        Assert.Equal(0.5f, view.HorizontalNormalizedPosition, 3);
        Assert.True(d.FindNamed("Tab BankDiamonds").Get<Zelvo.Engine.Controls.Toggle>()!.IsOn);
        Assert.Equal("7", d.FindNamed("Balance").GetAllInChildren<Label>()[0].Text);
    }
}
