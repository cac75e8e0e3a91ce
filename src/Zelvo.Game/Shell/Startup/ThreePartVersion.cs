/*
 * Parses dotted versions and orders them as numbers, so that 1.10.0 ranks above 1.9.0, which text
 * order would reverse. VersionCheck compares the server's minimum and latest versions with the
 * app's own through these operators, which all rest on CompareTo.
 */
using System.Globalization;

namespace Zelvo.Game.Shell.Startup;

/// <summary>A version of three numbers, compared by major, then minor, then build.</summary>
public readonly record struct ThreePartVersion(int Major, int Minor, int Build) : IComparable<ThreePartVersion>
{
    /// <summary>Reads "1.2.3"; a missing or unreadable part counts 0, further parts are ignored.</summary>
    public static ThreePartVersion Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return default;
        var parts = text.Split('.');
        return new ThreePartVersion(Part(parts, 0), Part(parts, 1), Part(parts, 2));
    }

    /// <summary>
    /// Accepts digits with an optional leading sign, whatever the device's culture. "1.2b.3" gives
    /// 1.0.3, because "2b" does not parse, and a number too large for an int also counts 0.
    /// </summary>
    private static int Part(string[] parts, int index) =>
        index < parts.Length && int.TryParse(parts[index], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;

    public int CompareTo(ThreePartVersion other)
    {
        var c = Major.CompareTo(other.Major);
        if (c == 0)
            c = Minor.CompareTo(other.Minor);
        return c != 0 ? c : Build.CompareTo(other.Build);
    }

    public static bool operator >(ThreePartVersion a, ThreePartVersion b) => a.CompareTo(b) > 0;

    public static bool operator <(ThreePartVersion a, ThreePartVersion b) => a.CompareTo(b) < 0;

    public static bool operator >=(ThreePartVersion a, ThreePartVersion b) => a.CompareTo(b) >= 0;

    public static bool operator <=(ThreePartVersion a, ThreePartVersion b) => a.CompareTo(b) <= 0;

    public override string ToString() => Major + "." + Minor + "." + Build;
}
