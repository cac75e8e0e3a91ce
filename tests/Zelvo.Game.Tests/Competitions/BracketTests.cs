/*
 * Checks how the cup page paints a knockout bracket that arrives as one flat array: entry 0 is the
 * final, then come the semi-finals, the quarter-finals from 3 and the eighths from 7 to 12. Each
 * test builds the page, runs frames, hands arrays to the view's OnObjectChange and reads the
 * labels and colours of the ties. One test repaints the same view several times, so that anything
 * left from an earlier bracket would show.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.Cup;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Competitions;

[Collection(ToolkitStatics.Name)]
public class BracketTests
{
    private static Team Club(long id, string name) => new() { user_id = id, user = new User { id = id, teamname = name } };

    /// <summary>
    /// A null match stands for a tie that is not drawn yet.
    /// </summary>
    private static KnockoutItem Tie(Match? match) => new() { HomeMatch = match };

    /// <summary>
    /// Seven empty ties, the given one and five more make 13 entries, which puts the given tie at
    /// index 7, the one Eighth1 paints.
    /// </summary>
    private static KnockoutItem[] Bracket(KnockoutItem firstOfLastSixteen) =>
        [.. Enumerable.Range(0, 7).Select(_ => new KnockoutItem()), firstOfLastSixteen, .. Enumerable.Range(0, 5).Select(_ => new KnockoutItem())];

    [Fact]
    public void Every_paint_starts_from_a_blank_tie()
    {
        using var driver = new EngineDriver(_ => CupPage.Build(new KnockoutTableController()));
        driver.Frames(2);
        // Inactive nodes are searched too, since the view may be hidden before it has data.
        var view = driver.Scene.Root.GetInChildren<KnockoutTableView>(includeInactive: true)!;
        var tie = view.Eighth1!;
        string Shown(Label? label) => label!.Text;

        // Level at 1-1 and settled 4-3 on penalties, so the winner's colour cannot come from the
        // goals.
        var shootOut = new Match { id = 5, Home = Club(1, "Fernby"), Away = Club(2, "Eldham"), goalshome = 1, goalsaway = 1, penaltieshome = 4, penaltiesaway = 3 };
        view.OnObjectChange(Bracket(Tie(shootOut)));
        // Penalties are written in brackets with two digits: 4 becomes "(04)".
        Assert.Equal(("Fernby", "Eldham", "1", "1", "(04)", "(03)"),
            (Shown(tie.HomeTeamName), Shown(tie.AwayTeamName), Shown(tie.HomeScore), Shown(tie.AwayScore), Shown(tie.HomePenalty), Shown(tie.AwayPenalty)));
        Assert.Equal(KnockoutTableNode.winColor, tie.HomeBackground!.Color);
        Assert.Equal(KnockoutTableNode.LossColor, tie.AwayBackground!.Color);
        Assert.Equal(5, tie.matchID);
        Assert.True(tie.SpaceLine!.Node.ActiveSelf);

        // The tie is not drawn in the next bracket: nothing of the last one stays.
        view.OnObjectChange(Bracket(Tie(null)));
        Assert.All(new[] { tie.HomeTeamName, tie.AwayTeamName, tie.HomeScore, tie.AwayScore, tie.HomePenalty, tie.AwayPenalty, tie.Time }, l => Assert.Equal("", l!.Text));
        // The loss colour is also the background of a blank tie.
        Assert.Equal(KnockoutTableNode.LossColor, tie.HomeBackground.Color);
        Assert.False(tie.HomeLogo!.Node.ActiveSelf);
        Assert.False(tie.extra!.ActiveSelf);
        Assert.False(tie.SpaceLine.Node.ActiveSelf);
        Assert.Equal(0, tie.matchID);

        // Still to come: the kick-off shows, the old scores do not.
        view.OnObjectChange(Bracket(Tie(shootOut)));
        view.OnObjectChange(Bracket(Tie(new Match { id = 6, Home = Club(3, "Lowmoor"), Away = Club(4, "Ivyford"), matchtime = 1_767_000_000 })));
        Assert.Equal(("Lowmoor", "", ""), (Shown(tie.HomeTeamName), Shown(tie.HomeScore), Shown(tie.HomePenalty)));
        Assert.True(tie.extra.ActiveSelf);
        Assert.Equal(TieResult.KickOff(1_767_000_000), tie.Time!.Text);

        // An empty array and null both show the prompt; the empty one is also seen to hide the
        // table.
        view.OnObjectChange(Array.Empty<KnockoutItem>());
        Assert.True(view.NotPrompt!.ActiveSelf);
        Assert.False(view.KnockOutTableObject!.ActiveSelf);
        view.OnObjectChange(null);
        Assert.True(view.NotPrompt.ActiveSelf);
    }

    [Theory]
    [InlineData("FinalNode", 0)]
    [InlineData("SemiFinal2", 2)]
    [InlineData("Quarter1", 3)]
    [InlineData("Quarter4", 6)]
    [InlineData("Eighth1", 7)]
    [InlineData("Eighth6", 12)]
    public void Each_entry_paints_its_own_tie(string node, int entry)
    {
        using var driver = new EngineDriver(_ => CupPage.Build(new KnockoutTableController()));
        driver.Frames(2);
        var view = driver.Scene.Root.GetInChildren<KnockoutTableView>(includeInactive: true)!;
        // Each entry has its own id and names, so a wrong mapping shows: Quarter1 must read entry
        // 3, that is "Home3" with match 103.
        var bracket = Enumerable.Range(0, KnockoutTableView.Ties)
            .Select(i => Tie(new Match { id = 100 + i, Home = Club(i + 1, "Home" + i), Away = Club(50 + i, "Away" + i), goalshome = 2, goalsaway = 0 }))
            .ToArray();
        view.OnObjectChange(bracket);
        var tie = driver.Scene.Root.FindDeep(node)!.Get<KnockoutTableNode>()!;
        Assert.Equal(("Home" + entry, 100L + entry), (tie.HomeTeamName!.Text, tie.matchID));
        // A 2-0 result has no penalties, so the line seen with the shoot-out stays hidden.
        Assert.False(tie.SpaceLine!.Node.ActiveSelf);
    }
}
