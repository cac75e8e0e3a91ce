using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Navigation.Routes;

namespace Zelvo.Game.Club.Bank;

/// <summary>
/// The bank panel's state: the page in view and which coin packs stand out. The route opens it on a page; "coin"
/// marks the packs that cover the missing amount, "diamond" marks every pack, "rnd" keeps the marks.
/// </summary>
public sealed class BankUIManager(BankController controller) : Component, IBankScreen
{
    public const int ResearchPage = 0;
    public const int DiamondPage = 1;
    public const int CoinPage = 2;

    public BankController Controller { get; } = controller;

    public int Page { get; private set; } = CoinPage;

    public bool[] Marks { get; private set; } = CoinPacks.Marks(CoinPacks.GemPrices, 0);

    /// <summary>The club's buildings, for the research output; the game state's unless a caller plugs in another.</summary>
    public Func<Zelvo.Core.Api.Facilities.UserBuilding?> Club { get; set; } = () => InstanceManager.Instance?.myBuildings;

    /// <summary>The manager's diamonds, shown on the diamond page.</summary>
    public Func<int> Diamonds { get; set; } = () => InstanceManager.Instance?.me?.diamond ?? 0;

    public event Action? Changed;

    /// <summary>
    /// Opens the bank on a currency's page from any screen, with the amount missing for a purchase (0 for none); the
    /// packs that cover it stand out.
    /// </summary>
    public static void Open(Zelvo.Core.State.BankPage page, int neededAmount = 0) =>
        Zelvo.Core.State.ClientCore.Shell.OpenBank(new BankRouteRequest { Page = page, NeededAmount = neededAmount });

    public void OpenPage(string pageName, int neededAmount)
    {
        if (CoinPacks.PageOf(pageName) is not { } page)
            return;
        if (page != ResearchPage)
            Marks = CoinPacks.Marks(CoinPacks.GemPrices, page == CoinPage ? neededAmount : 0);
        Page = page;
        Changed?.Invoke();
    }

    /// <summary>A tab or page dot: another page, marks kept.</summary>
    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, ResearchPage, CoinPage);
        Changed?.Invoke();
    }

    public void Close() => Node.SetActive(false);
}
