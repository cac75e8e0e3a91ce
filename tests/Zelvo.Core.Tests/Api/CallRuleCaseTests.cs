/*
 * Sends request objects to a loopback server and checks the posted form, the reply handed back,
 * the dialogs shown and the lines logged. The theories read static tables whose first column names
 * the row for the failure message and whose factories build the request inside the test, after the
 * language and sign-in state are set. xUnit creates the class anew for each case, so a case starts
 * with its own server and signed-in user. The language lives in UserSettings.Instance, which
 * outlasts an instance, so tests that change it restore English in a finally block and the class
 * joins the GlobalState collection.
 */
using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Localization;
using Zelvo.Core.Storage;
using Zelvo.Core.Transport;
using Zelvo.LocalServer.Http;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api;

/// <summary>What the server receives from the calls, and what their replies give back, case by case.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class CallRuleCaseTests : IDisposable
{
    /// <summary>
    /// Holds the characters a form body gives a meaning to (&amp; between pairs, = inside a pair, +
    /// for a space, % before an escape), a real space and a non-ASCII letter. Posted unescaped as
    /// teamName, it would be cut at the first &amp; and decode as just "a".
    /// </summary>
    private const string Typed = "a&b=c+d% é";
    private readonly CallHarness harness = new();

    /// <summary>
    /// xUnit calls this after each case, which stops that case's server and client run.
    /// </summary>
    public void Dispose() => harness.Dispose();

    /// <summary>
    /// The currency and pack are set through UpdateData after construction, so the table rows need
    /// this helper to stay single expressions. Without that call the body is "currency=&amp;pack=",
    /// as row R-35 edge expects.
    /// </summary>
    private static RndBuyRequet Rnd(string currency, string pack)
    {
        var request = new RndBuyRequet();
        request.UpdateData(currency, pack);
        return request;
    }

    // every text value of a form body reaches a form-decoding server as it was given.
    public static TheoryData<string, Func<BaseRequest>, string> TextValues => new()
    {
        { "R-07 team name", () => new ChangeTeamNameRequest(Typed), "teamName" },
        { "R-07 password", () => new PasswordChangeRequest(Typed, "x"), "currentPassword" },
        { "R-07 registration", () => new RegisterRequest("Club", Typed, "x"), "data[User][username]" },
        { "R-20 device", () => new SubmitAppAndDeviceInfoRequest("1", Typed, "Linux 6.1+"), "info" },
        { "R-34 finance service", () => new FinancesRequest(0, 1) { service = Typed }, "service" },
        { "R-34 finance currency", () => new FinancesRequest(0, 1) { currency = Typed }, "currency" },
        { "R-35 research pack", () => Rnd("coin", Typed), "pack" },
        { "R-35 research currency", () => Rnd(Typed, "1"), "currency" },
        { "R-33 building kind", () => new UpgradeBuildingRequest(false, 1, Typed), "buildingType" },
        { "R-33 staff kind", () => new UpgradeStaffRequest(1, Typed, false), "staffType" },
        { "R-38 sale currency", () => new UserplayersSellPlayerInAuctionRequest(1, 10, Typed), "currency" },
        { "R-41 search position", () => new SearchUserPlayerRequest(new UserPlayerSearchData { position = Typed }), "position" },
        { "animation kind", () => new EventAnimationsRequest(Typed, "live"), "type" },
        { "message state", () => new SetMessageStateRequest([1], Typed), "state" },
        { "training skill", () => new TeamTrainingCalculatorRequst(Typed, 1, true), "ability" },
        { "training time", () => new QuickTrainingRequest("", Typed), "trainTime" },
    };

    /// <summary>
    /// Decodes the body as a form-reading server would and looks the pair up by its decoded key, so
    /// bracketed names such as data[User][username] are written plainly in the table. The path is
    /// dropped here; the Bodies table covers paths.
    /// </summary>
    [Theory]
    [MemberData(nameof(TextValues))]
    public void EveryTextValueArrivesAsGiven(string row, Func<BaseRequest> make, string pair)
    {
        var (_, body) = harness.Posted(make());
        var sent = Form.Parse(body).Peek(pair);

        // Contains rather than equality lets a pair carry other text around the value. The null
        // test makes a missing pair fail with the row and body in the message instead of a null
        // reference.
        Assert.True(sent != null && sent.Contains(Typed, StringComparison.Ordinal), row + ": " + body);
    }

    // Rows whose values no other table of calls holds; the language is Farsi.
    public static TheoryData<string, Func<BaseRequest>, string, string> Bodies => new()
    {
        { "R-06 e", () => new TransferInfoRequest(4294967301), "transfers/transferInfo", "transferId=4294967301" },
        { "R-06 g", () => new SetTutorialStepRequest(-1, 0, 0), "users/setTutorialStep", "step=-1&substage=0&task=0" },
        { "R-06 i", () => new FinancesRequest(1700000000, 1700086400), "finances/getFinance", "type=all&service=all&startDate=1700000000&endDate=1700086400&currency=all" },
        { "R-06 j", () => new FinancesRequest(1700000000.5, 1700086400), "finances/getFinance", "type=all&service=all&startDate=1700000000.5&endDate=1700086400&currency=all" },
        { "R-13 a", () => new LoginRequest("ali", "pw1"), "users/login", "data[User][username]=ali&data[User][password]=pw1&data[User][language]=fa&data[User][remember_me]=0" },
        { "R-13 e", () => new LoginRequest("ali", "pw1") { RememberMe = true }, "users/login", "data[User][username]=ali&data[User][password]=pw1&data[User][language]=fa&data[User][remember_me]=0" },
        { "R-14 a", () => new RegisterRequest("Blue", "a@x.com", "pw1"), "users/register", "data[User][username]=a%40x.com&data[User][password]=pw1&data[User][language]=fa&data[User][teamname]=Blue" },
        { "R-20 d", () => new SettingsChangeRequest(new SettingsData.SettingsInfo { name = "Ali", family = "Rezai", sex = 1, birthday = 631152000, cellphone = "0912", country = "IR", address = "Tehran" }), "userinfos/updateUserInfo", "name=Ali&family=Rezai&sex=1&birthday=631152000&cellphone=0912&country=IR&address=Tehran&lang=fa" },
        { "R-24 b", () => new ManagerRequest(), "Leaguetables/managerMobile", " " },
        { "R-24 c", () => new RefreshManagerRequest(31, 4294967300), "Leaguetables/refreshManager", "leagueId=31&matchId=4294967300" },
        { "R-33 d", () => new UpgradeBuildingRequest(true, 302, "pitchgrass"), "Userstadia/upgradeStadiumBuilding", "buildingId=302&buildingType=pitchgrass" },
        { "R-33 h", () => new UpgradeBuildingRequest(false, 5000000000, "rnd"), "Userbuildings/upgradeBuilding", "buildingId=5000000000&buildingType=rnd" },
        { "R-35 c", () => new CoinBuyRequet(), "users/convertCredit", "diamond=0" },
        { "R-35 edge", () => new RndBuyRequet(), "users/rndBuy", "currency=&pack=" },
        { "R-50 f", () => new Zelvo.Core.Api.Developer.DebugPromotionPreviewRequest("a b&c/é"), "Users/debugPromotionPreview", "storeid=a%20b%26c%2F%C3%A9&storename=myket" },
        { "R-50 g", () => new Zelvo.Core.Api.Developer.DebugPromotionPreviewRequest("x-y_z.~1"), "Users/debugPromotionPreview", "storeid=x-y_z.~1&storename=myket" },
        { "R-52 f", () => new TransferPlayer(3000000000), "Userplayers/transferPlayer", "userplayerId=3000000000" },
        { "R-52 sponsor", () => new SignContractRequest(3000000000), "usersponsors/signContract", "sponsorId=3000000000" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void EachCallPostsItsPathAndBody(string row, Func<BaseRequest> make, string path, string body)
    {
        // Must come before make() runs and the call is sent, because the sign-in, registration and
        // settings rows expect the code fa in their bodies.
        UserSettings.Instance.SetEnumLang(GameLanguage.Farsi);
        try
        {
            // Path and body are compared as one pair, order of the form fields included, so that
            // the failure message can name the row.
            Assert.True((path, body) == harness.Posted(make()), row);
        }
        finally
        {
            // Runs even when the assertion throws; otherwise Farsi would leak into later tests
            // that expect English.
            UserSettings.Instance.SetEnumLang(GameLanguage.English);
        }
    }

    // whether a call waits for sign-in, and whether its "fail" reply is shown to the player.
    public static TheoryData<string, Func<BaseRequest>, bool, bool> Flags => new()
    {
        { "sign-in", () => new LoginRequest("a@x.com", "pw"), false, false },
        { "registration", () => new RegisterRequest("Blue", "a@x.com", "pw"), false, false },
        { "forgotten password", () => new ForgotPassRequest("a@x.com"), false, false },
        { "address check", () => new EmailIsAvailableRequest("a@x.com"), false, false },
        { "country guess", () => new IpLocationFinderRequest(), false, true },
        { "language", () => new SettingChangeLangRequest(GameLanguage.Arabic), true, true },
        { "finance", () => new FinancesRequest(0, 1), true, true },
        { "club logo for a texture", () => new Zelvo.Core.Api.Logos.DynamicTeamLogoLayoutRequest(77), true, true },
        { "face for a texture", () => new Zelvo.Core.Api.Logos.DynamicPlayerLogoLayoutRequest(55), true, true },
        { "sale price", () => new UserplayersSellPlayerRequest(55, true), true, true },
        { "sale", () => new UserplayersSellPlayerRequest(55, false), true, false },
        { "logout", () => new LogoutRequest(), true, false },
        { "settings", () => new SettingsRequest(), true, false },
        { "bank", () => new BanksRequest(), true, false },
        { "bid", () => new AuctionBidRequest(12), true, false },
        { "logo save", () => new Zelvo.Core.Api.Logos.TeamLogoSaveRequest("{}", false), true, false },
        { "developer", () => new Zelvo.Core.Api.Developer.DebugUserExperienceRequest(1), true, false },
    };

    /// <summary>
    /// Tests both flags in one exchange: first signed out, to see whether the request leaves, then
    /// signed in, to see how the refusal is shown. For "bid" (true, false) nothing is sent at
    /// first, then one failure arrives with a dialog "X"; for "country guess" (false, true) the
    /// request leaves while signed out and no dialog appears.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flags))]
    public void R08_ACallWaitsForSignInAndShowsItsRefusalAsItShould(string row, Func<BaseRequest> make, bool needsLogin, bool silent)
    {
        // Keeps the user the harness signed in, so that the same one can be put back below.
        var me = harness.Run.State!.me;
        harness.Run.State.me = null;
        harness.Server.Route = _ => new Reply(200, "{\"status\":\"fail\",\"message\":\"X\"}");
        var replies = new List<ServerResponse>();
        make().SendRequest().Done(replies.Add);
        // Gives a call that does not wait a second of frames to reach the server; checking sooner
        // could mistake a slow call for a held one.
        harness.Run.Run(1);
        // Comparing the two booleans checks both directions: a waiting call must have sent
        // nothing, and a call that needs no sign-in must have been seen by now.
        Assert.True(needsLogin == (harness.Server.Requests.Count == 0), row + " held");

        // Signing in is what releases a held call; a call that was not held may already have its
        // reply at this point.
        harness.Run.State.me = me;
        harness.Run.Until(() => replies.Count > 0);
        // Extra frames after the first reply let a second resolution or a late dialog show up
        // before the asserts.
        harness.Run.Run(0.3);

        Assert.True(Assert.Single(replies).status == ServerResponse.FailStatus, row);
        // Compares the whole list of dialog texts, so a refusal that is shown must appear exactly
        // once and with the server's own message.
        Assert.Equal(silent ? [] : ["X"], harness.Run.Shell.Dialogs.Select(d => d.Text));
    }

    /// <summary>
    /// A refusal keeps the server's message if there is one and otherwise gets the client's text
    /// "user allready exists", matched with that spelling. A success leaves the message null, so no
    /// refusal text appears for a free address.
    /// </summary>
    [Theory]
    [InlineData("R-18 f", 200, "{\"status\":\"fail\",\"message\":\"taken\"}", "fail", "taken")]
    [InlineData("R-18 f", 200, "{\"status\":\"fail\"}", "fail", "user allready exists")]
    [InlineData("R-18 a", 200, "{\"status\":\"success\"}", "success", null)]
    public void R18_AnAddressTheServerRefusesIsNotReportedFree(string row, int status, string body, string expected, string? message)
    {
        // Answer also demands a single resolution of exactly ServerResponse, so a derived response
        // type would fail here.
        var reply = harness.Answer<ServerResponse>(new EmailIsAvailableRequest("a@x.com"), body, status);

        Assert.True((expected, message) == (reply.status, reply.message), row);
    }

    /// <summary>
    /// A request object answers through the promise it currently holds, and sending it again
    /// replaces that promise. Two overlapping sends therefore give counts of 0 and 2, and a caller
    /// that needs both answers must use two objects.
    /// </summary>
    [Fact]
    public void R09_ASecondSendOfOneObjectTakesBothRepliesAndEachBodyIsBuiltAtItsSend()
    {
        harness.Server.Route = _ => new Reply(200, "{\"status\":\"success\"}");
        var step = new SetTutorialStepRequest(1, 2, 3);
        var (first, second) = (0, 0);
        step.SendRequest().Done(_ => first++);
        step.SendRequest().Done(_ => second++);
        // Frames run after both sends, so neither reply has been delivered when the second promise
        // takes over.
        harness.Run.Run(1);
        Assert.Equal((0, 2), (first, second));

        // Here the first call has finished before the second, so the promises do not overlap and
        // the changed field is what is tested. The currency starts as "all", as row R-06 i shows;
        // a body built in the constructor would still end that way.
        var report = new FinancesRequest(0, 1);
        harness.Call(report);
        report.currency = "coin";
        harness.Call(report);
        // Seen is the last request the server received, hence the second send.
        Assert.EndsWith("&currency=coin", harness.Seen.Body);
    }

    /// <summary>
    /// Loading the catalogue takes a POST, answered here with 57, and then a GET whose query
    /// repeats that number behind a digit that depends on the language: "?157" under Farsi and
    /// "?057" under English.
    /// </summary>
    [Fact]
    public void R11_ALanguageChangeFetchesTheCatalogueInThatLanguage()
    {
        // One route serves both steps by HTTP method, since the POST needs a number as its data
        // and the GET an object.
        harness.Server.Route = seen => new Reply(200, seen.Method == "POST" ? "{\"status\":\"success\",\"data\":57}" : "{\"status\":\"success\",\"data\":{}}");
        try
        {
            UserSettings.Instance.SetEnumLang(GameLanguage.Farsi);
            harness.Answer<StaticLoadingDataResponse>(new StaticLoadingDataRequest(), "");
            UserSettings.Instance.SetEnumLang(GameLanguage.English);
            harness.Answer<StaticLoadingDataResponse>(new StaticLoadingDataRequest(), "");
        }
        finally
        {
            UserSettings.Instance.SetEnumLang(GameLanguage.English);
        }

        // The list is in order of arrival, Farsi first. Two GETs also show that the second
        // language does not reuse the first one's catalogue.
        Assert.Equal(["?157", "?057"], harness.Server.Requests.Where(r => r.Method == "GET").Select(r => r.Query));
    }

    /// <summary>
    /// Under Russian both the sign-in and the settings call send "en" as the language code. The
    /// single-argument LoginRequest posts a unique_id in place of a user name and password.
    /// </summary>
    [Fact]
    public void R22_RussianSignsInAndSendsItsDetailsWithACodeTheServerKnows()
    {
        var bodies = new List<string>();
        try
        {
            UserSettings.Instance.SetEnumLang(GameLanguage.Russian);
            harness.Server.Route = _ => new Reply(200, "{\"status\":\"success\"}");
            harness.Call(new LoginRequest("d3v1ce"));
            // Copied at once, because Seen moves on to the next request.
            bodies.Add(harness.Seen.Body);
            harness.Call(new SettingsChangeRequest(new SettingsData.SettingsInfo()));
            bodies.Add(harness.Seen.Body);
        }
        finally
        {
            UserSettings.Instance.SetEnumLang(GameLanguage.English);
        }

        Assert.Equal("data[User][unique_id]=d3v1ce&data[User][language]=en", bodies[0]);
        Assert.EndsWith("&lang=en", bodies[1]);
    }

    /// <summary>
    /// Sends secrets through four calls with different endings (two successes, an unreadable reply
    /// and a refusal), so that logging on the failure paths is covered too.
    /// </summary>
    [Fact]
    public void R23_NoPasswordOrTokenReachesTheLog()
    {
        const string Ok = "{\"status\":\"success\"}";
        harness.Answer<ServerResponse>(new RegisterRequest("Blue", "a@x.com", "pw1"), Ok);
        harness.Answer<ServerResponse>(new LoginRequest("a@x.com", "pw1"), Ok);
        Assert.Single(harness.Call(new PasswordChangeRequest("pw1", "pw2"), new Reply(200, "x")));
        Assert.Single(harness.Call(new GoogleLoginRequest("tok123"), new Reply(200, "{\"status\":\"fail\",\"message\":\"m\"}")));

        Assert.DoesNotContain(harness.Run.Lines, l => l.Contains("pw1", StringComparison.Ordinal) || l.Contains("pw2", StringComparison.Ordinal) || l.Contains("tok123", StringComparison.Ordinal));
        // Proves that the log was really written: the password call is there with its raw reply
        // "x". Without this, an empty log would satisfy the check above.
        Assert.Contains(harness.Run.Lines, l => l.Contains("users/settingChangeUserPasswordm:", StringComparison.Ordinal) && l.Contains("data : x", StringComparison.Ordinal));
    }
}
