/*
 * Works through the numbered tactics rules case by case: reading a tactic, posting a game plan, a
 * lone strategy or a coach order, and the bounds of the presets. Squad and Strategy build a fresh
 * baseline for each case, and the constants hold the text that baseline must produce, so a case
 * shows only what it changes. Bodies are compared as exact text because order, quoting and nulls
 * are all part of what is posted.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.State;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Tactics;

/// <summary>The tactic as the board reads it and the game plan, strategy and coach order as they are posted.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class TacticsRuleCaseTests : IDisposable
{
    /// <summary>
    /// The serialised form of Strategy() with its default name; the two must be changed together.
    /// </summary>
    private const string Sliders = "{\"attdef\":\"10\",\"defline\":\"9\",\"plsupport\":\"16\",\"pressing\":\"10\",\"suprange\":\"13\",\"strategy\":\"corner\"}";
    /// <summary>
    /// Players 11, 12 and 14 of the baseline squad, in squad order, each with "placex,placey".
    /// </summary>
    private const string Lineup = "lineUp={\"11\":\"1,3\",\"12\":\"2,1\",\"14\":\"2,2\"}";
    private const string NoTakers = "{\"ATT\":null,\"LC\":null,\"LFK\":null,\"PK\":null,\"RC\":null,\"SFK\":null}";
    private readonly CallHarness harness = new();

    public TacticsRuleCaseTests() => harness.Run.State!.me = new User { id = 1001, team_id = 501, teamname = "Alpha FC" };

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Only the name varies; the slider values stay the same whichever preset is named.
    /// </summary>
    private static TeamStrategySeperated Strategy(string name = "corner") => new() { attdef = 10, defline = 9, plsupport = 16, pressing = 10, suprange = 13, strategy = name };

    /// <summary>
    /// Builds new players on each call, so a change made for one case cannot reach another. The
    /// baseline captain, 13, is on the bench, which makes the fallback captain the default.
    /// </summary>
    private static UserPlayer[] Squad(Action<UserPlayer[]>? change = null)
    {
        UserPlayer[] squad =
        [
            new() { id = 11, location = "in", placex = 1, placey = 3 },
            new() { id = 12, location = "in", placex = 2, placey = 1 },
            new() { id = 13, location = "bench", iscaptain = true },
            new() { id = 14, location = "in", placex = 2, placey = 2 },
            new() { id = 15, location = "bench" },
            new() { id = 16, location = "out" },
        ];
        change?.Invoke(squad);
        return squad;
    }

    // D-16: the tactic arrives split, and as a success.
    [Fact]
    public void AReadTacticIsASuccessfulReplySplitIntoTakersAndSliders()
    {
        var reply = harness.Answer<TacticsResponse>(new TacticsGetRequest(0), "{\"status\":\"success\",\"data\":{\"Team\":{\"id\":501,\"name\":\"Alpha FC\"},"
            + "\"Teamstrategy\":{\"ATT\":12,\"PK\":14,\"attdef\":10,\"defline\":9,\"plsupport\":16,\"pressing\":10,\"suprange\":13,\"strategy\":\"corner\"},\"Userplayer\":[{\"id\":12},{\"id\":14}]}}");

        // Zero stands for no particular match here: it adds no segment to the path, and the body
        // is a single space.
        Assert.Equal(("tactic", " "), (harness.Seen.Path.TrimStart('/'), harness.Seen.Body));
        Assert.True(reply.Successful);
        Assert.Equal("success", reply.status);
        var data = reply.data!;
        // Takers that the reply leaves out are null, not 0.
        Assert.Equal(((long?)12, (long?)14, (long?)null, (long?)null, (long?)null, (long?)null), (data.Kickers!.ATT, data.Kickers.PK, data.Kickers.LC, data.Kickers.LFK, data.Kickers.RC, data.Kickers.SFK));
        Assert.Equal((10, 9, 16, 10, 13, "corner"), (data.Teamstrategy!.attdef, data.Teamstrategy.defline, data.Teamstrategy.plsupport, data.Teamstrategy.pressing, data.Teamstrategy.suprange, data.Teamstrategy.strategy));
        Assert.Equal(501L, data.Team!.id);
        Assert.Equal([12L, 14L], data.Userplayer!.Select(p => p.id));
        Assert.Empty(harness.Run.Shell.Dialogs);
    }

    // D-17: a refusal or a reply without a strategy ends once, with one dialog for the refusal.
    [Theory]
    [InlineData("{\"status\":\"fail\",\"message\":\"No team\"}", 1)]
    [InlineData("{\"status\":\"success\",\"data\":{\"Userplayer\":[]}}", 0)]
    public void ATacticThatCannotBeReadEndsOnceWithoutData(string body, int dialogs)
    {
        // Call returns every resolution of the promise, so Single also proves that it does not
        // resolve twice.
        var reply = Assert.Single(harness.Call(new TacticsGetRequest(), new Reply(200, body)));

        Assert.Null(Assert.IsType<TacticsResponse>(reply).data);
        // Counts only dialogs with the refusal's own text, which are expected for the first body
        // and not for the second.
        Assert.Equal(dialogs, harness.Run.Shell.Dialogs.Count(d => d.Text == "No team"));
        // A success without a strategy still counts as successful, so Successful alone does not
        // promise that data is there.
        Assert.Equal(dialogs == 0, reply.Successful);
    }

    // D-18, D-19
    public static TheoryData<string, Func<updateGamePlanRequest>, string> Plans => new()
    {
        { "D-18", () => new(Squad(), Strategy(), new KickTackers(), 0), Lineup + "&substitutes=[13,15]&kicktakers=" + NoTakers + "&strategy=" + Sliders + "&autosave=true&hasSwaped=true&isCaptian=11" },
        { "a", () => new(Squad(), Strategy(), new KickTackers(), 7), "&isCaptian=11&matchId=7" },
        { "b", () => new(Squad(s => s[3].iscaptain = true), Strategy(), new KickTackers(), 0), "&isCaptian=14" },
        { "c", () => new(Squad(s => s[1].iscaptain = s[3].iscaptain = true), Strategy(), new KickTackers(), 0), "&isCaptian=12" },
        { "d", () => new(Squad(s => (s[0].placex, s[0].placey) = (3, null)), Strategy(), new KickTackers(), 0), "lineUp={\"11\":\"3,\"," },
        { "e", () => new(Squad(s => (s[0].placex, s[0].placey) = (null, null)), Strategy(), new KickTackers(), 0), "lineUp={\"11\":\",\"," },
        { "f", () => new(Squad(s => s[2].location = s[4].location = "out"), Strategy(), new KickTackers(), 0), "&substitutes=[]&" },
        { "g", () => new(Squad(), Strategy(), new KickTackers { ATT = 12, LC = 14 }, 0), "kicktakers={\"ATT\":12,\"LC\":14,\"LFK\":null,\"PK\":null,\"RC\":null,\"SFK\":null}" },
        { "h", () => new(Squad(), Strategy(), new KickTackers { PK = 5_000_000_000 }, 0), "\"PK\":5000000000," },
        { "i", () => new(Squad(), new() { attdef = 0, defline = 9, plsupport = 16, pressing = 20, suprange = 13, strategy = "corner" }, new KickTackers(), 0), "{\"attdef\":\"0\",\"defline\":\"9\",\"plsupport\":\"16\",\"pressing\":\"20\"," },
        { "j", () => new(Squad(), Strategy("longball"), new KickTackers(), 0), "\"suprange\":\"13\",\"strategy\":\"longball\"}" },
        { "k", () => new(Squad(s => s[0].location = "In"), Strategy(), new KickTackers(), 0), "lineUp={\"12\":\"2,1\",\"14\":\"2,2\"}&substitutes=[13,15]&" },
    };

    /// <summary>
    /// A captain counts only while on the pitch: row b takes 14 over the benched 13, and row c,
    /// with 12 and 14 both marked, takes 12 as the first in squad order. Missing coordinates leave
    /// empty halves, giving "3," in row d and "," in row e. In row k "In" is not "in", so player 11
    /// drops out of the lineup without joining the substitutes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plans))]
    public void TheGamePlanBody(string row, Func<updateGamePlanRequest> make, string part)
    {
        var (path, body) = harness.Posted(make());

        Assert.Equal("teams/updateGamePlan", path);
        // Most rows give just the fragment they are about, so the message adds the row name and
        // the full body to make a failure traceable.
        Assert.True(body.Contains(part, StringComparison.Ordinal), row + ": " + body);
        // Row a is the only one built with a match id other than 0, so matchId must be absent from
        // the others.
        Assert.Equal(row == "a", body.Contains("matchId", StringComparison.Ordinal));
        Assert.Contains(harness.Run.Lines, l => l.EndsWith("[tactic] " + body, StringComparison.Ordinal));
    }

    // D-19 (l): nobody on the pitch posts no half-built plan, and the call still ends.
    [Fact]
    public void APlanWithNobodyOnThePitchPostsNothingOfAPlan()
    {
        // Benches 11, 12 and 14, the whole lineup; 16 is already out, so nobody is left "in".
        var squad = Squad(s => s[0].location = s[1].location = s[3].location = "bench");
        var (_, body) = harness.Posted(new updateGamePlanRequest(squad, Strategy(), new KickTackers(), 0));
        // The body is empty as a whole: strategy and takers are dropped too, although both were
        // supplied.
        Assert.Equal("", body);
    }

    // D-20, D-21
    [Fact]
    public void TheStrategyAloneAndTheCoachOrderPostTheirBodies()
    {
        // The values differ from the baseline, so the posted text cannot match by way of the
        // shared constant.
        var strategy = new TeamStrategySeperated { attdef = 5, defline = 1, plsupport = 14, pressing = 6, suprange = 13, strategy = "longball" };
        Assert.Equal(("teams/teamstrategy", "strategy={\"attdef\":\"5\",\"defline\":\"1\",\"plsupport\":\"14\",\"pressing\":\"6\",\"suprange\":\"13\",\"strategy\":\"longball\"}"),
            harness.Posted(new TeamStrategyRequest(strategy)));

        // The expected now value comes from this clock, so it is set before the order is built.
        ServerTimeHelper.UpdateTime(1_800_000_000);
        // No substitutions and match id 0: the order still writes "subAction=[]" and "matchId=0",
        // whereas a game plan leaves a zero match id out.
        var order = new updateGamePlanLiveRequest([], Squad(), Strategy(), new KickTackers(), 63, 0);
        Assert.Equal(Lineup + "&subAction=[]&kicktakers=" + NoTakers + "&strategy=" + Sliders + "&roundTime=63&matchId=0&changed=true&now=1800000000", order.Body);
        harness.Call(order, new Reply(200, "{\"status\":\"success\"}"));
        Assert.Equal("/matches/coachOrder", harness.Seen.Path);
        // The log text has no space between "sent data" and the body, and EndsWith depends on
        // that.
        Assert.Contains(harness.Run.Lines, l => l.EndsWith("[Tactic] sent data" + order.Body, StringComparison.Ordinal));
    }

    // D-22
    [Fact]
    public void FivePresetsWithInclusiveBoundsAndABaseWithEverySliderFree()
    {
        var presets = StrategiesConstraint.Strategies;
        Assert.Equal(["customized", "AttackOnWings", "AttackMiddle", "CounterAttack", "LongPass"], presets.Select(p => p.localizationKey));
        // The numeric enum values match the array positions, so neither can be reordered alone.
        Assert.Equal([0, 1, 2, 3, 4], presets.Select(p => (int)p.strategyType));
        // The ranges here span five values each, such as 5 to 9 for the defensive line; the preset
        // at index 2 continues that slider at 10 to 14.
        Assert.Equal((5, 9, 14, 18, 8, 12, 11, 15), (presets[1].defline_min, presets[1].defline_max, presets[1].plsupport_min, presets[1].plsupport_max, presets[1].pressing_min, presets[1].pressing_max, presets[1].suprange_min, presets[1].suprange_max));
        Assert.Equal((10, 14, 16, 20, 12, 16, 10, 14), (presets[2].defline_min, presets[2].defline_max, presets[2].plsupport_min, presets[2].plsupport_max, presets[2].pressing_min, presets[2].pressing_max, presets[2].suprange_min, presets[2].suprange_max));
        Assert.Equal((16, 20), (presets[3].plsupport_min, presets[3].plsupport_max));
        // The name is put together from slider and suffix, the way a caller holding only the
        // slider's name would do it.
        Assert.Equal(18, ExpressionOperator.GetPropertyValue(presets[3], "pressing" + "_max"));
        // A constraint made without any settings leaves its sliders at 0 to 20, so a preset needs
        // to state only the bounds it narrows.
        var free = new StrategiesConstraint();
        Assert.Equal((0, 20, 0, 20, 0, 20), (free.defline_min, free.defline_max, free.pressing_min, free.pressing_max, free.attdef_min, free.attdef_max));
        Assert.Equal(presets[1].text, presets[1].ToString());
        // Lower-cased enum names give the strategy names used in the posted text, so renaming an
        // enum member would change them.
        Assert.Equal(("longball", "default"), (TeamStrategySeperated.Strategies.Longball.ToString().ToLowerInvariant(), TeamStrategySeperated.Strategies.Default.ToString().ToLowerInvariant()));
    }
}
