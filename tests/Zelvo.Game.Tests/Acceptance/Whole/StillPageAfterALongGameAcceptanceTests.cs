using System.Runtime.CompilerServices;
using Zelvo.Core.Sound;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Whole;

/// <summary>
/// A manager who has played a while, as a new manager plays (his match watched live to the final whistle and left, a
/// cup tie's replay, every page of the menu, the language changed), and then leaves a page alone finds the game as
/// quiet as right after he signed in: no more frames drawn, no more work in each frame, nothing left running, and no
/// more memory held than a fresh start of the game holds.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class StillPageAfterALongGameAcceptanceTests
{
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PlayALongGame(Sitting sitting)
    {
        var match = sitting.WatchTheComingMatch();
        sitting.PlayToTheEnd(match);
        sitting.GoHome();

        sitting.StartAReplay();
        sitting.Play(20);
        sitting.GoHome();

        foreach (var page in Sitting.Tour)
        {
            sitting.Open(page);
            sitting.Game.Run(2);
        }

        sitting.SwitchLanguage(Zelvo.Core.Localization.GameLanguage.Arabic);
    }

    [Fact]
    public void After_a_long_game_a_still_page_costs_what_it_cost_right_after_the_sign_in()
    {
        using var sitting = new Sitting();
        var freshHome = sitting.StandStill();
        sitting.Open("Settings");
        var freshSettings = sitting.StandStill();

        PlayALongGame(sitting);

        var home = sitting.StandStill();
        sitting.Open("Settings");
        var settings = sitting.StandStill();
        var memory = Sitting.SettledMemory();

        // The settings page has nothing of its own that moves: it is not drawn again at all, before or after.
        Assert.True(settings.Draws <= freshSettings.Draws, $"the still settings page was drawn again after the long game:\n{settings}\nright after the sign-in:\n{freshSettings}");
        // The home page may count down to the next match, once a second.
        Assert.True(home.Draws <= freshHome.Draws + home.Frames / 60, $"the still home page was drawn more often after the long game:\n{home}\nright after the sign-in:\n{freshHome}");
        foreach (var (after, fresh, page) in new[] { (home, freshHome, "home"), (settings, freshSettings, "settings") })
        {
            // Work per frame: the callbacks run, and nothing alive that was not alive right after the sign-in.
            Assert.True(after.Callbacks <= fresh.Callbacks * 1.05, $"the still {page} page runs more each frame after the long game:\n{after}\nright after the sign-in:\n{fresh}");
            Assert.Empty(after.Alive.Keys.Except(fresh.Alive.Keys));
            Assert.Equal(0, after.Exchanges);
            Assert.True(after.Voices <= fresh.Voices, $"{after.Voices} sounds play on the still {page} page, {fresh.Voices} right after the sign-in");
        }

        // The settings page shows the same after the long game, so the same kinds of thing run on it.
        Assert.Empty(settings.CallbacksByType.Keys.Except(freshSettings.CallbacksByType.Keys));

        Assert.Equal(1, sitting.Game.Driver.Engine.Mixer.PlayingOn(SoundManager.MusicChannel));

        // A fresh start of the game on the same folder and server, signed in as it was, on the same page.
        sitting.StartAfresh();
        sitting.Open("Settings");
        sitting.StandStill();
        var freshMemory = Sitting.SettledMemory();
        var ratio = (double)memory / freshMemory;
        Assert.True(ratio <= 1.10, $"after the long game the game holds {memory >> 10} KiB, a fresh start {freshMemory >> 10} KiB ({ratio:0.00})");
    }
}
