using System.Net;
using Zelvo.LocalServer.Hosting;

namespace Zelvo.LocalServer.Tests.Acceptance;

/// <summary>
/// A manager who signs in again and again keeps only a few live sessions: the oldest cookies stop working, the newest
/// works, also after a kill or a restart, and the saved world does not grow by one session per sign-in.
/// </summary>
public sealed class SignInTokensAreBoundedTests : IDisposable
{
    private const int SignIns = 40;

    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    private Task<Reply> SignIn(GameClient client, string how) => how == "guest"
        ? client.GuestLogin("device-often")
        : client.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword);

    private static Cookie SessionOf(GameClient client) =>
        client.Cookies.GetAllCookies().Single(c => c.Name == Http.Dispatcher.SessionCookie);

    private static async Task<bool> Works(Uri address, Cookie cookie, string name)
    {
        using var client = new GameClient(address);
        client.Cookies.Add(address, new Cookie(cookie.Name, cookie.Value));
        return (await client.Post("Users/settingChangeTeamname", "teamName=" + name)).Outcome == "success";
    }

    private long WorldBytes()
    {
        server.Restart();
        return Directory.EnumerateFiles(server.DataDir).Where(f => Path.GetFileName(f) != "server.lock").Sum(f => new FileInfo(f).Length);
    }

    [Theory]
    [InlineData("guest")]
    [InlineData("password")]
    public async Task ManySignInsKeepAFewSessionsAndTheWorldDoesNotGrowWithThem(string how)
    {
        var cookies = new List<Cookie>();
        async Task SignInTimes(int n)
        {
            for (var i = 0; i < n; i++)
            {
                using var client = server.NewClient();
                (await SignIn(client, how)).AssertSuccess();
                cookies.Add(SessionOf(client));
            }
        }

        await SignInTimes(Http.Call.SessionsKept);
        var bytesWithAFew = WorldBytes();
        var sessionsWithAFew = server.Host.Inspect(w => w.Sessions.Count);
        await SignInTimes(SignIns);

        // Each signed-in manager is in the world once; forty more sign-ins of the same one add nothing for good.
        Assert.Equal(sessionsWithAFew, server.Host.Inspect(w => w.Sessions.Count));
        Assert.InRange(WorldBytes() - bytesWithAFew, -512, 512);

        // The newest works, the oldest not, after a kill as after a clean restart.
        var killed = DataFolder.AsKilled(server.DataDir);
        using var again = new LocalServerHost(clock: server.Clock);
        var address = again.Start(killed);
        try
        {
            Assert.True(await Works(address, cookies[^1], "Newest"), "the newest session was refused after a kill");
            Assert.False(await Works(address, cookies[0], "Oldest"), "the first of many sessions still works after a kill");
            Assert.False(await Works(address, cookies[^(Http.Call.SessionsKept + 1)], "Just Gone"), "a session past the kept few still works after a kill");
        }
        finally
        {
            again.Stop();
            DataFolder.Remove(killed);
        }

        Assert.True(await Works(server.BaseAddress, cookies[^1], "Newest"));
        Assert.False(await Works(server.BaseAddress, cookies[0], "Oldest"));
    }

    /// <summary>Sign-ins between changes, then a kill before any clean write: the kept few are still the latest few.</summary>
    [Fact]
    public async Task SessionsDroppedBeforeAKillStayDroppedAfterIt()
    {
        var cookies = new List<Cookie>();
        for (var i = 0; i < Http.Call.SessionsKept + 4; i++)
        {
            using var client = server.NewClient();
            (await client.GuestLogin("device-killed-often")).AssertSuccess();
            (await client.Post("userinfos/updateUserInfo", "name=Round" + i)).AssertSuccess();
            cookies.Add(SessionOf(client));
        }

        var killed = DataFolder.AsKilled(server.DataDir);
        using var again = new LocalServerHost(clock: server.Clock);
        var address = again.Start(killed);
        try
        {
            var works = new List<bool>();
            foreach (var (cookie, i) in cookies.Select((c, i) => (c, i)))
            {
                works.Add(await Works(address, cookie, "Try " + i));
            }

            Assert.Equal(cookies.Select((_, i) => i >= cookies.Count - Http.Call.SessionsKept), works);
        }
        finally
        {
            again.Stop();
            DataFolder.Remove(killed);
        }
    }
}
