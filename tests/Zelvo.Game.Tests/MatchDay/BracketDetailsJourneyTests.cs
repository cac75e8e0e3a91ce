/*
 * Plays through the demo game from start-up to the cup bracket, opens a tie decided on penalties,
 * closes it and then opens a tie not yet played. Both ties appear in the same popup node, so the
 * second half checks that scores, bars, tabs and the chosen page of the first are gone. Each Until
 * waits for a page or popup to be ready before the next click depends on it.
 */
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.Cup;
using Zelvo.Game.MatchDay.Details;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

[Collection(ToolkitStatics.Name)]
public class BracketDetailsJourneyTests
{
    private static string Text(Node popup, string name) => popup.FindDeep(name)!.Get<Label>()!.Text;

    [Fact]
    public void A_shoot_out_tie_of_the_bracket_then_a_coming_tie_shows_vs_and_the_short_bar_with_nothing_left_of_the_first()
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        // Waits until the loaded profile carries the signed-in user's id; a profile still missing
        // does not match the pattern.
        game.Until(() => Zelvo.Game.Home.ManagerController.Instance?.Data?.userProfile?.User?.id is { } id && id == game.State?.me?.id, 30, "the demo manager's home page");
        game.OpenMenu(MenuEntry.Match);
        var match = game.Find(LiveMatchJourney.Pages + MenuEntry.Match);
        var cupTab = match.FindDeep("Tab Comp_Cup")!;
        game.Until(() => game.Driver.IsHittable(cupTab), 30, "the competitions page");
        game.Click(cupTab);
        var cup = match.GetInChildren<KnockoutTableController>(includeInactive: true)!;
        game.Until(() => !cup.isNull, 30, "the bracket");
        game.Run(1);
        var ties = match.FindDeep(CupPage.Name)!.GetAllInChildren<KnockoutTableNode>(includeInactive: true);
        // First throws if the demo bracket holds no such tie, so the test relies on one with
        // penalties and on one with both teams known but no goals yet.
        var shootOut = ties.First(t => KnockoutTableNode.MatchOf(t.knockoutData) is { penaltieshome: not null });
        var coming = ties.First(t => KnockoutTableNode.MatchOf(t.knockoutData) is { goalshome: null, Home: not null, Away: not null });
        var tie = KnockoutTableNode.MatchOf(shootOut.knockoutData)!;
        var next = KnockoutTableNode.MatchOf(coming.knockoutData)!;

        game.Click(shootOut.Node);
        var popup = game.Scene.Root.FindDeep(MatchDetailsPopup.Name)!;
        game.Until(() => popup.ActiveInHierarchy && popup.FindDeep("FullBar")!.ActiveInHierarchy, 30, "the shoot-out's details");
        Assert.Equal(($"{tie.goalshome} : {tie.goalsaway}", $"{tie.penaltieshome} : {tie.penaltiesaway}"), (Text(popup, "Scores"), Text(popup, "Penalty")));
        // A shoot-out only follows a draw, so the goals must be level and the penalties alone
        // separate the teams.
        Assert.Equal(tie.goalshome, tie.goalsaway);
        // Leaves the popup on a page other than its first, which gives the final check something
        // to catch.
        game.Click(popup.FindDeep("Tab MatchTab_Statistics")!);

        // A click on the dark backdrop beside the panel closes it.
        var back = popup.FindDeep("BlackBack")!.WorldRect;
        game.Driver.ClickAt(new System.Numerics.Vector2(back.XMin + 6, back.Center.Y));
        game.Run(0.2);
        Assert.False(popup.ActiveInHierarchy);
        game.Click(coming.Node);
        game.Until(() => popup.ActiveInHierarchy && popup.FindDeep("ShortBar")!.ActiveInHierarchy, 30, "the coming tie's details");
        // The penalty text must be emptied as well, or the first tie's shoot-out score would
        // remain under "vs".
        Assert.Equal(("vs", ""), (Text(popup, "Scores"), Text(popup, "Penalty")));
        Assert.False(popup.FindDeep("FullBar")!.ActiveInHierarchy);
        Assert.DoesNotContain(popup.GetAllInChildren<Zelvo.Engine.Controls.Toggle>(), t => t.Node.Name == "Tab MatchTab_Statistics");
        Assert.Equal((next.Home!.user!.teamname, next.Away!.user!.teamname), (Text(popup, "HomeName"), Text(popup, "AwayName")));
        // The coming match opens on its own first page, not on the statistics tab left open before.
        var pages = popup.FindDeep("Pages")!.Children;
        Assert.Equal([0], Enumerable.Range(0, pages.Count).Where(p => pages[p].ActiveSelf));
    }
}
