using System.Runtime.CompilerServices;
using Zelvo.Core.Localization;
using Zelvo.Core.Sound;
using Zelvo.Game.Shell.Menu;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Whole;

/// <summary>
/// A change of language starts the game again in it. Afterwards one music track plays, not the old one under the new,
/// and the game before the change is let go whole: its pages, the match it was showing and the pages left busy.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class LanguageRestartLetsGoAcceptanceTests
{
    /// <summary>The match left playing, every page visited and left at once, and the language changed from settings.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string What, WeakReference Node)> PlayThenSwitch(Sitting sitting, GameLanguage language)
    {
        var kept = new List<(string, WeakReference)> { ("the scene", new WeakReference(sitting.Game.Scene.Root.Children[0])) };
        if (sitting.Game.State!.myTodayMatches.Any(m => m.IsMyMatch && m.Match?.state != Zelvo.Core.Api.Matches.Match.Played))
        {
            sitting.WatchTheComingMatch();
            sitting.Play(30);
        }

        foreach (var entry in Sitting.Tour)
        {
            kept.Add((entry, new WeakReference(sitting.Game.Find(Sitting.PageOf(entry)))));
            sitting.Open(entry);
            sitting.Game.Run(0.2);
        }

        sitting.SwitchLanguage(language);
        return kept;
    }

    [Fact]
    public void After_each_change_of_language_one_music_track_plays_and_the_game_before_it_is_let_go()
    {
        using var sitting = new Sitting();
        var mixer = sitting.Game.Driver.Engine.Mixer;
        Assert.Equal(1, mixer.PlayingOn(SoundManager.MusicChannel));
        var voices = mixer.PlayingCount;

        foreach (var language in new[] { GameLanguage.Arabic, GameLanguage.Farsi })
        {
            var kept = PlayThenSwitch(sitting, language);
            Assert.Equal(language.ToString(), Texts.Language);
            sitting.Game.Run(5);
            Assert.Equal(1, mixer.PlayingOn(SoundManager.MusicChannel));
            Assert.True(mixer.PlayingCount <= voices, $"{mixer.PlayingCount} sounds play after the change to {language}, {voices} before it");

            sitting.Draw();
            Sitting.SettledMemory();
            Assert.Empty(kept.Where(k => k.Node.IsAlive).Select(k => k.What));
        }
    }
}
