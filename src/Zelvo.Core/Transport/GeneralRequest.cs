using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Transport;

/// <summary>The one call without a reply class: every outcome, failures included, goes to the callback as it came.</summary>
public class GeneralRequest : BaseRequest
{
    public OnHttpWebRequestComplete? callBack;

    public GeneralRequest(string url, string postData, OnHttpWebRequestComplete callback, bool silent = DefaultSilet, bool encrypt = DefaultEncrypt, int timeOut = DefaultTimeout)
    {
        callBack = callback;
        SubmitRequest(url, postData, silent, encrypt, timeOut);
    }

    public override bool NeedLogin => false;

    public override void OnHttpWebRequestComplete(HttpPostResponseData response) => callBack?.Invoke(response);

    public override void OnTransportFailure(HttpPostResponseData response) => callBack?.Invoke(response);

    protected override void OnUnreadableEnvelope(HttpPostResponseData response) => callBack?.Invoke(response);
}
