/*
 * Turns a name into lowercase letters, digits and underscores, at most 40 characters long, that
 * begins with a letter when the prefix does.
 */
namespace Zelvo.Game.Shell.Platform.Analytics;

/// <summary>Event and parameter names in the one safe form every analytics service accepts.</summary>
public static class AnalyticsNames
{
    public const int MaxLength = 40;
    private static readonly string[] Reserved = ["firebase_", "google_", "ga_"];

    public static string Clean(string? name, string prefix)
    {
        if (string.IsNullOrEmpty(name))
            return prefix + "empty";
        var chars = name.Trim().ToLowerInvariant().Select(c => c is >= '0' and <= '9' or >= 'a' and <= 'z' or '_' ? c : '_').ToArray();
        var cleaned = new string(chars);
        if (cleaned.Length == 0)
            return prefix + "empty";
        // "7 Days" with the prefix event_ becomes event_7_days, while "ga_x" below becomes
        // zelvo_ga_x.
        if (cleaned[0] is not (>= 'a' and <= 'z'))
            cleaned = prefix + cleaned;
        if (Reserved.Any(r => cleaned.StartsWith(r, StringComparison.Ordinal)))
            cleaned = "zelvo_" + cleaned;
        // Cutting comes last, so added prefixes count towards the 40.
        return cleaned.Length > MaxLength ? cleaned[..MaxLength] : cleaned;
    }
}
