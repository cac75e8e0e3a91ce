/*
 * Covers the tactics calls in both directions: the bodies posted for a game plan, a strategy and a
 * coach order, and the way a tactic reply is split for its readers. Squad and Corner supply the
 * same players and sliders to several cases, and the Sliders and NoTakers constants spell out how
 * those are serialised. The last tests pin the strategy presets, whose bounds are looked up by
 * name as well as by field.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Tactics;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Api.Tactics;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class TacticsCallTests : IDisposable
{
    private const string Ok = "{\"status\":\"success\"}";
    /// <summary>
    /// The sliders are posted as quoted strings although the fields are numbers, in this order; it
    /// must match the values in Corner.
    /// </summary>
    private const string Sliders = "{\"attdef\":\"9\",\"defline\":\"5\",\"plsupport\":\"14\",\"pressing\":\"8\",\"suprange\":\"11\",\"strategy\":\"corner\"}";
    /// <summary>
    /// Kick takers that are not set are still posted, as explicit nulls.
    /// </summary>
    private const string NoTakers = "{\"ATT\":null,\"LC\":null,\"LFK\":null,\"PK\":null,\"RC\":null,\"SFK\":null}";
    private readonly CallHarness harness = new();

    public void Dispose() => harness.Dispose();

    private static TeamStrategySeperated Corner() => new() { attdef = 9, defline = 5, plsupport = 14, pressing = 8, suprange = 11, strategy = "corner" };

    /// <summary>
    /// Three players are "in", two are on the bench and 14 is out, so he appears in neither list.
    /// The captain, 12, sits on the bench, which makes the plan fall back to 11, the first player
    /// on the pitch.
    /// </summary>
    private static UserPlayer[] Squad() =>
    [
        new() { id = 11, location = "in", placex = 1, placey = 3 },
        new() { id = 12, location = "bench", placey = 1, iscaptain = true },
        new() { id = 13, location = "in", placex = 2, placey = 1 },
        new() { id = 14, location = "out" },
        new() { id = 15, location = "bench", placey = 2 },
        new() { id = 16, location = "in", placex = 2, placey = 2 },
    ];

    /// <summary>
    /// A match id of 0 leaves matchId out of the plan, while 7 appends it. A missing placey leaves
    /// its half of the position empty, as in "3,". With only a bench player the body is empty,
    /// because a plan needs somebody on the pitch.
    /// </summary>
    public static TheoryData<Func<BaseRequest>, string, string> Calls => new()
    {
        { () => new TacticsGetRequest(), "tactic", " " },
        { () => new TacticsGetRequest(7), "tactic/7", " " },
        {
            () => new updateGamePlanRequest(Squad(), Corner(), new KickTackers(), 0), "teams/updateGamePlan",
            "lineUp={\"11\":\"1,3\",\"13\":\"2,1\",\"16\":\"2,2\"}&substitutes=[12,15]&kicktakers=" + NoTakers + "&strategy=" + Sliders + "&autosave=true&hasSwaped=true&isCaptian=11"
        },
        {
            () => new updateGamePlanRequest([new() { id = 5_000_000_000, location = "in", placex = 3 }, new() { id = 2, location = "in", placex = 1, placey = 1, iscaptain = true }], Corner(), new KickTackers { PK = 2, LC = 5_000_000_000 }, 7),
            "teams/updateGamePlan",
            "lineUp={\"5000000000\":\"3,\",\"2\":\"1,1\"}&substitutes=[]&kicktakers={\"ATT\":null,\"LC\":5000000000,\"LFK\":null,\"PK\":2,\"RC\":null,\"SFK\":null}&strategy=" + Sliders + "&autosave=true&hasSwaped=true&isCaptian=2&matchId=7"
        },
        { () => new updateGamePlanRequest([new() { id = 1, location = "bench" }], Corner(), new KickTackers(), 0), "teams/updateGamePlan", "" },
        { () => new TeamStrategyRequest(Corner()), "teams/teamstrategy", "strategy=" + Sliders },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void EachCallPostsItsPathAndBody(Func<BaseRequest> make, string path, string body)
        => Assert.Equal((path, body), harness.Posted(make()));

    [Fact]
    public void ACoachOrderCarriesTheRoundTheMatchAndTheServerTime()
    {
        // The now field is taken from the server clock, so the clock is set first to make the
        // expected body predictable.
        ServerTimeHelper.UpdateTime(1_700_000_000);
        var subs = new List<Dictionary<string, int>> { new() { ["out"] = 11, ["in"] = 12 } };
        var order = new updateGamePlanLiveRequest(subs, Squad(), Corner(), new KickTackers { RC = 13 }, 45, 9);

        // A coach order shares the lineup, takers and strategy with the plan, but sends subAction
        // in place of the substitutes list and names no captain.
        Assert.Equal("lineUp={\"11\":\"1,3\",\"13\":\"2,1\",\"16\":\"2,2\"}&subAction=[{\"out\":11,\"in\":12}]&kicktakers={\"ATT\":null,\"LC\":null,\"LFK\":null,\"PK\":null,\"RC\":13,\"SFK\":null}"
            + "&strategy=" + Sliders + "&roundTime=45&matchId=9&changed=true&now=1700000000", order.Body);
    }

    [Fact]
    public void TheTacticIsSplitIntoTakersAndSlidersAndHandedOnWithItsStatus()
    {
        // The server mixes takers and sliders in one Teamstrategy object; the response separates
        // them into Kickers and Teamstrategy.
        var reply = harness.Answer<TacticsResponse>(new TacticsGetRequest(),
            "{\"status\":\"success\",\"message\":\"ok\",\"data\":{\"Team\":{\"id\":5},\"Teamstrategy\":{\"ATT\":11,\"LC\":null,\"PK\":\"13\",\"attdef\":10,\"defline\":\"4\",\"plsupport\":16,\"pressing\":12,\"suprange\":10,\"strategy\":\"inside\"},"
            + "\"Userplayer\":[{\"id\":11,\"position\":\"ATT\"},{\"id\":13,\"position\":\"GK\"}]}}");

        Assert.Equal(("success", "ok"), (reply.status, reply.message));
        var data = reply.data!;
        // The quoted "13" is read as a number, while LC, sent as null, and SFK, not sent at all,
        // both end up null.
        Assert.Equal((11L, (long?)null, 13L, (long?)null), (data.Kickers!.ATT, data.Kickers.LC, data.Kickers.PK, data.Kickers.SFK));
        Assert.Equal((10, 4, 16, 12, 10, "inside"), (data.Teamstrategy!.attdef, data.Teamstrategy.defline, data.Teamstrategy.plsupport, data.Teamstrategy.pressing, data.Teamstrategy.suprange, data.Teamstrategy.strategy));
        Assert.Equal([11L, 13L], data.Userplayer!.Select(p => p.id));
        Assert.Equal(5, data.Team!.id);
    }

    /// <summary>
    /// Without a Teamstrategy the data stays null even if players were sent, so a caller has to
    /// check data as well as status.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"fail\",\"message\":\"no tactic\"}", "fail", "no tactic")]
    [InlineData("{\"status\":\"success\",\"data\":{\"Userplayer\":[]}}", "success", null)]
    public void ATacticReplyWithoutAStrategyKeepsItsStatusAndHasNoData(string body, string status, string? message)
    {
        var reply = harness.Answer<TacticsResponse>(new TacticsGetRequest(3), body);

        Assert.Equal((status, message), (reply.status, reply.message));
        Assert.Null(reply.data);
    }

    [Fact]
    public void TheFivePresetsHaveTheirBoundsAndTexts()
    {
        var presets = StrategiesConstraint.Strategies;

        // The presets stand in the order of the enum values, so an enum value can serve as an
        // index.
        Assert.Equal(Enum.GetValues<TeamStrategySeperated.Strategies>(), presets.Select(p => p.strategyType));
        Assert.Same(presets[4], StrategiesConstraint.For("longball"));
        // The lookup is case sensitive and returns null for a name it does not know.
        Assert.Null(StrategiesConstraint.For("Longball"));
        Assert.Equal((0, 20, 0, 20), (presets[0].defline_min, presets[0].defline_max, presets[0].attdef_min, presets[0].attdef_max));
        // The long ball preset narrows four sliders and leaves attdef at the full 0 to 20.
        Assert.Equal((1, 5, 14, 18, 6, 10, 13, 17, 0, 20), (presets[4].defline_min, presets[4].defline_max, presets[4].plsupport_min, presets[4].plsupport_max,
            presets[4].pressing_min, presets[4].pressing_max, presets[4].suprange_min, presets[4].suprange_max, presets[4].attdef_min, presets[4].attdef_max));
        Assert.Equal((14, 18, 14, 18, 8, 12), (presets[3].defline_min, presets[3].defline_max, presets[3].pressing_min, presets[3].pressing_max, presets[3].suprange_min, presets[3].suprange_max));
        Assert.Equal(["Customised", "Attack on the wings", "Attack through the middle", "Counter-attack", "Long balls"], presets.Select(p => p.ToString()));
    }

    [Fact]
    public void SliderBoundsAreFoundByTheSliderName()
    {
        var inside = StrategiesConstraint.Strategies[2];
        // The bounds are found by adding a suffix to the slider's field name. GetField sees only
        // public fields, so renaming one or turning it into a property breaks this lookup.
        foreach (var slider in new[] { "defline", "plsupport", "pressing", "suprange", "attdef" })
        {
            Assert.NotNull(typeof(TeamStrategySeperated).GetField(slider));
            Assert.NotNull(typeof(StrategiesConstraint).GetField(slider + "_min"));
        }

        // Index 2 is the preset for attacking through the middle, whose support range starts at
        // 16.
        Assert.Equal(16, Zelvo.Core.Api.Common.ExpressionOperator.GetPropertyValue(inside, "plsupport_min"));
    }
}
