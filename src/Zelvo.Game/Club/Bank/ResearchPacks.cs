namespace Zelvo.Game.Club.Bank;

/// <summary>The research packs shown beside their buttons: points, and the diamond price of the two diamond packs.</summary>
public static class ResearchPacks
{
    public const int CoinPoints = 50;
    public const int Pack1Points = 100;
    public const int Pack1Diamonds = 10;
    public const int Pack2Points = 300;
    public const int Pack2Diamonds = 25;
}
