/*
 * Covers the training and player calls: what each one posts, whether a failure may show a dialog,
 * and how the replies are read. Several replies also change the club's training time in the shared
 * state, so those tests prepare harness.Run.State first and inspect it after the answer. The
 * remaining tests feed in incomplete, refused or unreadable replies and check that the call still
 * resolves, with a failure status or without data.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Training;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class TrainingCallTests : IDisposable
{
    private readonly CallHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// The last column is the expected isSilent, which is true just for the rows that pass
    /// getPointsOnly as true. A null first ability is posted as an empty value. Quick training
    /// without player ids sends "teamTraining=False" in their place, with a capital F, while
    /// getPointsOnly is written in lower case.
    /// </summary>
    public static TheoryData<Func<BaseRequest>, string, string, bool> Calls => new()
    {
        { () => new TrainingIndexRequest(), "train", " ", false },
        { () => new PlayerTrainingCalculatorRequest(42, null, "speed", 60, true), "Userplayers/playerTraining", "ability1=&ability2=speed&duration=60&playerId=42&getPointsOnly=true", true },
        { () => new PlayerTrainingCalculatorRequest(5_000_000_000, "pacc", "power", 30, false), "Userplayers/playerTraining", "ability1=pacc&ability2=power&duration=30&playerId=5000000000&getPointsOnly=false", false },
        { () => new TeamTrainingCalculatorRequst("stamina", 90, true), "Userplayers/teamTraining", "ability=stamina&duration=90&getPointsOnly=true", true },
        { () => new TeamTrainingCalculatorRequst("stamina", 90, false), "Userplayers/teamTraining", "ability=stamina&duration=90&getPointsOnly=false", false },
        { () => new QuickTrainingRequest("12,15", "4"), "userplayers/smartTraining", "playerIds=12,15&trainTime=4", false },
        { () => new QuickTrainingRequest("", "4"), "userplayers/smartTraining", "teamTraining=False&trainTime=4", false },
        { () => new TrainingBuyExtraTimeRequest(30), "users/buyExtraTrainingTime", "extraTime=30", false },
        { () => new UserHealerRequest(7), "users/userHealer", "userplayerId=7", false },
        { () => new HealByDiamondRequest(7), "userplayers/healByDiamond", "userplayerId=7", false },
        { () => new UserPlayerInfoRequest(5_000_000_001), "userplayers/index/5000000001", " ", false },
        { () => new UserPlayerChangeCapitan(8), "Userplayers/changeCapitan", "userplayerId=8", false },
        { () => new UserplayersTrainingInfoRequest(9), "Userplayers/userPlayerInfo", "userplayerId=9", false },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void EachCallPostsItsPathAndBody(Func<BaseRequest> make, string path, string body, bool silent)
    {
        // Kept in a variable because isSilent is read from the request itself after the call.
        var request = make();
        harness.Call(request, new Reply(200, "{\"status\":\"success\"}"));

        Assert.Equal("/" + path, harness.Seen.Path);
        Assert.Equal(body, harness.Seen.Body);
        Assert.Equal(silent, request.isSilent);
    }

    [Fact]
    public void AFailedEstimateShowsNoDialogButAFailedTrainingDoes()
    {
        // The same refusal goes to both calls, so the getPointsOnly argument alone decides whether
        // a dialog appears.
        const string refusal = "{\"status\":\"fail\",\"message\":\"no time left\"}";
        harness.Answer<PlayerTrainingCalculatorResponse>(new PlayerTrainingCalculatorRequest(1, "pacc", "speed", 30, true), refusal);
        // Has to be checked before the second call, which adds a dialog to the same list.
        Assert.Empty(harness.Run.Shell.Dialogs);

        var done = harness.Answer<PlayerTrainingCalculatorResponse>(new PlayerTrainingCalculatorRequest(1, "pacc", "speed", 30, false), refusal);
        Assert.Equal("no time left", Assert.Single(harness.Run.Shell.Dialogs).Text);
        Assert.Null(done.data);
    }

    [Fact]
    public void TheTrainingReplyFillsTheClubsTrainingTimeInPlace()
    {
        // Three different values make it visible which fields the reply overwrites and which it
        // leaves alone.
        var held = new TrainTimeData { remainStaffBuildingTrainTime = 1, remainBoughtTrainTime = 2, remainTotalTrainTime = 3 };
        harness.Run.State!.trainTimeData = held;

        var reply = harness.Answer<TrainingResponse>(new TrainingIndexRequest(),
            "{\"status\":\"success\",\"data\":{\"Team\":{\"id\":5,\"homekit\":\"red\"},\"Trainer\":{\"train_time\":20,\"time_per_person\":\"30,60\"},\"boughtTrainTime\":15,"
            + "\"teamSkill\":{\"pacc\":12.5,\"wfusage\":9},\"trainingGround\":{\"train_time\":10},\"userPlayer\":[{\"id\":3,\"position\":\"GK\"}],"
            + "\"trainTimeData\":{\"remainBoughtTrainTime\":40,\"remainTotalTrainTime\":90},\"personal\":{\"result\":[{\"userPlayer\":{\"id\":3,\"pacc\":11},\"general\":{\"SelectedSkill\":\"pacc\",\"ResultIncrease\":0.5}}]}}}");

        // The existing object is updated, not replaced, so anything already holding a reference to
        // it sees the new times.
        Assert.Same(held, harness.Run.State.trainTimeData);
        // The reply sends only the bought and total times, 40 and 90; the staff building time it
        // omits keeps its 1.
        Assert.Equal((1, 40, 90), (held.remainStaffBuildingTrainTime, held.remainBoughtTrainTime, held.remainTotalTrainTime));
        var data = reply.data!;
        Assert.Equal((5L, 20, "30,60", 15, 12.5f, 10), (data.Team!.id, data.Trainer!.train_time, data.Trainer.time_per_person, data.boughtTrainTime, data.teamSkill!.pacc, data.trainingGround!.train_time));
        var trained = Assert.Single(data.personal!.result!);
        // The id 3 sits inside the nested "userPlayer" object of the reply but is read directly
        // from the result entry.
        Assert.Equal((3L, "pacc", 0.5f), (trained.id, trained.general!.SelectedSkill, trained.general.ResultIncrease));
    }

    [Fact]
    public void WithoutAClubRecordTheTrainingTimeOfTheReplyIsStored()
    {
        // The state starts without a training record here, so there is nothing to update and the
        // one from the reply is stored.
        harness.Answer<QuickTrainingPlayerResponse>(new QuickTrainingRequest("3", "30"), "{\"status\":\"success\",\"data\":{\"result\":[],\"trainTimeData\":{\"remainTotalTrainTime\":12}}}");

        Assert.Equal(12, harness.Run.State!.trainTimeData!.remainTotalTrainTime);
    }

    /// <summary>
    /// The amount comes from the reply, not from the 30 that was requested. A grant of 30 lifts the
    /// total from 10 to 40 and the bought time from 0 to 30, quoted or not. A missing or null
    /// amount adds nothing, so 10 and 5 stay as they are.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"success\",\"data\":30}", 10, 0, 40, 30)]
    [InlineData("{\"status\":\"success\",\"data\":\"30\"}", 10, 0, 40, 30)]
    [InlineData("{\"status\":\"success\"}", 10, 0, 10, 0)]
    [InlineData("{\"status\":\"success\",\"data\":null}", 10, 5, 10, 5)]
    public void ExtraTimeAddsWhatTheReplyGrantsOnce(string body, int total, int bought, int newTotal, int newBought)
    {
        harness.Run.State!.trainTimeData = new TrainTimeData { remainTotalTrainTime = total, remainBoughtTrainTime = bought };
        var reply = harness.Answer<TrainingBuyExtraTimeRequest.TrainingBuyExtraTimeResponse>(new TrainingBuyExtraTimeRequest(30), body);

        Assert.Equal((newTotal, newBought), (harness.Run.State.trainTimeData.remainTotalTrainTime, harness.Run.State.trainTimeData.remainBoughtTrainTime));
        // After the call reply.data holds the new total, not the amount granted: 40 in the first
        // case and 10 when nothing was granted.
        Assert.Equal(newTotal, reply.data);
    }

    [Fact]
    public void ExtraTimeWithoutATrainingRecordCreatesOne()
    {
        // No record is set beforehand, so both times start from zero and end at the granted 30.
        harness.Answer<TrainingBuyExtraTimeRequest.TrainingBuyExtraTimeResponse>(new TrainingBuyExtraTimeRequest(30), "{\"status\":\"success\",\"data\":30}");

        Assert.Equal((30, 30), (harness.Run.State!.trainTimeData!.remainTotalTrainTime, harness.Run.State.trainTimeData.remainBoughtTrainTime));
    }

    /// <summary>
    /// The shirt name is not part of the face data: it is copied from the team's homekit, and stays
    /// null when the reply has no team.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"success\",\"data\":{\"Userplayer\":{\"id\":4},\"Team\":{\"homekit\":\"blue-white\"},\"Userplayerlogo\":{\"layout_data\":\"{}\",\"layout_version\":2}}}", "blue-white")]
    [InlineData("{\"status\":\"success\",\"data\":{\"Userplayer\":{\"id\":4},\"Userplayerlogo\":{\"layout_version\":2}}}", null)]
    public void ThePlayerIndexDressesTheFaceInTheHomeKit(string body, string? shirt)
    {
        var reply = harness.Answer<UserPlayerInfoResponse>(new UserPlayerInfoRequest(4), body);

        Assert.Equal(shirt, reply.data!.Userplayerlogo!.shirtName);
    }

    [Fact]
    public void ThePlayerIndexReadsChartsAndStatisticsAndAMissingFace()
    {
        // A home kit without a face to put it on: the copying step has to cope with a missing
        // Userplayerlogo.
        var reply = harness.Answer<UserPlayerInfoResponse>(new UserPlayerInfoRequest(4),
            "{\"status\":\"success\",\"data\":{\"Userplayer\":{\"id\":4},\"Team\":{\"homekit\":\"red\"},\"Userplayertrainchart\":{\"speed\":[{\"id\":null,\"ability\":\"speed\",\"newvalue\":14.5,\"time\":1700000000}],\"pacc\":[]},"
            + "\"Matchevent\":{\"goal\":3,\"yellowcard\":1,\"manofthematch\":2}}}");

        var data = reply.data!;
        Assert.Null(data.Userplayerlogo);
        // The empty "pacc" chart keeps its key, so a reader must expect charts without points.
        Assert.Equal(["speed", "pacc"], data.Userplayertrainchart!.Keys);
        // A chart point may have a null id, so the id cannot be used to tell points apart.
        Assert.Equal((null, 14.5f, 1700000000), (data.Userplayertrainchart["speed"][0].id, data.Userplayertrainchart["speed"][0].newvalue, data.Userplayertrainchart["speed"][0].time));
        Assert.Equal((3, 1, 2), (data.Matchevent!.goal, data.Matchevent.yellowcard, data.Matchevent.manofthematch));
    }

    /// <summary>
    /// The HTTP status outranks the body: the JSON claims success and carries data, yet the reply
    /// is a failure and its data is dropped.
    /// </summary>
    [Theory]
    [InlineData(202)]
    [InlineData(403)]
    public void AQuickTrainingAnsweredWithAnotherStatusThan200StillResolves(int status)
    {
        var reply = harness.Answer<QuickTrainingPlayerResponse>(new QuickTrainingRequest("1", "30"), "{\"status\":\"success\",\"data\":{\"result\":[]}}", status);

        Assert.Equal("fail", reply.status);
        Assert.Null(reply.data);
    }

    /// <summary>
    /// No body, a page that is not JSON, a truncated object, null for a number and text for a
    /// number all end in the same failure; one bad field is enough to reject the whole reply.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html><body>gateway</body></html>")]
    [InlineData("{\"status\":\"success\",\"data\":{\"boughtTrainTime\":")]
    [InlineData("{\"status\":\"success\",\"data\":{\"boughtTrainTime\":null}}")]
    [InlineData("{\"status\":\"success\",\"data\":{\"teamSkill\":{\"pacc\":\"fast\"}}}")]
    public void ABadTrainingReplyResolvesOnceAsTheParseFailure(string body)
    {
        // The full list of resolutions is checked, so a failure reported twice would be caught as
        // well.
        var reply = Assert.Single(harness.Call(new TrainingIndexRequest(), new Reply(200, body)));

        Assert.Equal((ServerResponse.FailStatus, ServerResponse.ParseFailureMessage), (reply.status, reply.message));
    }

    /// <summary>
    /// A missing data field is not an error in itself: the call resolves and data is simply null.
    /// </summary>
    [Fact]
    public void ASuccessWithoutDataResolvesWithNoData() =>
        Assert.Null(harness.Answer<UserHealerResponse>(new UserHealerRequest(3), "{\"status\":\"success\"}").data);
}
