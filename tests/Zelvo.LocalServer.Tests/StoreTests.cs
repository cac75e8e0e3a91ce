using Zelvo.LocalServer.Hosting;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Tests;

/// <summary>How the world is kept: changes in a journal replayed after a kill, races, sessions and failed writes.</summary>
public sealed class StoreTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    /// <summary>The data folder as a kill would leave it now: what is on disk, with no last write at a stop.</summary>
    private string FolderAsKilled()
    {
        var copy = Path.Combine(Path.GetTempPath(), "zelvo-server-tests", "killed-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.EnumerateFiles(server.DataDir).Where(f => Path.GetFileName(f) != "server.lock"))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        return copy;
    }

    /// <summary>
    /// Makes a change on the server started again on the folder a kill left, with the session the client had before,
    /// then stops that server and removes the folder.
    /// </summary>
    private static async Task ChangeWithTheSessionAfterTheKill(GameClient before, LocalServerHost again, Uri address, string killed, string path, string body)
    {
        var cookie = before.Cookies.GetAllCookies().Single(c => c.Name == Http.Dispatcher.SessionCookie);
        using var resumed = new GameClient(address);
        resumed.Cookies.Add(address, new System.Net.Cookie(cookie.Name, cookie.Value));
        (await resumed.Post(path, body)).AssertSuccess();
        again.Stop();
        Directory.Delete(killed, recursive: true);
    }

    private static string Segment(string dataDir) => Assert.Single(Directory.EnumerateFiles(dataDir, WorldJournal.Prefix + "*"));

    [Fact]
    public async Task EveryAcknowledgedChangeOutlivesAKillAndALineCutShortIsDropped()
    {
        using var client = server.NewClient();
        var guest = (await client.GuestLogin("device-kill")).AssertSuccess();
        var me = (long)guest.User["id"]!;
        (await client.Post("Users/settingChangeTeamname", "teamName=Kill United")).AssertSuccess();
        (await client.Post("userinfos/updateUserInfo", "name=Kept")).AssertSuccess();
        var demoClub = server.Host.Inspect(w => w.Managers.Single(m => m.UserName == server.Host.Settings.DemoUserName).ClubId);
        var talk = (long)(await client.Post("messages/sendMessage", $"receiverTeamId={demoClub}&subject=After the kill&content=hi")).AssertSuccess().Data;
        // What the clock makes due is kept too: a new day resets training on the next read.
        server.Clock.Advance(TimeSpan.FromDays(1));
        (await client.Post("train")).AssertSuccess();
        var reset = server.Host.Inspect(w => w.LastDailyReset);

        var killed = FolderAsKilled();
        File.AppendAllText(Segment(killed), "{\"seq\":999999,\"now\":1,\"path\":\"Users/settingChangeTeamname\",\"bo");
        using var again = new LocalServerHost(clock: server.Clock);
        var address = again.Start(killed);

        Assert.Empty(again.LoadNotes);
        Assert.Equal("Kill United", again.Inspect(w => w.ClubOf(w.FindManager(me)!).CustomName));
        Assert.Equal("Kept", again.Inspect(w => w.FindManager(me)!.Details.Name));
        Assert.Equal("After the kill", again.Inspect(w => w.Conversations.Single(c => c.Id == talk).Subject));
        Assert.Equal(reset, again.Inspect(w => w.LastDailyReset));
        await ChangeWithTheSessionAfterTheKill(client, again, address, killed, "Users/settingChangeTeamname", "teamName=Same Session");
    }

    /// <summary>Fifty purchases at once with diamonds for one: one goes through and the diamonds never go below nothing.</summary>
    [Fact]
    public async Task ParallelPurchasesWithMoneyForOneLetOneThrough()
    {
        var clients = Enumerable.Range(0, 50).Select(_ => server.NewClient()).ToList();
        var me = (long)(await clients[0].GuestLogin("device-race")).AssertSuccess().User["id"]!;
        foreach (var client in clients.Skip(1))
        {
            client.Cookies.Add(server.BaseAddress, clients[0].Cookies.GetAllCookies().Single(c => c.Name == Http.Dispatcher.SessionCookie));
        }

        server.Host.Change(w => w.FindManager(me)!.Diamond = 10);
        var extra = 10 * Squad.TrainingRoutes.TimePerDiamond;
        var replies = await Task.WhenAll(clients.Select(c => c.Post("users/buyExtraTrainingTime", "extraTime=" + extra)));

        Assert.Single(replies, r => r.Outcome == "success");
        Assert.Equal(49, replies.Count(r => r.Outcome == "not enough resource"));
        Assert.Equal((0, extra), server.Host.Inspect(w => (w.FindManager(me)!.Diamond, w.FindManager(me)!.BoughtTrainTime)));
        clients.ForEach(c => c.Dispose());
    }

    [Fact]
    public async Task AManagerKeepsOnlyTheLatestSessions()
    {
        var clients = new List<GameClient>();
        for (var i = 0; i < Http.Call.SessionsKept + 3; i++)
        {
            var client = server.NewClient();
            (await client.GuestLogin("device-many")).AssertSuccess();
            clients.Add(client);
        }

        var me = server.Host.Inspect(w => w.Managers.Single(m => m.DeviceId == "device-many").Id);
        Assert.Equal(Http.Call.SessionsKept, server.Host.Inspect(w => w.Sessions.Count(s => s.Value == me)));
        foreach (var (client, i) in clients.Select((c, i) => (c, i)))
        {
            var reply = await client.Post("Users/settingChangeTeamname", "teamName=Try " + i);
            if (i < 3)
            {
                reply.AssertRefused();
            }
            else
            {
                reply.AssertSuccess();
            }

            client.Dispose();
        }
    }

    /// <summary>
    /// A sign-in with a password is kept as a line of the journal, like any change, not by writing the whole world
    /// (which costs as much as the world is big, with every other request held meanwhile): the line names who signed
    /// in, never the password, and the session it made works after a kill.
    /// </summary>
    [Fact]
    public async Task ASignInWithAPasswordIsAJournalLineWithoutThePassword()
    {
        var world = Path.Combine(server.DataDir, WorldStore.FileName);
        var written = File.GetLastWriteTimeUtc(world);
        using var demo = server.NewClient();
        (await demo.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword)).AssertSuccess();
        (await demo.Post("userinfos/updateUserInfo", "name=Signed In")).AssertSuccess();

        Assert.Equal(written, File.GetLastWriteTimeUtc(world));
        var journal = File.ReadAllText(Segment(server.DataDir));
        Assert.Contains("users/login", journal, StringComparison.Ordinal);
        Assert.DoesNotContain(server.Host.Settings.DemoPassword, journal, StringComparison.Ordinal);
        Assert.DoesNotContain("password", journal, StringComparison.OrdinalIgnoreCase);

        var killed = FolderAsKilled();
        using var again = new LocalServerHost(clock: server.Clock);
        var address = again.Start(killed);
        await ChangeWithTheSessionAfterTheKill(demo, again, address, killed, "userinfos/updateUserInfo", "name=After The Kill");
    }

    /// <summary>
    /// A change asked for without a session (one signed out, or past a manager's kept few) is refused before any rule
    /// runs, so there is nothing to undo: the world is not read back from its last whole copy, which costs as much as
    /// the world is big and holds every other request meanwhile.
    /// </summary>
    [Fact]
    public async Task AChangeWithoutASessionIsRefusedWithoutReadingTheWorldBack()
    {
        using var stranger = server.NewClient();
        var world = server.Host.Inspect(w => w);

        (await stranger.Post("Users/settingChangeTeamname", "teamName=Nobody")).AssertRefused();
        (await stranger.Post("messages/sendMessage", "receiverTeamId=1&subject=x&content=y")).AssertRefused();

        Assert.Same(world, server.Host.Inspect(w => w));
    }

    /// <summary>
    /// A building, a staff level or a bid the manager has too few coins for, or a sign-in with a wrong password, is
    /// refused before anything changes, so the world is not read back from disk for it (which, the world grown large,
    /// held every other request for seconds).
    /// </summary>
    [Fact]
    public async Task PurchasesWithTooFewCoinsAndWrongPasswordsAreRefusedWithoutReadingTheWorldBack()
    {
        using var client = server.NewClient();
        var me = (long)(await client.GuestLogin("device-poor")).AssertSuccess().User["id"]!;
        var models = (await client.Get("users/staticLoadingModels?01")).AssertSuccess().Data;
        var youth = models["building"]!["Youthacademy"]![0]!["id"];
        var now = server.Clock.UnixNow();
        var auction = server.Host.Inspect(w => w.Auctions.First(a => Market.MarketRules.State(a, now) == 0 && w.FindManager(me)!.ClubId != a.SellerClubId).Id);
        server.Host.Change(w => w.FindManager(me)!.Coin = 0);
        var world = server.Host.Inspect(w => w);

        foreach (var (path, body) in new[]
                 {
                     ("Userbuildings/upgradeBuilding", $"buildingId={youth}&buildingType=youthacademy"),
                     ("userbids/bid", $"transferId={auction}"),
                     ("Userbuildings/upgradeBuilding", "buildingId=1&buildingType=nothing"),
                 })
        {
            var reply = await client.Post(path, body);
            Assert.NotEqual("success", reply.Outcome);
        }

        using var stranger = server.NewClient();
        (await stranger.Login(server.Host.Settings.DemoUserName, "not-the-password")).AssertRefused();

        Assert.Same(world, server.Host.Inspect(w => w));
        Assert.Equal(0, server.Host.Inspect(w => w.FindManager(me)!.Coin));
    }

    /// <summary>
    /// A data folder removed under the running server still takes the journal's writes (its open file lives on with no
    /// name), but nothing of them would be found at the next start: the change is refused, not acknowledged.
    /// </summary>
    [Fact]
    public async Task AChangeAfterTheDataFolderWasRemovedIsRefused()
    {
        using var client = server.NewClient();
        (await client.GuestLogin("device-gone")).AssertSuccess();
        (await client.Post("Users/settingChangeTeamname", "teamName=Before")).AssertSuccess();

        Directory.Delete(server.DataDir, recursive: true);
        var reply = await client.Post("Users/settingChangeTeamname", "teamName=Nowhere");

        reply.AssertRefused();
        Assert.Equal("The game server could not write to its disk, so nothing was saved. Try again later.", (string?)reply.Json["message"]);
        (await client.Post("userinfos/updateUserInfo", "name=Nowhere")).AssertRefused();
    }

    /// <summary>
    /// A disk that runs out of room takes the start of a journal line and refuses the rest: the journal is cut back to
    /// its last whole line, and once room is made the changes go on and outlive a kill. Where mounting a small memory
    /// disk is allowed, as a full disk needs.
    /// </summary>
    [Fact]
    public async Task AJournalLineTheDiskHadNoRoomForIsCutBack()
    {
        var disk = Path.Combine(Path.GetTempPath(), "zelvo-server-tests", "full-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(disk);
        if (!Run("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", disk))
        {
            return;
        }

        try
        {
            using var full = new ServerFixture(Path.Combine(disk, "data"));
            using var client = full.NewClient();
            var me = (long)(await client.GuestLogin("device-no-room")).AssertSuccess().User["id"]!;
            (await client.Post("userinfos/updateUserInfo", "name=Before")).AssertSuccess();
            var filler = Path.Combine(disk, "filler");
            try
            {
                using var fill = new FileStream(filler, FileMode.Create);
                while (true)
                {
                    fill.Write(new byte[4096]);
                    fill.Flush();
                }
            }
            catch (IOException)
            {
                // No room left, but for what the journal's last block still holds.
            }

            var refused = false;
            for (var i = 0; i < 200 && !refused; i++)
            {
                refused = (await client.Post("userinfos/updateUserInfo", $"name=Room {i}")).Outcome != "success";
            }

            Assert.True(refused, "the disk never ran out of room");
            foreach (var journal in Directory.EnumerateFiles(full.DataDir, WorldJournal.Prefix + "*"))
            {
                var bytes = File.ReadAllBytes(journal);
                Assert.True(bytes.Length == 0 || bytes[^1] == '\n', $"{Path.GetFileName(journal)} ends in a line cut short");
            }

            File.Delete(filler);
            (await client.Post("userinfos/updateUserInfo", "name=After")).AssertSuccess();
            var killed = Acceptance.DataFolder.AsKilled(full.DataDir);
            using (var again = new LocalServerHost(clock: full.Clock))
            {
                again.Start(killed);
                Assert.Equal("After", again.Inspect(w => w.FindManager(me)!.Details.Name));
            }

            Acceptance.DataFolder.Remove(killed);
        }
        finally
        {
            Run("umount", disk);
        }
    }

    private static bool Run(string command, params string[] args)
    {
        var start = new System.Diagnostics.ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            using var process = System.Diagnostics.Process.Start(start)!;
            process.WaitForExit(10_000);
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// A write that fails (a full disk, here a file that is the full device) is refused as a server fault, leaves no
    /// half-written file, and the world goes on from what the data folder holds.
    /// </summary>
    [Theory]
    [InlineData("journal")]
    [InlineData("whole world")]
    public async Task AWriteThatFailsIsRefusedAndLeavesNothingHalfWritten(string what)
    {
        // Linux only, as is the full device.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        using var client = server.NewClient();
        var me = (long)(await client.GuestLogin("device-full")).AssertSuccess().User["id"]!;
        (await client.Post("Users/settingChangeTeamname", "teamName=Before")).AssertSuccess();
        string full;
        Reply reply;
        using var demo = server.NewClient();
        if (what == "journal")
        {
            var current = Segment(server.DataDir);
            full = Path.Combine(server.DataDir, WorldJournal.Prefix + (int.Parse(Path.GetFileName(current)[WorldJournal.Prefix.Length..], System.Globalization.CultureInfo.InvariantCulture) + 1));
            File.CreateSymbolicLink(full, "/dev/full");
            // Writing the world whole moves the journal on to its next file, the full one.
            server.Host.Change(_ => { });
            reply = await client.Post("Users/settingChangeTeamname", "teamName=Lost");
        }
        else
        {
            // A new password is kept by writing the world whole, never in the journal; a folder at the new file's name
            // refuses that write as a read-only disk would (a link there would only be removed). The change would have
            // ended the manager's other sessions: refused, it ends none.
            using var other = server.NewClient();
            (await other.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword)).AssertSuccess();
            (await demo.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword)).AssertSuccess();
            full = Path.Combine(server.DataDir, WorldStore.FileName + ".new");
            Directory.CreateDirectory(full);
            var password = server.Host.Settings.DemoPassword;
            reply = await demo.Post("users/settingChangeUserPassword", $"currentPassword={password}&newPassword={password}");
            (await other.Post("Users/settingChangeTeamname", "teamName=Still Signed In")).AssertSuccess();
        }

        reply.AssertRefused();
        Assert.Contains("server", (string?)reply.Json["message"], StringComparison.OrdinalIgnoreCase);
        Assert.False(File.Exists(full) || new FileInfo(full).LinkTarget is not null, "a half-written file was left");
        Assert.Equal(what == "journal"
            ? "The game server's disk is full, so nothing was saved. Free some space on it and try again."
            : "The game server could not write to its disk, so nothing was saved. Try again later.", (string?)reply.Json["message"]);
        if (what != "journal")
        {
            Directory.Delete(full);
        }

        Assert.Equal("Before", server.Host.Inspect(w => w.ClubOf(w.FindManager(me)!).CustomName));
        (await client.Post("Users/settingChangeTeamname", "teamName=After")).AssertSuccess();
        server.Restart();
        Assert.Equal("After", server.Host.Inspect(w => w.ClubOf(w.FindManager(me)!).CustomName));
    }
}
