/*
 * Sends training, healing and player-info calls through a CallHarness with canned replies, then
 * checks the posted bodies, the parsed records and the club's training time. xUnit builds a new
 * instance for each test, so the constructor puts a fresh TrainTimeData into the run's state every
 * time, and replies are expected to write into that same object. Call returns the responses a
 * request resolved with, so Assert.Single also proves that it resolved once, while Answer returns
 * one typed response. Where only a record's field mapping matters, the test skips the call and
 * parses with ServerJson.Read.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Training;

/// <summary>The club's training time as replies write it, and what training, healing and player calls hand on.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class TrainingRuleCaseTests : IDisposable
{
    private readonly CallHarness harness = new();
    /// <summary>
    /// The starting 10, 0, 10 differs from the numbers in the replies, so a field that still holds
    /// its old value was left alone.
    /// </summary>
    private readonly TrainTimeData held = new() { remainTotalTrainTime = 10, remainBoughtTrainTime = 0, remainStaffBuildingTrainTime = 10 };

    /// <summary>
    /// State receives the reference itself, which lets tests read changes through held and use
    /// Assert.Same to show that the record was not replaced.
    /// </summary>
    public TrainingRuleCaseTests() => harness.Run.State!.trainTimeData = held;

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Looks the record up in state on each use, so it also shows one that a call put there after
    /// held was removed.
    /// </summary>
    private TrainTimeData? Time => harness.Run.State!.trainTimeData;

    // D-23 (e, f, p)
    [Fact]
    public void BodiesWithoutSkillsAndWithLongIds()
    {
        // Null abilities stay in the body as empty values instead of being dropped, and this flag
        // is written as lower-case true.
        Assert.Equal("ability1=&ability2=&duration=4&playerId=12&getPointsOnly=true", harness.Posted(new PlayerTrainingCalculatorRequest(12, null, null, 4, true)).Body);
        harness.Call(new TeamTrainingCalculatorRequst("stamina", 2, true), new Reply(200, "{\"status\":\"success\"}"));
        Assert.Contains(harness.Run.Lines, l => l.EndsWith("ability=stamina&duration=2&getPointsOnly=true", StringComparison.Ordinal));
        // Five billion is above int.MaxValue (2,147,483,647), so the id has to travel as a long
        // from constructor to body.
        harness.Call(new UserHealerRequest(5_000_000_000), new Reply(200, "{\"status\":\"success\"}"));
        Assert.Equal("userplayerId=5000000000", harness.Seen.Body);

    }

    // D-24
    [Theory]
    [InlineData("a", "train", "{\"remainStaffBuildingTrainTime\":5,\"remainBoughtTrainTime\":2,\"remainTotalTrainTime\":7}", 5, 2, 7)]
    [InlineData("b", "train", null, 10, 0, 10)]
    [InlineData("f", "train", "{\"remainTotalTrainTime\":4}", 10, 0, 4)]
    [InlineData("g", "train", "null", 10, 0, 10)]
    [InlineData("d", "estimate", "{\"remainTotalTrainTime\":3}", 10, 0, 3)]
    [InlineData("e", "quick", "{\"remainTotalTrainTime\":1}", 10, 0, 1)]
    public void TheTrainingTimeOfAReplyFillsTheHeldRecordInPlace(string row, string call, string? time, int staff, int bought, int total)
    {
        // A C# null leaves the key out (row b), while the string "null" writes a JSON null (row
        // g); both must leave 10, 0, 10. Keys missing inside the object keep their old values too:
        // row f sends only a total of 4 and ends at 10, 0, 4.
        var part = time == null ? "" : ",\"trainTimeData\":" + time;
        BaseRequest request = call switch
        {
            "train" => new TrainingIndexRequest(),
            "estimate" => new PlayerTrainingCalculatorRequest(12, "speed", "pacc", 4, true),
            _ => new QuickTrainingRequest("12", "4"),
        };
        // The neighbouring boughtTrainTime of 5 must not leak into remainBoughtTrainTime, which
        // row b still expects to be 0.
        var reply = Assert.Single(harness.Call(request, new Reply(200, "{\"status\":\"success\",\"data\":{\"boughtTrainTime\":5" + part + "}}")));

        Assert.True(reply.Successful, row);
        Assert.Same(held, Time);
        Assert.Equal((staff, bought, total), (held.remainStaffBuildingTrainTime, held.remainBoughtTrainTime, held.remainTotalTrainTime));
    }

    // D-24 (c)
    [Fact]
    public void WithoutAHeldRecordTheRepliesRecordIsKept()
    {
        // With no record to fill, the one parsed from the reply becomes the state's own, so the
        // result is read through Time and not through held.
        harness.Run.State!.trainTimeData = null;
        harness.Call(new TrainingIndexRequest(), new Reply(200, "{\"status\":\"success\",\"data\":{\"trainTimeData\":{\"remainStaffBuildingTrainTime\":5,\"remainBoughtTrainTime\":2,\"remainTotalTrainTime\":7}}}"));

        Assert.Equal((5, 2, 7), (Time!.remainStaffBuildingTrainTime, Time.remainBoughtTrainTime, Time.remainTotalTrainTime));
    }

    // D-24 (h): the time is written while the reply is read, so a reply that breaks further on has already moved it.
    [Fact]
    public void AReplyThatBreaksAfterTheTrainingTimeFailsButTheTimeIsAlreadyWritten()
    {
        // Key order matters here: trainTimeData comes before userPlayer, whose null cond is what
        // breaks the parse.
        var reply = Assert.Single(harness.Call(new TrainingIndexRequest(), new Reply(200,
            "{\"status\":\"success\",\"data\":{\"trainTimeData\":{\"remainStaffBuildingTrainTime\":5,\"remainBoughtTrainTime\":2,\"remainTotalTrainTime\":7},\"userPlayer\":[{\"id\":12,\"cond\":null}]}}")));

        Assert.Equal(ServerResponse.ParseFailureMessage, reply.message);
        Assert.Same(held, Time);
        Assert.Equal((5, 2, 7), (held.remainStaffBuildingTrainTime, held.remainBoughtTrainTime, held.remainTotalTrainTime));
    }

    // D-25
    [Fact]
    public void ATeamTrainingWithoutIdsPostsTheFlagAndTheTime()
    {
        // Empty and null ids both drop the id part altogether, and the flag is written as False
        // with a capital, unlike getPointsOnly above.
        Assert.Equal("teamTraining=False&trainTime=4", new QuickTrainingRequest("", "4").Body);
        Assert.Equal("teamTraining=False&trainTime=4", new QuickTrainingRequest(null!, "4").Body);
    }

    // D-26
    [Fact]
    public void AQuickTrainingReplyHandsOnEachPlayersResult()
    {
        var reply = harness.Answer<QuickTrainingPlayerResponse>(new QuickTrainingRequest("12", "4"),
            "{\"status\":\"success\",\"data\":{\"result\":[{\"userPlayer\":{\"id\":12,\"istrained\":1},\"special\":{\"SelectedSkill\":\"speed\",\"ResultIncrease\":0.4,\"SelectedTime\":\"4\"},\"general\":{}}]}}");
        var detail = Assert.Single(reply.data!.result!);
        // The detail has no id of its own in the reply; 12 is taken from the nested userPlayer.
        Assert.Equal((12L, 0.4f, "4"), (detail.id, detail.special!.ResultIncrease, detail.special.SelectedTime));

        var refused = harness.Answer<QuickTrainingPlayerResponse>(new QuickTrainingRequest("12", "4"), "{\"status\":\"fail\",\"message\":\"No time\"}");
        // One dialog in total shows that the refusal raised it and the successful call before it
        // raised none.
        Assert.Equal((false, "No time"), (refused.Successful, Assert.Single(harness.Run.Shell.Dialogs).Text));
        Assert.Equal(ServerResponse.ParseFailureMessage, Assert.Single(harness.Call(new QuickTrainingRequest("12", "4"), new Reply(200, "oops"))).message);

        // An id written directly on the detail is ignored: without a userPlayer it reads 0, not 5.
        var lone = ServerJson.Read<QuickPlayerResultDetail>("{\"id\":5}")!;
        Assert.Equal((0L, null), (lone.id, lone.userPlayer));
    }

    // D-27
    [Theory]
    [InlineData("d", "{\"status\":\"success\",\"data\":0}", 10, 0)]
    [InlineData("e", "{\"status\":\"success\",\"data\":-5}", 5, -5)]
    [InlineData("f", "{\"status\":\"fail\",\"data\":30}", 40, 30)]
    public void ExtraTimeAddsWhatTheReplySays(string row, string body, int total, int bought)
    {
        // What counts is the number in the reply, not the 30 asked for. It is added to both total
        // and bought without a floor at zero, so -5 gives 10 - 5 = 5 and 0 - 5 = -5, and row f
        // adds its 30 even though its status is "fail".
        var reply = Assert.Single(harness.Call(new TrainingBuyExtraTimeRequest(30), new Reply(200, body)));

        // The row letter stands on both sides only so that a failing assertion prints it.
        Assert.Equal((row, total, bought), (row, held.remainTotalTrainTime, held.remainBoughtTrainTime));
        // By now the response's data holds the new total and not the amount added: row e arrives
        // as -5 and reads 5.
        Assert.Equal(total, ((TrainingBuyExtraTimeRequest.TrainingBuyExtraTimeResponse)reply).data);
    }

    // D-28
    [Theory]
    [InlineData("d", "{\"Userplayer\":{\"id\":12},\"Userplayerlogo\":{\"layout_data\":\"L\",\"userplayer_id\":12}}", true, null)]
    [InlineData("e", "{\"Userplayer\":{\"id\":12},\"Team\":{\"id\":501,\"homekit\":null},\"Userplayerlogo\":{\"layout_data\":\"L\"}}", true, null)]
    [InlineData("b", "{\"Userplayer\":{\"id\":12},\"Team\":{\"id\":501,\"homekit\":\"K1\"},\"Userplayerlogo\":{\"layout_data\":\"L\"}}", true, "K1")]
    [InlineData("c", "{\"Userplayer\":{\"id\":12},\"Team\":{\"id\":501,\"homekit\":\"K1\"}}", false, null)]
    public void ThePlayersFaceWearsTheClubsHomeKit(string row, string data, bool face, string? shirt)
    {
        var reply = harness.Answer<UserPlayerInfoResponse>(new UserPlayerInfoRequest(12), "{\"status\":\"success\",\"data\":" + data + "}");

        Assert.True(reply.Successful, row);
        Assert.Equal(face, reply.data!.Userplayerlogo != null);
        // The shirt is copied from the team's homekit onto the face record. A missing team (d) or
        // null kit (e) gives null, and in row c there is no face record to carry K1.
        Assert.Equal(shirt, reply.data.Userplayerlogo?.shirtName);
    }

    // D-28 (a, f, h), D-29
    [Fact]
    public void HealingPriceAFailedIndexAndTheSmallTrainingRecords()
    {
        Assert.Equal(7, harness.Answer<UserHealerResponse>(new UserHealerRequest(12), "{\"status\":\"success\",\"data\":{\"diamondCostHeal\":7}}").data!.diamondCostHeal);
        var failed = harness.Answer<UserPlayerInfoResponse>(new UserPlayerInfoRequest(12), "{\"status\":\"fail\",\"message\":\"gone\"}");
        // A refused call has null data, and the count of 1 also shows that the healing price
        // raised no dialog.
        Assert.Equal((false, null, 1), (failed.Successful, failed.data, harness.Run.Shell.Dialogs.Count));

        // Counters missing from the reply read as 0.
        var stats = ServerJson.Read<PlayerStatics>("{\"goal\":4,\"yellowcard\":1}")!;
        Assert.Equal((4, 1, 0, 0), (stats.goal, stats.yellowcard, stats.redcard, stats.manofthematch));
        // SelectedTime is a number in this record but a string in the personal one below.
        var team = ServerJson.Read<TeamTrainingCalculatorData>("{\"ResultIncrease\":0.25,\"SelectedTime\":2,\"SelectedSkill\":\"stamina\"}")!;
        Assert.Equal((0.25f, 2, "stamina"), (team.ResultIncrease, team.SelectedTime, team.SelectedSkill));
        var personal = ServerJson.Read<PlayerTrainingCalculatorData>("{\"special\":{\"SelectedTime\":\"4\",\"SelectedSkill\":\"speed\",\"ResultIncrease\":1.5},\"general\":null}")!;
        Assert.Equal(("4", 1.5f, true), (personal.special!.SelectedTime, personal.special.ResultIncrease, personal.general == null));
        var trained = ServerJson.Read<PlayerTrainingData>("{\"Userplayer\":{\"id\":12},\"Userplayertrainchart\":[{\"ability\":\"pacc\",\"newvalue\":9,\"time\":1}],\"TrainSkill\":\"pacc\"}")!;
        // TrainTime and the chart entry's id are nullable, so a missing key reads as null and can
        // be told apart from 0.
        Assert.Equal(((float?)null, (int?)null, 9f, "pacc"), (trained.TrainTime, Assert.Single(trained.Userplayertrainchart!).id, trained.Userplayertrainchart![0].newvalue, trained.TrainSkill));
        Assert.Equal(2.5f, ServerJson.Read<PlayerTrainingData>("{\"TrainTime\":2.5}")!.TrainTime);
        var index = ServerJson.Read<TrainingData>("{\"boughtTrainTime\":5,\"teamSkill\":{\"pacc\":10.5,\"wfusage\":3},\"Trainer\":{},\"trainingGround\":{},\"userPlayer\":[],\"personal\":{\"result\":[]}}")!;
        // A skill missing from teamSkill reads 0, and an empty result list arrives as an empty
        // array, not null.
        Assert.Equal((5, 10.5f, 0f, 0), (index.boughtTrainTime, index.teamSkill!.pacc, index.teamSkill.balance, index.personal!.result!.Length));
    }
}
