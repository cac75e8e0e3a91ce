using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Navigation.Routes;
using Zelvo.Game.Toolkit.Scrolling;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Club.Bank;

/// <summary>
/// The bank panel's state: the page in view and which coin packs stand out. The route opens it on a page; "coin"
/// marks the packs that cover the missing amount, "diamond" marks every pack, "rnd" keeps the marks. Every opening
/// plays the panel's tweens forward.
/// </summary>
public sealed class BankUIManager : Component, IBankScreen
{
    public const int ResearchPage = 0;
    public const int DiamondPage = 1;
    public const int CoinPage = 2;
    public const string COIN = "coin";
    public const string DIAMOND = "diamond";
    public const string RND = "rnd";

    public BankUIManager(BankPopUpController controller)
    {
        Controller = controller;
        coinPage = new CoinPageUI(controller);
    }

    public BankPopUpController Controller { get; }

    /// <summary>The panel whose tweens play on opening; the manager's own node unless the layout names another.</summary>
    public Node? BankRoot;

    /// <summary>The snapping page view; pages jump into place while it has not been laid out yet.</summary>
    public AdvancedScrollRect? pageController;

    public CoinPageUI coinPage;

    private UITweener[] tweeners = [];

    public int Page { get; private set; } = CoinPage;

    public bool[] Marks => coinPage.Marks;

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

    protected override void Awake()
    {
        tweeners = [.. (BankRoot ?? Node).GetAllInChildren<UITweener>(includeInactive: true)];
        if (pageController != null)
            pageController.onSnapFinished += Snapped;
    }

    private bool jumpPending = true;

    // The pages have their widths only once laid out, so the first showing jumps to its page after that.
    protected override void LateUpdate()
    {
        if (jumpPending && pageController is { SnapPositions.Count: > 0 } view && view.Content is { WorldRect.Width: > 0 })
        {
            jumpPending = false;
            Jump();
        }
    }

    public void OpenPage(string pageName, int neededAmount)
    {
        if (CoinPacks.PageOf(pageName) is { } page)
        {
            if (page == CoinPage)
                coinPage.MarksCards(neededAmount);
            else if (page == DiamondPage)
                coinPage.MarksCards(0);
            Go(page);
        }

        foreach (var tween in tweeners)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>A tab or page dot: another page, marks kept.</summary>
    public void ShowPage(int page) => Go(Math.Clamp(page, ResearchPage, CoinPage));

    public void Close() => Node.SetActive(false);

    private void Go(int page)
    {
        Page = page;
        if (!jumpPending && pageController is { IsAlive: true, SnapPositions.Count: > 0 })
            pageController.SnapToPage(page);
        Changed?.Invoke();
    }

    /// <summary>Puts the view on the page at once, for the first showing.</summary>
    private void Jump()
    {
        if (pageController is not { SnapPositions.Count: > 0 } view || Page >= view.SnapPositions.Count)
            return;
        view.HorizontalNormalizedPosition = view.SnapPositions[Page];
        view.onSnapFinished?.Invoke(Page);
    }

    /// <summary>A swipe settles the page the tabs and dots show.</summary>
    private void Snapped(int page)
    {
        if (page == Page)
            return;
        Page = page;
        Changed?.Invoke();
    }
}
