using Zelvo.Core.Localization;

namespace Zelvo.Core.Api.Common;

/// <summary>Replies a call makes itself when the server's text gave it none to hand on.</summary>
public static class Replies
{
    /// <summary>A "fail" reply of the call's own class, without data.</summary>
    public static T Fail<T>(string? message) where T : ServerResponse, new() =>
        new() { status = ServerResponse.FailStatus, message = message };

    /// <summary>A "fail" reply of the call's own class for an exchange that did not get through.</summary>
    public static T Unreached<T>(int statusCode) where T : ServerResponse, new() => new()
    {
        status = ServerResponse.FailStatus,
        message = TranslateHelper.NoInternetConnection,
        IsTransportFailure = true,
        TransportStatus = statusCode,
    };
}
