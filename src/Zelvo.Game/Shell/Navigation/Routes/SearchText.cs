using System.Globalization;

namespace Zelvo.Game.Shell.Navigation.Routes;

/// <summary>What a search box sends: its text without control, format and other invisible characters, trimmed.</summary>
public static class SearchText
{
    public static string Clean(string? text) =>
        new string((text ?? "").Where(c => char.GetUnicodeCategory(c) is not (UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned)).ToArray()).Trim();
}
