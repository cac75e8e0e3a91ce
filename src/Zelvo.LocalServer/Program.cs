/*
 * Reads the options, starts the host on the chosen data folder and port, then waits until Ctrl+C
 * or the host itself asks to stop. The exit code is 0 after a stop, 1 when the data folder is in
 * use and 2 for a bad option.
 */
using System.Globalization;
using Zelvo.LocalServer.Hosting;

var port = 0;
var developerCalls = false;
var dataDir = Path.Combine(Environment.CurrentDirectory, "zelvo-data");
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // NumberStyles.None refuses signs and spaces, so -1 fails to parse; 70000 fails the range
        // check. Both end in the default case.
        case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var chosen) && chosen <= 65535:
            port = chosen;
            i++;
            break;
        case "--data-dir" when i + 1 < args.Length:
            dataDir = Path.GetFullPath(args[++i]);
            break;
        case "--developer-calls":
            developerCalls = true;
            break;
        default:
            Console.Error.WriteLine($"Unknown or incomplete option {args[i]}. Use: --port N --data-dir DIR [--developer-calls]");
            return 2;
    }
}

using var host = new LocalServerHost(new LocalServerSettings { DeveloperCalls = developerCalls });
try
{
    var address = host.Start(dataDir, port);
    Console.WriteLine($"Zelvo local server listening on {address} (data folder {dataDir})");
    Console.WriteLine($"Demo account: {host.Settings.DemoUserName} / {host.Settings.DemoPassword}");
}
catch (DataFolderInUseException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

var stopped = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) =>
{
    // Without this the runtime would end the process before host.Stop runs.
    e.Cancel = true;
    stopped.TrySetResult();
};
host.Stopping.Register(() => stopped.TrySetResult());
await stopped.Task;
host.Stop();
return 0;
