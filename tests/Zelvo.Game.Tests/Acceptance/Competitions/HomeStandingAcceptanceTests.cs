using Newtonsoft.Json.Linq;
using Zelvo.Core.Localization;
using Zelvo.Game.Home;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Competitions;

/// <summary>
/// The manager's standing on the home page: the league place as an ordinal, the cup round by its name and nothing
/// for a round without one, and "--" for a weekly rank the manager does not hold.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class HomeStandingAcceptanceTests
{
    private const string HomeCall = "Leaguetables/managerMobile";

    private static GameDriver Home(Action<JObject> change)
    {
        var game = new GameDriver(language: "English", allowErrors: true);
        game.Server.Switches.Reshape(HomeCall, reply => change((JObject)reply["data"]!));
        game.PassStartUp();
        game.Until(() => Played.HomeFilled(game), 30, "the home page");
        game.Run(1.5);
        return game;
    }

    private static string Shown(GameDriver game, string name) => Played.Text(game.Find(Played.Home).FindDeep(name)!);

    private static ManagerRankView Standing(GameDriver game) =>
        game.Find(Played.Home).SelfAndDescendants().Select(n => n.Get<ManagerRankView>()).OfType<ManagerRankView>().First();

    // The cup round is given by its number of ties; only 1, 2, 4 and 8 have names.
    [Theory]
    [InlineData(1, "Final")]
    [InlineData(2, "SemiFinal")]
    [InlineData(4, "Quarter")]
    [InlineData(8, "OneEighth")]
    [InlineData(0, null)]
    [InlineData(3, null)]
    public void The_cup_round_reads_its_name_and_a_round_without_one_reads_nothing(int ties, string? key)
    {
        using var game = Home(data => data["knockoutRank"] = ties);

        Assert.Equal(key == null ? "" : Texts.Get(key), Standing(game).KnockoutRank!.Text);
        Assert.Empty(game.Thrown);
    }

    [Theory]
    [InlineData(1, "first")]
    [InlineData(14, "fourteenth")]
    public void The_league_place_reads_as_an_ordinal(int place, string key)
    {
        using var game = Home(data => data["leagueRank"] = place);

        Assert.Equal(string.Format(Texts.Get("League_Position")!, Texts.Get(key)), Standing(game).LeagueRank!.Text);
    }

    // A weekly rank that is absent or 0 is no rank at all; an absent total rank reads 0.
    [Theory]
    [InlineData(null, "--")]
    [InlineData(0, "--")]
    [InlineData(5, "5")]
    public void A_weekly_rank_the_manager_does_not_hold_reads_as_dashes(int? weekly, string shown)
    {
        using var game = Home(data =>
        {
            var user = (JObject)data["userProfile"]!["User"]!;
            user.Remove("totalrank");
            if (weekly == null)
                user.Remove("weeklyrank");
            else
                user["weeklyrank"] = weekly;
        });

        Assert.Equal(shown, Shown(game, "WeeklyRank"));
        Assert.Equal("0", Shown(game, "TotalRank"));
    }
}
