namespace Zelvo.Core.Config;

/// <summary>Which game server the client talks to, and the address of each.</summary>
public sealed class GameServerInfo
{
    public enum Servers
    {
        MainServer = 0,
        Local = 1,
        Custom = 2,
    }

    /// <summary>There is no public server yet; this reserved address keeps the choice in one place.</summary>
    public const string DefaultMainServerAddress = "https://zelvo.example/api/";

    public Servers currntType { get; set; } = Servers.Local;

    public string CustomAddress { get; set; } = "";

    public string MainServerAddress { get; set; } = DefaultMainServerAddress;

    /// <summary>The development server's address; the desktop program sets it once it has started that server.</summary>
    public string LocalServerAddress { get; set; } = "http://127.0.0.1:5080/";

    /// <summary>The base every sub-path is appended to; it always ends with "/".</summary>
    public string? GetBaseURL() => currntType switch
    {
        Servers.MainServer => WithSlash(MainServerAddress),
        Servers.Local => WithSlash(LocalServerAddress),
        Servers.Custom => WithSlash(CustomAddress),
        _ => null,
    };

    /// <summary>"--server URL" (or "--server=URL") picks a custom server; otherwise the local one.</summary>
    public static GameServerInfo FromArguments(IReadOnlyList<string> args, string localServerAddress)
    {
        var info = new GameServerInfo { LocalServerAddress = localServerAddress };
        for (var i = 0; i < args.Count; i++)
        {
            string? value = null;
            if (args[i] == "--server" && i + 1 < args.Count)
                value = args[i + 1];
            else if (args[i].StartsWith("--server=", StringComparison.Ordinal))
                value = args[i]["--server=".Length..];
            if (string.IsNullOrWhiteSpace(value))
                continue;
            info.currntType = Servers.Custom;
            info.CustomAddress = value.Trim();
        }

        return info;
    }

    private static string WithSlash(string address) => address.EndsWith('/') ? address : address + "/";
}
