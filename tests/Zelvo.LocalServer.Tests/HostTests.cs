/*
 * Runs a local game server against a temporary data folder and checks how it keeps, reloads and
 * guards its saved world, and how its fault, delay and version switches show to a client. The
 * tests share a fixture that owns the running host, the folder, a clock moved by hand and the
 * clients. Tests that edit saved files first stop the fixture's host, change world.json on disk,
 * then start a second host on the same folder and read its LoadNotes and replies. Two tests start
 * the server as a separate process instead, to see its output and exit code. Others leave the host
 * running and set its Switches before posting.
 */
using System.Diagnostics;
using Zelvo.LocalServer.Hosting;

namespace Zelvo.LocalServer.Tests;

/// <summary>
/// xUnit builds a new instance for each test case, theory rows included, so a world damaged or a
/// switch set by one case does not reach the next.
/// </summary>
public sealed class HostTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The device id is what links the two logins: the second client is new and has no cookie from
    /// the first, so the equal team_id must come from the world reloaded at the restart.
    /// </summary>
    [Fact]
    public async Task ClubSurvivesARestart()
    {
        using var client = server.NewClient();
        var guest = (await client.GuestLogin("device-r")).AssertSuccess();
        (await client.Post("Users/settingChangeTeamname", "teamName=Restart United")).AssertSuccess();

        server.Restart();
        using var again = server.NewClient();
        var back = (await again.GuestLogin("device-r")).AssertSuccess();
        Assert.Equal((long)guest.User["team_id"]!, (long)back.User["team_id"]!);
        Assert.Equal("Restart United", (string?)back.User["teamname"]);
    }

    /// <summary>A session outlives a restart of the server, yet the saved world holds no cookie that could be replayed.</summary>
    [Fact]
    public async Task SessionsOutliveARestartAndAreSavedOnlyAsHashes()
    {
        using var client = server.NewClient();
        (await client.GuestLogin("device-s")).AssertSuccess();
        // Single also demands that the login left exactly one cookie of this name.
        var cookie = client.Cookies.GetAllCookies().Single(c => c.Name == Zelvo.LocalServer.Http.Dispatcher.SessionCookie);

        server.Restart();
        // Case is ignored so that the cookie value written in another letter case would be found
        // too.
        Assert.DoesNotContain(cookie.Value, File.ReadAllText(Path.Combine(server.DataDir, "world.json")), StringComparison.OrdinalIgnoreCase);
        using var again = server.NewClient();
        // The cookie is carried over by hand and this client never logs in, so the accepted rename
        // rests on the session reloaded from disk.
        again.Cookies.Add(server.BaseAddress, new System.Net.Cookie(cookie.Name, cookie.Value));
        (await again.Post("Users/settingChangeTeamname", "teamName=Kept Session")).AssertSuccess();
        using var stranger = server.NewClient();
        // SessionKeys.Of gives the key derived from the cookie. Sent as if it were the cookie, it
        // must be refused, or a copy of the saved file would be enough to act as the manager.
        stranger.Cookies.Add(server.BaseAddress, new System.Net.Cookie(cookie.Name, Zelvo.LocalServer.World.SessionKeys.Of(cookie.Value)));
        (await stranger.Post("Users/settingChangeTeamname", "teamName=Stolen Key")).AssertRefused();
    }

    /// <summary>The data folder is written only when something changed: by a call, or by what the clock made due.</summary>
    [Fact]
    public async Task OnlyChangesRewriteTheSavedWorld()
    {
        // A date far in the past serves as a mark: a write stamps the file with the present time,
        // so a stamp other than this one means the file was written after Touch.
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // The pattern takes in world.json and its companions, since a change may be saved beside
        // the main file. The folder is listed afresh at each call, so a file created after Touch
        // is seen as well.
        IEnumerable<string> Saved() => Directory.EnumerateFiles(server.DataDir, "world*");
        bool Rewritten() => Saved().Any(f => File.GetLastWriteTimeUtc(f) != old);
        void Touch()
        {
            foreach (var file in Saved())
            {
                File.SetLastWriteTimeUtc(file, old);
            }
        }

        // The login creates a club and so is itself a change; it is done before Touch so that its
        // write is not counted against the reads below.
        using var client = server.NewClient();
        (await client.GuestLogin("device-saves")).AssertSuccess();
        (await client.Post("Leaguetables/managerMobile")).AssertSuccess();

        Touch();
        // The clock is not moved during these reads, so no timed event should fall due and give
        // the server a reason to save.
        foreach (var read in new[] { "train", "tactic", "leaguetables/index", "Leaguetables/managerMobile", "Teamlogos/loadTeamLogoLayout", "users/version" })
        {
            (await client.Post(read)).AssertSuccess();
        }

        (await client.Post("teams/teamstrategy", "strategy=not json")).AssertRefused();
        // One check covers both the reads and the refused strategy, as the marks have not been
        // reset in between.
        Assert.False(Rewritten(), "a read or a refusal wrote the world");

        (await client.Post("teams/teamstrategy", "strategy=" + Uri.EscapeDataString("{\"attdef\":3}"))).AssertSuccess();
        Assert.True(Rewritten(), "a change was not written");

        // A new day resets training on the next read, and that is saved too.
        Touch();
        // Without this step the same "train" call is one of the reads shown above to write
        // nothing; the day gone by is what makes it save.
        server.Clock.Advance(TimeSpan.FromDays(1));
        (await client.Post("train")).AssertSuccess();
        Assert.True(Rewritten(), "what the clock made due was not written");
    }

    /// <summary>
    /// A file that cannot be parsed must not stop the start: its content is kept under a new name,
    /// one note tells of it, and a fresh world takes its place.
    /// </summary>
    [Fact]
    public void DamagedWorldIsSetAsideAndANewOneMade()
    {
        // The host must let go of the folder before another can start on it, and a running one
        // could write over the edited file.
        server.Host.Stop();
        var file = Path.Combine(server.DataDir, "world.json");
        // The text breaks off inside an object and also holds a word where a number belongs.
        File.WriteAllText(file, "{\"Clubs\": [ {\"Id\": \"not a number\"");
        using var host = new LocalServerHost(clock: server.Clock);
        host.Start(server.DataDir);

        var note = Assert.Single(host.LoadNotes);
        Assert.Contains("set aside", note);
        var aside = Assert.Single(Directory.GetFiles(server.DataDir, "world.damaged-*.json"));
        Assert.StartsWith("{\"Clubs\"", File.ReadAllText(aside));
        // The damaged text held one club at most, so 14 or more can only come from a newly made
        // world.
        Assert.True(host.Inspect(w => w.Clubs.Count) >= 14);
        host.Stop();
    }

    /// <summary>
    /// A name without a dot is a member of the world itself; "Clubs.History" means the History
    /// member of the clubs in the Clubs list.
    /// </summary>
    [Theory]
    [InlineData("Sessions")]
    [InlineData("Notices")]
    [InlineData("Auctions")]
    [InlineData("Clubs.History")]
    [InlineData("Clubs.Buildings")]
    [InlineData("Managers.Details")]
    [InlineData("Clubs.HomeKit")]
    [InlineData("Players.Position")]
    [InlineData("Players.Location")]
    public async Task AListOrRecordNulledInTheSavedWorldIsTakenAsEmptyAndTheServerGoesOn(string nulled)
    {
        server.Host.Stop();
        var file = Path.Combine(server.DataDir, "world.json");
        var world = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(file));
        // "Clubs.History" becomes ("Clubs", "History"), while "Sessions" becomes ("Sessions",
        // null), and the null member selects the branch that nulls the whole list.
        var (list, member) = nulled.Contains('.') ? (nulled.Split('.')[0], nulled.Split('.')[1]) : (nulled, null);
        if (member == null)
            world[list] = null;
        else
        {
            // The member is nulled in every item, so whichever club, manager or player the later
            // calls touch has the gap.
            foreach (var item in world[list]!)
                item[member] = null;
        }

        File.WriteAllText(file, world.ToString());
        using var host = new LocalServerHost(new LocalServerSettings(), server.Clock);
        var address = host.Start(server.DataDir);
        // An empty note list shows that the world was loaded as it stood and not set aside, which
        // would let the calls below pass on a fresh world.
        Assert.Empty(host.LoadNotes);

        // This host has an address of its own, so the client is built from what Start returned and
        // not through the fixture.
        using var client = new GameClient(address);
        (await client.GuestLogin("device-nulled")).AssertSuccess();
        foreach (var path in new[] { "Leaguetables/managerMobile", "leaguetables/index", "tactic", "train", "users/ranking" })
        {
            var reply = await client.Post(path);
            // The message carries path, status and text, because the loop would otherwise not tell
            // which page failed.
            Assert.True(reply is { Status: 200, Outcome: "success" }, $"{path}: {reply.Status} {reply.Text}");
        }

        (await client.Post("userinfos/updateUserInfo", "name=Kim")).AssertSuccess();
        // First throws when no match is decided, so the loaded world must still hold a played
        // match for its report to be asked for.
        var played = host.Inspect(w => w.Matches.First(m => m.Decided).Id);
        (await client.Post("matches/liveReport", $"matchId={played}")).AssertSuccess();
        host.Stop();
    }

    /// <summary>
    /// Here the lists themselves remain and single entries in them are null, both at the top level
    /// and inside each club.
    /// </summary>
    [Fact]
    public async Task NullEntriesOfTheSavedWorldsListsAndTablesAreDroppedAndTheServerGoesOn()
    {
        server.Host.Stop();
        var file = Path.Combine(server.DataDir, "world.json");
        var world = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(file));
        // Counted before a null is appended to Players, so with N players the file holds N + 1
        // entries and the loaded world must again count N.
        var players = world["Players"]!.Count();
        foreach (var club in world["Clubs"]!)
        {
            ((Newtonsoft.Json.Linq.JArray)club["History"]!).Insert(0, Newtonsoft.Json.Linq.JValue.CreateNull());
            club["Buildings"]!["stadium"] = null;
        }

        foreach (var list in new[] { "Players", "Clubs", "Managers", "Matches", "Notices", "Leagues" })
            ((Newtonsoft.Json.Linq.JArray)world[list]!).Add(Newtonsoft.Json.Linq.JValue.CreateNull());

        File.WriteAllText(file, world.ToString());
        using var host = new LocalServerHost(new LocalServerSettings(), server.Clock);
        var address = host.Start(server.DataDir);
        Assert.Empty(host.LoadNotes);
        Assert.Equal(players, host.Inspect(w => w.Players.Count));

        using var client = new GameClient(address);
        (await client.GuestLogin("device-null-entries")).AssertSuccess();
        foreach (var path in new[] { "Leaguetables/managerMobile", "leaguetables/index", "tactic", "train", "users/ranking" })
            (await client.Post(path)).AssertSuccess();
        host.Stop();
    }

    /// <summary>
    /// Unlike a missing Sessions or Notices list, which is read as empty, clubs without players or
    /// managers cannot be played on, so the whole world is replaced.
    /// </summary>
    [Theory]
    [InlineData("Players")]
    [InlineData("Managers")]
    public void AWorldWhoseClubsLostEveryPlayerOrManagerIsSetAside(string nulled)
    {
        server.Host.Stop();
        var file = Path.Combine(server.DataDir, "world.json");
        var world = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(file));
        world[nulled] = null;
        File.WriteAllText(file, world.ToString());
        using var host = new LocalServerHost(clock: server.Clock);
        host.Start(server.DataDir);

        Assert.Contains("set aside", Assert.Single(host.LoadNotes));
        // Both lists are checked whichever was nulled, since the new world must be complete.
        Assert.True(host.Inspect(w => w.Players.Count > 0 && w.Managers.Count > 0));
        host.Stop();
    }

    [Fact]
    public async Task AWorldTheDiskRefusesIsToldReadsAreStillAnsweredAndALinkIsNeverWrittenThrough()
    {
        using var client = server.NewClient();
        (await client.GuestLogin("device-d")).AssertSuccess();
        var world = Path.Combine(server.DataDir, "world.json");
        // A folder at the new file's name refuses the whole world's save as a read-only disk does; a new password is
        // kept that way.
        using var demo = server.NewClient();
        (await demo.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword)).AssertSuccess();
        var password = server.Host.Settings.DemoPassword;
        // The new password equals the old one, so the same request can be sent again after the
        // failed attempt and its current password still holds.
        var newPassword = $"currentPassword={password}&newPassword={password}";
        Directory.CreateDirectory(world + ".new");
        var refused = await demo.Post("users/settingChangeUserPassword", newPassword);
        refused.AssertRefused();
        Assert.Equal("The game server could not write to its disk, so nothing was saved. Try again later.", (string?)refused.Json["message"]);
        (await client.Post("Leaguetables/managerMobile")).AssertSuccess();
        // This form of Delete throws on a folder that is not empty, so it also shows that the
        // failed save left nothing inside.
        Directory.Delete(world + ".new");

        // A link at the new file's name leads nowhere: the save writes its own file.
        var outside = Path.Combine(server.DataDir, "outside.txt");
        File.WriteAllText(outside, "mine");
        // Writing through the link would replace the text of outside.txt. The rename is sent
        // before the password change because the latter saves the whole world, which brings the
        // new team name into world.json.
        File.CreateSymbolicLink(world + ".new", outside);
        (await client.Post("Users/settingChangeTeamname", "teamName=Disk United")).AssertSuccess();
        (await demo.Post("users/settingChangeUserPassword", newPassword)).AssertSuccess();
        Assert.Equal("mine", File.ReadAllText(outside));
        Assert.Contains("Disk United", File.ReadAllText(world));
        // The temporary name must be free again after the save, with no file or link left for the
        // next one to meet.
        Assert.False(File.Exists(world + ".new"));
    }

    /// <summary>
    /// A leftover world.json.new is an unfinished save, so world.json is still the last complete
    /// state and must be loaded unchanged.
    /// </summary>
    [Fact]
    public void TheNewFileOfASaveCutShortIsDroppedAtTheNextStartAndTheFormerWorldKept()
    {
        // Taken from the running host so that the reloaded world can be compared with it; the
        // leftover text names a single club.
        var clubs = server.Host.Inspect(w => w.Clubs.Count);
        server.Host.Stop();
        var leftover = Path.Combine(server.DataDir, "world.json.new");
        File.WriteAllText(leftover, "{\"Clubs\": [ {\"Id\": 1");
        using var host = new LocalServerHost(clock: server.Clock);
        host.Start(server.DataDir);

        Assert.False(File.Exists(leftover));
        Assert.Contains("cut short", Assert.Single(host.LoadNotes));
        Assert.Equal(clubs, host.Inspect(w => w.Clubs.Count));
        host.Stop();
    }

    /// <summary>
    /// The fixture's host is still running here, and its hold on the folder is what makes the
    /// second Start throw.
    /// </summary>
    [Fact]
    public void SecondServerOnTheSameFolderIsRefused()
    {
        using var second = new LocalServerHost(clock: server.Clock);
        var refused = Assert.Throws<DataFolderInUseException>(() => second.Start(server.DataDir));
        Assert.Contains(server.DataDir, refused.Message);
    }

    [Fact]
    public void SecondProcessOnTheSameFolderSaysSoInOneLine()
    {
        // The path of the server's assembly is handed to the dotnet command as its first argument,
        // which runs it as a program.
        var program = typeof(LocalServerHost).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        // Port 0 lets the system pick a free port, so the child cannot clash with the fixture's
        // server and the folder is the one thing they contend for.
        foreach (var arg in new[] { program, "--port", "0", "--data-dir", server.DataDir })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // ReadToEnd returns once the child closes its error stream, so the wait after it normally
        // has little left to do.
        var error = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60000));
        Assert.Equal(1, process.ExitCode);
        // Empty pieces are dropped because a closing line break would otherwise count as a second
        // line: "text\n" splits into "text" and "".
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("already using the data folder", line);
    }

    [Fact]
    public void CommandLineServerPrintsItsAddressAndStopsWhenAskedToEnd()
    {
        // The child needs the same folder, and while the fixture's host held it the child would
        // end with exit code 1, as in the test above.
        server.Host.Stop();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { typeof(LocalServerHost).Assembly.Location, "--port", "0", "--data-dir", server.DataDir })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        try
        {
            // ReadLine waits for the first line, so the signal below is not sent until the server
            // has reported its address.
            var line = process.StandardOutput.ReadLine();
            Assert.Matches(@"listening on http://127\.0\.0\.1:\d+/", line);
            // The TERM signal asks the process to end and lets it shut down by itself, whereas
            // Process.Kill would cut it off and give no orderly exit code. It needs a system that
            // has the kill command.
            using (var stop = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                stop.WaitForExit();
            }

            Assert.True(process.WaitForExit(30000), "the server did not stop");
            Assert.Equal(0, process.ExitCode);
        }
        finally
        {
            // Reached with a live child when an assertion failed; killing it keeps it from holding
            // on to the data folder after the test.
            if (!process.HasExited)
            {
                process.Kill();
            }
        }
    }

    [Theory]
    [InlineData(PathFault.ServerError, 500)]
    [InlineData(PathFault.Unavailable, 503)]
    [InlineData(PathFault.Rubbish, 200)]
    [InlineData(PathFault.NotFound, 404)]
    public async Task SwitchedPathsFailAsTold(PathFault fault, int status)
    {
        using var client = server.NewClient();
        // The fault is set on "Users/Login" and lifted below on "users/login", so the switch table
        // must ignore case for the last login to succeed.
        server.Host.Switches.Fail("Users/Login", fault);
        var reply = await client.GuestLogin("device-s");
        Assert.Equal(status, reply.Status);
        // Needed for the Rubbish row above all: its status is 200, so the body is what shows the
        // fault.
        Assert.False(reply.Text.StartsWith('{'));

        server.Host.Switches.Fail("users/login", PathFault.None);
        (await client.GuestLogin("device-s")).AssertSuccess();
    }

    [Fact]
    public async Task APathSwitchedToNoDataAnswersSuccessWithoutDataAndDoesNothing()
    {
        using var client = server.NewClient();
        server.Host.Switches.Fail("Users/Login", PathFault.NoData);
        var reply = await client.GuestLogin("device-n");
        Assert.Equal(200, reply.Status);
        var body = Newtonsoft.Json.Linq.JObject.Parse(reply.Text);
        Assert.Equal("success", (string?)body["status"]);
        // A missing key gives a plain null here, while a JSON null would give a token object and
        // fail, so the key itself must be absent.
        Assert.Null(body["data"]);
        Assert.Null(body["userInfo"]);
    }

    [Fact]
    public async Task SwitchedFolderCoversEveryPathUnderItAndNoSiblingOfSimilarName()
    {
        using var client = server.NewClient();
        // "users/login" begins with the letters of "users/log" but is not a path beneath it, so
        // the login must still work. The switch on "Users" then covers both paths tried.
        server.Host.Switches.Fail("users/log", PathFault.NotFound);
        (await client.GuestLogin("device-f")).AssertSuccess();

        server.Host.Switches.Fail("Users", PathFault.NotFound);
        Assert.Equal(404, (await client.GuestLogin("device-f")).Status);
        Assert.Equal(404, (await client.Post("users/ipLocationFinder", "")).Status);
        server.Host.Switches.Clear();
        (await client.GuestLogin("device-f")).AssertSuccess();
    }

    [Fact]
    public async Task DroppedPathCutsTheConnection()
    {
        using var client = server.NewClient();
        server.Host.Switches.Fail("users/ipLocationFinder", PathFault.Drop);
        // No HTTP reply arrives at all, so the client throws and there is no status to check.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.Post("users/ipLocationFinder", ""));
    }

    [Fact]
    public async Task SlowPathAnswersLate()
    {
        using var client = server.NewClient();
        server.Host.Switches.Delay("users/ipLocationFinder", TimeSpan.FromMilliseconds(300));
        var watch = Stopwatch.StartNew();
        (await client.Post("users/ipLocationFinder", "")).AssertSuccess();
        // The bound is 20 ms under the 300 ms delay, to leave room for timer rounding. Real time
        // is measured, not the fixture's clock.
        Assert.True(watch.ElapsedMilliseconds >= 280);
    }

    /// <summary>
    /// A null min marks the modes whose body is not JSON. Forced raises both versions to 999.0.0,
    /// while Optional raises the latest and leaves the minimum at 0.1.0.
    /// </summary>
    [Theory]
    [InlineData(VersionMode.Normal, 200, "0.1.0", "0.1.0")]
    [InlineData(VersionMode.Forced, 200, "999.0.0", "999.0.0")]
    [InlineData(VersionMode.Optional, 200, "0.1.0", "999.0.0")]
    [InlineData(VersionMode.ServerError, 500, null, null)]
    [InlineData(VersionMode.Garbage, 200, null, null)]
    public async Task VersionGateFollowsItsSwitch(VersionMode mode, int status, string? min, string? latest)
    {
        using var client = server.NewClient();
        server.Host.Switches.Version = mode;
        var reply = await client.Post("users/version");
        Assert.Equal(status, reply.Status);
        if (min is null)
        {
            // Json is parsed when it is read, and ThrowsAny also accepts the exception types
            // derived from JsonException.
            Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => reply.Json);
            return;
        }

        var entry = reply.AssertSuccess().Data["myket"]!;
        Assert.Equal(min, (string?)entry["min"]);
        Assert.Equal(latest, (string?)entry["latest"]);
    }

    /// <summary>
    /// The rows vary a closing slash, letter case, an empty or blank body, and a form part without
    /// an equals sign.
    /// </summary>
    [Theory]
    [InlineData("users/getTime/", " ")]
    [InlineData("USERS/GETTIME", "")]
    [InlineData("Users/GetTime", "unused=1&also")]
    public async Task PathsIgnoreCaseAndBodiesMayBeBlank(string path, string body)
    {
        using var client = server.NewClient();
        await client.GuestLogin("device-t");
        var reply = (await client.Post(path, body)).AssertSuccess();
        // Exact equality works because the server tells the time of the fixture's clock, which
        // stands still until a test advances it.
        Assert.Equal(server.Clock.UnixNow(), (int)reply.Data["time"]!);
        Assert.Equal(server.Clock.UnixNow(), (int)reply.Json["userInfo"]!["serverTime"]!);
    }
}
