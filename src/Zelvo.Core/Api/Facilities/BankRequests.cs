using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Facilities;

/// <summary>The club's account book for a period; silent, as the report shows its own empty state.</summary>
public class FinancesRequest : ApiRequest<FinancesResponse>
{
    public const string URL = "finances/getFinance";
    public const string All = "all";

    public string type = All;
    public string service = All;
    public string currency = All;

    /// <summary>Unix seconds.</summary>
    public double startDate;
    public double endDate;

    public FinancesRequest(double startDate, double endDate)
    {
        this.startDate = startDate;
        this.endDate = endDate;
    }

    public override ResponsePromise SendRequest() =>
        Post(URL, "type=" + FormBody.Escape(type) + "&service=" + FormBody.Escape(service) + "&startDate=" + FormBody.Number(startDate) + "&endDate=" + FormBody.Number(endDate) + "&currency=" + FormBody.Escape(currency), silent: true);
}

/// <summary>The bank's prices and packs for this build's store.</summary>
public class BanksRequest : ApiRequest<BanksResponse>
{
    public const string URL = "users/shopMobile";

    public override ResponsePromise SendRequest() => Post(URL, "storename=" + FormBody.Escape(ClientCore.Config.StoreKey));
}

/// <summary>Converts diamonds into coins; the amount is set before each send.</summary>
public class CoinBuyRequet : ApiRequest<ServerResponse>
{
    public const string URL = "users/convertCredit";

    public int Diamond;

    public void UpdateData(int diamond) => Diamond = diamond;

    public override ResponsePromise SendRequest() => Post(URL, "diamond=" + FormBody.Number((long)Diamond));
}

/// <summary>Buys a research-point pack: currency "coin" with pack "1", or "diamond" with "pack1" or "pack2".</summary>
public class RndBuyRequet : ApiRequest<ServerResponse>
{
    public const string URL = "users/rndBuy";

    public string? currnecy;
    public string? pack;

    public void UpdateData(string currency, string pack)
    {
        currnecy = currency;
        this.pack = pack;
    }

    public override ResponsePromise SendRequest() => Post(URL, "currency=" + FormBody.Escape(currnecy) + "&pack=" + FormBody.Escape(pack));
}
