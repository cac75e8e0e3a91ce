namespace Zelvo.Core.State;

public enum BankPage
{
    Coin = 0,
    Diamond = 1,
    RND = 2,
}

/// <summary>What the bank panel is opened with: the page and the amount the player is missing.</summary>
public sealed class BankRouteRequest
{
    public BankPage Page { get; set; }

    public int NeededAmount { get; set; }
}
