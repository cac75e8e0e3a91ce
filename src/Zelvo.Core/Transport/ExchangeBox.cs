namespace Zelvo.Core.Transport;

/// <summary>Where a polling routine leaves the result of the exchange it waited for.</summary>
internal sealed class ExchangeBox
{
    public ExchangeResult? Result { get; set; }
}
