using Zelvo.LocalServer.Hosting;
using Zelvo.LocalServer.World;

namespace Zelvo.Tests.Core.Wire;

/// <summary>
/// The local server in this process on a data folder of its own, with a clock that moves only when told. One
/// instance serves a whole test class; <see cref="Restart"/> stops it and starts a new one on the same folder.
/// </summary>
public sealed class WireServer : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    private readonly MovableClock clock = new(Start);
    private LocalServerHost host;

    public WireServer()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "zelvo-wire-" + Guid.NewGuid().ToString("N"));
        host = new LocalServerHost(new LocalServerSettings { DeveloperCalls = true }, clock);
        Address = host.Start(DataDir);
    }

    public string DataDir { get; }

    public Uri Address { get; private set; }

    public LocalServerSettings Settings => host.Settings;

    public T Inspect<T>(Func<WorldState, T> read) => host.Inspect(read);

    public void Change(Action<WorldState> change) => host.Change(change);

    public void ResetTrainingDay() => host.ResetTrainingDay();

    public void Advance(TimeSpan by) => clock.Advance(by);

    /// <summary>Stops the server and starts a new one on the same folder and port, so a running client goes on.</summary>
    public void Restart()
    {
        host.Stop();
        host = new LocalServerHost(host.Settings, clock);
        Address = host.Start(DataDir, Address.Port);
    }

    public void Dispose()
    {
        host.Stop();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
