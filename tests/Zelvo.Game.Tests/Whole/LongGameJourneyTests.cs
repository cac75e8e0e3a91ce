using Zelvo.Engine.Diagnostics;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit.Effects;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Whole;

[Collection(ToolkitStatics.Name)]
public class LongGameJourneyTests
{
    /// <summary>
    /// A live match watched to its end and left, a replay, every page and a language switch leave nothing working
    /// behind: the settings page then stands as still as right after the sign-in, with no routine of a page left.
    /// </summary>
    [Fact]
    public void After_a_long_game_a_still_page_draws_and_works_no_more_than_after_the_sign_in()
    {
        using var game = LongGame.SignedIn();
        game.OpenMenu("Settings");
        game.Run(3);
        var (freshDraws, fresh) = LongGame.StandStill(game, 600);

        LongGame.Play(game);
        game.Run(3);
        var (draws, after) = LongGame.StandStill(game, 600);
        var alive = FrameCensus.Alive(game.Scene);

        var report = $"drawn {draws} of 600 frames (fresh {freshDraws})\n{FrameCensus.Describe(after.Changes)}\n{FrameCensus.Describe(alive)}";
        Assert.True(draws <= freshDraws + 2, report);
        Assert.True(after.Callbacks.Values.Sum() <= fresh.Callbacks.Values.Sum() * 1.1, FrameCensus.Describe(after.Callbacks));
        Assert.DoesNotContain(alive.Keys, k => k.Contains("/Panel OnlineGame", StringComparison.Ordinal) || k.Contains("/Manager/", StringComparison.Ordinal));
    }

    /// <summary>A change of language starts the game again: the music that played before it ends with it.</summary>
    [Fact]
    public void After_a_change_of_language_one_music_track_plays_not_two()
    {
        using var game = LongGame.SignedIn(offers: false);
        var mixer = game.Driver.Engine.Mixer;
        Assert.Equal(1, mixer.PlayingOn(Zelvo.Core.Sound.SoundManager.MusicChannel));

        LongGame.SwitchLanguage(game, Zelvo.Core.Localization.GameLanguage.English);
        game.Run(3);
        Assert.Equal(1, mixer.PlayingOn(Zelvo.Core.Sound.SoundManager.MusicChannel));
    }

    /// <summary>
    /// A menu entry just unlocked glows until it is clicked; behind the closed menu the glow cannot be seen, so the page
    /// stays still, and once the menu slides in the glow pulses again.
    /// </summary>
    [Fact]
    public void A_glowing_menu_entry_keeps_a_still_page_still_while_the_menu_is_closed_and_pulses_once_it_is_open()
    {
        using var game = LongGame.SignedIn();
        game.OpenMenu("Settings");
        game.Run(3);
        // The entry just clicked, so that the list stands where it shows it once the menu is open again.
        var glow = game.Find(Zelvo.Game.Shell.ShellLayers.SideMenuItemsPath + "/Settings").Require<OuterGlowHighlighter>();
        glow.Highlighted = true;
        game.Run(1);
        Assert.True(glow.glowImage!.Node.ActiveInHierarchy);

        var (closed, census) = LongGame.StandStill(game, 120);
        // The match card turning live may draw a frame or two; the glow draws none.
        Assert.True(closed <= 2, FrameCensus.Describe(census.Changes));
        Assert.DoesNotContain(census.Changes.Keys, k => k.EndsWith(OuterGlowHighlighter.GlowSuffix, StringComparison.Ordinal));

        game.Scene.Root.GetInChildren<SideMenuSlide>()!.Open();
        game.Run(1);
        var (open, lit) = LongGame.StandStill(game, 120);
        Assert.Equal(120, open);
        Assert.Contains(lit.Changes.Keys, k => k.EndsWith(OuterGlowHighlighter.GlowSuffix, StringComparison.Ordinal));
    }
}
