using Zelvo.Core.Localization;

namespace Zelvo.Game.Tests.Club;

/// <summary>Club tests read the game's texts; the table is a shared static, so they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class ClubTexts
{
    public const string Name = "Club texts";

    public static void Use(GameLanguage language)
    {
        Texts.Table ??= LocalizationTable.LoadFolder(Texts.DefaultFolder);
        Texts.SetLanguage(language);
    }
}
