using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Core.Localization;

/// <summary>
/// The scene's fonts and pictures by language. While shown it follows the player's language: Farsi and Arabic labels
/// use the Persian-Arabic family, English the Latin one; other languages leave the fonts as they are.
/// </summary>
public sealed class LanguageSpecificTextureDB : Component
{
    private static LanguageSpecificTextureDB? mInstance;

    /// <summary>The older kit's font for Arabic, and the one for every other language.</summary>
    public string? ArabicFont;
    public string? originalFont;

    public string? PersianArabicFont = Fonts.ArabicFamily;
    public string? EnglishFont = Fonts.LatinFamily;

    /// <summary>Labels with one of these fonts keep it in every language.</summary>
    public List<string> fontsToIgnore = [];

    public UITextureDbItem[] Arabic = [];
    public UITextureDbItem[] Original = [];

    public sealed class UITextureDbItem
    {
        public Picture? texture;
        public string name = "";
    }

    public static LanguageSpecificTextureDB? Instance
    {
        get
        {
            if (mInstance != null && mInstance.IsAlive)
                return mInstance;
            var scene = ClientCore.Engine.Scene;
            mInstance = scene.Root.GetInChildren<LanguageSpecificTextureDB>(includeInactive: true)
                        ?? scene.PersistentRoot.GetInChildren<LanguageSpecificTextureDB>(includeInactive: true);
            return mInstance;
        }
    }

    public static bool ShouldUsePersianArabicFont(GameLanguage language) => language is GameLanguage.Farsi or GameLanguage.Arabic;

    protected override void OnShown()
    {
        UserSettings.Instance.LanguageChanged += ChangeFont;
        ChangeFont(UserSettings.Instance.GetEnumLang());
    }

    protected override void OnHidden() => UserSettings.Instance.LanguageChanged -= ChangeFont;

    public void ChangeFont(GameLanguage language)
    {
        string? target;
        if (ShouldUsePersianArabicFont(language))
            target = PersianArabicFont;
        else if (language == GameLanguage.English)
            target = EnglishFont;
        else
            return;
        if (target == null)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Font for {0} is not assigned.", language), Node.Path);
            return;
        }

        foreach (var root in new[] { Scene.Root, Scene.PersistentRoot })
        {
            foreach (var label in root.GetAllInChildren<Label>(includeInactive: true))
            {
                if (label.Family == target || (label.Family != null && fontsToIgnore.Contains(label.Family)))
                    continue;
                label.Family = target;
            }
        }
    }

    /// <summary>The older kit's label font for a language: only the two kit fonts are swapped, a fixed label keeps its own.</summary>
    public string? BitmapFontFor(string? current, bool fixFont, GameLanguage language)
    {
        if (fixFont)
            return current;
        if (language == GameLanguage.Arabic)
            return current == null || current == originalFont ? ArabicFont : current;
        return current == null || current == ArabicFont ? originalFont : current;
    }

    /// <summary>The picture of that exact name; there is no fallback.</summary>
    public Picture? GetTexture(string textureName) =>
        (Original.FirstOrDefault(item => item.name == textureName) ?? throw new KeyNotFoundException("No picture named " + textureName)).texture;

    protected override void OnDestroyed()
    {
        if (mInstance == this)
            mInstance = null;
    }
}
