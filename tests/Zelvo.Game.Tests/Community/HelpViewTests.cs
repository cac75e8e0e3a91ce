/*
 * Drives the help page on a stage and checks what happens to its expanders when a topic with fewer
 * questions replaces a longer one. The topics are handed straight to the view through
 * OnObjectChange, which shows the first of them. ShowTutorial then switches topic on the same
 * view.
 */
using Zelvo.Core.Api.Startup;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Help;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Community;

[Collection(ToolkitStatics.Name)]
public class HelpViewTests
{
    private static HelpData Topic(string name, int questions) => new()
    {
        title = name,
        desc = "About " + name,
        content = Enumerable.Range(1, questions).ToDictionary(i => name + " q" + i, i => new[] { name + " a" + i }),
    };

    [Fact]
    public void A_shorter_topic_reuses_the_first_expanders_closes_them_and_keeps_the_link_last()
    {
        HelpPage.Built help = null!;
        using var stage = new ToolkitStage(_ => (help = HelpPage.Build(new HelpController())).Page);
        var view = help.View;
        view.OnObjectChange(new Dictionary<string, HelpData> { ["long"] = Topic("long", 5), ["short"] = Topic("short", 2) });
        Assert.Equal(5, view.contentList.Count);
        var first = view.contentList[0];
        first.OnClick();
        Assert.True(first.IsOpen);
        // The arrow's angle changes sign when the expander opens, so the closed angle below proves
        // that the reused row was reset.
        Assert.Equal(-HelpExpander.ClosedAngle, first.Arrow!.LocalEuler.Z);

        view.ShowTutorial("short");

        Assert.Equal(2, view.contentList.Count);
        Assert.Same(first, view.contentList[0]);
        Assert.False(first.IsOpen);
        Assert.Equal(HelpExpander.ClosedAngle, first.Arrow.LocalEuler.Z);
        Assert.Equal(["short q1", "short q2"], view.contentList.Select(e => e.Question!.Text));
        // Reading the grid's children as well as contentList shows that the three surplus rows
        // have left the grid.
        Assert.Equal(["Expander", "Expander", "DownLink"], view.Grid!.Children.Select(c => c.Name));
        Assert.Equal(["long", "short"], view.Icons!.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
    }
}
