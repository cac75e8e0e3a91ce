using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

public class IpLocationData
{
    public string? countryCode;
}

public class IpLocationFinderResponse : DataResponse<IpLocationData>
{
}

/// <summary>Guesses the country before anybody signs in; silent, and gives up after 10 seconds a try.</summary>
public class IpLocationFinderRequest : ApiRequest<IpLocationFinderResponse>
{
    public const string URL = "users/ipLocationFinder";
    public const int TimeOut = 10;

    public override bool NeedLogin => false;

    public override ResponsePromise SendRequest()
    {
        // The promise exists before the job does.
        Promise = new ResponsePromise();
        SubmitRequest(URL, "", true, DefaultEncrypt, TimeOut);
        return Promise;
    }
}
