using Zelvo.Game.Club.Bank;

namespace Zelvo.Game.Tests.Club.Bank;

public class BankScreenTests
{
    [Theory]
    [InlineData("coin", BankUIManager.CoinPage, new[] { false, false, false, true, true, true })]
    [InlineData("rnd", BankUIManager.ResearchPage, new[] { false, false, false, true, true, true })]
    [InlineData("diamond", BankUIManager.DiamondPage, new[] { true, true, true, true, true, true })]
    [InlineData("shop", BankUIManager.CoinPage, new[] { false, false, false, true, true, true })]
    public void Coin_marks_the_covering_packs_diamond_marks_all_and_research_keeps_the_marks(string page, int shown, bool[] marks)
    {
        var screen = new BankUIManager(new BankController());
        screen.OpenPage("coin", 400_000);
        screen.OpenPage(page, 400_000);
        Assert.Equal(shown, screen.Page);
        Assert.Equal(marks, screen.Marks);
    }
}
