namespace Zelvo.Core.Transport;

/// <summary>How an HTTP exchange ended, as the send routine tells them apart.</summary>
public enum ExchangeEnd
{
    Finished,
    ConnectionTimeout,
    RequestTimeout,
    TransportError,
}

/// <summary>What came back from one try: the status line, the cookies to keep, the body, or the error.</summary>
public sealed class ExchangeResult
{
    public ExchangeEnd End { get; init; }
    public int StatusCode { get; init; }
    public string ReasonPhrase { get; init; } = "";
    public IReadOnlyList<string> SetCookies { get; init; } = [];
    public byte[] Body { get; init; } = [];

    /// <summary>The body passed <see cref="ReplyLimit.MaxBytes"/> and was dropped unread; <see cref="Body"/> is empty.</summary>
    public bool Oversized { get; init; }
    public string? Error { get; init; }

    /// <summary>The server had answered (status and headers) when the try ended by a time-out or a break in the body.</summary>
    public bool BrokeInBody { get; init; }
}
