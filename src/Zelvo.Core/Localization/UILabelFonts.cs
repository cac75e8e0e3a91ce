using Zelvo.Core.Helpers;
using Zelvo.Core.Storage;
using Zelvo.Engine.Kit;

namespace Zelvo.Core.Localization;

/// <summary>The older kit label's language rule: only its two kit fonts are swapped; a fixed label keeps its own.</summary>
public static class UILabelFonts
{
    public static void ChangeFont(this UILabel label)
    {
        try
        {
            var catalogue = LanguageSpecificTextureDB.Instance ?? throw new InvalidOperationException("no language catalogue in the scene");
            var language = UserSettings.Instance.GetEnumLang();
            label.Family = catalogue.BitmapFontFor(label.Family, label.mFixFont, language);
        }
        catch (Exception e)
        {
            Log.Warning(e.Message, "UILabel");
        }
    }
}
