/*
 * Draws the engine's sampler scene without starting the game, and holds the language switch that
 * gallery screens call before they build anything. The sampler is tagged as untranslated for
 * ScreenLint.
 */
using Zelvo.Engine.Building;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

public sealed class EngineScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("engine-sampler", language =>
        {
            Languages.Apply(language);
            var driver = new EngineDriver(_ => Zelvo.Game.Sampler.EngineSampler.Build().Tagged(ScreenLint.UntranslatedTag));
            driver.Frames(3);
            return driver;
        });
    }
}

/// <summary>Puts the game into a gallery language: its texts and its reading direction.</summary>
internal static class Languages
{
    public static void Apply(GalleryLanguage language)
    {
        Zelvo.Game.GameSetup.LoadTexts();
        // A key counts only if its text differs from it: a key "Ok" that reads "Ok" is not
        // reported. The table is read at each call, so the check follows the language in force.
        ScreenLint.IsTextKey = text => Zelvo.Core.Localization.Texts.Table?.Contains(text) == true && Zelvo.Core.Localization.Texts.Get(text) != text;
        Zelvo.Game.GameSetup.ApplyLanguage(language.ToString());
    }
}
