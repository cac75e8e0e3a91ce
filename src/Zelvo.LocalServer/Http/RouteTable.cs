namespace Zelvo.LocalServer.Http;

/// <summary>
/// The server's paths, looked up without regard to letter case or a trailing slash. A path may carry an id as
/// its last segment ("userplayers/index/12").
/// </summary>
public sealed class RouteTable
{
    private readonly Dictionary<string, Route> exact = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Route> withId = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> Paths => exact.Keys.Concat(withId.Keys.Select(k => k + "/{id}")).Order(StringComparer.OrdinalIgnoreCase);

    /// <summary>A call for a signed-in manager; without a session it is refused and changes nothing.</summary>
    public void Post(string path, Func<Call, Answer> handler) => exact[Normal(path)] = new Route(handler, NeedsLogin: true);

    /// <summary>A call that works before sign-in (or needs none).</summary>
    public void Open(string path, Func<Call, Answer> handler) => exact[Normal(path)] = new Route(handler, NeedsLogin: false);

    /// <summary>A signed-in call whose last path segment is an argument; the bare path passes no argument.</summary>
    public void PostWithId(string path, Func<Call, Answer> handler)
    {
        var route = new Route(handler, NeedsLogin: true);
        withId[Normal(path)] = route;
        exact.TryAdd(Normal(path), route);
    }

    internal (Route Route, string? Argument)? Find(string path)
    {
        var key = Normal(path);
        if (exact.TryGetValue(key, out var route))
        {
            return (route, null);
        }

        var cut = key.LastIndexOf('/');
        if (cut > 0 && withId.TryGetValue(key[..cut], out route))
        {
            return (route, key[(cut + 1)..]);
        }

        return null;
    }

    internal static string Normal(string path) => path.Trim('/');

    internal sealed record Route(Func<Call, Answer> Handler, bool NeedsLogin);
}
