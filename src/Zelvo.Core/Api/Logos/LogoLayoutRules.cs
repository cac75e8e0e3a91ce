using Newtonsoft.Json.Linq;

namespace Zelvo.Core.Api.Logos;

/// <summary>
/// The logo and face calls carry layout documents as their JSON text; the emblem code that knows the document
/// plugs in here at start-up how to tell a readable layout and how to normalise a home kit. Until then a layout is
/// any JSON object and a kit is its trimmed text.
/// </summary>
public static class LogoLayoutRules
{
    /// <summary>Whether a non-empty text reads as a layout document.</summary>
    public static Func<string, bool> IsLayout { get; set; } = IsJsonObject;

    /// <summary>The home kit in its normal form, or "" when it is none.</summary>
    public static Func<string?, string> NormalizeHomeKitOrEmpty { get; set; } = kit => kit?.Trim() ?? "";

    public static bool IsJsonObject(string text)
    {
        try
        {
            return JToken.Parse(text) is JObject;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
    }

    /// <summary>The layout text of a row: null when it is empty; a text that is no layout throws.</summary>
    public static string? ReadLayout(string? layoutData)
    {
        if (string.IsNullOrEmpty(layoutData))
            return null;
        return IsLayout(layoutData) ? layoutData : throw new FormatException("The layout text is no layout document.");
    }

    /// <summary>Restores the defaults; for tests and restarts.</summary>
    public static void Reset()
    {
        IsLayout = IsJsonObject;
        NormalizeHomeKitOrEmpty = kit => kit?.Trim() ?? "";
    }
}
