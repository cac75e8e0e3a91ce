using System.Reflection;
using System.Text;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Helpers.RLib.Types;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Transfer;

/// <summary>Searches the market with the filter's fields, in their declared order; always the first 20 results.</summary>
public class SearchUserPlayerRequest : ApiRequest<SearchUserPlayerResponse>
{
    public const string URL = "userplayers/searchUserplayer";

    public UserPlayerSearchData searchData;

    public SearchUserPlayerRequest(UserPlayerSearchData searchData) => this.searchData = searchData;

    /// <summary>Ranges as "min" and "max" pairs, other fields as they are, then the page.</summary>
    public static string Body(UserPlayerSearchData data)
    {
        var body = new StringBuilder();
        foreach (var field in typeof(UserPlayerSearchData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(data);
            if (value is SPair<float, float> range)
                body.Append("min").Append(field.Name).Append('=').Append(FormBody.Number(range.First))
                    .Append("&max").Append(field.Name).Append('=').Append(FormBody.Number(range.Second)).Append('&');
            else
                body.Append(field.Name).Append('=').Append(FormBody.Value(value)).Append('&');
        }

        return body.Append("start=0&length=20").ToString();
    }

    public override ResponsePromise SendRequest()
    {
        var body = Body(searchData);
        Log.Info("search player data : " + body);
        return Post(URL, body);
    }
}

/// <summary>The club's transfer history screen.</summary>
public class UserplayertransfersSellRequest : ApiRequest<UserplayertransfersSellResponse>
{
    public const string URL = "userplayertransfers/sell";

    public override ResponsePromise SendRequest() => Post(URL, "");
}

public class UserplayertransfersBuyRequest : ApiRequest<UserplayertransfersBuyResponse>
{
    public const string URL = "userplayertransfers/buy";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}
