namespace Zelvo.LocalServer.Http;

/// <summary>A message for the user in the three languages the game speaks.</summary>
public sealed record Text(string En, string Fa, string Ar)
{
    public string In(string? language) => language switch
    {
        "fa" => Fa,
        "ar" => Ar,
        _ => En,
    };
}
