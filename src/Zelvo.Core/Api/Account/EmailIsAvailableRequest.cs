using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

/// <summary>
/// Checks whether an e-mail address is free while the player types it. Each send resolves only its own promise,
/// and a new send silences the previous one, so the answer shown is always the one about the address now in the
/// field. A 200 whose envelope says "fail" counts as taken, as the server's own dialog then says. The address
/// travels escaped in the path, since a valid address may hold "+", "&amp;", "#" or "%".
/// </summary>
public class EmailIsAvailableRequest : ApiRequest
{
    public const string URL = "users/isavailable?data[User][username]=";
    public const string TakenMessage = "user allready exists";
    public const string ServerTroubleMessage = "something is wrong in server try again later.";

    public EmailIsAvailableRequest(string email) => this.email = email;

    /// <summary>The address the next send checks; a field sets it and sends the same object again.</summary>
    public string? email { get; set; }

    public override bool NeedLogin => false;

    public string Path => URL + FormBody.DataEscape(email);

    public override ResponsePromise SendRequest()
    {
        Promise?.CancelRequest();
        var check = new Check();
        Promise = check.Send(Path);
        SubUrl = check.SubUrl;
        sentData = check.sentData;
        return Promise;
    }

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        // Replies go to the send that asked; see Check.
    }

    /// <summary>The answer the status code gives.</summary>
    public static ServerResponse FromStatus(int code) => code switch
    {
        200 => new ServerResponse { status = ServerResponse.SuccessStatus },
        403 => new ServerResponse { status = ServerResponse.FailStatus, message = TakenMessage },
        _ => new ServerResponse { status = ServerResponse.FailStatus, message = ServerTroubleMessage },
    };

    /// <summary>One send with its own promise.</summary>
    private sealed class Check : ApiRequest
    {
        public override bool NeedLogin => false;

        public ResponsePromise Send(string path) => Post(path, FormBody.None);

        // A 200 means free unless its envelope refuses the address: then the field shows the server's reason, as
        // the error dialog does.
        public override void OnHttpWebRequestComplete(HttpPostResponseData response)
        {
            if ((int)response.StatusCode == 200 && ServerJson.TryRead<ServerResponse>(response.Response, out var envelope, out _)
                && envelope?.status == ServerResponse.FailStatus)
            {
                Deliver(new ServerResponse { status = ServerResponse.FailStatus, message = envelope.message ?? TakenMessage });
                return;
            }

            Deliver(FromStatus((int)response.StatusCode));
        }

        // A 200 whose text is no envelope means free.
        protected override void OnUnreadableEnvelope(HttpPostResponseData response) => Deliver(FromStatus((int)response.StatusCode));

        // The field shows the check's own message instead of a dialog while the player types.
        public override void OnTransportFailure(HttpPostResponseData response)
        {
            var reply = FromStatus((int)response.StatusCode);
            reply.IsTransportFailure = true;
            reply.TransportStatus = (int)response.StatusCode;
            Deliver(reply);
        }
    }
}
