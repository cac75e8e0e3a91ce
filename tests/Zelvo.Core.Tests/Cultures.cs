/*
 * Runs a check with the current culture switched to a named one, either for one name or for each
 * in turn, stopping at the first check that throws.
 */
using System.Globalization;

namespace Zelvo.Core.Tests;

/// <summary>Runs a check under each culture that has tripped wire formats before.</summary>
internal static class Cultures
{
    public static readonly string[] Names = ["en-US", "de-DE", "fa-IR"];

    public static void Each(Action check)
    {
        foreach (var name in Names)
        {
            Under(name, check);
        }
    }

    public static void Under(string name, Action check)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
            check();
        }
        finally
        {
            // Runs even when the check throws, so a failed assertion cannot leak its culture into
            // later code.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
