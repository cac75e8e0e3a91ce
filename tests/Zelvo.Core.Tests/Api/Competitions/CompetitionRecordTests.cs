/*
 * Reads competition records straight from JSON, without sending calls, and checks the links
 * between them. A league's id lives in the run's global state, while ranking and award rows take
 * their id from the record nested in them. The calendar test depends on the game's time zone,
 * which it sets and then resets. Because league and clock state are global, the class belongs to
 * the GlobalState collection.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Time;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Competitions;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class CompetitionRecordTests
{
    [Fact]
    public void ReadingALeagueMakesItTheCurrentOneForEveryLeagueRecord()
    {
        // League ids are kept in the state of this run, so it must exist before the first
        // LeagueInfo is read.
        using var run = new CoreRun();
        // Read first on purpose: it makes 30 the current league, and the next read then replaces
        // that with 42.
        var earlier = ServerJson.Read<LeagueInfo>("{\"id\":30,\"division\":100,\"season\":2}")!;
        var reply = ServerJson.Read<LeagueTableResponse>("""
            {"status":"success","data":{"leagueInfo":{"id":42,"division":3,"grp":1,"type":"main"},
             "leagueTable":[{"Leaguetable":{"id":1,"league_id":42,"team_id":5,"points":"10","revenue":"WWDL"},"Team":{"id":5,"name":"Home FC"}}],
             "leagueTableTime":{"calendarInfo":{"today":2},"timeTable":[{"firsttime":1700000000,"sectime":null,"league":true}]},
             "teamInfo":{"Team":{"id":5}},"teamTodayMatch":[{"Match":{"id":7}}],"teamTodayFriendlyMatch":[{"Friendlymatch":{"id":3,"state":"pending"}}]}}
            """)!;

        Assert.Equal(42, run.State!.leagueId);
        // The earlier record now reports 42 as well, because id comes from the shared state. Its
        // division stays 100, since that value belongs to the record itself.
        Assert.Equal(42, earlier.id);
        Assert.Equal(LeagueInfo.TrainingDivision, earlier.division);
        var data = reply.data!;
        Assert.Equal(42, data.leagueInfo!.id);
        var row = Assert.Single(data.leagueTable!);
        // points is sent as the quoted text "10" and must read as a number.
        Assert.Equal((42L, 10, "WWDL", "Home FC"), (row.Leaguetable!.league_id, row.Leaguetable.points, row.Leaguetable.revenue, row.Team!.name));
        Assert.Equal(2, data.leagueTableTime!.calendarInfo!.today);
        Assert.True(data.leagueTableTime.timeTable![0].league);
        // Each list entry wraps its match in a Match or Friendlymatch key, yet the id is read
        // directly from the list item.
        Assert.Equal(7, Assert.Single(data.teamTodayMatch!).id);
        Assert.Equal(3, Assert.Single(data.teamTodayFriendlyMatch!).id);
    }

    /// <summary>
    /// The rows include both year ends: 1402 stops at 12/29, while 12/30 exists only in a leap year
    /// such as 1403. One-digit days gain a leading zero.
    /// </summary>
    [Theory]
    [InlineData(1403, 1, 5, "05")]
    [InlineData(1403, 7, 23, "23")]
    [InlineData(1402, 12, 29, "29")]
    [InlineData(1403, 12, 30, "30")]
    [InlineData(1403, 1, 1, "01")]
    public void ACalendarDayShowsItsPersianDayOfMonthInTwoDigits(int year, int month, int day, string shown)
    {
        // The day of the month depends on the zone in which the timestamp is read, so the game
        // zone is fixed to Tehran before any date is worked out.
        Zelvo.Core.Tests.GlobalState.UseGameTexts(Zelvo.Core.Tests.Zones.Tehran);
        try
        {
            // Late evening in Tehran: the same instant is still the day before in UTC.
            var midnight = DateTimeUtility.PersianDateToUnixTimeStamp(year, month, day);
            // Adds 82,800 seconds to the start of the day, so the item must still show the row's
            // own day one hour before it ends. firsttime is a 32-bit field, hence the cast.
            var item = new TimeTableItem { firsttime = (int)midnight + 23 * 3600 };
            Assert.Equal(shown, item.ToString());
        }
        finally
        {
            // Runs even when the assert fails; otherwise the Tehran setting would carry over into
            // later tests.
            GameClock.Reset();
        }
    }

    [Fact]
    public void RankingRowsAwardsAndTiesTakeTheIdsOfWhatTheyAreAbout()
    {
        // The nested User's id 6 wins over the row's own 5, and the later assignment of 8 has no
        // effect while a User is present.
        var user = ServerJson.Read<UserResult>("{\"id\":5,\"User\":{\"id\":6},\"RowIndex\":null}")!;
        Assert.Equal(6, user.id);
        user.id = 8;
        Assert.Equal(6, user.id);

        // Award rows work the other way from ranking rows when written: setting id passes through
        // to the nested Award, so 10 lands in Award.id.
        var award = ServerJson.Read<AwardItem>("{\"Award\":{\"id\":4,\"state\":1,\"banner\":\"gold\"},\"Awardgift\":[{\"id\":2,\"reward\":\"500 coin\",\"User\":{\"id\":3}}]}")!;
        Assert.Equal((4L, Award.AwardState.Started), (award.id, award.Award!.state));
        award.id = 10;
        Assert.Equal(10, award.Award.id);
        // With no nested Award there is nowhere to keep the id, so the 3 is lost and 0 comes back.
        Assert.Equal(0, new AwardItem { id = 3 }.id);

        // A tie may lack a match or a side. A null home_match_id and a missing HomeMatch are both
        // valid and read as null.
        var tie = ServerJson.Read<KnockoutItem>("{\"Knockout\":{\"id\":1,\"level\":4,\"home_match_id\":null,\"away_team_id\":9},\"Home\":{\"HomeTeam\":{\"id\":9},\"User\":{\"id\":2}}}")!;
        Assert.Equal((4, (long?)null, (long?)9), (tie.Knockout!.level, tie.Knockout.home_match_id, tie.Knockout.away_team_id));
        Assert.Null(tie.HomeMatch);
        Assert.Equal(2, tie.Home!.User!.id);
    }

    [Fact]
    public void ARankingPageShownAsBothPagesIsOneRecord()
    {
        var page = ServerJson.Read<RankingListResponse>("{\"status\":\"success\",\"data\":{\"countAll\":300,\"countFirst\":20,\"countSelf\":41,\"result\":[{\"User\":{\"id\":6}}]}}")!.data;
        var reply = new RankingResponse();
        // SetData stores the given page in both slots without copying it, which is why the two
        // compare as the same object.
        reply.SetData(page);
        Assert.Same(reply.data!.total, reply.data.weekly);
        Assert.Equal((300, 20, 41, (int?)null), (page!.countAll, page.countFirst, page.countSelf, page.pageNumber));
    }
}
