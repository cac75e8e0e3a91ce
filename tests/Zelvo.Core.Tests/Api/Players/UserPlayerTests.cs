/*
 * Covers the player record from the side of ordinary use: reading a server reply, price,
 * ownership, position, power, injury and sorting. Each test gets a fresh run with the server time
 * set to one fixed second, and builds its player either from JSON or with an initializer. Injury
 * times are written relative to that second. Several checks depend on the order of reads, because
 * the injury clock clears an expired injury as it is read.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.State;
using Zelvo.Engine.Drawing;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Players;

/// <summary>
/// The server time is set through a static helper, so these tests join the collection whose classes
/// xUnit runs one after another; running in parallel, they could move each other's clock.
/// </summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class UserPlayerTests : IDisposable
{
    private const int Now = 1_000_000;
    private readonly CoreRun run = new();

    public UserPlayerTests() => ServerTimeHelper.UpdateTime(Now);

    public void Dispose() => run.Dispose();

    private static UserPlayer Read(string json) => ServerJson.Read<UserPlayer>(json)!;

    [Fact]
    public void AServerPlayerReadsIntoItsFields()
    {
        // The id does not fit in 32 bits, and age arrives as a quoted "23" yet must read as a
        // number.
        var p = Read("{\"id\":5000000000,\"Userplayercard\":[{\"card\":\"yellowcard\"},{\"card\":\"yellowcard\"},{\"card\":\"redcard\"}],\"name\":\"Kaveh\",\"age\":\"23\","
            + "\"placex\":null,\"placey\":4,\"iscaptain\":true,\"location\":\"bench\",\"position\":\"MID\",\"mSubbed\":true,\"cost\":1200,\"foot\":\"left\",\"cond\":87.5}");

        Assert.Equal((5_000_000_000L, "Kaveh", 23, (int?)null, (int?)4, true, "bench"), (p.id, p.name, p.age, p.placex, p.placey, p.iscaptain, p.location));
        Assert.Equal((2, 1, true, 1200, 87.5f), (p.YellowCardNum, p.RedCardNum, p.subbed, p.cost, p.cond));
        Assert.Equal((0, 0), (new UserPlayer().YellowCardNum, new UserPlayer().RedCardNum));
    }

    /// <summary>
    /// injury is a plain float, so null has no value to map to and the whole reading fails instead
    /// of falling back to 0.
    /// </summary>
    [Fact]
    public void ANullForAPlainNumberFailsTheReading() =>
        Assert.False(ServerJson.TryRead<UserPlayer>("{\"id\":1,\"injury\":null}", out _, out _));

    [Theory]
    [InlineData(0, 40, 40)]
    [InlineData(10, 40, 10)]
    public void ThePriceIsCoinsUnlessThereAreNone(int coins, int diamonds, int price) =>
        Assert.Equal(price, new UserPlayer { coin_price = coins, diamond_price = diamonds }.price);

    /// <summary>
    /// The last row pairs a user without a club with a player of team 0: null and 0 must not be
    /// taken as equal.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 6, false)]
    [InlineData(null, 0, false)]
    public void APlayerIsMineWhenItPlaysForTheSignedInClub(int? myTeam, int playerTeam, bool mine)
    {
        run.State!.me = new User { id = 1, team_id = myTeam };
        Assert.Equal(mine, new UserPlayer { team_id = playerTeam }.IsMine);
    }

    /// <summary>
    /// With every skill at 10 the base is 5 x 10 = 50 and a known position adds 4 x 10, giving 90.
    /// Positions are case-sensitive, so "gk" stays at 50 with black, an empty label and no special
    /// skills.
    /// </summary>
    [Theory]
    [InlineData("GK", 245, 130, 30, "GK", 90f, "gktake,gkreflex,gkhandle,gkthrow")]
    [InlineData("DEF", 0, 170, 170, "DF", 90f, "speed,tackling,control,marking")]
    [InlineData("MID", 115, 190, 70, "MD", 90f, "speed,curve,placekick,playmaking")]
    [InlineData("ATT", 235, 30, 35, "ST", 90f, "speed,power,accuracy,placekick")]
    [InlineData("gk", 0, 0, 0, "", 50f, "")]
    public void ThePositionGivesColourLabelPowerAndSpecialSkills(string position, int r, int g, int b, string label, float power, string skills)
    {
        var p = AllSkills(10, position);

        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f), p.PositionColor);
        Assert.Equal(label, p.PositionName);
        Assert.Equal(power, p.OveralPower);
        Assert.Equal(skills, string.Join(",", p.SpecialSkills.Select(s => s.Skill)));
        // Passes trivially for "gk", whose list is empty; the comparison of names above covers
        // that row.
        Assert.All(p.SpecialSkills, s => Assert.Equal(10f, s.Value));
    }

    [Fact]
    public void OverallPowerAddsTeamworkButNotWeakFootUsage()
    {
        var p = AllSkills(10, "ATT");
        p.wfusage = 99;
        p.teamwork = 1;
        p.power = 4;

        // Four base skills at 10, teamwork at 1, three special skills at 10 and power at 4 make
        // 75. The 99 of wfusage would be obvious in the sum.
        Assert.Equal(10 * 4 + 1 + 10 * 3 + 4, p.OveralPower);
        Assert.Equal(["pacc", "wfusage", "stamina", "dexterity", "balance"], p.GeneralSkills.Select(s => s.Skill));
        Assert.Equal(99f, p.GeneralSkills[1].Value);
    }

    [Fact]
    public void AnUnknownPositionIsLogged()
    {
        // The value is discarded because reading the label is what writes the log line.
        _ = AllSkills(1, "XX").PositionName;
        Assert.Contains(run.Lines, l => l.Contains("undefined player position. XX"));
        // A transfer puts its id in front of the message, which tells the entries apart.
        _ = new UserPlayerTransfer { id = 9, position = "XX" }.PositionName;
        Assert.Contains(run.Lines, l => l.Contains("player id:9 undefined player position. XX"));
    }

    [Fact]
    public void AnInjuryWithoutAnEndIsNeitherActiveNorCleared()
    {
        // An end of 0 means no end time is set, not one long past. The injury is kept and still
        // bars the player, although the clock reports nothing active and progress as complete.
        var p = new UserPlayer { injury = 2, endinjurytime = 0 };

        Assert.Equal((false, 0, 1f, false), (p.HasActiveInjury, p.RemainingInjurySeconds, p.InjuryProgress01, p.CanPlay));
        Assert.Equal(2f, p.injury);
    }

    [Fact]
    public void AnExpiredInjuryIsClearedByTheInjuryClockButNotByTheCanPlayTest()
    {
        var p = new UserPlayer { injury = 3, startinjurytime = Now - 100, endinjurytime = Now - 1 };

        // CanPlay is read first, while the expired values are still there, to show that it gives
        // the right answer without clearing them. Reading HasActiveInjury then resets all three
        // fields.
        Assert.True(p.CanPlay);
        Assert.Equal(3f, p.injury);
        Assert.False(p.HasActiveInjury);
        Assert.Equal((0f, 0, 0, true), (p.injury, p.startinjurytime, p.endinjurytime, p.CanPlay));
        Assert.False(new UserPlayer { suspended = true }.CanPlay);
    }

    /// <summary>
    /// The first row is 50 of 100 seconds, so 0.5. A start equal to the end gives 1 instead of a
    /// division by zero. Before the start, progress stays at 0 while the remaining time already
    /// counts to the end: 120, not 20.
    /// </summary>
    [Theory]
    [InlineData(Now - 50, Now + 50, 0.5f, 50)]
    [InlineData(Now + 10, Now + 10, 1f, 10)]
    [InlineData(Now + 20, Now + 120, 0f, 120)]
    public void TheInjuryProgressRunsFromStartToEnd(int start, int end, float progress, int remaining)
    {
        var p = new UserPlayer { injury = 1, startinjurytime = start, endinjurytime = end };

        Assert.Equal(progress, p.InjuryProgress01);
        Assert.Equal(remaining, p.RemainingInjurySeconds);
    }

    [Fact]
    public void SortingPutsGoalkeepersFirstThenDefendersMidfieldersAttackers()
    {
        var squad = new[] { "ATT", "MID", "GK", "DEF", "ATT", "GK", "MID" }.Select(pos => new UserPlayer { position = pos }).ToList();
        squad.Sort();

        Assert.Equal(["GK", "GK", "DEF", "MID", "MID", "ATT", "ATT"], squad.Select(p => p.position));
        Assert.Equal(0, new UserPlayer { position = "MID" }.CompareTo(new UserPlayer { position = "MID" }));
    }

    [Fact]
    public void ACloneIsShallow()
    {
        var p = Read("{\"id\":3,\"name\":\"A\",\"Userplayercard\":[{\"card\":\"redcard\"}]}");
        var copy = (UserPlayer)p.Clone();
        copy.id = 4;

        // Changing the copy's own number leaves the player alone, while the card array below is
        // one and the same object in both.
        Assert.Equal(3, p.id);
        Assert.Same(p.Userplayercard, copy.Userplayercard);
    }

    /// <summary>
    /// Gives every skill one value, so an expected sum is a simple multiple and a test can then
    /// change just the skills it is about.
    /// </summary>
    private static UserPlayer AllSkills(float v, string position) => new()
    {
        position = position,
        pacc = v,
        dexterity = v,
        stamina = v,
        balance = v,
        teamwork = v,
        wfusage = v,
        gktake = v,
        gkreflex = v,
        gkhandle = v,
        gkthrow = v,
        speed = v,
        tackling = v,
        control = v,
        marking = v,
        curve = v,
        placekick = v,
        playmaking = v,
        power = v,
        accuracy = v,
    };
}
