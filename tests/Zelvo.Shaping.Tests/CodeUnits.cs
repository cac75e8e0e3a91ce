namespace Zelvo.Shaping.Tests;

/// <summary>Writes texts as space-separated hex code units, so a failing case shows what went where.</summary>
internal static class CodeUnits
{
    public static string Parse(string hex) =>
        hex.Length == 0
            ? ""
            : new string(hex.Split(' ').Select(h => (char)Convert.ToInt32(h, 16)).ToArray());

    public static string Show(string text) => string.Join(" ", text.Select(c => ((int)c).ToString("X4")));
}
