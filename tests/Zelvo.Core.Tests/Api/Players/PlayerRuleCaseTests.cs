/*
 * Pins down the player record: what it reads from JSON, the values it derives from its fields, and
 * how it compares and clones. The constructor freezes the server time at 1000 and signs in user
 * 1001 of team 501; tests of ownership replace that user, and one injury test moves the clock.
 * Reading a property can have effects, since some getters write a log line and some injury getters
 * clear an expired injury. The order of reads is therefore part of what is tested.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.State;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Players;

/// <summary>A player read from a reply, its injury clock at a frozen server time and the sort order of a squad.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class PlayerRuleCaseTests : IDisposable
{
    /// <summary>
    /// Small enough to work out the injury times by eye: 900 to 1100 is an injury exactly half
    /// over.
    /// </summary>
    private const int Now = 1000;
    private readonly CoreRun run = new();

    public PlayerRuleCaseTests()
    {
        ServerTimeHelper.UpdateTime(Now);
        run.State!.me = new User { id = 1001, team_id = 501 };
    }

    public void Dispose() => run.Dispose();

    private static UserPlayer Read(string json) => ServerJson.Read<UserPlayer>(json)!;

    // D-06
    [Fact]
    public void APlayerReadsItsKindsAndDefaults()
    {
        var a = Read("{\"id\":12,\"name\":\"N\",\"cond\":87.5,\"placex\":2,\"placey\":3,\"location\":\"in\",\"position\":\"MID\",\"iscaptain\":true}");
        Assert.Equal((12L, "N", 87.5f, (int?)2, (int?)3, "in", "MID", true), (a.id, a.name, a.cond, a.placex, a.placey, a.location, a.position, a.iscaptain));

        // An explicit null and a missing key both leave the nullable placex and placey null, and a
        // whole number is accepted for the float speed.
        var bare = Read("{\"placey\":null,\"speed\":12}");
        Assert.Equal(((int?)null, (int?)null, false, false, false, 12f), (bare.placex, bare.placey, bare.suspended, bare.isretired, bare.subbed, bare.speed));
        // Without any card array the counts are 0 rather than an exception.
        Assert.Equal((null, 0, 0), (bare.Userplayercard, bare.YellowCardNum, bare.RedCardNum));
        Assert.True(Read("{\"mSubbed\":true}").subbed);
        // The float cond and the bool iscaptain cannot hold null, so a null there fails the
        // reading of the whole player.
        Assert.False(ServerJson.TryRead<UserPlayer>("{\"cond\":null}", out _, out _));
        Assert.False(ServerJson.TryRead<UserPlayer>("{\"iscaptain\":null}", out _, out _));

        // A club id above 32 bits is kept in full rather than failing the whole reply.
        Assert.Equal((5_000_000_000L, 5_000_000_000L), (Read("{\"id\":5000000000,\"team_id\":5000000000}").id, Read("{\"team_id\":5000000000}").team_id));

        // Two pairs of names share one value each: writing PlayerState shows in state, and writing
        // subbed shows in mSubbed.
        var p = new UserPlayer { PlayerState = 2, subbed = true };
        Assert.Equal((2, 2, true), (p.state, p.PlayerState, p.mSubbed));
    }

    // D-07, D-08
    [Fact]
    public void APriceAndOwnershipFollowTheirFields()
    {
        // Diamonds are used when the coin price is exactly 0, so (0, 40) gives 40, while a
        // negative coin price is returned as it is: (-5, 40) gives -5.
        Assert.Equal([40, 10, 0, -5], new[] { (0, 40), (10, 40), (0, 0), (-5, 40) }.Select(c => new UserPlayer { coin_price = c.Item1, diamond_price = c.Item2 }.price));

        // A user without a club has a null team_id, which must not match a player whose team_id is
        // 0.
        run.State!.me = new User { id = 1001 };
        Assert.False(new UserPlayer { team_id = 0 }.IsMine);
        Assert.False(new UserPlayer { team_id = 501 }.IsMine);
        run.State!.me = null;
        Assert.False(new UserPlayer { team_id = 501 }.IsMine);
    }

    // D-09
    [Fact]
    public void AnEmptyOrMissingPositionIsBlackWithoutALabelAndLogged()
    {
        foreach (var position in new[] { "", null })
        {
            var p = new UserPlayer { position = position };
            Assert.Equal((Zelvo.Engine.Drawing.Color.Black, ""), (p.PositionColor, p.PositionName));
        }

        // Two positions, each read once for its colour and once for its label, give 2 x 2 = 4
        // lines. The position is printed last, so an empty one leaves the line ending in a space.
        Assert.Equal(4, run.Lines.Count(l => l.EndsWith("undefined player position. ", StringComparison.Ordinal)));
        // A transfer record follows the same colour and label rules as a player.
        var transfer = new UserPlayerTransfer { position = "DEF" };
        Assert.Equal((new Zelvo.Engine.Drawing.Color(0, 170 / 255f, 170 / 255f), "DF"), (transfer.PositionColor, transfer.PositionName));
    }

    // D-10
    [Theory]
    [InlineData("GK", 61f, "gktake 10,gkreflex 11,gkhandle 12,gkthrow 13")]
    [InlineData("DEF", 101f, "speed 20,tackling 21,control 22,marking 23")]
    [InlineData("MID", 128f, "speed 20,curve 30,placekick 31,playmaking 32")]
    [InlineData("ATT", 147f, "speed 20,power 40,accuracy 41,placekick 31")]
    [InlineData("X", 15f, "")]
    public void PowerIsTheBaseAndThePositionsFourSkills(string position, float power, string special)
    {
        // The skills differ so that a wrong one shifts the sum. The base is 1+2+3+4+5 = 15 and a
        // goalkeeper adds 10+11+12+13 = 46, giving 61. An unknown position has the base alone, and
        // wfusage is 100 so that adding it by mistake would stand out.
        var p = new UserPlayer
        {
            position = position,
            pacc = 1,
            dexterity = 2,
            stamina = 3,
            balance = 4,
            teamwork = 5,
            wfusage = 100,
            gktake = 10,
            gkreflex = 11,
            gkhandle = 12,
            gkthrow = 13,
            speed = 20,
            tackling = 21,
            control = 22,
            marking = 23,
            curve = 30,
            placekick = 31,
            playmaking = 32,
            power = 40,
            accuracy = 41,
        };

        Assert.Equal(power, p.OveralPower);
        Assert.Equal(special, string.Join(",", p.SpecialSkills.Select(s => s.Skill + " " + s.Value)));
        // The general list includes wfusage, which is not part of the power, and omits teamwork,
        // which is.
        Assert.Equal("pacc 1,wfusage 100,stamina 3,dexterity 2,balance 4", string.Join(",", p.GeneralSkills.Select(s => s.Skill + " " + s.Value)));
    }

    // D-11
    [Fact]
    public void OnlyTheExactCardTextsCount()
    {
        // Calling With() passes an empty array, unlike the missing array tested above.
        static UserPlayer With(params string?[] cards) => new() { Userplayercard = cards.Select(c => new UserPlayerCard { card = c }).ToArray() };

        Assert.Equal((0, 0), (With().YellowCardNum, With().RedCardNum));
        Assert.Equal((2, 1), (With("yellowcard", "yellowcard", "redcard").YellowCardNum, With("yellowcard", "yellowcard", "redcard").RedCardNum));
        // The brackets around null make an array with one card that has no text; a bare null would
        // be taken as the array itself. The match is case-sensitive, so "YellowCard" counts for
        // nothing.
        Assert.Equal((0, 0), (With("YellowCard").YellowCardNum, With([null]).RedCardNum));
    }

    // D-12: each row from a fresh player, read in the order given; the fields after.
    [Theory]
    [InlineData("a", 2f, 900, 1100, false, "active,remaining,progress,canplay", "True,100,0.5,False", 2f, 900, 1100)]
    [InlineData("b", 2f, 0, 0, false, "active,remaining,progress,canplay", "False,0,1,False", 2f, 0, 0)]
    [InlineData("c", 2f, 900, 999, false, "canplay", "True", 2f, 900, 999)]
    [InlineData("d", 2f, 900, 999, false, "active,canplay", "False,True", 0f, 0, 0)]
    [InlineData("e", 2f, 900, 1000, false, "active", "False", 0f, 0, 0)]
    [InlineData("f", 2f, 900, 999, false, "remaining", "0", 2f, 900, 999)]
    [InlineData("g", 2f, 900, 999, false, "progress", "1", 0f, 0, 0)]
    [InlineData("h", 2f, 1100, 1100, false, "active,progress", "True,1", 2f, 1100, 1100)]
    [InlineData("i", 2f, 1050, 1200, false, "progress", "0", 2f, 1050, 1200)]
    [InlineData("j", 0f, 900, 1100, false, "active,progress,canplay", "False,1,True", 0f, 900, 1100)]
    [InlineData("k", 0.5f, 900, 1100, true, "canplay", "False", 0.5f, 900, 1100)]
    [InlineData("l", 0f, 0, 0, true, "canplay", "False", 0f, 0, 0)]
    public void TheInjuryClockAtAFrozenTime(string row, float injury, int start, int end, bool suspended, string reads, string results, float injuryAfter, int startAfter, int endAfter)
    {
        // In row a, 1100 - 1000 leaves 100 seconds and (1000 - 900) / (1100 - 900) gives 0.5. Row
        // e shows that an injury ending exactly now is over. Rows c and f leave the expired values
        // standing, while rows d and g clear them, because active and progress reset the fields
        // and canplay and remaining do not.
        var p = new UserPlayer { injury = injury, startinjurytime = start, endinjurytime = end, suspended = suspended };
        // Select is lazy: the getters run in the listed order when the results are joined below,
        // so the fields must be compared after that join.
        var seen = reads.Split(',').Select(read => read switch
        {
            "active" => p.HasActiveInjury.ToString(),
            "remaining" => p.RemainingInjurySeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "progress" => p.InjuryProgress01.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => p.CanPlay.ToString(),
        });

        // The row letter is put on both sides so that a failure names its row.
        Assert.Equal(row + " " + results, row + " " + string.Join(",", seen));
        Assert.Equal((injuryAfter, startAfter, endAfter), (p.injury, p.startinjurytime, p.endinjurytime));
    }

    // D-12 (row c): a player whose injury has ended may play before anything has read the injury clock.
    [Fact]
    public void AnInjuryThatHasEndedDoesNotKeepThePlayerOffThePitch()
    {
        var p = new UserPlayer { injury = 2, startinjurytime = 900, endinjurytime = 1100 };
        Assert.False(p.CanPlay);

        // Brings the clock to 1100, the very second the injury ends.
        run.Clock.Advance(100);
        Assert.True(p.CanPlay);
        // CanPlay works from the times without altering them; the HasActiveInjury read that
        // follows is what resets the fields.
        Assert.Equal(2f, p.injury);
        Assert.False(p.HasActiveInjury);
        Assert.Equal((0f, 0, 0), (p.injury, p.startinjurytime, p.endinjurytime));
    }

    // D-13
    [Theory]
    [InlineData("GK", "DEF", -1)]
    [InlineData("ATT", "MID", 1)]
    [InlineData("MID", "MID", 0)]
    [InlineData("DEF", "ATT", -1)]
    [InlineData("GK", "gk", -1)]
    [InlineData("GK", "X", -1)]
    [InlineData("X", "GK", 1)]
    [InlineData("X", "X", 0)]
    [InlineData("", null, 1)]
    [InlineData(null, "", -1)]
    [InlineData("", "X", -1)]
    public void PositionsCompareInATotalOrderWithUnknownOnesLast(string? mine, string? other, int result)
    {
        Assert.Equal(result, new UserPlayer { position = mine }.CompareTo(new UserPlayer { position = other }));
        // Swapping the sides must flip the sign. Sorting relies on this, also among unknown
        // positions, where null comes before "" and "" before "X".
        Assert.Equal(-result, new UserPlayer { position = other }.CompareTo(new UserPlayer { position = mine }));
    }

    // D-13: a squad with positions outside the four still sorts, those last.
    [Fact]
    public void ASquadWithUnknownPositionsSortsWithThemLast()
    {
        var squad = new[] { "ATT", "GK", null, "MID", "", "DEF", "GK", "X", "" }.Select(pos => new UserPlayer { position = pos }).ToList();
        squad.Sort();

        Assert.Equal(["GK", "GK", "DEF", "MID", "ATT", null, "", "", "X"], squad.Select(p => p.position));
        // The expected order holds positions, not players: List.Sort is not stable, so players
        // with equal positions may change places.
        var ordered = squad.Select(p => p.position).ToList();
        for (var seed = 0; seed < 20; seed++)
        {
            // A consistent comparison must reach the same order from any starting arrangement, and
            // a random one is tried on each pass.
            var shuffled = squad.OrderBy(_ => Random.Shared.Next()).ToList();
            shuffled.Sort();
            Assert.Equal(ordered, shuffled.Select(p => p.position));
        }
    }

    // D-14, D-15
    [Fact]
    public void ACloneSharesItsCardsAndSmallRecordsReadByName()
    {
        var p = new UserPlayer { id = 4, name = "A", cond = 50, Userplayercard = [new UserPlayerCard { card = "yellowcard" }] };
        var c = (UserPlayer)p.Clone();
        c.cond = 10;
        c.name = "B";
        // Changes the card through the clone. The array and its cards are shared, so the original
        // now counts one red card, while its name and cond are unaffected by the clone's.
        c.Userplayercard![0].card = "redcard";

        Assert.NotSame(p, c);
        Assert.Equal((4L, 50f, "A", 1), (c.id, p.cond, p.name, p.RedCardNum));

        // layout_data is a string that happens to contain JSON, and it is kept as text.
        var face = ServerJson.Read<UserPlayerFace>("{\"layout_data\":\"{}\",\"layout_version\":1,\"updated_at\":1799,\"userplayer_id\":12}")!;
        Assert.Equal(("{}", 1, 1799, 12L, (string?)null), (face.layout_data, face.layout_version, face.updated_at, (long)face.userplayer_id, face.shirtName));
        var transfer = ServerJson.Read<UserPlayerTransfer>("{\"id\":3,\"age\":21.5,\"fee_coin\":100,\"fee_diamond\":0,\"overall_power\":410,\"buyer_team_id\":7,\"seller_team_id\":8,\"time\":1799,\"SellerteamHasphoto\":1}")!;
        // BuyerteamHasphoto is missing from the JSON and reads as 0, next to the seller's 1.
        Assert.Equal((21.5f, 100, 410, 7, 8, 1799, 1, 0), (transfer.age, transfer.fee_coin, transfer.overall_power, transfer.buyer_team_id, transfer.seller_team_id, transfer.time, transfer.SellerteamHasphoto, transfer.BuyerteamHasphoto));
        var sale = ServerJson.Read<UserplayerSale>("{\"Userplayer\":{\"id\":5},\"Team\":{\"id\":9,\"name\":\"C\"}}")!;
        Assert.Equal((5L, "C"), (sale.Userplayer!.id, sale.Team!.name));
    }
}
