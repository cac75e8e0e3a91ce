namespace Zelvo.Core.Transport;

/// <summary>Where a polling routine leaves the result of the exchange it waited for.</summary>
internal sealed class ExchangeBox
{
    private volatile bool answered;

    public ExchangeResult? Result { get; set; }

    /// <summary>Set on the HTTP client's thread once the server's status line and headers came.</summary>
    public bool Answered
    {
        get => answered;
        set => answered = value;
    }
}
