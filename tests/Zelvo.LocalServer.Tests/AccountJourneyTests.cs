/*
 * Plays the account journeys of a manager through HTTP requests to a local server: guest login,
 * registration, login, changed settings and refusals. Each test gets its clients from the
 * ServerFixture, posts forms and checks the JSON reply; where the reply can't prove the point, it
 * looks into the world through Host.Inspect. Time passes by moving the fixture's clock, and
 * lasting storage is proved by restarting the server between a change and the login that relies on
 * it.
 */
namespace Zelvo.LocalServer.Tests;

public sealed class AccountJourneyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each data row, so each has a
    /// fixture of its own and no account or clock change carries over.
    /// </summary>
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task GuestRegistersKeepsClubAndTheDeviceStartsAfresh()
    {
        using var client = server.NewClient();
        var guest = (await client.GuestLogin("device-1")).AssertSuccess();
        Assert.Equal("Welcome to your new club.", (string?)guest.Json["message"]);
        Assert.Equal("", (string?)guest.User["teamname"]);
        Assert.Equal(0, (int)guest.User["tutorial_step"]!);
        Assert.True((int)guest.User["diamond"]! >= 20);
        var clubId = (long)guest.User["team_id"]!;
        // Manager and club have separate ids, and the two must not be mixed up: the rest of this
        // test follows the club by team_id.
        Assert.NotEqual(clubId, (long)guest.User["id"]!);

        // The same device id finds the same guest, so the club stays and only the greeting
        // changes.
        var again = (await client.GuestLogin("device-1")).AssertSuccess();
        Assert.Equal(clubId, (long)again.User["team_id"]!);
        Assert.Equal("Welcome back.", (string?)again.Json["message"]);

        // The form carries the guest's device id as unique_id, and that ties the registration to
        // his club. The club id stays the same, though the greeting is the one for a new club.
        var registered = (await client.Post("users/register",
            "data[User][username]=kim@example.com&data[User][password]=secret99&data[User][language]=en&data[User][teamname]=Kim Rovers&data[User][unique_id]=device-1")).AssertSuccess();
        Assert.Equal(clubId, (long)registered.User["team_id"]!);
        Assert.Equal("Kim Rovers", (string?)registered.User["teamname"]);
        Assert.Equal("Welcome to your new club.", (string?)registered.Json["message"]);

        (await client.Post("users/logoutMobile")).AssertSuccess();
        (await client.Post("Leaguetables/managerMobile")).AssertRefused();

        // Once registered, the club is reached by its e-mail address and password. The device id
        // no longer leads to it, so a guest login with device-1 must give another club.
        var fresh = (await client.GuestLogin("device-1")).AssertSuccess();
        Assert.NotEqual(clubId, (long)fresh.User["team_id"]!);

        var back = (await client.Login("kim@example.com", "secret99")).AssertSuccess();
        Assert.Equal(clubId, (long)back.User["team_id"]!);
        Assert.Equal("Welcome back.", (string?)back.Json["message"]);
    }

    /// <summary>
    /// A newcomer takes a computer club that has played and been paid for a day: his account book starts with his
    /// starter coins, and each line's balance is the one before plus or minus its amount.
    /// </summary>
    [Fact]
    public async Task ANewcomersAccountBookStartsWithHisOwnMoney()
    {
        // The day must pass before the guest joins, so that whatever is booked in it is dated
        // earlier than his registerdate.
        server.Clock.Advance(TimeSpan.FromDays(1));
        using var client = server.NewClient();
        var guest = (await client.GuestLogin("device-book")).AssertSuccess();
        var joined = (long)guest.User["registerdate"]!;
        (await client.Post("users/convertCredit", "diamond=1")).AssertSuccess();
        // A start of 0 asks for the whole past, so lines older than the manager would come back if
        // the server did not leave them out.
        var lines = (await client.Post("finances/getFinance", $"type=all&service=all&startDate=0&endDate={server.Clock.UnixNow()}&currency=coin")).AssertSuccess().Data;
        Assert.NotEmpty(lines);
        Assert.All(lines, l => Assert.True((long)l["time"]! >= joined, "a line from before the manager came: " + l));
        // The running balance starts at 50000 and takes the lines in the order of the reply. An
        // income line of 100 at the start must show 50100 as newamount, and an expense of 30 after
        // it 50070; a line missing or out of place breaks the chain.
        var balance = 50000;
        foreach (var line in lines)
        {
            balance += ((string?)line["type"] == "income" ? 1 : -1) * (int)line["amount"]!;
            Assert.Equal(balance, (int)line["newamount"]!);
        }
    }

    [Theory]
    [InlineData("en", "wrong")]
    [InlineData("fa", "اشتباه")]
    [InlineData("ar", "غير صحيحة")]
    public async Task WrongPasswordIsRefusedInTheUsersLanguageWithoutUserInformation(string language, string word)
    {
        using var client = server.NewClient();
        // The language goes with the login itself, since a refused login has no signed-in manager
        // whose language could be used.
        var reply = await client.Login(server.Host.Settings.DemoUserName, "not-the-password", language);
        reply.AssertRefused();
        Assert.Contains(word, (string?)reply.Json["message"]);
        Assert.False(reply.Json.ContainsKey("userInfo"));
    }

    [Fact]
    public async Task DuplicatesAndTakenNamesAreRefused()
    {
        using var client = server.NewClient();
        var settings = server.Host.Settings;
        // The team name is a free one, so the user name alone is the reason for the refusal.
        var duplicate = await client.Post("users/register", $"data[User][username]={settings.DemoUserName}&data[User][password]=secret99&data[User][language]=en&data[User][teamname]=Fresh Name");
        duplicate.AssertRefused();
        Assert.Equal("user allready exists", (string?)duplicate.Json["message"]);

        var demo = (await client.Login(settings.DemoUserName, settings.DemoPassword)).AssertSuccess();
        // Read from the reply and not written out here, so the test holds whatever the demo club
        // is called.
        var demoName = (string)demo.User["teamname"]!;
        using var other = server.NewClient();
        // The rename needs a session of its own: a second manager has to ask for the name the demo
        // club holds.
        await other.GuestLogin("device-2");
        (await other.Post("Users/settingChangeTeamname", "teamName=" + Uri.EscapeDataString(demoName))).AssertRefused();
        var renamed = (await other.Post("Users/settingChangeTeamname", "teamName=Brand New FC")).AssertSuccess();
        Assert.Equal("Brand New FC", (string?)renamed.User["teamname"]);
    }

    [Fact]
    public async Task AvailabilityAnswers200WhenFreeAnd403WhenTaken()
    {
        using var client = server.NewClient();
        // The user name travels in the query and there is no form body. Escaping turns + into %2B,
        // because a bare + in a query is commonly read as a space.
        var free = await client.Post("users/isavailable?data[User][username]=" + Uri.EscapeDataString("nobody+x@example.com"));
        Assert.Equal(200, free.Status);
        Assert.Equal("success", free.Outcome);
        Assert.False(free.Json.ContainsKey("userInfo"));

        var taken = await client.Post("users/isavailable?data[User][username]=" + Uri.EscapeDataString(server.Host.Settings.DemoUserName));
        // The HTTP status itself carries the answer here, so it is checked and not only the
        // outcome in the JSON.
        Assert.Equal(403, taken.Status);
    }

    [Fact]
    public async Task ForgottenPasswordTakesAJsonBody()
    {
        // Three bodies are tried: JSON with a known user name, JSON with an unknown one, and an
        // empty body, which must be refused as well.
        using var client = server.NewClient();
        (await client.Post("users/forgetPassword", $"{{\"username\":\"{server.Host.Settings.DemoUserName}\"}}")).AssertSuccess();
        (await client.Post("users/forgetPassword", "{\"username\":\"ghost@example.com\"}")).AssertRefused();
        (await client.Post("users/forgetPassword", "")).AssertRefused();
    }

    [Fact]
    public async Task SettingsChangesPersistAndCheckTheCurrentValues()
    {
        using var client = server.NewClient();
        await client.Post("users/register", "data[User][username]=lee@example.com&data[User][password]=first-pass&data[User][language]=en&data[User][teamname]=Lee Albion");

        (await client.Post("userinfos/updateUserInfo", "name=Lee&family=Park&sex=1&birthday=946684800&cellphone=0912&country=IR&address=A %26 B street&lang=ar")).AssertSuccess();
        var details = (await client.Post("setting")).AssertSuccess();
        // The form sent A %26 B: the escaped sign comes back as &, where a bare & would have ended
        // the address field.
        Assert.Equal("A & B street", (string?)details.Data["userInfo"]!["address"]);
        Assert.Equal(946684800, (int)details.Data["userInfo"]!["birthday"]!);
        // The lang field of the same form also changes the language of the account, beside the
        // personal details.
        Assert.Equal("ar", (string?)details.User["language"]);
        (await client.Post("userinfos/updateUserInfo", "sex=male")).AssertRefused();

        (await client.Post("users/setLanguage", "language=fa")).AssertSuccess();
        (await client.Post("users/setLanguage", "language=xx")).AssertRefused();

        (await client.Post("users/settingChangeUserEmail", "currentusername=wrong@example.com&newUsername=lee2@example.com")).AssertRefused();
        (await client.Post("users/settingChangeUserEmail", "currentusername=lee@example.com&newUsername=lee2@example.com")).AssertSuccess();
        (await client.Post("users/settingChangeUserPassword", "currentPassword=nope&newPassword=second-pass")).AssertRefused();
        (await client.Post("users/settingChangeUserPassword", "currentPassword=first-pass&newPassword=second-pass")).AssertSuccess();

        // After the restart the server has only what it stored, so the login below proves that the
        // new address and password were kept.
        server.Restart();
        using var later = server.NewClient();
        (await later.Login("lee@example.com", "first-pass")).AssertRefused();
        // Both new values are needed together, and the team name shows that it is still the same
        // account.
        var signedIn = (await later.Login("lee2@example.com", "second-pass", "fa")).AssertSuccess();
        Assert.Equal("Lee Albion", (string?)signedIn.User["teamname"]);
    }

    [Fact]
    public async Task WithoutASessionNothingChanges()
    {
        using var stranger = server.NewClient();
        // Read from the world directly, as the stranger has no session through which he could ask
        // for it.
        var before = server.Host.Inspect(w => w.Managers.Single(m => m.UserName == server.Host.Settings.DemoUserName).Language);
        var reply = await stranger.Post("users/setLanguage", "language=ar");
        reply.AssertRefused();
        Assert.False(reply.Json.ContainsKey("userInfo"));
        Assert.Equal(before, server.Host.Inspect(w => w.Managers.Single(m => m.UserName == server.Host.Settings.DemoUserName).Language));
    }

    [Fact]
    public async Task DemoManagerHasEveryAreaOpenAndThingsWaiting()
    {
        using var client = server.NewClient();
        var settings = server.Host.Settings;
        var demo = (await client.Login(settings.DemoUserName, settings.DemoPassword)).AssertSuccess();
        Assert.Equal(17, (int)demo.User["tutorial_step"]!);
        Assert.True((int)demo.User["coin"]! > 100000);
        Assert.NotEmpty(demo.Json["userInfo"]!["notification"]!);
        var dynamic = (await client.Post("users/dynamicLoadingModels")).AssertSuccess();
        Assert.True((int)dynamic.Data["countMessage"]! > 0);
        Assert.True((int)dynamic.Data["countFriendlyRequest"]! > 0);
        // The key must be there with a JSON null as its value. A missing key would give a C# null,
        // and reading Type from it would throw.
        Assert.Equal(Newtonsoft.Json.Linq.JTokenType.Null, dynamic.Data["userSponsor"]!["Sponsor"]!.Type);
        Assert.NotNull(dynamic.Data["promotion"]!["expireTime"]);

        // A server set to send no offers sends none, whatever the step.
        settings.Offers = false;
        try
        {
            var quiet = (await client.Post("users/dynamicLoadingModels")).AssertSuccess();
            Assert.Equal(Newtonsoft.Json.Linq.JTokenType.Null, quiet.Data["promotion"]!.Type);
        }
        finally
        {
            // The running host reads this setting, so it is put back even when the assert fails.
            settings.Offers = true;
        }
    }
}
