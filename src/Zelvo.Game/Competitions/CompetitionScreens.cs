using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Competitions.Awards;
using Zelvo.Game.Competitions.Common;
using Zelvo.Game.Competitions.Cup;
using Zelvo.Game.Competitions.League;
using Zelvo.Game.Competitions.Rankings;
using Zelvo.Game.Competitions.Results;
using Zelvo.Game.Shell.Menu;

namespace Zelvo.Game.Competitions;

/// <summary>The competition pages of the side menu: the league and the cup under one entry, the results
/// under the calendar, the rankings and the award tournaments.</summary>
public static class CompetitionScreens
{
    public static Node[] Build(AssetStore assets)
    {
        var league = new LeagueController();
        var cup = new KnockoutTableController();
        var results = new ResultController();
        var rankings = new RankingController();
        var awards = new AwardsController();
        return
        [
            SectionsPage.Build(MenuEntry.Match,
                new Section("Comp_League", LeaguePage.Build(league), league.OnGetData),
                new Section("Comp_Cup", CupPage.Build(cup), cup.OnGetData)),
            ResultsPage.Build(results),
            RankingsPage.Build(assets, rankings),
            AwardsPage.Build(assets, awards),
        ];
    }
}
