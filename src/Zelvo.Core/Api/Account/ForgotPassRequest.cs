using Zelvo.Core.Api.Common;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

/// <summary>
/// Asks the server to mail a new password. The body is a JSON document, not a form. The reply's message is replaced
/// by our own text: success or not.
/// </summary>
public class ForgotPassRequest : ApiRequest
{
    public const string URL = "users/forgetPassword";
    public const string SuccessKey = "ForgetPasswordSuccess";
    public const string ErrorKey = "ForgetPasswordError";

    public string? email;

    public ForgotPassRequest(string email) => this.email = email;

    public override bool NeedLogin => false;

    public string Body => ServerJson.Write(new ForgotPassData { username = email });

    public override ResponsePromise SendRequest() => Post(URL, Body);

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        if (!TryReadReply<ServerResponse>(response.Response, out var reply))
        {
            OnHttpWebRequestError();
            return;
        }

        reply.message = Texts.Get(reply.status == ServerResponse.SuccessStatus ? SuccessKey : ErrorKey);
        Deliver(reply);
    }
}

/// <summary>The body of the forgotten-password call.</summary>
public class ForgotPassData
{
    public string? username;
}
