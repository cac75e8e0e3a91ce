using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Hosting;

/// <summary>
/// The local game server, bound to loopback only. The game and the tests start it in their own process; the
/// command line runs it alone. Tests steer it through <see cref="Clock"/> and <see cref="Switches"/>.
/// </summary>
public sealed class LocalServerHost : IDisposable
{
    private WebApplication? app;
    private DataFolderLock? folderLock;
    private WorldStore? store;

    public LocalServerHost(LocalServerSettings? settings = null, MovableClock? clock = null)
    {
        Settings = settings ?? new LocalServerSettings();
        Clock = clock ?? MovableClock.FollowingSystem();
    }

    public LocalServerSettings Settings { get; }

    public MovableClock Clock { get; }

    public TestSwitches Switches { get; } = new();

    /// <summary>
    /// Compares the whole world after every request to catch a change that was not marked and so would not have
    /// been saved (it is saved all the same, and listed in <see cref="UnmarkedChanges"/>). Slow; for tests.
    /// </summary>
    public bool CheckChangeMarks { get; init; }

    /// <summary>Changes between two whole worlds written by themselves; tests make it small.</summary>
    public int ChangesPerSnapshot { get; init; } = WorldStore.DefaultChangesPerSnapshot;

    /// <summary>The paths that changed the world without marking it, when <see cref="CheckChangeMarks"/> is on.</summary>
    public IReadOnlyList<string> UnmarkedChanges => store?.UnmarkedChanges ?? [];

    /// <summary>Where the server listens, with a trailing slash, once started.</summary>
    public Uri? BaseAddress { get; private set; }

    /// <summary>Cancelled when the server begins to stop, also when the process is asked to end.</summary>
    public CancellationToken Stopping => app?.Lifetime.ApplicationStopping ?? new CancellationToken(canceled: true);

    /// <summary>What loading the data folder had to say (a damaged world set aside).</summary>
    public IReadOnlyList<string> LoadNotes => store?.LoadNotes ?? [];

    /// <summary>Every path served, for the record.</summary>
    public IEnumerable<string> Paths => Routes.Build().Paths;

    /// <summary>Starts serving the world in <paramref name="dataDir"/>; port 0 takes a free one.</summary>
    public Uri Start(string dataDir, int port = 0)
    {
        if (app is not null)
        {
            throw new InvalidOperationException("The server is already running.");
        }

        Directory.CreateDirectory(dataDir);
        folderLock = DataFolderLock.Take(dataDir);
        try
        {
            store = new WorldStore(dataDir)
            {
                CheckMarks = CheckChangeMarks,
                ChangesPerSnapshot = ChangesPerSnapshot,
                SyncRefused = () => Switches.RefuseWorldSync,
            };
            var dispatcher = new Dispatcher(store, Settings, Switches, Clock, Routes.Build(), Settlement.Run, Accounts.UserJson.UserInfo, line => Console.Error.WriteLine(line));
            store.Load(() => WorldSeeder.Create(Settings, Clock.UnixNow()), Clock.GetUtcNow(), dispatcher.Replay);
            foreach (var note in store.LoadNotes)
            {
                Console.Error.WriteLine(note);
            }

            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [], ContentRootPath = AppContext.BaseDirectory });
            builder.Logging.ClearProviders();
            builder.WebHost.ConfigureKestrel(options =>
            {
                options.Listen(IPAddress.Loopback, port);
                options.Limits.MaxRequestBodySize = 64 * Form.BodyLimit;
            });
            app = builder.Build();

            app.Map("/{**path}", dispatcher.Handle);
            Inspector = dispatcher;
            app.StartAsync().GetAwaiter().GetResult();

            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            BaseAddress = new Uri(address.TrimEnd('/') + "/");
            return BaseAddress;
        }
        catch
        {
            Stop();
            throw;
        }
    }

    public void Stop()
    {
        if (app is not null)
        {
            app.StopAsync().GetAwaiter().GetResult();
            ((IDisposable)app).Dispose();
            app = null;
        }

        Inspector?.Close();
        store?.Dispose();

        folderLock?.Dispose();
        folderLock = null;
        BaseAddress = null;
        Inspector = null;
    }

    public void Dispose() => Stop();

    private Dispatcher? Inspector { get; set; }

    /// <summary>Switches every path the server serves to one fault.</summary>
    public void FailEverywhere(PathFault fault)
    {
        foreach (var folder in Paths.Select(p => p.Split('/')[0]).Distinct())
        {
            Switches.Fail(folder, fault);
        }
    }

    /// <summary>How many requests have reached the server since it started, answered or not.</summary>
    public int RequestsArrived => Inspector?.Arrived ?? 0;

    /// <summary>Reads the world between requests (tests look up ids this way).</summary>
    public T Inspect<T>(Func<WorldState, T> read) => Running().Inspect(read);

    /// <summary>Changes the world between requests and saves it (tests schedule a match this way).</summary>
    public void Change(Action<WorldState> change) => Running().Change(change);

    /// <summary>Starts a new training day now: trained marks cleared, training time refilled.</summary>
    public void ResetTrainingDay() => Change(world => Settlement.DailyReset(world, Clock.UnixNow()));

    /// <summary>Schedules a friendly between two clubs at a chosen time and gives its id.</summary>
    public long ScheduleMatch(long homeClubId, long awayClubId, DateTimeOffset kickOff)
    {
        long id = 0;
        Change(world =>
        {
            if (world.FindClub(homeClubId) is null || world.FindClub(awayClubId) is null || homeClubId == awayClubId)
            {
                throw new ArgumentException("Two different existing clubs are needed.");
            }

            id = Fixtures.Friendly(world, homeClubId, awayClubId, (int)kickOff.ToUnixTimeSeconds()).Id;
        });
        return id;
    }

    private Dispatcher Running() => Inspector ?? throw new InvalidOperationException("The server is not running.");
}
