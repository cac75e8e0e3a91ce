using Newtonsoft.Json;
using Zelvo.Core.Localization;

namespace Zelvo.Core.Api.Common;

/// <summary>
/// The envelope of every reply. A failure of the exchange itself (offline, time-out, an HTTP error) arrives as a
/// "fail" envelope too, marked by <see cref="IsTransportFailure"/> so that callers can tell it from a refusal of the
/// server; its message is the player's no-connection text, the one the reply handler has shown, so a screen that shows
/// a failure's message says the same in the player's language.
/// </summary>
public class ServerResponse
{
    public const string SuccessStatus = "success";
    public const string FailStatus = "fail";
    public const string NotEnoughResourceStatus = "not enough resource";
    public const string ParseFailureMessage = "couldn't parse server response";

    public string? status;
    public string? message;
    public ServerUserInfo? userInfo;

    [JsonIgnore]
    public bool Successful => status == SuccessStatus;

    /// <summary>True when no reply of the server was read: the call did not get through.</summary>
    [JsonIgnore]
    public bool IsTransportFailure { get; set; }

    /// <summary>The HTTP status of a transport failure: 408 offline or timed out, 404 a broken exchange, or the server's.</summary>
    [JsonIgnore]
    public int TransportStatus { get; set; }

    public static ServerResponse ParseFailure() => new() { status = FailStatus, message = ParseFailureMessage };

    public static ServerResponse TransportFailure(int statusCode) => new()
    {
        status = FailStatus,
        message = TranslateHelper.NoInternetConnection,
        IsTransportFailure = true,
        TransportStatus = statusCode,
    };
}
