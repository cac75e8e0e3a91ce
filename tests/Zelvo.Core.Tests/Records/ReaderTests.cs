/*
 * Feeds short JSON texts to ServerJson and checks the records that come back. Three small record
 * types declared first isolate one field behaviour each, and the rest of the tests use the real
 * User, Team and ClubNotification records. Read is called where a record is expected, TryRead
 * where the whole text must be refused with false. Writing is covered by one round of Write under
 * several cultures, and the isMe test needs a CoreRun because the answer depends on the signed-in
 * user.
 */
using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Records;

public sealed class EventRecord
{
    /// <summary>
    /// With this converter an array in the record's place yields an empty User, an object is read
    /// normally and null stays null.
    /// </summary>
    [JsonConverter(typeof(ArrayToObjectConverter<User>))]
    public User? Userplayer;
}

public sealed class Holder
{
    /// <summary>
    /// Every Holder starts with this one object in its user field. A reader that filled the
    /// existing object instead of making a new one would change coin here, and so in other holders
    /// too.
    /// </summary>
    public static readonly User Shared = new() { coin = 1 };

    public User user = Shared;
    public Dictionary<string, int>? counts;
    public object? otherData;
}

public sealed class Priced
{
    /// <summary>
    /// Written as quoted text, "1234.5", while skill below stays a bare number.
    /// </summary>
    [JsonConverter(typeof(CustomJsonSerializers.AsString))]
    public double price;

    public float skill;
}

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class ReaderTests
{
    [Fact]
    public void AUserIsReadByNameInTheServersOwnCaseAndAbsentValuesKeepTheirDefaults()
    {
        // Quoted digits fill the numbers id and coin, the bare number 77 fills the text teamname,
        // and COIN reaches coin despite its case. The unknown key is skipped with its nested
        // content.
        var user = ServerJson.Read<User>("{\"id\":\"9000000000\",\"COIN\":\"15\",\"teamname\":77,\"totalrank\":null,\"Usertrophy\":{\"knockout\":2},\"unknown\":{\"x\":[1]},\"isMe\":true}")!;

        Assert.Equal(9_000_000_000L, user.id);
        Assert.Equal(15, user.coin);
        Assert.Equal("77", user.teamname);
        Assert.Null(user.totalrank);
        Assert.Null(user.weeklyrank);
        Assert.Equal(2, user.Usertrophy!.knockout);
    }

    [Theory]
    [InlineData("{\"coin\":null}")]
    [InlineData("{\"Usertrophy\":{\"knockout\":null}}")]
    [InlineData("{\"coin\":\"many\"}")]
    [InlineData("{\"coin\":1")]
    [InlineData("")]
    public void ANullForAPlainNumberOrBrokenTextFailsTheWholeReading(string text)
    {
        // One bad value fails everything: the caller gets a null user and an error, not a
        // half-filled record.
        Assert.False(ServerJson.TryRead<User>(text, out var user, out var error));
        Assert.Null(user);
        Assert.NotNull(error);
    }

    [Fact]
    public void AClubWithoutAManagerAndANoticeWithItsEventAreRead()
    {
        var team = ServerJson.Read<Team>("{\"id\":4,\"name\":\"Kestrin\",\"user_id\":12,\"teamStats\":{\"teamPower\":2500}}")!;
        var notice = ServerJson.Read<ClubNotification>("{\"id\":5,\"event\":\"sale\",\"time\":10,\"state\":1}")!;

        Assert.Null(team.user);
        Assert.Equal((4L, 12L, 2500), (team.id, team.user_id, team.teamStats!.teamPower));
        Assert.Equal(("sale", 1), (notice.@event, notice.state));
    }

    [Fact]
    public void ARecordTypedFieldAlwaysGetsANewRecord()
    {
        var holder = ServerJson.Read<Holder>("{\"user\":{\"coin\":99},\"counts\":{\"b\":2,\"a\":1},\"otherData\":{\"k\":[1,\"x\"]}}")!;

        Assert.NotSame(Holder.Shared, holder.user);
        Assert.Equal((1, 99), (Holder.Shared.coin, holder.user.coin));
        // The comparison is ordered, so "b" before "a" shows that keys keep the order of the text.
        Assert.Equal(["b", "a"], holder.counts!.Keys);
        Assert.NotNull(holder.otherData);
    }

    /// <summary>
    /// The limit is that of the target type: 1e300 fits a double but not the float skill, whose
    /// maximum is about 3.4e38. Quoting NaN does not let it through.
    /// </summary>
    [Theory]
    [InlineData("{\"skill\":NaN}")]
    [InlineData("{\"skill\":Infinity}")]
    [InlineData("{\"skill\":-Infinity}")]
    [InlineData("{\"skill\":1e400}")]
    [InlineData("{\"skill\":\"NaN\"}")]
    [InlineData("{\"skill\":9223372036854775808e300}")]
    [InlineData("{\"skill\":1e300}")]
    public void ANumberPastReasonFailsTheWholeReading(string text)
    {
        Assert.False(ServerJson.TryRead<Priced>(text, out _, out var error));
        Assert.NotNull(error);
    }

    /// <summary>
    /// 9223372036854775808 is long.MaxValue plus one, so it overflows the long id as well as coin.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\":9223372036854775808}")]
    [InlineData("{\"id\":9223372036854775808}")]
    [InlineData("{\"coin\":NaN}")]
    [InlineData("{\"coin\":1e400}")]
    public void AWholeNumberPastItsKindFailsTheWholeReading(string text) =>
        Assert.False(ServerJson.TryRead<User>(text, out _, out _));

    [Fact]
    public void TextNestedPastReasonFailsTheReadingAndAMillionEntriesRead()
    {
        // Depth is limited, not size: 10,000 nested arrays fail, while a million entries side by
        // side are read.
        Assert.False(ServerJson.TryRead<Holder>("{\"otherData\":" + new string('[', 10_000) + new string(']', 10_000) + "}", out _, out _));
        var many = "{\"counts\":{" + string.Join(",", Enumerable.Range(0, 1_000_000).Select(i => "\"k" + i + "\":" + i)) + "}}";
        Assert.True(ServerJson.TryRead<Holder>(many, out var holder, out _));
        Assert.Equal(1_000_000, holder!.counts!.Count);
    }

    /// <summary>
    /// The array's content is ignored, so [{"id":3}] gives id 0 and not 3.
    /// </summary>
    [Theory]
    [InlineData("{\"Userplayer\":[]}", 0L)]
    [InlineData("{\"Userplayer\":[{\"id\":3}]}", 0L)]
    [InlineData("{\"Userplayer\":{\"id\":4}}", 4L)]
    public void AnArrayInPlaceOfARecordGivesAnEmptyRecord(string text, long id)
    {
        Assert.Equal(id, ServerJson.Read<EventRecord>(text)!.Userplayer!.id);
    }

    [Fact]
    public void ANullInPlaceOfARecordStaysNull() =>
        Assert.Null(ServerJson.Read<EventRecord>("{\"Userplayer\":null}")!.Userplayer);

    [Fact]
    public void WritingIsCompactAndTheSameUnderEveryCulture()
    {
        // Each culture adds one text, and Distinct must leave a single one. A culture with a
        // decimal comma would otherwise add "0,75" or misread the quoted 0.75.
        var written = new List<string>();
        Zelvo.Core.Tests.Cultures.Each(() =>
        {
            written.Add(ServerJson.Write(new Priced { price = 1234.5, skill = 0.75f }));
            Assert.Equal(0.75f, ServerJson.Read<Priced>("{\"skill\":\"0.75\"}")!.skill);
        });

        Assert.Equal("{\"price\":\"1234.5\",\"skill\":0.75}", Assert.Single(written.Distinct()));
    }

    [Fact]
    public void IsMeComparesWithTheSignedInUser()
    {
        using var run = new CoreRun();
        var mine = new User { id = 41 };
        Assert.False(mine.isMe);

        run.State!.UpdateMe(new User { id = 41 });
        // The same object now answers differently, so isMe is worked out when asked and not stored
        // at creation.
        Assert.True(mine.isMe);
        Assert.False(new User { id = 42 }.isMe);
    }
}
