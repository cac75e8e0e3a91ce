/*
 * Checks the values that records work out from their own fields, and the paths and bodies that
 * requests send. The first class fills records by hand and reads their computed members; where
 * time matters it sets the server clock first, and where ownership matters it sets the signed-in
 * user on the run's state. The second class sends requests through a CallHarness and compares what
 * its server saw. Clock and state are shared between tests, so both classes belong to one xUnit
 * collection, whose tests do not run in parallel.
 */
using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Api;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Acceptance;

/// <summary>
/// The small rules every screen reads off the server's records, at their edges: level letters, the match phase by the
/// second, a player's power, position, cards and injury clock, the strategy presets, and where a few calls go.
/// </summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class RecordRulesAcceptanceTests : IDisposable
{
    private readonly CoreRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The match is exact: lower case, a doubled letter or a leading space all fall to number 0 and
    /// white, just as null does.
    /// </summary>
    [Theory]
    [InlineData("A", 1, 50, 184, 82)]
    [InlineData("C", 3, 157, 184, 50)]
    [InlineData("G", 7, 184, 50, 50)]
    [InlineData("H", 0, 255, 255, 255)]
    [InlineData("c", 0, 255, 255, 255)]
    [InlineData("AA", 0, 255, 255, 255)]
    [InlineData(" A", 0, 255, 255, 255)]
    [InlineData("", 0, 255, 255, 255)]
    [InlineData(null, 0, 255, 255, 255)]
    public void A_level_letter_gives_its_number_and_colour_and_anything_else_none(string? letter, int number, int r, int g, int b)
    {
        var level = new HospitalBuilding { level = letter };
        Assert.Equal(number, level.LevelNum);
        var c = level.LevelColor;
        // The colour channels are fractions of one, so they are scaled by 255 and rounded before
        // the comparison; a truncating cast could land one below.
        Assert.Equal((r, g, b, 1f), ((int)Math.Round(c.R * 255), (int)Math.Round(c.G * 255), (int)Math.Round(c.B * 255), c.A));
    }

    /// <summary>
    /// Kick-off at 1000 less 30 seconds makes 970 the first live second, and 1100, the applied
    /// second itself, is already phase 2. A friendly with no applied time goes from 0 straight to 2
    /// at 970. The exact text "tutorial" gives 2 even at second 5, while "Tutorial" follows the
    /// clock like a league match.
    /// </summary>
    [Theory]
    [InlineData(969, "league", 1000, 1100, 0)]
    [InlineData(970, "league", 1000, 1100, 1)]
    [InlineData(1099, "league", 1000, 1100, 1)]
    [InlineData(1100, "league", 1000, 1100, 2)]
    [InlineData(969, "friendly", 1000, null, 0)]
    [InlineData(970, "friendly", 1000, null, 2)]
    [InlineData(5, "tutorial", 1000, 1100, 2)]
    [InlineData(1050, "Tutorial", 1000, 1100, 1)]
    public void A_match_is_live_from_thirty_seconds_before_kick_off_until_it_is_applied(int now, string type, int kickOff, int? applied, int phase)
    {
        ServerTimeHelper.UpdateTime(now);
        var match = new Match { matchtime = kickOff, applytime = applied, matchtype = type };
        Assert.Equal(phase, match.state);
    }

    [Fact]
    public void A_match_income_adds_what_it_has_and_counts_the_rest_as_nothing()
    {
        Assert.Equal(150, new Match { restaurant_income = 100, ticket_income = 50 }.IncomeSum);
        Assert.Equal(0, new Match().IncomeSum);
    }

    /// <summary>
    /// Gives the skills one shared value except wfusage, which is 1000. A player of unknown
    /// position still totals 50, so that 1000 is not added to the power as it stands.
    /// </summary>
    private static UserPlayer Player(string? position, float skill = 10) => new()
    {
        position = position,
        pacc = skill,
        dexterity = skill,
        stamina = skill,
        balance = skill,
        teamwork = skill,
        wfusage = 1000,
        gktake = skill,
        gkreflex = skill,
        gkhandle = skill,
        gkthrow = skill,
        speed = skill,
        tackling = skill,
        control = skill,
        marking = skill,
        curve = skill,
        placekick = skill,
        playmaking = skill,
        power = skill,
        accuracy = skill,
    };

    /// <summary>
    /// With each skill at 10, an unknown position scores 50 from the general terms alone, and a
    /// known one adds four skills of 10 for 90. Position text is case-sensitive: "att" gets no
    /// label, no special skills and no extra 40.
    /// </summary>
    [Theory]
    [InlineData("GK", "GK", 90f, "gktake,gkreflex,gkhandle,gkthrow")]
    [InlineData("DEF", "DF", 90f, "speed,tackling,control,marking")]
    [InlineData("MID", "MD", 90f, "speed,curve,placekick,playmaking")]
    [InlineData("ATT", "ST", 90f, "speed,power,accuracy,placekick")]
    [InlineData("att", "", 50f, "")]
    [InlineData(null, "", 50f, "")]
    public void A_players_power_is_the_five_general_terms_and_the_four_of_his_position(string? position, string label, float power, string special)
    {
        var p = Player(position);
        Assert.Equal(power, p.OveralPower);
        Assert.Equal(label, p.PositionName);
        Assert.Equal(special, string.Join(",", p.SpecialSkills.Select(s => s.Skill)));
        Assert.Equal("pacc,wfusage,stamina,dexterity,balance", string.Join(",", p.GeneralSkills.Select(s => s.Skill)));
    }

    /// <summary>
    /// Only a coin price of exactly zero falls through to diamonds; a negative one is returned as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 40)]
    [InlineData(10, 40, 10)]
    [InlineData(-3, 40, -3)]
    public void A_players_price_is_in_coins_when_he_has_one_else_in_diamonds(int coins, int diamonds, int price) =>
        Assert.Equal(price, new UserPlayer { coin_price = coins, diamond_price = diamonds }.price);

    [Fact]
    public void Cards_are_counted_by_their_exact_kind()
    {
        Assert.Equal((0, 0), (new UserPlayer().YellowCardNum, new UserPlayer().RedCardNum));
        // "Redcard" with a capital is not counted, so four cards give two yellow and one red.
        var p = new UserPlayer { Userplayercard = [new() { card = "yellowcard" }, new() { card = "yellowcard" }, new() { card = "redcard" }, new() { card = "Redcard" }] };
        Assert.Equal((2, 1), (p.YellowCardNum, p.RedCardNum));
    }

    [Fact]
    public void A_squad_sorts_goalkeepers_defenders_midfielders_then_attackers()
    {
        // The input mixes the positions, and alphabetical order would put ATT first, so passing
        // needs the record's own comparison. List.Sort is not stable, which is why only positions
        // are compared and not which of two equal players comes first.
        var squad = new[] { "ATT", "MID", "GK", "DEF", "ATT", "GK", "MID" }.Select(p => new UserPlayer { position = p }).ToList();
        squad.Sort();
        Assert.Equal("GK,GK,DEF,MID,MID,ATT,ATT", string.Join(",", squad.Select(p => p.position)));
    }

    // The injury clock against the server time of 10,000.
    [Theory]
    [InlineData(2f, 9000, 11000, true, 1000, 0.5f, false)]
    [InlineData(2f, 9000, 10001, true, 1, 0.9990f, false)]
    [InlineData(2f, 9000, 10000, false, 0, 1f, true)]
    [InlineData(2f, 9000, 9999, false, 0, 1f, true)]
    [InlineData(2f, 0, 0, false, 0, 1f, false)]
    [InlineData(2f, 10500, 10500, true, 500, 1f, false)]
    [InlineData(0f, 9000, 11000, false, 1000, 1f, true)]
    public void The_injury_clock_runs_on_the_server_time(float injury, int start, int end, bool active, int remaining, float progress, bool playsAfter)
    {
        ServerTimeHelper.UpdateTime(10_000);
        var p = new UserPlayer { injury = injury, startinjurytime = start, endinjurytime = end };
        Assert.Equal(remaining, p.RemainingInjurySeconds);
        Assert.Equal(active, p.HasActiveInjury);
        Assert.Equal(progress, p.InjuryProgress01, 3);
        // Read last on purpose: reading HasActiveInjury above can clear an ended injury, so this
        // shows the player's standing after that.
        Assert.Equal(playsAfter, p.CanPlay);
    }

    [Fact]
    public void An_injury_that_ended_is_cleared_when_the_clock_is_read_and_a_suspension_still_keeps_the_player_out()
    {
        ServerTimeHelper.UpdateTime(10_000);
        var p = new UserPlayer { injury = 3, startinjurytime = 9000, endinjurytime = 9999, suspended = true };
        // Reading CanPlay on this suspended player leaves the injury at 3. It is the
        // HasActiveInjury read below that zeroes the injury and both times, so a getter changes
        // the record here and the order of these lines matters.
        _ = p.CanPlay;
        Assert.Equal(3f, p.injury);
        Assert.False(p.HasActiveInjury);
        Assert.Equal((0f, 0, 0), (p.injury, p.startinjurytime, p.endinjurytime));
        Assert.False(p.CanPlay);
        p.suspended = false;
        Assert.True(p.CanPlay);
    }

    [Fact]
    public void A_player_is_mine_only_when_the_signed_in_user_has_his_club()
    {
        var p = new UserPlayer { team_id = 5 };
        Assert.False(p.IsMine);
        run.State!.me = new User { id = 1 };
        // A user set up without a club must not own players whose team_id is 0.
        Assert.False(new UserPlayer { team_id = 0 }.IsMine);
        run.State.me = new User { id = 1, team_id = 5 };
        Assert.True(p.IsMine);
    }

    [Theory]
    [InlineData("default", 0, "customized", 0, 20, 0, 20)]
    [InlineData("corner", 1, "AttackOnWings", 5, 9, 14, 18)]
    [InlineData("inside", 2, "AttackMiddle", 10, 14, 16, 20)]
    [InlineData("counter", 3, "CounterAttack", 14, 18, 16, 20)]
    [InlineData("longball", 4, "LongPass", 1, 5, 14, 18)]
    public void A_strategy_text_finds_its_preset_and_bounds(string name, int index, string key, int deflineMin, int deflineMax, int supportMin, int supportMax)
    {
        Assert.Equal(5, StrategiesConstraint.Strategies.Count);
        var preset = StrategiesConstraint.For(name)!;
        // Same, not Equal: the lookup hands out the list's own object, so a change made to a found
        // preset would show for every later reader.
        Assert.Same(StrategiesConstraint.Strategies[index], preset);
        Assert.Equal((key, deflineMin, deflineMax, supportMin, supportMax, 0, 20),
            (preset.localizationKey, preset.defline_min, preset.defline_max, preset.plsupport_min, preset.plsupport_max, preset.attdef_min, preset.attdef_max));
    }

    [Theory]
    [InlineData("Longball")]
    [InlineData("")]
    [InlineData(null)]
    public void A_strategy_text_in_another_case_or_none_finds_no_preset(string? name) =>
        Assert.Null(StrategiesConstraint.For(name));
}

/// <summary>Where a few calls go and what they carry.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class CallAddressAcceptanceTests : IDisposable
{
    private readonly CallHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Requests are wrapped in functions so that each is built inside its test, with the harness
    /// up, and not when the static table is read. The first flag of UpgradeBuildingRequest and the
    /// last of UpgradeStaffRequest change only the path. A match id of -1 is left off the report
    /// path, and 5,000,000,000 does not fit in an int, so that id must stay 64-bit.
    /// </summary>
    public static TheoryData<string, Func<BaseRequest>, string, string> Calls => new()
    {
        { "building", () => new UpgradeBuildingRequest(false, 12, "youthacademy"), "Userbuildings/upgradeBuilding", "buildingId=12&buildingType=youthacademy" },
        { "stadium part", () => new UpgradeBuildingRequest(true, 3, "seat"), "Userstadia/upgradeStadiumBuilding", "buildingId=3&buildingType=seat" },
        { "staff", () => new UpgradeStaffRequest(8, "doctor", false), "Userstaffs/upgradeStaff", "staffId=8&staffType=doctor" },
        { "fire", () => new UpgradeStaffRequest(8, "doctor", true), "Userstaffs/fireStaff", "staffId=8&staffType=doctor" },
        { "tutorial step", () => new SetTutorialStepRequest(3, 1, 2), "users/setTutorialStep", "step=3&substage=1&task=2" },
        { "report of no match", () => new MatchReportIndexRequest(-1), "matches/report/", " " },
        { "logout", () => new LogoutRequest(), "users/logoutMobile", " " },
        { "friends", () => new FriendsGetRequest(200), "Friends/getFriends", "start=0&length=200" },
        { "big id", () => new LiveMatchFinishedRequest(5_000_000_000), "matches/liveMatchFinished", "matchId=5000000000" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_call_posts_its_fields_to_its_path(string call, Func<BaseRequest> make, string path, string body)
    {
        var (posted, sent) = harness.Posted(make());
        if (path.Length > 0)
            Assert.True(path == posted, call + ": " + posted);
        Assert.True(body == sent, call + ": " + sent);
    }

    [Fact]
    public void The_next_page_of_friends_starts_where_the_last_one_ended()
    {
        // The reply carries no friends, yet the next page starts at 200: the start moves on by the
        // length asked for, not by the number received.
        harness.Server.Route = _ => new Reply(200, "{\"status\":\"success\"}");
        var request = new FriendsGetRequest(200);
        harness.Call(request);
        var next = new List<ServerResponse>();
        request.geteNext().Done(next.Add);
        // The run has to be driven until the callback fires; read earlier, Seen could still hold
        // the first page's request.
        harness.Run.Until(() => next.Count > 0);

        Assert.Equal("start=200&length=200", harness.Seen.Body);
    }
}
