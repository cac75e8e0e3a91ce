using System.Text;
using Zelvo.LocalServer.Tests.Acceptance;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Tests;

/// <summary>
/// What the player is told when the data folder refuses a write or a read, against what is kept: a change whose line
/// is on disk is acknowledged, one that is not is refused and never shown again.
/// </summary>
public sealed class StoreFailureTests
{
    private const int Every = 3;

    private static string Journal(string dataDir, int number) => Path.Combine(dataDir, WorldJournal.Prefix + number);

    private static int SegmentNumber(string dataDir) =>
        int.Parse(Path.GetFileName(Assert.Single(Directory.EnumerateFiles(dataDir, WorldJournal.Prefix + "*")))[WorldJournal.Prefix.Length..], System.Globalization.CultureInfo.InvariantCulture);

    private static async Task<long> SendAll(GameClient client, long club, IEnumerable<int> numbers)
    {
        var sent = 0L;
        foreach (var i in numbers)
        {
            (await client.Post("messages/sendMessage", $"receiverTeamId={club}&subject=Kept {i}&content=hi")).AssertSuccess();
            sent++;
        }

        return sent;
    }

    private static int Kept(WorldState world) => world.Conversations.Count(c => c.Subject.StartsWith("Kept ", StringComparison.Ordinal));

    private static T OnTheFolderAsKilled<T>(ServerFixture server, Func<WorldState, T> read)
    {
        var killed = DataFolder.AsKilled(server.DataDir);
        try
        {
            using var again = new Hosting.LocalServerHost(clock: server.Clock);
            again.Start(killed);
            return again.Inspect(read);
        }
        finally
        {
            DataFolder.Remove(killed);
        }
    }

    /// <summary>
    /// The whole world written now and then to keep the journal short may fail (its new file cannot be made, or the
    /// disk refuses to sync it) while the journal's lines still go on: every change is acknowledged, since its line is
    /// on disk; a refused change reads back a world that still holds them all; a kill loses none and replays none
    /// twice; and once the disk takes it again the world is written whole and the journal before it let go.
    /// </summary>
    [Theory]
    [InlineData("new file blocked")]
    [InlineData("sync refused")]
    public async Task AWholeWorldThatCannotBeWrittenLeavesEveryChangeAcknowledgedInTheJournal(string how)
    {
        using var server = new ServerFixture(changesPerSnapshot: Every);
        using var client = server.NewClient();
        var me = (long)(await client.GuestLogin("device-snapshot")).AssertSuccess().User["id"]!;
        var demoClub = server.Host.Inspect(w => w.Managers.Single(m => m.UserName == server.Host.Settings.DemoUserName).ClubId);
        var blocked = Path.Combine(server.DataDir, WorldStore.FileName + ".new");
        var first = SegmentNumber(server.DataDir);
        if (how == "new file blocked")
        {
            Directory.CreateDirectory(blocked);
        }
        else
        {
            server.Host.Switches.RefuseWorldSync = true;
        }

        var sent = await SendAll(client, demoClub, Enumerable.Range(0, 4 * Every));
        // A name refused after the rule began reads the world back from its last whole copy and the lines since.
        (await client.Post("Users/settingChangeTeamname", "teamName=")).AssertRefused();
        Assert.Equal(sent, server.Host.Inspect(Kept));
        Assert.True(File.Exists(Journal(server.DataDir, first)), "the journal was let go though no whole world took its place");
        Assert.Equal(sent, OnTheFolderAsKilled(server, Kept));

        if (how == "new file blocked")
        {
            Directory.Delete(blocked);
        }
        else
        {
            server.Host.Switches.RefuseWorldSync = false;
        }

        sent += await SendAll(client, demoClub, Enumerable.Range(100, 3 * Every));
        for (var wait = 0; wait < 100 && File.Exists(Journal(server.DataDir, first)); wait++)
        {
            await Task.Delay(50);
        }

        Assert.False(File.Exists(Journal(server.DataDir, first)), "the world was never written whole again");
        (await client.Post("userinfos/updateUserInfo", "name=Last")).AssertSuccess();
        Assert.Equal((sent, "Last"), OnTheFolderAsKilled(server, w => (Kept(w), w.FindManager(me)!.Details.Name)));
    }

    /// <summary>
    /// A new password is kept by writing the world whole; once that is in place the change is kept, even when the
    /// journal's next file cannot be made (something stands at its name): it is acknowledged, the journal goes on in
    /// the file it had, and a kill keeps both it and the changes after it.
    /// </summary>
    [Fact]
    public async Task AChangeWrittenWholeIsAcknowledgedThoughTheJournalCannotMoveToANewFile()
    {
        using var server = new ServerFixture();
        var settings = server.Host.Settings;
        using var demo = server.NewClient();
        var me = (long)(await demo.Login(settings.DemoUserName, settings.DemoPassword)).AssertSuccess().User["id"]!;
        var next = Journal(server.DataDir, SegmentNumber(server.DataDir) + 1);
        Directory.CreateDirectory(next);

        (await demo.Post("users/settingChangeUserPassword", $"currentPassword={settings.DemoPassword}&newPassword=renewed99")).AssertSuccess();
        (await demo.Post("userinfos/updateUserInfo", "name=After The Password")).AssertSuccess();
        using (var again = server.NewClient())
        {
            (await again.Login(settings.DemoUserName, "renewed99")).AssertSuccess();
        }

        Directory.Delete(next);
        Assert.Equal("After The Password", OnTheFolderAsKilled(server, w => w.FindManager(me)!.Details.Name));
        var killed = DataFolder.AsKilled(server.DataDir);
        using (var host = new Hosting.LocalServerHost(clock: server.Clock))
        {
            using var client = new GameClient(host.Start(killed));
            (await client.Login(settings.DemoUserName, "renewed99")).AssertSuccess();
        }

        DataFolder.Remove(killed);
    }

    /// <summary>
    /// A change refused by the disk while the data folder is away (its line has nowhere to go) cannot be undone from
    /// disk: it is never served. Every request meanwhile is refused as not saved; the first one after the folder is
    /// back reads the world back before it is answered, and goes through on the world without the refused change,
    /// which a restart agrees with.
    /// </summary>
    [Theory]
    [InlineData("Users/settingChangeTeamname", "teamName=Refused")]
    [InlineData("userinfos/updateUserInfo", "name=Refused&sex=1")]
    public async Task AWorldThatCouldNotBeReadBackIsReadBackBeforeTheNextRequest(string path, string body)
    {
        using var server = new ServerFixture();
        using var client = server.NewClient();
        var me = (long)(await client.GuestLogin("device-away")).AssertSuccess().User["id"]!;
        (await client.Post("Users/settingChangeTeamname", "teamName=Before")).AssertSuccess();
        (await client.Post("userinfos/updateUserInfo", "name=Before")).AssertSuccess();
        var away = server.DataDir + "-away";
        (string?, string) Names(WorldState w) => (w.ClubOf(w.FindManager(me)!).CustomName, w.FindManager(me)!.Details.Name);

        Directory.Move(server.DataDir, away);
        var refused = await client.Post(path, body);
        var meanwhile = await client.Get("setting");
        Directory.Move(away, server.DataDir);

        refused.AssertRefused();
        meanwhile.AssertRefused();
        Assert.Equal("The game server could not write to its disk, so nothing was saved. Try again later.", (string?)meanwhile.Json["message"]);
        (await client.Get("setting")).AssertSuccess();
        Assert.Equal(("Before", "Before"), server.Host.Inspect(Names));
        (await client.Post("users/setLanguage", "language=en")).AssertSuccess();
        server.Restart();
        Assert.Equal(("Before", "Before"), server.Host.Inspect(Names));
    }

    /// <summary>
    /// A refused line that its journal file could not be cut back from (a disk that refused the cut, or lost it in a
    /// crash) is never replayed: the journal goes on in a new file that begins by saying which changes of the files
    /// before it were refused, so a start replays the change acknowledged under that number, not the refused one.
    /// </summary>
    [Fact]
    public async Task ALineRefusedAndLeftInTheJournalIsNotReplayedOverTheChangeAcknowledgedAfterIt()
    {
        using var server = new ServerFixture();
        using var client = server.NewClient();
        var me = (long)(await client.GuestLogin("device-uncut")).AssertSuccess().User["id"]!;
        var away = server.DataDir + "-away";
        Directory.Move(server.DataDir, away);
        (await client.Post("Users/settingChangeTeamname", "teamName=Refused")).AssertRefused();
        Directory.Move(away, server.DataDir);
        (await client.Post("Users/settingChangeTeamname", "teamName=After")).AssertSuccess();

        var killed = DataFolder.AsKilled(server.DataDir);
        try
        {
            var files = WorldJournal.Segments(killed);
            var acknowledged = File.ReadAllLines(files[^1].Path).Single(l => l.Contains("teamName=After", StringComparison.Ordinal));
            File.AppendAllText(files[0].Path, acknowledged.Replace("teamName=After", "teamName=Refused", StringComparison.Ordinal) + "\n");
            using var again = new Hosting.LocalServerHost(clock: server.Clock);
            again.Start(killed);
            Assert.Equal("After", again.Inspect(w => w.ClubOf(w.FindManager(me)!).CustomName));
        }
        finally
        {
            DataFolder.Remove(killed);
        }
    }

    /// <summary>Replaces the journal line that holds <paramref name="what"/> with one that is no JSON, as a disk that lost a block leaves it.</summary>
    private static void Damage(string dataDir, string what)
    {
        var file = Journal(dataDir, SegmentNumber(dataDir));
        File.WriteAllLines(file, File.ReadAllLines(file).Select(l => l.Contains(what, StringComparison.Ordinal) ? "{damaged" : l));
    }

    /// <summary>
    /// A journal damaged in its middle replays up to the damage; the acknowledged changes after it are not deleted
    /// with the journal once the world is written whole, but set aside beside it, with a note.
    /// </summary>
    [Fact]
    public async Task AJournalDamagedInItsMiddleIsSetAsideNotDeleted()
    {
        using var server = new ServerFixture();
        using var client = server.NewClient();
        (await client.GuestLogin("device-damaged")).AssertSuccess();
        (await client.Post("Users/settingChangeTeamname", "teamName=Damaged")).AssertSuccess();
        (await client.Post("userinfos/updateUserInfo", "name=After The Damage")).AssertSuccess();
        var killed = DataFolder.AsKilled(server.DataDir);
        Damage(killed, "teamName=Damaged");

        using (var again = new Hosting.LocalServerHost(clock: server.Clock))
        {
            again.Start(killed);
            Assert.Contains(again.LoadNotes, n => n.Contains("damaged line", StringComparison.Ordinal));
        }

        var aside = Assert.Single(Directory.EnumerateFiles(killed, "world.damaged-*.journal.*"));
        Assert.Contains("After The Damage", File.ReadAllText(aside), StringComparison.Ordinal);
        DataFolder.Remove(killed);
    }

    /// <summary>
    /// A world read back after a failed write from a journal that stops short of the changes acknowledged (a line
    /// damaged meanwhile) would lose them: it is not taken, and requests stay refused as not saved.
    /// </summary>
    [Fact]
    public async Task AJournalThatCannotBeReadBackWholeIsNotTakenAsTheWorld()
    {
        using var server = new ServerFixture();
        using var client = server.NewClient();
        (await client.GuestLogin("device-short")).AssertSuccess();
        (await client.Post("Users/settingChangeTeamname", "teamName=Acknowledged")).AssertSuccess();
        var away = server.DataDir + "-away";
        Directory.Move(server.DataDir, away);
        (await client.Post("Users/settingChangeTeamname", "teamName=Refused")).AssertRefused();
        Damage(away, "teamName=Acknowledged");
        Directory.Move(away, server.DataDir);

        var reply = await client.Get("setting");

        reply.AssertRefused();
        Assert.Equal("The game server could not write to its disk, so nothing was saved. Try again later.", (string?)reply.Json["message"]);
    }

    /// <summary>
    /// Changes gathered into one write with a whole world that fails: the lines before it were synced first, so they
    /// are kept and acknowledged; the whole world's own change and the lines after it are refused, and their lines
    /// never reach the file.
    /// </summary>
    [Fact]
    public async Task LinesSyncedBeforeAWholeWorldThatFailsAreAcknowledged()
    {
        var dir = Path.Combine(Path.GetTempPath(), "zelvo-server-tests", "journal-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        using var gate = new ManualResetEventSlim();
        var wholes = 0;
        var journal = new WorldJournal(dir, 0, 1, (_, _) =>
        {
            if (Interlocked.Increment(ref wholes) == 1)
            {
                gate.Wait();
                return;
            }

            throw new WorldWriteException(dir, new IOException("refused"));
        });
        try
        {
            ArraySegment<byte> Line(long seq) => Encoding.UTF8.GetBytes($"{{\"seq\":{seq}}}\n");
            // The first whole world holds the writer, so that the three after it are gathered into one write.
            journal.Snapshot(_ => new WholeWorld(null, null), forChange: false);
            var kept = journal.Durable(journal.Append(Line));
            var whole = journal.Durable(journal.Snapshot(_ => new WholeWorld(null, null), forChange: true));
            var after = journal.Durable(journal.Append(Line));
            gate.Set();

            await kept.WaitAsync(TimeSpan.FromSeconds(10));
            await Assert.ThrowsAsync<WorldWriteException>(() => whole.WaitAsync(TimeSpan.FromSeconds(10)));
            await Assert.ThrowsAsync<WorldWriteException>(() => after.WaitAsync(TimeSpan.FromSeconds(10)));
            // The first whole world moved the journal on to its second file.
            Assert.Equal("{\"seq\":1}\n", File.ReadAllText(Journal(dir, 2)));
        }
        finally
        {
            gate.Set();
            journal.Dispose();
            DataFolder.Remove(dir);
        }
    }
}
