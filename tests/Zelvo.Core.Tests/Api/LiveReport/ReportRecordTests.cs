/*
 * Checks how a live match report is read, from the whole reply down to single events, clips and
 * figures. One large sample covers the overall structure, and theories then take each loosely
 * typed value through its accepted and rejected forms. The value that varies most is otherData,
 * whose shape depends on the event type: a substitution, a corner side or an injury number. The
 * records are parsed from text or built directly, so no harness or game state is needed.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;

namespace Zelvo.Tests.Core.Api.LiveReport;

public sealed class ReportRecordTests
{
    /// <summary>
    /// Three steps, each showing a different mix. The first has a clip, the second sends its clip
    /// as null, and the third has no clip key and no player. Times come as a fraction, as text and
    /// as a whole number, and otherData is null, an object and a text in turn.
    /// </summary>
    private const string Report = """
        {"status":"success","data":{
          "liveReportData":{"home":{"id":5,"user_id":1,"name":"Home FC"},"away":{"id":6,"user_id":2,"name":"Away FC"},
            "events":[
              {"events":[{"type":5,"time":12.5,"team":0,"player":44,"startOrEnd":"end","half":0,"otherData":null}],
               "clip":{"Event":{"path":"clips/a/b\\c.json","backuppath":"http://b/c.json","startevent":"cross","endevent":"goal"},
                       "selection":[{"CID":44,"GNAME":"Player_H01"}]},
               "ballKeyFrames":450},
              {"events":[{"type":18,"time":"60","team":1,"player":51,"startOrEnd":"start","half":1,"otherData":{"out_player_id":"50","reason":"injury"}}],
               "clip":null,"ballKeyFrames":-450},
              {"events":[{"type":20,"time":90,"team":2,"half":2,"otherData":"RC"}],"ballKeyFrames":0}]},
          "matchInfo":{"Match":{"id":77,"matchtime":1000,"matchtype":"league"},"homeTeam":{"id":5,"name":"Home FC"},"awayTeam":{"id":6},
            "homeUserPlayers":[{"id":44,"name":"Ade","shirtnumber":9}],"awayUserPlayers":[],"stadium":{"Stadium":{"capacity":9000}}},
          "userplayerConditions":{"Home":[{"id":1,"match_id":77,"userplayer_id":44,"cond":"87.5","teamwork":60,"injury":"0"}],"Away":[]},
          "userplayerFaces":[{"userplayer_id":44,"layout_data":"{}","layout_version":2}]}}
        """;

    [Fact]
    public void AWholeReportReadsItsStepsSettingConditionsAndFaces()
    {
        var data = ServerJson.Read<GameReportResponse>(Report)!.data!;

        var steps = data.liveReportData!.events!;
        Assert.Equal(3, steps.Length);
        Assert.Equal((1, "Away FC"), (data.liveReportData.home!.user_id, data.liveReportData.away!.name));
        var goal = Assert.Single(steps[0].events!);
        // The event type is stored as a plain number, so the enum member is cast for the
        // comparison. Team 0 reads as Home.
        Assert.Equal(((int)ReportEvents.Goal, 12.5f, TeamSide.Home, 44, "end", 0), (goal.type, goal.time, goal.team, goal.player, goal.startOrEnd, goal.half));
        // The path keeps its mixed slashes, so whoever opens the clip has to deal with both kinds.
        Assert.Equal("clips/a/b\\c.json", steps[0].clip!.Event!.path);
        Assert.Equal('H', Assert.Single(steps[0].clip!.selection!).SideLetter);
        Assert.Null(steps[1].clip);
        // BallProgress maps frames from -450 to 450 onto 0 to 1. These three fit (frames + 450) /
        // 900: 450 gives 1, -450 gives 0, and 0 gives 0.5.
        Assert.Equal((1f, 0f, 0.5f), (steps[0].BallProgress, steps[1].BallProgress, steps[2].BallProgress));
        Assert.Equal((60f, TeamSide.Away, 1), (steps[1].events![0].time, steps[1].events![0].team, steps[1].events![0].half));
        // A missing player is null and not 0, so it cannot be mistaken for an id.
        Assert.Null(steps[2].events![0].player);
        Assert.Equal(TeamSide.Mid, steps[2].events![0].team);

        Assert.Equal((77L, 9, 9000), (data.matchInfo!.Match!.id, data.matchInfo.homeUserPlayers![0].shirtnumber, data.matchInfo.stadium!.Stadium!.capacity));
        var condition = Assert.Single(data.userplayerConditions!.Home!);
        // Condition fields are all texts, even those sent as numbers: the id 1 becomes "1" and
        // teamwork 60 becomes "60".
        Assert.Equal(("1", "77", "44", "87.5", "60", "0"), (condition.id, condition.match_id, condition.userplayer_id, condition.cond, condition.teamwork, condition.injury));
        Assert.Equal(2, Assert.Single(data.userplayerFaces!).layout_version);
        Assert.True(data.IsPlayable);
    }

    /// <summary>
    /// Events and match info are both present here, so the missing conditions alone must make the
    /// report unplayable. An empty Away list, as in the sample above, does not.
    /// </summary>
    [Fact]
    public void AReportWithoutConditionsIsNotPlayable()
    {
        var data = ServerJson.Read<GameReportData>("{\"liveReportData\":{\"events\":[]},\"matchInfo\":{}}")!;
        Assert.False(data.IsPlayable);
    }

    /// <summary>
    /// The clip is special when the start is "foal" or the end is "goal" or "foul". The comparison
    /// is exact: a start of "foul" does not count, nor does an end of "Goal". A clip with no Event
    /// is not special and must not throw. HorizontalSign is 1 when it is not sent.
    /// </summary>
    [Theory]
    [InlineData("{\"Event\":{\"startevent\":\"foal\",\"endevent\":\"out\"}}", true, 1)]
    [InlineData("{\"Event\":{\"startevent\":\"foul\",\"endevent\":\"out\"}}", false, 1)]
    [InlineData("{\"Event\":{\"startevent\":\"cross\",\"endevent\":\"goal\"},\"HorizontalSign\":-1}", true, -1)]
    [InlineData("{\"Event\":{\"startevent\":\"cross\",\"endevent\":\"foul\"}}", true, 1)]
    [InlineData("{\"Event\":{\"startevent\":\"cross\",\"endevent\":\"Goal\"}}", false, 1)]
    [InlineData("{}", false, 1)]
    public void OnlyTheFoalStartOrAGoalOrFoulEndMakesSpecialEvents(string json, bool special, int sign)
    {
        var clip = ServerJson.Read<ReportClip>(json)!;
        Assert.Equal((special, sign), (clip.HasSpecialEvents, clip.HorizontalSign));
    }

    /// <summary>
    /// The details may come as an object or as a text that itself contains JSON, and in both forms
    /// the player id may be a number or a quoted number. The last two rows are escaped twice
    /// because that JSON sits inside a JSON string.
    /// </summary>
    [Theory]
    [InlineData("{\"out_player_id\":50,\"reason\":\"injury\"}")]
    [InlineData("{\"out_player_id\":\"50\",\"reason\":\"injury\"}")]
    [InlineData("\"{\\\"out_player_id\\\":\\\"50\\\",\\\"reason\\\":\\\"injury\\\"}\"")]
    [InlineData("\"{\\\"out_player_id\\\":50,\\\"reason\\\":\\\"injury\\\"}\"")]
    public void ASubstitutionReadsTheSameAsAnObjectOrAsItsText(string otherData)
    {
        var change = ServerJson.Read<ReportEvent>("{\"type\":18,\"otherData\":" + otherData + "}")!.ReadSubstitution()!;
        Assert.Equal((50, true), (change.out_player_id, change.IsForcedByInjury));
    }

    /// <summary>
    /// Reading a substitution must give null, not an exception, for blank text, null, text that is
    /// not JSON, and a bare number. Callers have to check for null before using the result.
    /// </summary>
    [Theory]
    [InlineData("\"\"")]
    [InlineData("null")]
    [InlineData("\"not json\"")]
    [InlineData("7")]
    public void AnEmptyOrUnreadableSubstitutionGivesNone(string otherData) =>
        Assert.Null(ServerJson.Read<ReportEvent>("{\"type\":18,\"otherData\":" + otherData + "}")!.ReadSubstitution());

    /// <summary>
    /// The match is exact, so "lc" is not left. Values that are not text, such as 1 or null, give
    /// false without throwing.
    /// </summary>
    [Theory]
    [InlineData("\"LC\"", true)]
    [InlineData("\"RC\"", false)]
    [InlineData("\"lc\"", false)]
    [InlineData("1", false)]
    [InlineData("null", false)]
    public void ACornerIsFromTheLeftOnlyForLC(string otherData, bool left) =>
        Assert.Equal(left, ServerJson.Read<ReportEvent>("{\"type\":20,\"otherData\":" + otherData + "}")!.IsCornerFromLeft);

    /// <summary>
    /// Accepts a number or its text. Null means there is no usable value, which keeps it distinct
    /// from a real 0.
    /// </summary>
    [Theory]
    [InlineData("3.5", 3.5f)]
    [InlineData("\"12\"", 12f)]
    [InlineData("\"x\"", null)]
    [InlineData("null", null)]
    public void AnInjuryValueIsANumberOrTheTextOfOne(string otherData, float? value) =>
        Assert.Equal(value, ServerJson.Read<ReportEvent>("{\"type\":14,\"otherData\":" + otherData + "}")!.ReadInjuryValue());

    /// <summary>
    /// In "Player_A07" the letter at index 7 is A. A name shorter than eight letters, such as
    /// "Short", gives null instead of an index error.
    /// </summary>
    [Theory]
    [InlineData("Player_A07", 'A')]
    [InlineData("Short", null)]
    public void AFiguresSideIsItsEighthLetter(string name, char? side) =>
        Assert.Equal(side, new ReportClipSelection { GNAME = name }.SideLetter);
}
