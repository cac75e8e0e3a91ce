using Zelvo.Engine.Scenes;
using Zelvo.Game.Competitions.Common;
using Zelvo.Game.Competitions.Cup;
using Zelvo.Game.Competitions.League;
using Zelvo.Game.Competitions.Results;
using Zelvo.Game.Shell.Menu;

namespace Zelvo.Game.Competitions;

/// <summary>The competition pages of the side menu: the league and the cup under one entry, the results
/// under the calendar.</summary>
public static class CompetitionScreens
{
    public static Node[] Build()
    {
        var league = new LeagueController();
        var cup = new KnockoutTableController();
        var results = new ResultController();
        return
        [
            SectionsPage.Build(MenuEntry.Match,
                new Section("Comp_League", LeaguePage.Build(league), league.OnGetData),
                new Section("Comp_Cup", CupPage.Build(cup), cup.OnGetData)),
            ResultsPage.Build(results),
        ];
    }
}
