using System.Globalization;

namespace Zelvo.Workbench.Probe;

/// <summary>
/// The hostile proxy on its own, in front of a game server on loopback, for trying a broken reply in the real window
/// (`--server` the address it prints): it spoils the replies of one path, a number of times, and stops by itself.
/// </summary>
public static class ProxyCommand
{
    public static int Run(string? target, string? path, string? spoil, string? times, string? minutes)
    {
        if (target == null || !Uri.TryCreate(target, UriKind.Absolute, out var server) || !server.IsLoopback)
        {
            Console.Error.WriteLine("proxy: --target must name a game server on loopback");
            return 2;
        }

        if (!Enum.TryParse<Spoil>(spoil ?? nameof(Spoil.CutMidBody), ignoreCase: true, out var mode))
        {
            Console.Error.WriteLine("proxy: --spoil is one of " + string.Join(", ", Enum.GetNames<Spoil>()));
            return 2;
        }

        using var proxy = new HostileProxy(server, 1) { Mode = mode, OnlyPath = path, Times = int.Parse(times ?? "1", CultureInfo.InvariantCulture) };
        Console.WriteLine(proxy.Address);
        Thread.Sleep(TimeSpan.FromMinutes(Math.Min(60, double.Parse(minutes ?? "10", CultureInfo.InvariantCulture))));
        Console.WriteLine($"{proxy.Spoiled} replies spoiled");
        return 0;
    }
}
