namespace Zelvo.LocalServer.Http;

/// <summary>A rule said no: the call is answered "fail" with this message and nothing it did is kept.</summary>
public sealed class Refusal(Text text, params object[] args) : Exception(string.Format(System.Globalization.CultureInfo.InvariantCulture, text.En, args))
{
    public string MessageIn(string? language) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, text.In(language), args);
}

/// <summary>The club lacks coins, diamonds or research points: answered "not enough resource" with what is missing.</summary>
public sealed class Shortage(string resource, int amount) : Exception($"not enough {resource}: {amount} missing")
{
    public string Resource { get; } = resource;

    public int Amount { get; } = amount;
}
