/*
 * Run drives the whole test: ChildServer starts the server process, LoadRun signs managers in and
 * keeps their loops going until a timer ends them, and a summary and exit code follow. For a
 * restart, Run raises Down, kills the process, counts what is missing, starts a new one, sets the
 * new Address and lowers Down, while calls that fail in between retry. The count opens the folder
 * in a second host, only while no child process is using it. Process figures come from /proc and
 * the stop signal from libc, so a Linux system is needed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;

namespace Zelvo.Workbench.Load;

/// <summary>
/// Puts the local server under load: starts it as a child process on a data folder of its own, signs managers in as
/// the game does and has each loop the game's usual calls with no pause (every fifth call also sends a message and
/// changes the profile), optionally kills the server mid-run and starts it again, then stops it. What was acknowledged
/// and is missing is counted on the folder as the kill left it (before a later name could hide a lost one) and again
/// after the stop. Loopback only, bounded in time.
/// </summary>
public static class ServerLoadRunner
{
    private static readonly string[] Loop =
    [
        "Leaguetables/managerMobile", "users/menuCount", "messages/inbox", "Userplayers/userPlayerInfo", "tactic",
        "transfers/userAuction", "users/getTime", "userbuildings/index", "Friends/getFriends", "train",
    ];

    public static int Run(int managers, double seconds, double? killAt)
    {
        // A missing killAt passes, since comparisons with null are false. Two managers are the
        // least because Play takes a remainder by managers - 1 when it picks a receiver.
        if (managers < 2 || seconds <= 0 || killAt is <= 0 || killAt >= seconds)
        {
            Console.Error.WriteLine("server-load needs --managers N (2 or more), --seconds S and a --kill-at inside the run");
            return 2;
        }

        var dataDir = Path.Combine(Path.GetTempPath(), "zelvo-load-" + Guid.NewGuid().ToString("N")[..8]);
        var server = ChildServer.Start(dataDir);
        var run = new LoadRun(managers);
        try
        {
            // The sign-ins are among the requests counted, so the time they take is too.
            var clock = Stopwatch.StartNew();
            run.SignIn(server.Address).GetAwaiter().GetResult();
            // The timer starts after the sign-ins, so seconds and killAt both count from about
            // here, while clock covers the sign-ins too.
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
            var work = run.Play(stop.Token);
            if (killAt is { } at)
            {
                Thread.Sleep(TimeSpan.FromSeconds(at));
                var down = Stopwatch.StartNew();
                // Must be set before the kill, or calls broken by it would count as errors.
                run.Down = true;
                run.PeakRss = Math.Max(run.PeakRss, server.Kill());
                var lostAtKill = run.CountLost(dataDir);
                server = ChildServer.Start(dataDir);
                // The new process may listen on another port, so the address has to be in place
                // before Down is lowered.
                run.Address = server.Address;
                run.Down = false;
                Console.WriteLine($"killed at {at:0.#} s, {lostAtKill} acknowledged changes missing then, started again in {down.Elapsed.TotalSeconds:0.0} s");
                run.Lost += lostAtKill;
            }

            // Waits until each loop has finished its last call, so nothing is in flight when the
            // server is stopped and the lists are read.
            work.GetAwaiter().GetResult();
            var elapsed = clock.Elapsed.TotalSeconds;
            // Read before Stop, because the process's /proc entry goes away with it.
            var cpu = server.CpuMs();
            run.PeakRss = Math.Max(run.PeakRss, server.Stop());
            var lost = run.Lost + run.CountLost(dataDir);
            var times = run.Times.ToList();
            Console.WriteLine(LoadSummary.Line(managers, times, elapsed, run.Errors, lost, run.PeakRss));
            if (Environment.GetEnvironmentVariable("LOAD_DETAIL") is not null)
            {
                Console.WriteLine($"  server processor {cpu / times.Count:0.00} ms a request (since the last start)");
                Console.WriteLine($"  world file {new FileInfo(Path.Combine(dataDir, "world.json")).Length / 1e6:0.0} MB, {run.Sent} messages sent");
                foreach (var g in run.ByPath.GroupBy(p => p.Item1))
                {
                    var t = g.Select(x => x.Item2).Order().ToArray();
                    // Picks entries of the sorted times: with 200 calls p50 is index 100 and p99
                    // index 198. A group has at least one call, so the indexes exist.
                    Console.WriteLine($"  {g.Key,-30} n {t.Length,6} p50 {t[t.Length / 2],6:0} p99 {t[(int)(t.Length * 0.99)],6:0} max {t[^1],6:0}");
                }
            }

            foreach (var error in run.ErrorSamples)
            {
                Console.WriteLine("  " + error);
            }

            return run.Errors == 0 && lost == 0 ? 0 : 1;
        }
        finally
        {
            server.Dispose();
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>The server in a process of its own, so that it can be killed outright.</summary>
    private sealed class ChildServer : IDisposable
    {
        private readonly Process process;
        private long peak;
        private readonly Timer sampler;

        private ChildServer(Process process, Uri address)
        {
            this.process = process;
            Address = address;
            sampler = new Timer(_ => peak = Math.Max(peak, Rss()), null, 0, 500);
        }

        public Uri Address { get; }

        public static ChildServer Start(string dataDir)
        {
            var bin = AppContext.BaseDirectory;
            // Uses the native executable beside this program if there is one, else runs the dll
            // through dotnet; the dll path must come before the options added below.
            var info = File.Exists(Path.Combine(bin, "Zelvo.LocalServer"))
                ? new ProcessStartInfo(Path.Combine(bin, "Zelvo.LocalServer"))
                : new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(bin, "Zelvo.LocalServer.dll") } };
            // Port 0 lets the system choose a free port, which is why the address has to be read
            // from the server's output.
            foreach (var arg in new[] { "--port", "0", "--data-dir", dataDir })
            {
                info.ArgumentList.Add(arg);
            }

            info.RedirectStandardOutput = true;
            info.RedirectStandardError = true;
            info.UseShellExecute = false;
            var process = Process.Start(info) ?? throw new InvalidOperationException("the server did not start");
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is { Length: > 0 })
                {
                    Console.Error.WriteLine("server: " + e.Data);
                }
            };
            // Reading errors in the background keeps a full pipe from blocking the server; the
            // handler is attached first so that no line is missed.
            process.BeginErrorReadLine();
            // Only the first line of output is awaited, for up to 120 s, and it must contain " on
            // http". A null result means the output ended.
            var started = process.StandardOutput.ReadLineAsync();
            if (!started.Wait(TimeSpan.FromSeconds(120)) || started.Result is not { } line || !line.Contains(" on http", StringComparison.Ordinal))
            {
                process.Kill();
                throw new InvalidOperationException("the server did not say where it listens");
            }

            var address = line.Split(' ').First(w => w.StartsWith("http://127.0.0.1:", StringComparison.Ordinal));
            return new ChildServer(process, new Uri(address));
        }

        /// <summary>Kills the process with no warning and gives its highest memory in MB.</summary>
        public long Kill()
        {
            var rss = Math.Max(peak, Rss());
            process.Kill();
            process.WaitForExit();
            return rss;
        }

        /// <summary>The processor time the server used so far, in ms.</summary>
        public double CpuMs()
        {
            // The text after the closing bracket starts at the third field of stat, so indexes 11
            // and 12 are user and system ticks. Ticks of 10 ms are assumed: 150 + 50 give 2000 ms.
            var fields = File.ReadAllText($"/proc/{process.Id}/stat").Split(')')[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * 10.0;
        }

        /// <summary>Asks the server to end as the command line does, waits for it and gives its highest memory in MB.</summary>
        public long Stop()
        {
            var rss = Math.Max(peak, Rss());
            // Signal 15 is SIGTERM, which a process can handle and use to shut down in order; the
            // result is ignored because the wait below decides.
            _ = SignalTerm(process.Id, 15);
            if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
            {
                throw new InvalidOperationException("the server did not stop within a minute");
            }

            return rss;
        }

        private long Rss()
        {
            try
            {
                // VmHWM is the highest resident memory so far, in kB: 204800 gives 200 MB. A
                // process that is already gone has no such file, which gives 0.
                var line = File.ReadLines($"/proc/{process.Id}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
                return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
            }
            catch (IOException)
            {
                return 0;
            }
        }

        public void Dispose()
        {
            sampler.Dispose();
            if (!process.HasExited)
            {
                process.Kill();
            }

            process.Dispose();
        }

        [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
        private static extern int SignalTerm(int pid, int signal);
    }

    /// <summary>The managers, what they were told was done, and how long each call took.</summary>
    private sealed class LoadRun(int count)
    {
        private readonly Manager[] managers = [.. Enumerable.Range(0, count).Select(i => new Manager(i))];
        private readonly AcknowledgedChanges acknowledged = new(count);
        private int errors;

        /// <summary>What was found missing at a kill.</summary>
        public int Lost { get; set; }

        /// <summary>
        /// Written by Run's thread and read by the loops, so it is volatile to make a change
        /// visible without a lock.
        /// </summary>
        public volatile bool Down;

        public Uri Address { get; set; } = new("http://127.0.0.1/");

        public long PeakRss { get; set; }

        public int Errors => errors;

        public List<string> ErrorSamples { get; } = [];

        /// <summary>
        /// The lists have no lock: a manager awaits each call before the next, so each list has one
        /// writer, and they are read after Play has ended.
        /// </summary>
        public IEnumerable<double> Times => managers.SelectMany(m => m.Times);

        public int Sent => acknowledged.Messages;

        public IEnumerable<(string, double)> ByPath => managers.SelectMany(m => m.ByPath);

        /// <summary>
        /// Collects the ids that later steps need: the club to receive messages, the user for
        /// checking changes and a player for the info call. One failed sign-in ends the run.
        /// </summary>
        public async Task SignIn(Uri address)
        {
            Address = address;
            await Task.WhenAll(managers.Select(async m =>
            {
                var user = await Call(m, "users/login", $"data[User][unique_id]=load-{m.Index}&data[User][language]=en", read: true) ?? throw new InvalidOperationException("a manager could not sign in");
                m.ClubId = (long)user["userInfo"]!["User"]!["team_id"]!;
                acknowledged.SignedIn(m.Index, (long)user["userInfo"]!["User"]!["id"]!);
                var training = await Call(m, "train", " ", read: true) ?? throw new InvalidOperationException("a manager has no training page");
                m.PlayerId = (long)training["data"]!["userPlayer"]![0]!["id"]!;
            }));
        }

        public Task Play(CancellationToken stop) => Task.WhenAll(managers.Select(m => Task.Run(async () =>
        {
            for (var turn = 0; !stop.IsCancellationRequested; turn++)
            {
                var path = Loop[turn % Loop.Length];
                await Call(m, path, path == "Userplayers/userPlayerInfo" ? "userplayerId=" + m.PlayerId : " ", stop);
                if (turn % 5 != 4 || stop.IsCancellationRequested)
                {
                    continue;
                }

                // The offset is 1 to managers - 1, so nobody writes to themselves: with 4
                // managers, manager 2 on turn 4 gets 2 + 1 + 1 = 4, which wraps to 0.
                var to = managers[(m.Index + 1 + (turn % (managers.Length - 1))) % managers.Length];
                var subject = $"load {m.Index}-{turn}";
                var sent = await Call(m, "messages/sendMessage", $"receiverTeamId={to.ClubId}&subject={subject}&content=hello", stop, read: true);
                if (sent is not null)
                {
                    // Recorded only after a success reply, since a message without one may rightly
                    // be missing.
                    acknowledged.MessageSent(m.Index, (long)sent["data"]!, subject);
                }

                var name = $"Manager {m.Index}-{turn}";
                // Noted before the call, because the server may save the name and be killed before
                // it replies.
                acknowledged.NameAsked(m.Index, name);
                if (await Call(m, "userinfos/updateUserInfo", "name=" + Uri.EscapeDataString(name), stop) is not null)
                {
                    acknowledged.NameGiven(m.Index, name);
                }
            }
        })));

        /// <summary>A call that must succeed: the reply, or null after counting an error. Waits out a restart.</summary>
        private static readonly JObject Done = [];

        /// <summary>
        /// Repeats one request until it gets a reply, an error outside a restart or the end of the
        /// run. With read false a success returns the shared Done object, which only means not
        /// null.
        /// </summary>
        private async Task<JObject?> Call(Manager m, string path, string body, CancellationToken stop = default, bool read = false)
        {
            while (true)
            {
                // Taken before sending: a call that began while the server was down may fail after
                // Down has been lowered, and still counts as part of the restart.
                var wasDown = Down;
                var watch = Stopwatch.StartNew();
                try
                {
                    using var content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");
                    // The stop token is not passed, so a call under way can finish and its
                    // acknowledgement is not lost.
                    using var response = await m.Http.PostAsync(new Uri(Address, path), content, CancellationToken.None);
                    var text = await response.Content.ReadAsStringAsync(CancellationToken.None);
                    m.Times.Add(watch.Elapsed.TotalMilliseconds);
                    m.ByPath.Add((path, watch.Elapsed.TotalMilliseconds));
                    // Every reply starts with its status; only the replies whose data is used are read whole.
                    if (response.StatusCode == HttpStatusCode.OK && text.StartsWith("{\"status\":\"success\"", StringComparison.Ordinal))
                    {
                        return read ? JObject.Parse(text) : Done;
                    }

                    Error($"{path}: {(int)response.StatusCode} {text[..Math.Min(200, text.Length)]}");
                    return null;
                }
                catch (HttpRequestException) when (wasDown || Down)
                {
                    // The server was killed on purpose: the call is not acknowledged, and the manager carries on once it is back.
                    await Task.Delay(50, CancellationToken.None);
                    if (stop.IsCancellationRequested)
                    {
                        return null;
                    }
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
                {
                    Error($"{path}: {e.GetType().Name} {e.Message}");
                    return null;
                }
            }
        }

        private void Error(string what)
        {
            // Counts each error but keeps the text of the first five; the list is locked because
            // the loops run in parallel.
            if (Interlocked.Increment(ref errors) <= 5)
            {
                lock (ErrorSamples)
                {
                    ErrorSamples.Add(what);
                }
            }
        }

        /// <summary>Acknowledged messages and names that a fresh server on the same folder does not have, not counted before.</summary>
        public int CountLost(string dataDir)
        {
            // Leaving the method disposes this host, so the folder is free again before a new
            // child starts on it.
            using var fresh = new LocalServerHost();
            fresh.Start(dataDir);
            return fresh.Inspect(acknowledged.LostFrom);
        }
    }

    private sealed class Manager(int index)
    {
        public int Index { get; } = index;
        /// <summary>
        /// A cookie container of its own keeps each manager's session apart. A reply slower than 40
        /// s cancels the call, which counts as an error.
        /// </summary>
        public HttpClient Http { get; } = new(new HttpClientHandler { CookieContainer = new CookieContainer() }) { Timeout = TimeSpan.FromSeconds(40) };
        public long ClubId { get; set; }
        public long PlayerId { get; set; }
        public List<double> Times { get; } = [];
        public List<(string, double)> ByPath { get; } = [];
    }
}
