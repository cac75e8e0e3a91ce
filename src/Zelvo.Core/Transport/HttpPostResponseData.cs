using System.Net;

namespace Zelvo.Core.Transport;

/// <summary>
/// The raw outcome of a POST: the status and, for a success status, the body; otherwise the reason phrase or the
/// exchange's error text.
/// </summary>
public class HttpPostResponseData(HttpStatusCode StatusCode, string? Response, OnHttpWebRequestComplete? OnComplete, bool Encrypted = false)
{
    public HttpStatusCode StatusCode = StatusCode;
    public string? Response = Response;
    public OnHttpWebRequestComplete? OnComplete = OnComplete;

    public bool IsSuccessStatus => IsSuccess((int)StatusCode);

    public static bool IsSuccess(int code) => code is >= 200 and <= 299 or 304;

    internal bool EncryptedFlag { get; } = Encrypted;
}
