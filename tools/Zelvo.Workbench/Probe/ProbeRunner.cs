/*
 * Runs seven kinds of trial one after another and turns their tallies into printed figures and an
 * exit code. Run hands each kind the same temporary root, where it keeps folders of its own, and a
 * deadline worked out when its turn comes. A kind notes what it finds in its Tally and goes on, so
 * one fault does not hide the next; an exception that a kind lets out ends the run before any
 * figure is printed. Kills starts the server as a process of its own, because it has to be ended
 * without warning, while the others shown here keep theirs inside this process.
 */
using System.Diagnostics;
using System.Text;
using Newtonsoft.Json.Linq;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;

namespace Zelvo.Workbench.Probe;

/// <summary>
/// Throws bad inputs at the game and the local server, on loopback only, a fixed number of times and within a time
/// budget: spoiled replies under every page, damaged preference files, fields and bodies past any real size, calls
/// that a server holds without answering, and the server killed in the middle of its saves. Prints one "name value"
/// line per figure; it fails when a fault got through (an exception in a frame, a wait that never ends, a loss).
/// </summary>
public static partial class ProbeRunner
{
    /// <summary>
    /// Filled by one kind while it runs and read by Run once that kind has returned.
    /// </summary>
    private sealed class Tally
    {
        /// <summary>
        /// The unit differs by kind: a damaged file, a posted request, a nulled member, a stalled
        /// exchange or a kill.
        /// </summary>
        public int Tried;
        public int Faults;

        /// <summary>What came through whole, where the kind counts it (answered changes kept across kills).</summary>
        public int Kept;
        public readonly List<string> Notes = [];

        /// <summary>
        /// The count goes on rising after the notes stop at 20, so 500 faults print 20 notes but
        /// still show as 500 in the figures and the exit code.
        /// </summary>
        public void Fault(string what)
        {
            Faults++;
            if (Notes.Count < 20)
                Notes.Add(what);
        }
    }

    /// <summary>
    /// Returns 0 when no kind noted a fault and 1 otherwise. The seed fixes the draws from the
    /// random source, but the deadlines follow the clock, so two runs with one seed may get through
    /// a different number of trials.
    /// </summary>
    public static int Run(int seed, double minutes)
    {
        var deadline = DateTime.UtcNow.AddMinutes(minutes);
        // The new Guid gives each run its own root, so runs side by side do not touch each other's
        // worlds.
        var root = Path.Combine(Path.GetTempPath(), "zelvo-probe-" + Guid.NewGuid().ToString("N"));
        var random = new Random(seed);
        var figures = new List<(string Name, Tally Tally)>();
        // Each kind gets its share of the budget, and what one leaves unused goes to those after it, so that a short
        // run still tries every kind.
        const int kinds = 7;
        var done = 0;
        // Each call moves done on, so it must be called once per kind, and kinds must equal the
        // number of calls: an eighth would divide by zero. With 10 minutes, the first kind gets
        // 10/7, about 1.4 minutes; if it ends after 0.4, the second gets 9.6/6, or 1.6. Once the
        // whole budget is spent, the result lies in the past and a kind stops at its first check.
        DateTime Share() => DateTime.UtcNow + (deadline - DateTime.UtcNow) / (kinds - done++);
        try
        {
            // The order matters for repeating a run: the kinds that take random draw from one
            // sequence, so moving or adding one changes what the later ones draw.
            figures.Add(("spoiled_replies", Replies(root, seed, random, Share())));
            figures.Add(("damaged_preferences", DamagedPreferences(root, Share())));
            figures.Add(("hostile_requests", HostileRequests(root, Share())));
            figures.Add(("nulled_world_members", NulledWorld(root, Share())));
            figures.Add(("stalled_calls", StalledCalls(root, Share())));
            figures.Add(("broken_bodies", BrokenBodies(root, random, Share())));
            figures.Add(("kills_mid_save", Kills(root, random, Share())));
        }
        finally
        {
            // A folder that cannot be removed is left behind, since an IOException here would
            // otherwise lose the figures already gathered.
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        foreach (var (name, tally) in figures)
        {
            Console.WriteLine($"{name} {tally.Tried}");
            Console.WriteLine($"{name}_faults {tally.Faults}");
            if (tally.Kept > 0)
                Console.WriteLine($"{name}_kept {tally.Kept}");
            foreach (var note in tally.Notes)
                Console.WriteLine("  " + note);
        }

        var faults = figures.Sum(f => f.Tally.Faults);
        Console.WriteLine($"{figures.Sum(f => f.Tally.Tried)} bad inputs, {faults} faults{(DateTime.UtcNow > deadline ? " (stopped at the time budget)" : "")}");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Builds the server without starting it: the caller picks the folder and disposes it. A new
    /// guest starts past the tutorial.
    /// </summary>
    private static LocalServerHost Server() =>
        QuietClock.Server(new LocalServerSettings { DeveloperCalls = true, NewGuestTutorialStep = GameDriver.PastTutorialStep, Offers = false });

    private static string[] Entries => MenuEntry.All.Where(e => e.Name is not (MenuEntry.OnlineGame or "Share")).Select(e => e.Name).ToArray();

    /// <summary>Every page opened while the replies are spoiled one way, then again with honest replies.</summary>
    private static Tally Replies(string root, int seed, Random random, DateTime deadline)
    {
        var tally = new Tally();
        using var server = Server();
        server.Start(Path.Combine(root, "replies-server"));
        // The game is given the proxy's address rather than the server's, so its calls can be
        // spoiled on the way back while the server itself stays honest. Start-up and sign-in come
        // before any spoiling is set.
        using var proxy = new HostileProxy(server.BaseAddress!, seed);
        using var game = new GameDriver(Path.Combine(root, "replies"), server, allowErrors: true, address: proxy.Address);
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        // How many entries of game.Thrown are already reported. The list grows over the whole
        // game, so with 3 reported and 5 now present, only the last 2 are put down to the current
        // page.
        var thrown = 0;
        foreach (var spoil in Enum.GetValues<Spoil>().Where(s => s is not (Spoil.None or Spoil.StallMidBody or Spoil.LongRefusal)))
        {
            // Sorting by a random key shuffles the pages, so each way of spoiling meets its own
            // draw of up to six.
            foreach (var entry in Entries.OrderBy(_ => random.Next()).Take(6))
            {
                if (DateTime.UtcNow > deadline)
                    return tally;
                var what = spoil + " under " + entry;
                try
                {
                    // The page opens and runs for a while on spoiled replies, then gets two longer
                    // runs on honest ones. Only what still waits after those is a fault: a wait
                    // during the spoiled part is expected. Messages are dismissed after each run,
                    // so that they do not stay over the page.
                    proxy.Mode = spoil;
                    game.OpenMenuPastMessages(entry);
                    game.Run(1.5);
                    game.Dismiss();
                    proxy.Mode = Spoil.None;
                    game.Run(4);
                    game.Dismiss();
                    game.Run(8);
                    game.Dismiss();
                    if (game.StillWaiting() is { Count: > 0 } waiting)
                        tally.Fault(what + ": still waits on " + string.Join(", ", waiting));
                    // Going back to the manager page gives the next entry the same starting point.
                    game.OpenMenuPastMessages(MenuEntry.Manager);
                }
                catch (Exception e)
                {
                    // The exception may have come before the proxy was set back to honest replies,
                    // so that is done here too.
                    proxy.Mode = Spoil.None;
                    tally.Fault(what + ": " + e.GetType().Name + ": " + e.Message.Split('\n')[0]);
                }

                foreach (var error in game.Thrown.Skip(thrown))
                    tally.Fault(what + ": " + error.Split('\n')[0]);
                thrown = game.Thrown.Count();
            }
        }

        tally.Tried = proxy.Spoiled;
        return tally;
    }

    /// <summary>Each stored key made null, of the wrong kind, unknown, not Base64 or not decryptable; and the whole file damaged.</summary>
    private static Tally DamagedPreferences(string root, DateTime deadline)
    {
        var tally = new Tally();
        using var server = Server();
        server.Start(Path.Combine(root, "preferences-server"));
        var kept = Path.Combine(root, "preferences");
        // The block disposes this first game before its file is read and copied below. Its sign-in
        // fills the preferences with real keys to damage.
        using (var first = new GameDriver(kept, server, language: "English"))
        {
            first.PassStartUp();
            first.SignInAsDemo();
            first.PassStartUp();
            first.Run(2);
        }

        var stored = JObject.Parse(File.ReadAllText(Path.Combine(kept, "preferences.json")));
        var tries = new List<(string What, string Text)>();
        foreach (var section in new[] { "Texts", "Numbers" })
        {
            // A section that is missing from the stored file gives no keys, and so no tries,
            // rather than an exception.
            foreach (var key in ((JObject?)stored[section])?.Properties().Select(p => p.Name).ToList() ?? [])
            {
                // A text gets six values and a number five, and seven whole-file damages follow.
                // With 10 texts and 4 numbers, that makes 60 + 20 + 7 = 87 tries. Among the
                // numbers, 1e40 is too large for a long, while long.MaxValue fits a long but not
                // an int.
                JToken[] values = section == "Texts"
                    ? [JValue.CreateNull(), 5, new JArray(), "zz", "%%not base64%%", Convert.ToBase64String(new byte[48])]
                    : [JValue.CreateNull(), "often", 1e40, -7, long.MaxValue];
                foreach (var value in values)
                {
                    // Each try damages a fresh copy, so a fault can be traced to the one key named
                    // in its note.
                    var damaged = (JObject)stored.DeepClone();
                    damaged[section]![key] = value;
                    tries.Add(($"{section}.{key} as {value.ToString(Newtonsoft.Json.Formatting.None)}", damaged.ToString()));
                }
            }
        }

        var whole = stored.ToString();
        tries.Add(("an empty file", ""));
        tries.Add(("half a file", whole[..(whole.Length / 2)]));
        tries.Add(("null", "null"));
        tries.Add(("a list", "[{\"Texts\":{}}]"));
        tries.Add(("deep nesting", new string('[', 100000) + new string(']', 100000)));
        // As 37 is odd, i * 37 cut to a byte runs through all 256 values before it repeats, here
        // 16 times; i = 7 gives 259, which becomes 3. Latin1 turns each byte into the character of
        // the same number, and the file is then written as UTF-8, so values from 128 up take two
        // bytes.
        tries.Add(("binary", Encoding.Latin1.GetString(Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray())));
        tries.Add(("sections of the wrong kind", "{\"Texts\":7,\"Numbers\":\"x\"}"));

        var index = 0;
        foreach (var (what, text) in tries)
        {
            if (DateTime.UtcNow > deadline)
                break;
            tally.Tried++;
            // A folder for each try keeps one game's repairs or leftovers from reaching the next.
            var data = Path.Combine(root, "preferences-" + index++);
            Directory.CreateDirectory(data);
            // The device id goes along, so that the preferences are what differs from the run that
            // stored them.
            File.Copy(Path.Combine(kept, "device-id"), Path.Combine(data, "device-id"));
            File.WriteAllText(Path.Combine(data, "preferences.json"), text);
            // A save cut short beside the file is dropped at the start.
            File.WriteAllText(Path.Combine(data, ".preferences.json.cut.tmp"), whole[..(whole.Length / 3)]);
            try
            {
                using var game = new GameDriver(data, server, allowErrors: true);
                game.PassStartUp();
                // Only the first error is noted, because later ones in the same start often follow
                // from it.
                if (game.Thrown.FirstOrDefault() is { } thrown)
                    tally.Fault(what + ": " + thrown.Split('\n')[0]);
                if (File.Exists(Path.Combine(data, ".preferences.json.cut.tmp")))
                    tally.Fault(what + ": the cut save was left");
            }
            catch (Exception e)
            {
                tally.Fault(what + ": " + e.GetType().Name + ": " + e.Message.Split('\n')[0]);
            }
        }

        return tally;
    }

    /// <summary>Every path of the server posted fields past any real size, bodies past the limit, nulls and rubbish.</summary>
    private static Tally HostileRequests(string root, DateTime deadline)
    {
        var tally = new Tally();
        var folder = Path.Combine(root, "requests-server");
        using var server = Server();
        server.Start(folder);
        // The cookie container carries the session from the login to every later post, so the
        // paths are tried as a signed-in guest. A reply slower than 60 seconds ends in a
        // TaskCanceledException and counts as a fault.
        using var http = new HttpClient(new HttpClientHandler { UseCookies = true, CookieContainer = new System.Net.CookieContainer() }) { BaseAddress = server.BaseAddress, Timeout = TimeSpan.FromSeconds(60) };
        string Post(string path, string body)
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");
            using var reply = http.PostAsync(path, content).GetAwaiter().GetResult();
            // The status comes first in the text, so the check below can tell a 5xx answer by its
            // first character.
            return (int)reply.StatusCode + " " + reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        }

        Post("users/login", "data[User][unique_id]=probe-device&data[User][language]=en");
        var fields = new[] { "name", "family", "address", "content", "subject", "explaination", "replycontent", "teamName", "newPassword", "info", "strategy", "lineUp", "bench", "layoutData", "homeKit", "uuid", "storeid", "type", "language", "data[User][username]", "data[User][password]", "data[User][teamname]" };
        // Each of these characters takes two bytes in UTF-8, so a field holds 10,000 bytes and the
        // 22 fields together about 220,000.
        var long4k = new string('\u06cc', 5000);
        // The third body is 3 << 20, or 3,145,728, characters in one field. The fourth is JSON
        // sent under a form content type. The fifth nests lists 5,000 deep in each field, and the
        // last mixes broken escapes with a number below the range of a long.
        var bodies = new List<string>
        {
            string.Join("&", fields.Select(f => f + "=" + long4k)),
            string.Join("&", fields.Select(f => f + "=" + Uri.EscapeDataString("{\"a\":\"" + new string('x', 120_000) + "\"}"))),
            "x=" + new string('y', 3 << 20),
            "{\"name\":null,\"content\":null,\"strategy\":null,\"lineUp\":[null],\"layoutData\":{}}",
            string.Join("&", fields.Select(f => f + "=" + Uri.EscapeDataString(new string('[', 5000) + new string(']', 5000)))),
            "%%%&&&===&=%zz&" + string.Join("&", fields.Select(f => f + "=-99999999999999999999")),
        };
        // Placeholders are filled in so that the routes match; Distinct then drops paths that have
        // become equal.
        var paths = server.Paths.Select(p => p.Replace("{id}", "1", StringComparison.Ordinal).Replace("{file}", "x.png", StringComparison.Ordinal)).Distinct().ToList();
        foreach (var path in paths)
        {
            foreach (var body in bodies)
            {
                if (DateTime.UtcNow > deadline)
                    break;
                tally.Tried++;
                try
                {
                    var reply = Post(path, body);
                    // A refusal such as 400 or 404 is a proper answer to these bodies. The text is
                    // checked as well, so that a failure reported under another status still
                    // counts.
                    if (reply.StartsWith('5') || reply.Contains("Something went wrong on the server", StringComparison.Ordinal))
                        tally.Fault(path + ": " + reply[..Math.Min(120, reply.Length)]);
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
                {
                    tally.Fault(path + ": " + e.Message);
                }
            }
        }

        var world = new FileInfo(Path.Combine(folder, "world.json")).Length;
        // 8 << 20 is 8,388,608 bytes: the oversized fields must not pile up in the saved world.
        if (world > 8 << 20)
            tally.Fault($"the world swelled to {world} bytes");
        // The first server is stopped before another opens the same folder. Any load note from the
        // second counts as damage done by the requests.
        server.Stop();
        using var again = Server();
        again.Start(folder);
        if (again.LoadNotes.Count > 0)
            tally.Fault("the world did not load again: " + again.LoadNotes[0]);
        return tally;
    }

    /// <summary>Each member of the saved world, and of every club and manager in it, made null: the server must start and serve.</summary>
    private static Tally NulledWorld(string root, DateTime deadline)
    {
        var tally = new Tally();
        var folder = Path.Combine(root, "nulled-server");
        using (var first = Server())
            first.Start(folder);
        var file = Path.Combine(folder, "world.json");
        var whole = File.ReadAllText(file);
        var saved = JObject.Parse(whole);
        // A null List stands for a member of the world itself: (null, "Clubs") nulls the whole
        // list, while ("Clubs", member) nulls that member in each club. Member names come from the
        // first item of each list, so an empty or missing list adds none.
        var members = saved.Properties().Select(p => (List: (string?)null, Member: p.Name))
            .Concat(new[] { "Clubs", "Managers", "Players", "Leagues" }.SelectMany(list => ((JObject?)saved[list]?.FirstOrDefault())?.Properties().Select(p => ((string?)list, p.Name)) ?? []))
            .ToList();
        foreach (var (list, member) in members)
        {
            if (DateTime.UtcNow > deadline)
                break;
            tally.Tried++;
            var world = (JObject)saved.DeepClone();
            if (list == null)
                world[member] = null;
            else
            {
                foreach (var item in world[list]!.OfType<JObject>())
                    item[member] = null;
            }

            File.WriteAllText(file, world.ToString(Newtonsoft.Json.Formatting.None));
            var what = (list == null ? "" : list + ".") + member;
            try
            {
                using var server = Server();
                server.Start(folder);
                using var http = new HttpClient(new HttpClientHandler { UseCookies = true, CookieContainer = new System.Net.CookieContainer() }) { BaseAddress = server.BaseAddress };
                // The number in the unique id makes a new guest for each try, and the login must
                // come first so that the other three calls have a session.
                foreach (var (path, body) in new[] { ("users/login", "data[User][unique_id]=nulled-" + tally.Tried + "&data[User][language]=en"), ("Leaguetables/managerMobile", " "), ("leaguetables/index", " "), ("train", " ") })
                {
                    using var content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");
                    using var reply = http.PostAsync(path, content).GetAwaiter().GetResult();
                    var text = reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
                    // Stricter than the hostile requests: these calls are well formed, so anything
                    // but success is a fault.
                    if (!reply.IsSuccessStatusCode || text.Contains("Something went wrong on the server", StringComparison.Ordinal))
                        tally.Fault($"{what}: {path} answered {(int)reply.StatusCode} {text[..Math.Min(100, text.Length)]}");
                }
            }
            catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
            {
                tally.Fault(what + ": " + e.Message.Split('\n')[0]);
            }

            // The server is disposed by now. Its world and any copies it set aside as damaged are
            // cleared, and the whole world is put back, so the folder does not fill up over the
            // tries.
            File.Delete(file);
            foreach (var aside in Directory.GetFiles(folder, "world.damaged-*"))
                File.Delete(aside);
            File.WriteAllText(file, whole);
        }

        return tally;
    }

    /// <summary>The office opened while every call is held unanswered: its cover must go once the calls time out.</summary>
    private static Tally StalledCalls(string root, DateTime deadline)
    {
        var tally = new Tally();
        using var game = new GameDriver(Path.Combine(root, "stalled"), allowErrors: true);
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        foreach (var entry in new[] { MenuEntry.Messages, "News", "Friends" })
        {
            if (DateTime.UtcNow > deadline)
                break;
            game.OpenMenuPastMessages(entry);
            game.Run(2);
            game.Server.FailEverywhere(PathFault.Stall);
            // The held calls will not answer, so the driver is told not to wait for the network
            // while game time goes on.
            game.WaitsForNetwork = false;
            var started = Zelvo.Core.Transport.HttpWebRequestSender.Instance.ExchangesStarted;
            game.OpenMenuPastMessages(MenuEntry.Manager);
            // Must stay longer than the time-out of the calls, or a cover that is still rightly
            // waiting would be reported as stuck.
            game.Run(130);
            // The sender's count runs on across entries, so the difference is taken: 40 before and
            // 46 after adds 6.
            tally.Tried += Zelvo.Core.Transport.HttpWebRequestSender.Instance.ExchangesStarted - started;
            game.Dismiss();
            if (game.StillWaiting() is { Count: > 0 } waiting)
                tally.Fault("after " + entry + " the office still waits on " + string.Join(", ", waiting));
            // The stall is lifted before the driver waits for the network again, as otherwise it
            // would wait on calls still held.
            game.Server.Switches.Clear();
            game.WaitsForNetwork = true;
            game.Run(2);
            game.Dismiss();
        }

        // Read once at the end, so these notes cover the whole game, start-up included, and name
        // no entry.
        foreach (var error in game.Thrown)
            tally.Fault(error.Split('\n')[0]);
        return tally;
    }

    /// <summary>
    /// The server run alone, killed at a random moment while it saves a stream of changes, then started again: the
    /// world must load whole and keep every change that was answered.
    /// </summary>
    private static Tally Kills(string root, Random random, DateTime deadline)
    {
        var tally = new Tally();
        var folder = Path.Combine(root, "kills");
        // The highest change number the server has confirmed. The sending task raises it, and it
        // lives across kills: the saved world may hold more than this, but not less.
        var answered = 0;
        for (var kill = 0; kill < 30 && DateTime.UtcNow < deadline; kill++)
        {
            // Port 0 lets the system pick a free port, so the address has to be read from the
            // first line the server prints.
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { typeof(LocalServerHost).Assembly.Location, "--port", "0", "--data-dir", folder })
                start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            var errors = new StringBuilder();
            // Errors are read in the background, so that a full pipe cannot hold the server up.
            process.ErrorDataReceived += (_, e) => errors.AppendLine(e.Data);
            process.BeginErrorReadLine();
            try
            {
                // A server that ends before printing gives null, which becomes an empty line and
                // then an empty address, and so the fault below.
                var line = process.StandardOutput.ReadLine() ?? "";
                var address = System.Text.RegularExpressions.Regex.Match(line, @"http://127\.0\.0\.1:\d+/").Value;
                if (address.Length == 0)
                {
                    tally.Fault("the server did not start again: " + line + errors);
                    break;
                }

                // What the last run answered is in the world that this run loaded.
                var kept = Kept(folder);
                if (kept < answered)
                    tally.Fault($"kill {kill}: change {answered} was answered and then lost (the world holds {kept})");
                // A change can be saved and its reply lost in the kill. With 12 answered and 13 in
                // the world, counting goes on from 13 and the next change is 14.
                answered = Math.Max(answered, kept);
                if (errors.ToString().Contains("could not be read", StringComparison.Ordinal))
                    tally.Fault($"kill {kill}: the world was damaged: {errors}");

                using var http = new HttpClient(new HttpClientHandler { UseCookies = true, CookieContainer = new System.Net.CookieContainer() }) { BaseAddress = new Uri(address) };
                using (var login = new StringContent("data[User][username]=demo%40zelvo.local&data[User][password]=demo1234&data[User][language]=en", Encoding.UTF8, "application/x-www-form-urlencoded"))
                    http.PostAsync("users/login", login).GetAwaiter().GetResult().Dispose();
                // Between 50 and 449 milliseconds from now, so that the kill lands at different
                // points of the saves.
                var killAt = DateTime.UtcNow.AddMilliseconds(50 + random.Next(400));
                var sending = Task.Run(() =>
                {
                    // Ends only by an exception, normally when the kill breaks the connection.
                    // Changes go one at a time, so at most one is unanswered at the kill, and a
                    // refused one is sent again under the same number.
                    while (true)
                    {
                        var next = answered + 1;
                        using var change = new StringContent("address=probe-" + next, Encoding.UTF8, "application/x-www-form-urlencoded");
                        using var reply = http.PostAsync("userinfos/updateUserInfo", change).GetAwaiter().GetResult();
                        if (reply.IsSuccessStatusCode && reply.Content.ReadAsStringAsync().GetAwaiter().GetResult().Contains("\"success\"", StringComparison.Ordinal))
                            answered = next;
                    }
                });
                while (DateTime.UtcNow < killAt && !sending.IsCompleted)
                    Thread.Sleep(5);
                process.Kill();
                process.WaitForExit();
                try
                {
                    // Lets the task finish with answered before the next round compares it with
                    // the world.
                    sending.Wait(TimeSpan.FromSeconds(10));
                }
                catch (AggregateException)
                {
                    // The connection went with the server.
                }

                tally.Tried++;
            }
            finally
            {
                // Reached with a live server when the round was left early, by the break or an
                // exception; it would otherwise outlive the probe and hold the folder.
                if (!process.HasExited)
                {
                    process.Kill();
                    process.WaitForExit();
                }
            }
        }

        // The changes since the world was last written whole are in its journal: a start replays them and writes it.
        using (var settled = QuietClock.Server())
        {
            settled.Start(folder);
            settled.Stop();
        }

        // The last kill has no later round to check it, so the same comparison is made once more
        // here.
        var last = Kept(folder);
        if (last < answered)
            tally.Fault($"change {answered} was answered and then lost (the world holds {last})");
        // Changes are numbered from 1 without gaps, so the last number is also how many were kept.
        tally.Kept = last;
        return tally;
    }

    /// <summary>The number of the last change the saved world holds for the demo manager.</summary>
    private static int Kept(string folder)
    {
        var file = Path.Combine(folder, "world.json");
        // No file yet, no such manager, or an address that no change has set yet all give 0;
        // "probe-37" gives 37.
        if (!File.Exists(file))
            return 0;
        var world = JObject.Parse(File.ReadAllText(file));
        var address = (string?)world["Managers"]?.FirstOrDefault(m => (string?)m["UserName"] == "demo@zelvo.local")?["Details"]?["Address"] ?? "";
        return address.StartsWith("probe-", StringComparison.Ordinal) ? int.Parse(address[6..], System.Globalization.CultureInfo.InvariantCulture) : 0;
    }
}
