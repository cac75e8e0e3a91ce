/*
 * Checks the ranking page through the whole game, with the reply of the local server rewritten
 * before the page is opened. Each test passes its places, scores and weekly club count to one
 * helper, which installs the rewrite, opens the page from the menu, waits for the total ranking
 * and hands back both views. The assertions then read what those views show. The game driver is
 * made anew for each test case and disposed after it.
 */
using Newtonsoft.Json.Linq;
using Zelvo.Game.Competitions.Rankings;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Acceptance.Club;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Competitions;

/// <summary>
/// The rankings as a player opens them: on the page that holds his own place, with equal scores sharing the rank of
/// the first of them; a ranking without clubs says so.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class RankingPageAcceptanceTests : IDisposable
{
    private readonly GameDriver game = Demo.AtHome();

    public void Dispose() => game.Dispose();

    private static JObject Club(long id, int score) => new()
    {
        ["User"] = new JObject { ["id"] = 9000 + id, ["teamname"] = "Club " + id, ["score"] = score, ["weeklyscore"] = score, ["hasphoto"] = 0 },
        ["id"] = 9000 + id,
        ["Usertrophy"] = new JObject(),
    };

    private (RankingView Total, RankingView Weekly) Open(int countSelf, int countFirst, int[] scores, int weeklyCount)
    {
        // Must come before the menu is opened, since the page has to receive the altered reply.
        game.Server.Switches.Reshape("users/ranking", reply =>
        {
            var total = (JObject)reply["data"]!["total"]!;
            total["countAll"] = 40;
            total["countSelf"] = countSelf;
            total["countFirst"] = countFirst;
            // The index becomes the club's name, so a row can be traced back to its score.
            total["result"] = new JArray(scores.Select((s, i) => Club(i, s)));
            var weekly = (JObject)reply["data"]!["weekly"]!;
            weekly["countAll"] = weeklyCount;
            // Any other count leaves the weekly rows as the server gave them.
            if (weeklyCount == 0)
                weekly["result"] = new JArray();
        });
        game.OpenMenu(MenuEntry.Ranking);
        var page = game.Find(Played.Pages + MenuEntry.Ranking);
        var total = page.Find("Column/Rankings/Total")!.Get<RankingView>()!;
        game.Until(() => total.Shown != null, 30, "the rankings");
        game.Run(1);
        return (total, page.Find("Column/Rankings/Weekly")!.Get<RankingView>()!);
    }

    // The server gives the manager's own place counted from one.
    [Theory]
    [InlineData(10, 3)]
    [InlineData(9, 3)]
    [InlineData(8, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void The_ranking_opens_on_the_page_that_holds_the_managers_place(int place, int page)
    {
        // Pages hold four clubs, so countFirst is the number of clubs on earlier pages: place 9
        // opens page 3 with 8 before it, while place 8 is still the last of page 2.
        var (total, _) = Open(place, (page - 1) * 4, [500, 480, 470, 460], 20);

        Assert.Equal(page, total.Paginator!.currentPage);
        Assert.Equal(page.ToString(System.Globalization.CultureInfo.InvariantCulture), total.Paginator.CurrentPage!.Text);
    }

    [Fact]
    public void Equal_scores_share_the_rank_of_the_first_of_them()
    {
        var (total, _) = Open(10, 8, [500, 480, 480, 470], 20);

        // With 8 clubs before the page the first row ranks 9; the two at 480 share 10, and the
        // next takes 12, not 11. Inactive rows are left out.
        Assert.Equal(["9", "10", "10", "12"], total.TotalList!.Rows.Where(r => r.Node.ActiveSelf).Select(r => r.Rank!.Text));
        Assert.Equal(["Club 0", "Club 1", "Club 2", "Club 3"], total.TotalList.Rows.Where(r => r.Node.ActiveSelf).Select(r => r.TeamName!.Text));
    }

    [Fact]
    public void A_ranking_without_clubs_shows_its_notice_and_the_other_does_not()
    {
        var (total, weekly) = Open(10, 8, [500, 480, 480, 470], 0);

        Assert.True(weekly.ThereIsNoDataMSG!.ActiveSelf, "the weekly ranking has no clubs");
        Assert.False(total.ThereIsNoDataMSG!.ActiveSelf);
        Assert.Empty(game.Thrown);
    }
}
