/*
 * Runs tables of JSON rows through ServerJson and compares the resulting fields with expected
 * values. Many checks pass the row label as the assertion message, so a failing row can be told
 * from its neighbours. The id tests use Read to build a record from a runtime type and Inner to
 * look at the record wrapped inside it. The league test needs a CoreRun, since reading a
 * LeagueInfo changes that run's state. The large-id table holds delegates instead of texts,
 * because its rows differ in record type and field.
 */
using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Developer;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.Logos;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Api.Transfer;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Records;

/// <summary>How records read their ids, absent, null and renamed keys, and ids too large for 32 bits.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class RecordRuleCaseTests
{
    /// <summary>
    /// The rows carry a Type, so the non-generic overload is used. The cast requires that a row's
    /// type derives from ServerObject, which is what gives the test a common id.
    /// </summary>
    private static ServerObject Read(Type type, string json) => (ServerObject)ServerJson.Read(json, type)!;

    // the id a record reads, the id after writing 9, and the inner record's id after that write.
    public static TheoryData<string, Type, string, long, long, long?> Ids => new()
    {
        { "R-01 a", typeof(SearchDataItem), "{\"id\":5,\"key\":\"k\"}", 5, 9, null },
        { "R-01 c", typeof(MatchItem), "{\"Match\":{\"id\":7}}", 7, 7, 7 },
        { "R-01 d", typeof(MatchItem), "{\"id\":3,\"Match\":{\"id\":7}}", 7, 7, 7 },
        { "R-01 e", typeof(FriendlyMatchItem), "{\"Friendlymatch\":{\"id\":11}}", 11, 9, 9 },
        { "R-01 f", typeof(MessageItem), "{\"Message\":{\"id\":4}}", 4, 4, 4 },
        { "R-01 g", typeof(AwardItem), "{\"Award\":{\"id\":8}}", 8, 9, 9 },
        { "R-01 h", typeof(UserResult), "{\"id\":5,\"User\":{\"id\":6}}", 6, 6, 6 },
        { "R-01 i", typeof(TransferInfo), "{\"Transfer\":{\"id\":12,\"extratime\":500}}", 12, 9, 9 },
        { "R-01 j", typeof(QuickPlayerResultDetail), "{\"userPlayer\":{\"id\":21}}", 21, 9, 9 },
        { "R-01 k", typeof(FriendlyMatchItem), "{}", 0, 0, null },
        { "R-01 k", typeof(AwardItem), "{}", 0, 0, null },
        { "R-01 k", typeof(TransferInfo), "{}", 0, 0, null },
        { "R-01 k", typeof(QuickPlayerResultDetail), "{}", 0, 0, null },
    };

    /// <summary>
    /// Three behaviours are told apart. SearchDataItem has its own id: it reads 5 and holds 9 after
    /// the write. MatchItem takes the inner id, so 7 wins over the outer 3, and writing 9 changes
    /// nothing. FriendlyMatchItem passes the write on, so 11 becomes 9 both outside and inside.
    /// With "{}" there is no inner record to hold the id: it reads 0 and is still 0 after the
    /// write.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ids))]
    public void ARecordReadsAndWritesTheIdItStandsFor(string row, Type type, string json, long read, long written, long? inner)
    {
        var record = Read(type, json);
        Assert.True(read == record.id, row);

        // The read check must come before this line, as the write may change the same record.
        record.id = 9;
        Assert.True(written == record.id, row);
        // The outer id alone cannot show where a write landed, so the wrapped record is inspected
        // too.
        Assert.Equal(inner, Inner(record));
    }

    /// <summary>
    /// Gives null both for a type that wraps nothing, such as SearchDataItem, and for a wrapper
    /// whose inner record was absent. A new wrapper type in the table needs its own arm here, or
    /// its inner id will be compared as null.
    /// </summary>
    private static long? Inner(ServerObject record) => record switch
    {
        MatchItem m => m.Match?.id,
        FriendlyMatchItem f => f.Friendlymatch?.id,
        MessageItem m => m.Message?.id,
        AwardItem a => a.Award?.id,
        UserResult u => u.User?.id,
        TransferInfo t => t.Transfer?.id,
        QuickPlayerResultDetail q => q.userPlayer?.id,
        _ => null,
    };

    [Fact]
    public void R02_ALeagueInfoIdIsTheGamesLeagueId()
    {
        using var run = new CoreRun();
        var first = ServerJson.Read<LeagueInfo>("{\"id\":31}")!;
        // Merely reading the record has set the state's leagueId to 31.
        Assert.Equal((31L, 31L), (run.State!.leagueId, first.id));

        ServerJson.Read<LeagueInfo>("{\"id\":12}");
        // The first record was read with 31 but now reports 12, so its id is a view of the shared
        // state and not a value of its own.
        Assert.Equal((12L, 12L), (run.State.leagueId, first.id));

        // A text without an id key leaves the shared value at 12 instead of resetting it to 0.
        ServerJson.Read<LeagueInfo>("{\"division\":2}");
        Assert.Equal(12L, run.State.leagueId);

        // Writing goes the same way: setting the id on any LeagueInfo moves the game's league.
        first.id = 40;
        Assert.Equal(40L, run.State.leagueId);
    }

    /// <summary>
    /// A key in another case is used only as a fallback. With both "Coin" and "coin" present the
    /// exact one gives 2 in either order, so the result does not depend on which comes last.
    /// </summary>
    [Theory]
    [InlineData("R-03 f", "{\"COIN\":50}", 50)]
    [InlineData("R-03 g", "{\"Coin\":1,\"coin\":2}", 2)]
    [InlineData("R-03 g", "{\"coin\":2,\"Coin\":1}", 2)]
    [InlineData("R-03 d", "{\"zzz\":{\"a\":[1]}}", 0)]
    public void R03_TheExactKeyWinsOverTheOtherCase(string row, string json, int coin) =>
        Assert.True(coin == ServerJson.Read<User>(json)!.coin, row);

    [Fact]
    public void R03_ReadOnlyAndNullValuesAndMapsReadAsTheyShould()
    {
        var details = ServerJson.Read<SettingsData.SettingsInfo>("{\"address\":null,\"sex\":1}")!;
        var level = ServerJson.Read<HospitalBuilding>("{\"LevelNum\":1,\"level\":\"C\"}")!;
        var contract = ServerJson.Read<UserSponsor>("{\"sponsor\":{\"id\":3}}")!;
        var help = ServerJson.Read<HelpData>("{\"content\":{\"H1\":[\"a\",\"b\"],\"H2\":[]}}")!;
        var start = ServerJson.Read<DynamicLoadingDataData>("{\"friendsList\":null}")!;

        Assert.Null(details.address);
        // The text offers LevelNum 1, but 3 comes out: the number follows from the level "C" and
        // the key of the same name is not taken.
        Assert.Equal(3, level.LevelNum);
        Assert.Equal(3L, contract.Sponsor!.id);
        Assert.Equal(["a", "b"], help.content!["H1"]);
        Assert.Empty(help.content["H2"]);
        // An explicit null replaces whatever the field would hold by default, so code that uses
        // the list must expect null.
        Assert.Null(start.friendsList);
        // Text that is no number fails the whole reading, and so does an array under userStaff.
        Assert.False(ServerJson.TryRead<SettingsData.SettingsInfo>("{\"sex\":\"abc\"}", out _, out _));
        Assert.False(ServerJson.TryRead<DynamicLoadingDataData>("{\"userStaff\":[]}", out _, out _));
    }

    /// <summary>
    /// The endtime field is filled from the key extratime. A key called endtime is ignored, giving
    /// 0 alone and losing to 500 when both are present. The fallback to another case also works for
    /// the renamed key.
    /// </summary>
    [Theory]
    [InlineData("R-05", "{\"extratime\":500}", 500)]
    [InlineData("R-05", "{\"endtime\":500}", 0)]
    [InlineData("R-05", "{\"extratime\":500,\"endtime\":1}", 500)]
    [InlineData("R-05 other case", "{\"ExtraTime\":500}", 500)]
    public void R05_TheAuctionEndIsReadFromItsOwnKey(string row, string json, int end) =>
        Assert.True(end == ServerJson.Read<Transfer>(json)!.endtime, row);

    [Fact]
    public void R05_TheDeveloperRepliesReadTheirRenamedKeys()
    {
        var experience = ServerJson.Read<DebugUserExperienceData>("{\"previous_experience\":30,\"applied_delta\":-5,\"user_experience\":25}")!;
        var injury = ServerJson.Read<DebugPlayerInjuryResponse>("{\"status\":\"success\",\"data\":{\"id\":42}}")!;

        Assert.Equal((30, -5, 25), (experience.PreviousExperience, experience.AppliedDelta, experience.UserExperience));
        // Once a field has a renamed key, its own name is no longer read: "PreviousExperience":30
        // leaves 0.
        Assert.Equal(0, ServerJson.Read<DebugUserExperienceData>("{\"PreviousExperience\":30}")!.PreviousExperience);
        Assert.Equal(42L, injury.Data!.id);
    }

    /// <summary>
    /// Above int.MaxValue, which is 2,147,483,647. The rows spell the number out in their JSON, so
    /// a change here must be made there as well.
    /// </summary>
    private const long Large = 3_000_000_000;

    // ids of users, players, sponsors, auctions, matches and clubs above 2^31 are read in full.
    public static TheoryData<string, Func<long?>> LargeIds => new()
    {
        { "R-52 a sponsor contract's user", () => ServerJson.Read<UserSponsorInfo>("{\"user_id\":3000000000}")!.user_id },
        { "R-52 a sponsor contract's sponsor", () => ServerJson.Read<UserSponsorInfo>("{\"sponsor_id\":3000000000}")!.sponsor_id },
        { "R-52 b finance line", () => ServerJson.Read<FinancesData>("{\"user_id\":3000000000}")!.user_id },
        { "R-52 c own logo", () => ServerJson.Read<TeamLogoRawData>("{\"user_id\":3000000000}")!.user_id },
        { "R-52 d face", () => ServerJson.Read<UserplayerLogoRawData>("{\"userplayer_id\":3000000000}")!.userplayer_id },
        { "R-52 e bid", () => ServerJson.Read<Userbid>("{\"transfer_id\":3000000000}")!.transfer_id },
        { "club of a user", () => ServerJson.Read<User>("{\"team_id\":3000000000}")!.team_id },
        { "club of a player", () => ServerJson.Read<UserPlayer>("{\"team_id\":3000000000}")!.team_id },
        { "clubs of a match", () => ServerJson.Read<Match>("{\"home_team_id\":3000000000,\"away_team_id\":1}")!.home_team_id },
        { "club of a league row", () => ServerJson.Read<LeagueTableItem>("{\"team_id\":3000000000}")!.team_id },
        { "club of a friend", () => ServerJson.Read<FriendData>("{\"teamId\":3000000000}")!.teamId },
        { "sold player", () => ServerJson.Read<UserPlayerTransfer>("{\"userplayer_id\":3000000000,\"buyer_team_id\":3000000000}")!.buyer_team_id },
    };

    /// <summary>
    /// A row over a 32-bit field would still compile, because int converts to long? implicitly.
    /// Only running the delegate shows whether the field can hold the value.
    /// </summary>
    [Theory]
    [MemberData(nameof(LargeIds))]
    public void IdsAbove32BitsAreReadInFull(string row, Func<long?> read)
    {
        long? id = null;
        // An overflow while reading is caught here, so the final message can name the row along
        // with the error. The id stays null in that case.
        var error = Record.Exception(() => id = read());

        Assert.True(error == null && id == Large, row + ": " + (error?.Message ?? id?.ToString()));
    }
}
