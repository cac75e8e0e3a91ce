/*
 * Covers the calls made at startup: the path and body each one posts, how versioned downloads are
 * cached, and how their replies are read. Versioned downloads take two steps, a POST that asks for
 * the current version and then a GET for the content, and the Versioned helper routes the two to
 * different replies. The tests count the GETs to tell a fetched answer from one kept on the
 * device. Language and server time are process-wide, so the class belongs to the global state
 * collection, which xUnit does not run in parallel with itself.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Localization;
using Zelvo.Core.Storage;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Startup;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class StartupCallTests : IDisposable
{
    private const string Ok = "{\"status\":\"success\"}";
    private readonly CallHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Each row holds a factory, so the request is built inside the test, once the harness exists.
    /// Calls without parameters post a single space as their body, and the match id 5000000000 lies
    /// beyond the int range to show that it is carried as a long.
    /// </summary>
    public static TheoryData<Func<BaseRequest>, string, string> Calls => new()
    {
        { () => new StaticLoadingDataRequest(), "users/staticModelVersion", " " },
        { () => new HelpRequest(), "users/helpVersion", " " },
        { () => new TutorialInfoRequest(), "users/tutorialVersion", " " },
        { () => new DynamicLoadingDataRequest(), "users/dynamicLoadingModels", " " },
        { () => new RefreshManagerRequest(12, 5_000_000_000), "Leaguetables/refreshManager", "leagueId=12&matchId=5000000000" },
        { () => new MenuNotificationsRequest(), "users/menuCount", " " },
        { () => new NotficationChannelIdsRequest(), "Usernotifications/notficationChannelIds", " " },
        { () => new SetTutorialStepRequest(3, 1, 2), "users/setTutorialStep", "step=3&substage=1&task=2" },
        { () => new GiveRewardTutorailRequest(7), "Userquestapps/giveReward", "questId=7" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void EachCallPostsItsPathAndBody(Func<BaseRequest> make, string path, string body)
        => Assert.Equal((path, body), harness.Posted(make()));

    private const string Catalogue = "{\"status\":\"success\",\"data\":{\"building\":{},\"staff\":{},\"sponsor\":[{\"id\":1},{\"id\":2}]}}";

    /// <summary>
    /// Only a POST to the version path gets the version reply; everything else goes to download, so
    /// a counter inside download counts content fetches alone.
    /// </summary>
    private Func<SeenRequest, Reply> Versioned(string versionPath, string version, Func<SeenRequest, Reply> download) => seen =>
        seen.Method == "POST" && seen.Path == "/" + versionPath ? new Reply(200, version) : download(seen);

    [Fact]
    public void TheCatalogueIsFetchedWithLanguageAndVersionJoinedAndThenServedFromTheDevice()
    {
        // The language is part of the download's query, so it has to be set before the first
        // request is made.
        UserSettings.Instance.SetEnumLang(GameLanguage.Farsi);
        harness.Server.Route = Versioned("users/staticModelVersion", "{\"status\":\"success\",\"data\":57}", _ => new Reply(200, Catalogue));

        var first = harness.Answer<StaticLoadingDataResponse>(new StaticLoadingDataRequest(), "");
        var second = harness.Answer<StaticLoadingDataResponse>(new StaticLoadingDataRequest(), "");

        var gets = harness.Server.Requests.Where(r => r.Method == "GET").ToList();
        // Language number and version are joined as text, not added: Farsi contributes 1 and the
        // version 57, which gives 157. Two requests but one GET show that the second answer came
        // from the device.
        Assert.Equal(("/users/staticLoadingModels", "?157"), (Assert.Single(gets).Path, gets[0].Query));
        Assert.Equal([1L, 2L], first.data!.sponsor!.Select(s => s.id));
        Assert.Equal([1L, 2L], second.data!.sponsor!.Select(s => s.id));
        Assert.Contains(harness.Run.Lines, l => l.Contains("STATIC RESPONSE RAW: " + Catalogue));
    }

    /// <summary>
    /// Russian contributes the leading 3. A refused version reply counts as version 0 and gives 30,
    /// while a quoted "8" is still read as the number 8 and gives 38.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"fail\"}", "?30")]
    [InlineData("{\"status\":\"success\",\"data\":\"8\"}", "?38")]
    public void AVersionReplyWithoutDataAsksForVersionZero(string version, string query)
    {
        UserSettings.Instance.SetEnumLang(GameLanguage.Russian);
        harness.Server.Route = Versioned("users/helpVersion", version, _ => new Reply(200, "{\"data\":{}}"));
        harness.Answer<HelpResponse>(new HelpRequest(), "");

        Assert.Equal(query, harness.Server.Requests.Single(r => r.Method == "GET").Query);
    }

    /// <summary>
    /// Truncated JSON is a parse failure, but an HTML page counts as a transport failure even with
    /// status 200, just like a 500. The two kinds differ in both message and IsTransportFailure.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"data\":{\"a\":", false)]
    [InlineData(200, "<html><body>login</body></html>", true)]
    [InlineData(500, "", true)]
    public void AFailedHelpDownloadStillResolvesOnceWithoutData(int status, string body, bool unreached)
    {
        var message = unreached ? Zelvo.Core.Localization.TranslateHelper.NoInternetConnection : ServerResponse.ParseFailureMessage;
        harness.Server.Route = Versioned("users/helpVersion", "{\"status\":\"success\",\"data\":2}", _ => new Reply(status, body));
        var reply = harness.Answer<HelpResponse>(new HelpRequest(), "");

        Assert.Equal((ServerResponse.FailStatus, message, unreached), (reply.status, reply.message, reply.IsTransportFailure));
        Assert.Null(reply.data);
    }

    // A turned-down or unreadable download is not kept on the device: the next ask fetches it again.
    [Theory]
    [InlineData("{\"status\":\"fail\",\"message\":\"later\"}", 2)]
    [InlineData("{\"data\":{\"a\":", 2)]
    [InlineData("{\"status\":\"success\",\"data\":{}}", 1)]
    public void OnlyASuccessfulDownloadIsKeptOnTheDevice(string first, int gets)
    {
        // Counts downloads across both asks: the first gets the body under test, later ones a good
        // reply. When the first body is already good, the second ask never reaches the server and
        // the GET count stays at 1.
        var served = 0;
        harness.Server.Route = Versioned("users/helpVersion", "{\"status\":\"success\",\"data\":2}", _ => new Reply(200, served++ == 0 ? first : "{\"status\":\"success\",\"data\":{}}"));
        harness.Answer<HelpResponse>(new HelpRequest(), "");
        var again = harness.Answer<HelpResponse>(new HelpRequest(), "");

        // The second ask succeeds in all three cases, so a bad first download does not block later
        // ones.
        Assert.True(again.Successful);
        Assert.Equal(gets, harness.Server.Requests.Count(r => r.Method == "GET"));
    }

    [Fact]
    public void HelpTopicsKeepTheirOrderAndEntries()
    {
        harness.Server.Route = Versioned("users/helpVersion", "{\"status\":\"success\",\"data\":1}", _ => new Reply(200,
            "{\"status\":\"success\",\"data\":{\"stadium\":{\"logo\":\"s.png\",\"title\":\"Stadium\",\"desc\":\"d\",\"content\":{\"Seats\":[\"one\",\"two\"],\"Roof\":[]}},\"bank\":{\"title\":\"Bank\"}},"
            + "\"searchList\":[{\"id\":4,\"key\":\"stadium\",\"value\":\"Stadium\"}]}"));
        var reply = harness.Answer<HelpResponse>(new HelpRequest(), "");

        // Keys are compared as a sequence, so the topics must come out in the order of the JSON,
        // and so must the entries inside a topic.
        Assert.Equal(["stadium", "bank"], reply.data!.Keys);
        Assert.Equal(["Seats", "Roof"], reply.data["stadium"].content!.Keys);
        Assert.Equal(["one", "two"], reply.data["stadium"].content!["Seats"]);
        // searchList stands beside data in the reply, not inside it, and is read from the response
        // itself.
        Assert.Equal((4L, "stadium"), (reply.searchList![0].id, reply.searchList[0].key));
    }

    [Fact]
    public void TutorialQuestsSayOurOwnTextsByTheirIds()
    {
        // The reply carries ids and a title but no descriptions, so any description asserted below
        // has to come from the local texts.
        harness.Server.Route = Versioned("users/tutorialVersion", "{\"status\":\"success\",\"data\":4}", _ => new Reply(200,
            "{\"status\":\"success\",\"data\":[{\"Quest\":{\"id\":3,\"title\":\"Match\"},\"Questtask\":[{\"id\":2},{\"id\":3}],\"Questreward\":[{\"id\":701,\"reward\":\"coin\",\"rewardamount\":4000}]}]}"));
        var quest = Assert.Single(harness.Answer<TutorialInfoResponse>(new TutorialInfoRequest(), "").data!);

        // The title is the server's, while both descriptions are looked up by quest id 3. The {0}
        // placeholder is still unfilled here, so whoever shows the text has to format it.
        Assert.Equal(("Match", "This is the match page. Everything that happens on the pitch shows up here.", "That is a match day, {0}: every match of yours plays out live like this one."),
            (quest.Quest!.title, quest.Quest.description, quest.Quest.description_passed));
        Assert.Equal(["The report panel tells the story of the match, minute by minute.", "Ready? Press OK for kick-off."], quest.Questtask!.Select(t => t.description));
        Assert.Equal(("coin", 4000), (quest.Questreward![0].reward, quest.Questreward[0].rewardamount));
        // Task id 31 has no local text, so the lookup gives back its own key.
        Assert.Equal("tut_31_task_desc", new TutorialInfoItem.QuestTask { id = 31 }.description);
    }

    [Fact]
    public void TheDynamicDataReadsTheClubsState()
    {
        var reply = harness.Answer<DynamicLoadingDataResponse>(new DynamicLoadingDataRequest(),
            "{\"status\":\"success\",\"data\":{\"friendsList\":[{\"id\":3}],\"servertime\":1700000000,\"countMessage\":2,\"countFriendlyRequest\":\"1\",\"trainTimeData\":{\"remainTotalTrainTime\":60},"
            + "\"promotion\":{\"building\":{\"Stadium\":\"C\",\"Trainingground\":\"D\"},\"diamond\":50,\"expireTime\":1700003600,\"price\":100,\"priceAfterDiscount\":70,\"discount\":30},\"leagueId\":5000000000}}");

        var data = reply.data!;
        // The quoted count "1" is read as a number, and leagueId 5000000000 needs a long.
        Assert.Equal((1700000000, 2, 1, 60, 5_000_000_000L), (data.servertime, data.countMessage, data.countFriendlyRequest, data.trainTimeData!.remainTotalTrainTime, data.leagueId));
        // The promotion names two buildings only, so Managebuilding stays null.
        Assert.Equal(("C", "D", null, 70, 30), (data.promotion!.building!.Stadium, data.promotion.building.Trainingground, data.promotion.building.Managebuilding, data.promotion.priceAfterDiscount, data.promotion.discount));
        // The training time in this reply stays in the reply: this call does not copy it to the
        // shared state.
        Assert.Null(harness.Run.State!.trainTimeData);
    }

    [Fact]
    public void ChannelsReadTheirKeysAndKeepTheDefaultImportance()
    {
        var reply = harness.Answer<NotficationChannelIdsResponse>(new NotficationChannelIdsRequest(),
            "{\"status\":\"success\",\"data\":[{\"id\":\"matches\",\"name\":\"Matches\",\"desc\":\"Kick-offs\",\"importance\":4},{\"id\":\"news\"}]}");

        Assert.Equal(("matches", "Matches", "Kick-offs", 4), (reply.data![0].id, reply.data[0].name, reply.data[0].desc, reply.data[0].importance));
        // The second channel sends only an id, so its importance keeps the default of 3 while the
        // first one's 4 replaces it.
        Assert.Equal(3, reply.data[1].importance);
    }
}
