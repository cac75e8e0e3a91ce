/*
 * Runs one server, lets a guest and the demo manager leave something in its world, stops it, and
 * starts a second host on the data folder that a DataFolder helper hands back. Picture turns each
 * world into sorted text, so the two can be compared before anything else is asked of the second
 * host. After that both managers sign in again, to show that the loaded world can also be changed
 * and read.
 */
using Zelvo.LocalServer.Hosting;

namespace Zelvo.LocalServer.Tests.Acceptance;

/// <summary>
/// A data folder the server writes today is read by every later server: a manager who updates finds the same clubs,
/// managers and conversations, and goes on playing with them.
/// </summary>
public sealed class WorldFileOfTodayLoadsTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Sorting by ordinal makes the comparison blind to the order in which the world keeps its
    /// lists; a difference in a printed field still shows.
    /// </summary>
    private static string[] Picture(LocalServerHost host) => host.Inspect(w =>
        w.Clubs.Select(c => $"club {c.Id} {c.ManagerId} {c.LeagueId} {c.CustomName}")
            .Concat(w.Managers.Select(m => $"manager {m.Id} {m.ClubId} {m.UserName} {m.DeviceId} {m.Details.Name} {m.Coin} {m.Diamond}"))
            .Concat(w.Conversations.Select(c => $"talk {c.Id} {c.SenderId} {c.ReceiverId} {c.Subject}"))
            .Order(StringComparer.Ordinal).ToArray());

    [Theory]
    [InlineData("the folder as left")]
    [InlineData("the world file alone")]
    public async Task TheSameWorldComesBackAndGoesOn(string what)
    {
        using var client = server.NewClient();
        var me = (long)(await client.GuestLogin("device-today")).AssertSuccess().User["id"]!;
        (await client.Post("Users/settingChangeTeamname", "teamName=Today United")).AssertSuccess();
        (await client.Post("userinfos/updateUserInfo", "name=Today")).AssertSuccess();
        var demoClub = server.Host.Inspect(w => w.Managers.Single(m => m.UserName == server.Host.Settings.DemoUserName).ClubId);
        var talk = (long)(await client.Post("messages/sendMessage", $"receiverTeamId={demoClub}&subject=Written today&content=hi")).AssertSuccess().Data;
        // Taken while the host still runs, and after the last change made to it.
        var before = Picture(server.Host);
        server.Host.Stop();
        var dir = what == "the world file alone" ? DataFolder.WithOnlyTheWorldFile(server.DataDir) : DataFolder.AsKilled(server.DataDir);

        // The second host shares the first one's clock, so no game time passes between the two
        // pictures.
        using var again = new LocalServerHost(clock: server.Clock);
        var address = again.Start(dir);
        try
        {
            Assert.Empty(again.LoadNotes);
            // This must come before the logins and the rename below, which act on the second
            // world.
            Assert.Equal(before, Picture(again));
            using var back = new GameClient(address);
            var login = (await back.GuestLogin("device-today")).AssertSuccess();
            Assert.Equal(me, (long)login.User["id"]!);
            Assert.Equal("Today United", (string?)login.User["teamname"]);
            (await back.Post("Users/settingChangeTeamname", "teamName=Tomorrow United")).AssertSuccess();
            using var demo = new GameClient(address);
            (await demo.Login(again.Settings.DemoUserName, again.Settings.DemoPassword)).AssertSuccess();
            Assert.Contains("Written today", (await demo.Post("messages/inbox", "start=0&length=10")).Text, StringComparison.Ordinal);
            Assert.Equal("Written today", again.Inspect(w => w.Conversations.Single(c => c.Id == talk).Subject));
        }
        finally
        {
            // The second host is stopped before its folder is removed.
            again.Stop();
            DataFolder.Remove(dir);
            server.Restart();
        }
    }
}
