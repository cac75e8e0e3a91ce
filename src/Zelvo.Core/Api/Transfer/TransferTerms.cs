namespace Zelvo.Core.Api.Transfer;

/// <summary>An auction's terms.</summary>
public class Transfer
{
    /// <summary>States of an auction; other values are neither open nor decided.</summary>
    public const int OpenState = 0;
    public const int DecidedState = 2;

    public long id;
    public int mindivision;
    public int maxdivision;
    public int mincoin;
    public int mindiamond;

    /// <summary>Unix seconds; the row's time bar runs from here to <see cref="endtime"/>.</summary>
    public int starttime;

    /// <summary>The end, unix seconds; the server names it "extratime".</summary>
    [Newtonsoft.Json.JsonProperty("extratime")]
    public int endtime;

    public int state;
}

/// <summary>The sale price range the server allows for a player.</summary>
public class SellPlayerData
{
    public int minCoinPrice;
    public int maxCoinPrice;
    public int minDiamondPrice;
    public int maxDiamondPrice;
}
