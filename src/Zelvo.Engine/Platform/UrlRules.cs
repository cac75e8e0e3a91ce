namespace Zelvo.Engine.Platform;

public static class UrlRules
{
    /// <summary>True for an absolute http or https address, the only kind handed to a browser or fetched.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
