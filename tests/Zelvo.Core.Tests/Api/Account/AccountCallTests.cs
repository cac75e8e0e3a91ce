/*
 * Checks the account requests end to end: what each one posts, and how its reply reaches the
 * caller. A CallHarness stands between the request and a scripted server, so a test sets the
 * reply, sends the request, drives the run until the promise resolves, then reads the body, the
 * query or the response. Most tests use a signed-in harness; those about calls that must leave
 * before sign-in make a second, signed-out one. The language and the server clock are static, so a
 * test that depends on either sets it first.
 */
using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Account;

/// <summary>
/// Shares a collection with the other tests that touch UserSettings and ServerTimeHelper; run in
/// parallel, they would change each other's language and clock.
/// </summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class AccountCallTests : IDisposable
{
    private readonly CallHarness harness = new();

    public void Dispose() => harness.Dispose();

    private const string Ok = "{\"status\":\"success\"}";

    /// <summary>
    /// Form values are escaped, with a space as + and &amp; as %26, while the square brackets in
    /// the keys stay plain. The forgotten password goes as JSON, so its &amp; and @ are left alone,
    /// and the device details are JSON that is then escaped as one form value. RegisterRequest
    /// takes the team first when given three texts, but the device id first and the team last when
    /// given four. A null family is sent as an empty field, and Russian is sent as en.
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string, string> Calls => new()
    {
        { "sign-in", () => new LoginRequest("me@x.io", "p&ss=1+2%"), "users/login", "data[User][username]=me%40x.io&data[User][password]=p%26ss%3D1%2B2%25&data[User][language]=en&data[User][remember_me]=0" },
        { "guest sign-in", () => new LoginRequest("dev 1"), "users/login", "data[User][unique_id]=dev+1&data[User][language]=en" },
        { "registration", () => new RegisterRequest("A&B", "me@x.io", "p&ss=1+2%"), "users/register", "data[User][username]=me%40x.io&data[User][password]=p%26ss%3D1%2B2%25&data[User][language]=en&data[User][teamname]=A%26B" },
        { "guest registration", () => new RegisterRequest("dev-1", "me@x.io", "pw", "Reds"), "users/register", "data[User][username]=me%40x.io&data[User][password]=pw&data[User][language]=en&data[User][teamname]=Reds&data[User][unique_id]=dev-1" },
        { "logout", () => new LogoutRequest(), "users/logoutMobile", " " },
        { "forgotten password", () => new ForgotPassRequest("a&b@x.io"), "users/forgetPassword", "{\"username\":\"a&b@x.io\"}" },
        { "e-mail change", () => new EmailChangeRequest("a+b@x.io", "c&d@x.io"), "users/settingChangeUserEmail", "currentusername=a%2Bb%40x.io&newUsername=c%26d%40x.io" },
        { "password change", () => new PasswordChangeRequest("old&1", "p&ss=1+2%"), "users/settingChangeUserPassword", "currentPassword=old%261&newPassword=p%26ss%3D1%2B2%25" },
        { "settings", () => new SettingsRequest(), "setting", " " },
        { "personal details", () => new SettingsChangeRequest(new SettingsData.SettingsInfo { name = "Ali & Co", family = null, sex = 1, birthday = -86400, cellphone = "+98 912", country = "IR", address = "5% Street" }), "userinfos/updateUserInfo", "name=Ali+%26+Co&family=&sex=1&birthday=-86400&cellphone=%2B98+912&country=IR&address=5%25+Street&lang=en" },
        { "language", () => new SettingChangeLangRequest(GameLanguage.Arabic), "users/setLanguage", "language=ar" },
        { "language without a code", () => new SettingChangeLangRequest(GameLanguage.Russian), "users/setLanguage", "language=en" },
        { "team name", () => new ChangeTeamNameRequest("A&B"), "Users/settingChangeTeamname", "teamName=A%26B" },
        { "team name, second path", () => new SettingsData.settingChangeTeamname("A B"), "users/settingChangeTeamname", "teamName=A+B" },
        { "device", () => new SubmitAppAndDeviceInfoRequest("1.2.0", "Desk & Co", "Linux 6"), "users/setDeviceInfo", "info=%7B%22app_version%22%3A%221.2.0%22%2C%22device_model%22%3A%22Desk+%26+Co%22%2C%22os%22%3A%22Linux+6%22%7D" },
        { "push token", () => new UserUpdatePushTokenRequest("t+k=1"), "Users/setUuid", "uuid=t%2Bk%3D1" },
        { "ip location", () => new IpLocationFinderRequest(), "users/ipLocationFinder", "" },
        { "server time", () => new ServerTimeRequest(), "users/getTime/", " " },
        { "external sign-in", () => new GoogleLoginRequest("ab+c/d="), "Authgoogles/mobileGoogleLogin", "id_token=ab%2Bc%2Fd%3D" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void EachCallPostsItsPathAndBody(string call, Func<BaseRequest> make, string path, string body)
    {
        // Set before the request is built, because several bodies carry the language code, and a
        // language left by an earlier test would change them.
        UserSettings.Instance.SetEnumLang(GameLanguage.English);
        var request = make();

        // Path and body are compared as one pair, and the case name is the failure message, since
        // the function in the row does not identify it.
        Assert.True((path, body) == harness.Posted(request), call);
        Assert.Equal(path, request.SubUrl);
    }

    [Fact]
    public void AGuestSignsInFromFarsiWithoutAPassword()
    {
        // The one-text constructor is the guest form: it sends the device id and the language,
        // with no password field and no remember_me.
        UserSettings.Instance.SetEnumLang(GameLanguage.Farsi);
        harness.Call(new LoginRequest("device-9"), new Reply(200, Ok));

        Assert.Equal("data[User][unique_id]=device-9&data[User][language]=fa", harness.Seen.Body);
    }

    [Fact]
    public void SignInAndRegistrationWaitForNobodyAndRegistrationLogsNoPartOfItsBody()
    {
        // Nobody is signed in on this harness, so a request that waited for a user would not get
        // its answer here.
        using var signedOut = new CallHarness(signedIn: false);
        var reply = signedOut.Answer<ServerResponse>(new RegisterRequest("device-secret", "me@x.io", "hunter2", "Reds"), Ok);
        signedOut.Answer<ServerResponse>(new LoginRequest("me@x.io", "hunter2"), Ok);

        Assert.True(reply.Successful);
        // Looks through the log after both calls, so the password must be missing from the sign-in
        // lines as well as from the registration lines.
        Assert.DoesNotContain(signedOut.Run.Lines, l => l.Contains("hunter2") || l.Contains("device-secret") || l.Contains("registerData"));
    }

    [Fact]
    public void ASignInThatDidNotGetThroughIsToldApartFromARefusal()
    {
        // Both outcomes carry the same fail status, so a caller can tell them apart only by
        // IsTransportFailure. An empty 404 sets it; a readable refusal does not, and keeps the
        // server's message.
        var unreached = harness.Answer<ServerResponse>(new LoginRequest("me@x.io", "pw"), "", status: 404);
        var refused = harness.Answer<ServerResponse>(new LoginRequest("me@x.io", "pw"), "{\"status\":\"fail\",\"message\":\"wrong password\"}");

        Assert.Equal((ServerResponse.FailStatus, true), (unreached.status, unreached.IsTransportFailure));
        Assert.Equal((ServerResponse.FailStatus, false, "wrong password"), (refused.status, refused.IsTransportFailure, refused.message));
    }

    /// <summary>
    /// The server's message is replaced in each case. Only the exact text "success" counts, so
    /// "Success" with a capital gets the failure text.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"success\",\"message\":\"sent\"}", "A new password has been sent to your e-mail.")]
    [InlineData("{\"status\":\"fail\",\"message\":\"no such user\"}", "The password could not be reset. Check the e-mail address and try again.")]
    [InlineData("{\"status\":\"Success\"}", "The password could not be reset. Check the e-mail address and try again.")]
    public void TheForgottenPasswordReplySaysOurOwnText(string body, string message) =>
        Assert.Equal(message, harness.Answer<ServerResponse>(new ForgotPassRequest("a@x.io"), body).message);

    /// <summary>
    /// The body plays no part: an HTML page with status 200 still means the address is free. A 403
    /// means it is taken, and 501 gives the general server error text.
    /// </summary>
    [Theory]
    [InlineData(200, "<html>free</html>", "success", null)]
    [InlineData(403, "", "fail", "user allready exists")]
    [InlineData(501, "", "fail", "something is wrong in server try again later.")]
    public void TheAvailabilityCheckAnswersFromTheStatusCode(int status, string body, string expected, string? message)
    {
        var reply = harness.Answer<ServerResponse>(new EmailIsAvailableRequest("a@x.io"), body, status);

        Assert.Equal((expected, message), (reply.status, reply.message));
    }

    [Fact]
    public void TheAvailabilityCheckEscapesTheAddressInThePath()
    {
        // The address travels in the query, where a raw & would start a new field, # would end the
        // query and + would read as a space. Each must therefore be escaped, although the key
        // keeps its brackets. The body is still a single space.
        var request = new EmailIsAvailableRequest("a+b&c#d%e@x.io");
        harness.Call(request, new Reply(200, Ok));

        Assert.Equal("users/isavailable?data[User][username]=a%2Bb%26c%23d%25e%40x.io", request.SubUrl);
        Assert.Equal("?data[User][username]=a%2Bb%26c%23d%25e%40x.io", harness.Seen.Query);
        Assert.Equal(" ", harness.Seen.Body);
    }

    [Fact]
    public void OverlappingChecksAnswerEachAddressOnItsOwnAndOnlyTheLastReachesTheField()
    {
        // The reply depends on the address in the query and not on the order of arrival, so the
        // two overlapping calls cannot swap answers.
        harness.Server.Route = seen => seen.Query.Contains("taken", StringComparison.Ordinal) ? new Reply(403, "") : new Reply(200, Ok);
        var check = new EmailIsAvailableRequest("taken@x.io");
        var shown = new List<(string?, string?)>();
        var first = check.SendRequest().Done(r => shown.Add(("taken", r.status)));
        // Changes the same request object while its first call is still open. The first call must
        // keep the address it was sent with.
        check.email = "free@x.io";
        var second = check.SendRequest().Done(r => shown.Add(("free", r.status)));
        harness.Run.Until(() => first.isResolved && second.isResolved);
        // Runs on a little after both promises resolve, so that a late callback from the first
        // check would have time to show up in the list.
        harness.Run.Run(0.3);

        // The first promise resolves and holds its own fail reply, but its Done callback is never
        // called, because a newer send replaced it. Someone typing an address therefore never sees
        // the verdict on an older one.
        Assert.Equal([("free", "success")], shown);
        Assert.Equal("fail", first.Data!.status);
        Assert.Equal("success", second.Data!.status);
        // Promise points at the latest send, not the first.
        Assert.Same(second, check.Promise);
    }

    [Fact]
    public void TheCountryGuessIsSilentAndLeavesBeforeSignIn()
    {
        using var signedOut = new CallHarness(signedIn: false);
        signedOut.Server.Script(new Reply(200, "{\"status\":\"success\",\"data\":{\"countryCode\":\"DE\"}}"));
        var request = new IpLocationFinderRequest();
        var promise = request.SendRequest();
        Assert.Same(promise, request.Promise);
        // The signed-out run would never get past this wait if the request were held back until
        // sign-in.
        signedOut.Run.Until(() => promise.isResolved);

        Assert.Equal("DE", Assert.IsType<IpLocationFinderResponse>(promise.Data).data!.countryCode);
        Assert.True(request.isSilent);
    }

    /// <summary>
    /// A time of 0 or a reply without data leaves the clock at 777, while a time sent as text,
    /// "5000", is still read as a number. The callback runs once in each case, so a caller waiting
    /// on it can go on even when no time came.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"success\",\"data\":{\"time\":0}}", 777)]
    [InlineData("{\"status\":\"success\",\"data\":{\"time\":\"5000\"}}", 5000)]
    [InlineData("{\"status\":\"success\"}", 777)]
    public void TheClockRefreshSetsOnlyARealTimeAndAlwaysCallsBack(string body, int stamp)
    {
        ServerTimeHelper.UpdateTime(777);
        harness.Server.Script(new Reply(200, body));
        var called = new List<ServerResponse>();
        // Given a callback instead of a stamp, UpdateTime asks the server and returns a promise;
        // the call above with 777 sets the clock directly.
        var promise = ServerTimeHelper.UpdateTime(called.Add);
        harness.Run.Until(() => promise.isResolved);

        Assert.Single(called);
        // Reads the stored stamp and not ServerTimeStamp, which also counts the local seconds
        // since the stamp came.
        Assert.Equal(stamp, ServerTimeHelper.LastTimeStamp);
    }

    [Fact]
    public void TheSettingsReplyReadsThePersonalDetails()
    {
        // Each field has a different value, so two members read from each other's keys would fail
        // the comparison.
        var reply = harness.Answer<SettingsResponse>(new SettingsRequest(),
            "{\"status\":\"success\",\"data\":{\"userInfo\":{\"address\":\"Main St\",\"birthday\":631152000,\"cellphone\":\"0912\",\"country\":\"IR\",\"family\":\"Karimi\",\"name\":\"Sara\",\"sex\":2}}}");

        var info = reply.data!.userInfo!;
        Assert.Equal(("Main St", 631152000, "0912", "IR", "Karimi", "Sara", 2), (info.address, info.birthday, info.cellphone, info.country, info.family, info.name, info.sex));
    }
}
