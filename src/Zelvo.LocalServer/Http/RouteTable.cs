namespace Zelvo.LocalServer.Http;

/// <summary>
/// The server's paths, looked up without regard to letter case or a trailing slash. A path may carry an id as
/// its last segment ("userplayers/index/12"). A path counts as changing the world when it succeeds, unless it is
/// registered as a read; a read that calls a rule which changes the world (a match scheduled on arrival) is saved
/// all the same, as such rules mark their changes.
/// </summary>
public sealed class RouteTable
{
    private readonly Dictionary<string, Route> exact = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Route> withId = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Route> files = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> Paths => exact.Keys.Concat(withId.Keys.Select(k => k + "/{id}")).Concat(files.Keys.Select(k => k + "/{file}"))
        .Order(StringComparer.OrdinalIgnoreCase);

    /// <summary>A call for a signed-in manager; without a session it is refused and changes nothing.</summary>
    public void Post(string path, Func<Call, Answer> handler) => exact[Normal(path)] = new Route(handler, NeedsLogin: true, Changes: true);

    /// <summary>
    /// A call for a signed-in manager whose rule refuses only before it changes anything (it checks, then changes):
    /// a refusal is answered at once, with nothing to undo, however large the world has grown.
    /// </summary>
    public void PostChecked(string path, Func<Call, Answer> handler) =>
        exact[Normal(path)] = new Route(handler, NeedsLogin: true, Changes: true, RefusesFirst: true);

    /// <summary>A signed-in call that only reads.</summary>
    public void Read(string path, Func<Call, Answer> handler) => exact[Normal(path)] = new Route(handler, NeedsLogin: true, Changes: false);

    /// <summary>A call that works before sign-in, whose rule refuses only before it changes anything (a sign-in).</summary>
    public void OpenChecked(string path, Func<Call, Answer> handler) =>
        exact[Normal(path)] = new Route(handler, NeedsLogin: false, Changes: true, RefusesFirst: true);

    /// <summary>A call that works before sign-in (or needs none).</summary>
    public void Open(string path, Func<Call, Answer> handler) => exact[Normal(path)] = new Route(handler, NeedsLogin: false, Changes: true);

    /// <summary>A call that works before sign-in and only reads.</summary>
    public void OpenRead(string path, Func<Call, Answer> handler) => exact[Normal(path)] = new Route(handler, NeedsLogin: false, Changes: false);

    /// <summary>A signed-in call whose last path segment is an argument; the bare path passes no argument.</summary>
    public void PostWithId(string path, Func<Call, Answer> handler) => WithId(path, new Route(handler, NeedsLogin: true, Changes: true));

    /// <summary>A signed-in read whose last path segment is an argument.</summary>
    public void ReadWithId(string path, Func<Call, Answer> handler) => WithId(path, new Route(handler, NeedsLogin: true, Changes: false));

    /// <summary>Files under a folder, open to all; the rest of the path after the folder is the argument.</summary>
    public void Files(string folder, Func<Call, Answer> handler) => files[Normal(folder)] = new Route(handler, NeedsLogin: false, Changes: false);

    private void WithId(string path, Route route)
    {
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

        foreach (var (folder, served) in files)
        {
            if (key.Length > folder.Length + 1 && key[folder.Length] == '/' && key.StartsWith(folder, StringComparison.OrdinalIgnoreCase))
            {
                return (served, key[(folder.Length + 1)..]);
            }
        }

        return null;
    }

    internal static string Normal(string path) => path.Trim('/');

    internal sealed record Route(Func<Call, Answer> Handler, bool NeedsLogin, bool Changes, bool RefusesFirst = false);
}
