namespace Zelvo.Core.Localization;

/// <summary>The game's languages; the member names head the text table's columns.</summary>
public enum GameLanguage
{
    English = 0,
    Farsi = 1,
    Arabic = 2,
    Russian = 3,
}
