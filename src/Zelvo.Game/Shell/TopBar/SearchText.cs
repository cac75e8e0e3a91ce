using System.Text.RegularExpressions;

namespace Zelvo.Game.Shell.TopBar;

/// <summary>Cleans a typed search: control, format, private and unassigned characters go, blanks are trimmed.</summary>
public static partial class SearchText
{
    public static string Clean(string? typed) => OtherCharacters().Replace(typed ?? "", "").Trim();

    [GeneratedRegex(@"\p{C}+")]
    private static partial Regex OtherCharacters();
}
