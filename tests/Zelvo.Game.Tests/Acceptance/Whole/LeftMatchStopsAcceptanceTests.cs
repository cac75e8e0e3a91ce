using Zelvo.Engine.Diagnostics;
using Zelvo.Game.MatchDay.Details;
using Zelvo.Game.Shell.Menu;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Whole;

/// <summary>
/// A match the manager stops watching stops with its page, however he leaves it: at the final whistle, in the middle,
/// while a goal, a card or the half-time counter is on show, or a replay in its middle. Once he is on the home page
/// nothing of the match plays on: no clip, routine, timer, tween, sound or call.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class LeftMatchStopsAcceptanceTests
{
    public enum Left
    {
        LiveAtItsEnd,
        LiveInTheMiddle,
        LiveWithAPopupOpen,
        ReplayInTheMiddle,
        ReplayWithAPopupOpen,
    }

    [Theory]
    [InlineData(Left.LiveAtItsEnd)]
    [InlineData(Left.LiveInTheMiddle)]
    [InlineData(Left.LiveWithAPopupOpen)]
    [InlineData(Left.ReplayInTheMiddle)]
    [InlineData(Left.ReplayWithAPopupOpen)]
    public void Nothing_of_a_match_left_runs_on_once_its_page_is_gone(Left how)
    {
        using var sitting = new Sitting();
        var home = sitting.StandStill(120);
        var live = sitting.Game.Find(Sitting.Live);

        var reporter = how is Left.ReplayInTheMiddle or Left.ReplayWithAPopupOpen ? sitting.StartAReplay() : sitting.WatchTheComingMatch();
        // What runs while the match plays, to tell it from what the home page runs by itself.
        var playing = new FrameCensus();
        sitting.Game.Scene.Census = playing;
        switch (how)
        {
            case Left.LiveAtItsEnd:
                sitting.PlayToTheEnd(reporter);
                break;
            case Left.LiveInTheMiddle or Left.ReplayInTheMiddle:
                sitting.Play(40);
                Assert.False(reporter.Ended);
                break;
            default:
                sitting.Game.Until(() => Sitting.APopupIsOpen(live) || reporter.Ended, 600, "a goal, a card or the half-time counter");
                Assert.True(Sitting.APopupIsOpen(live), "a popup is on show when the manager leaves");
                break;
        }

        sitting.Game.Scene.Census = null;
        sitting.GoHome();
        var after = sitting.StandStill(120);

        Assert.DoesNotContain(after.Alive.Keys, k => k.Contains(MenuEntry.OnlineGame, StringComparison.Ordinal) || k.Contains(MatchDetailsPopup.Name, StringComparison.Ordinal));
        Assert.DoesNotContain(after.Changes.Keys, k => k.Contains(MenuEntry.OnlineGame, StringComparison.Ordinal));
        // The kinds of thing that ran while the match played and that nothing but the match page has.
        var elsewhere = sitting.Game.Scene.Root.GetAllInChildren<Zelvo.Engine.Scenes.Component>(includeInactive: true)
            .Where(c => c.Node != live && !c.Node.IsDescendantOf(live)).Select(c => c.GetType().Name).ToHashSet();
        var ofTheMatch = playing.Callbacks.Keys.Except(elsewhere).Except(home.CallbacksByType.Keys).ToHashSet();
        Assert.NotEmpty(ofTheMatch);
        Assert.DoesNotContain(after.CallbacksByType.Keys, ofTheMatch.Contains);
        Assert.True(after.Callbacks <= home.Callbacks * 1.05, $"the home page runs more each frame after the match:\n{after}\nbefore it:\n{home}");
        Assert.Equal(0, after.Exchanges);
        Assert.True(after.Voices <= home.Voices, $"{after.Voices} sounds play on the home page after the match, {home.Voices} before it");
        Assert.True(after.Draws <= home.Draws + after.Frames / 60, $"the still home page is drawn more often after the match:\n{after}\nbefore it:\n{home}");
    }
}
