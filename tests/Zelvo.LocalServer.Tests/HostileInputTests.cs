/*
 * Sends a running server overlong form fields and requests from sessions that should be over, and
 * checks that they are refused while the rightful caller goes on. The length test measures the
 * saved files before and after a refused post, then sends a field of the permitted length. The
 * session test signs several clients in to one account, changes its credentials through one of
 * them and looks at which cookies still work.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Tests;

/// <summary>What a manager sends past the bounds of the game: far too long, or from a session that ought to have ended.</summary>
public sealed class HostileInputTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    /// <summary>The saved world with the journal of changes since.</summary>
    private long WorldBytes() => Directory.EnumerateFiles(server.DataDir, "world*").Sum(f => new FileInfo(f).Length);

    /// <summary>
    /// Three rows go just past a limit taken from Form; the address row sends 10 &lt;&lt; 20, or
    /// 10,485,760, characters.
    /// </summary>
    [Theory]
    [InlineData("userinfos/updateUserInfo", "name", Form.TextLimit + 1)]
    [InlineData("userinfos/updateUserInfo", "address", 10 << 20)]
    [InlineData("users/setDeviceInfo", "info", Form.JsonLimit + 1)]
    [InlineData("issues/submitNewIssueByUser", "explaination", Form.TextLimit + 1)]
    public async Task A_field_past_its_cap_is_refused_with_the_envelope_and_a_clear_message_and_nothing_kept(string path, string field, int length)
    {
        using var client = server.NewClient();
        (await client.Login(server.Host.Settings.DemoUserName, server.Host.Settings.DemoPassword)).AssertSuccess();
        var before = WorldBytes();
        // The info field gets its text wrapped in valid JSON, which adds 8 characters, so that
        // length and not syntax is the ground for refusal.
        var value = field == "info" ? "{\"a\":\"" + new string('x', length) + "\"}" : new string('x', length);

        // The category and subject go along on every path so that the issue form is not refused
        // for lacking them.
        var reply = await client.Post(path, field + "=" + value + "&issuecategoryid=1&subject=hi");
        Assert.Equal(200, reply.Status);
        reply.AssertRefused();
        Assert.Contains("too long", (string?)reply.Json["message"]);
        // Exact equality is not asked for, but a growth beyond 64 bytes fails, so a kept 10 MB
        // value would show at once.
        Assert.InRange(WorldBytes(), before - 64, before + 64);

        // The same field within its cap is taken.
        if (path == "userinfos/updateUserInfo")
            (await client.Post(path, field + "=" + new string('y', Form.TextLimit))).AssertSuccess();
    }

    /// <summary>
    /// The session that makes the change must survive it, so the phone is checked as well as the
    /// laptop.
    /// </summary>
    [Fact]
    public async Task A_password_change_or_a_registration_ends_the_managers_other_sessions()
    {
        using var phone = server.NewClient();
        using var laptop = server.NewClient();
        const string register = "data[User][username]=kai@example.com&data[User][password]=first-pass&data[User][language]=en&data[User][teamname]=Kai Rangers";
        (await phone.Post("users/register", register)).AssertSuccess();
        (await laptop.Login("kai@example.com", "first-pass")).AssertSuccess();
        (await laptop.Post("Leaguetables/managerMobile")).AssertSuccess();

        (await phone.Post("users/settingChangeUserPassword", "currentPassword=first-pass&newPassword=second-pass")).AssertSuccess();
        (await phone.Post("Leaguetables/managerMobile")).AssertSuccess();
        (await laptop.Post("Leaguetables/managerMobile")).AssertRefused();

        // A guest's club registered from one device: the guest's session on another copy of the device ends.
        using var tablet = server.NewClient();
        // Both clients log in with the device id "tablet-1" and so share one guest club. The
        // registration names that id as unique_id, which ties the new account to this guest.
        using var copy = server.NewClient();
        (await tablet.GuestLogin("tablet-1")).AssertSuccess();
        (await copy.GuestLogin("tablet-1")).AssertSuccess();
        (await tablet.Post("users/register", "data[User][username]=ida@example.com&data[User][password]=first-pass&data[User][language]=en&data[User][teamname]=Ida United&data[User][unique_id]=tablet-1")).AssertSuccess();
        (await tablet.Post("Leaguetables/managerMobile")).AssertSuccess();
        (await copy.Post("Leaguetables/managerMobile")).AssertRefused();
    }
}
