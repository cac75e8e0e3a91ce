/*
 * Checks that leaving the live match page and coming back resets it to the events tab. The page is
 * built alone on a stage, switched to the squad tab, then made inactive and active again, which
 * stands for leaving and returning.
 */
using Zelvo.Game.MatchDay.Live;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

[Collection(ToolkitStatics.Name)]
public class LiveMatchPageTests
{
    [Fact]
    public void Coming_back_to_the_page_finds_the_events_tab_again()
    {
        // Filled in by the stage's build callback on the next line, before its first use.
        LiveMatchPage.Built page = null!;
        using var stage = new ToolkitStage(engine => (page = LiveMatchPage.Build(engine)).Page);
        var pages = page.Page.FindDeep("Pages")!;
        page.Tabs[2].IsOn = true;
        stage.Driver.Frames();
        Assert.Equal((false, true), (pages.FindDeep("Events")!.ActiveSelf, pages.FindDeep("Squad")!.ActiveSelf));

        // A tab switched off while the page was up is back once the page has been left.
        page.Tabs[0].Node.SetActive(false);
        page.Page.SetActive(false);
        page.Page.SetActive(true);
        stage.Driver.Frames();
        Assert.Equal([true, false, false], page.Tabs.Select(t => t.IsOn));
        Assert.True(page.Tabs[0].Node.ActiveSelf);
        Assert.Equal((true, false), (pages.FindDeep("Events")!.ActiveSelf, pages.FindDeep("Squad")!.ActiveSelf));
    }
}
