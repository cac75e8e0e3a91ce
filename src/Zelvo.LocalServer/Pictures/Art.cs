namespace Zelvo.LocalServer.Pictures;

/// <summary>
/// The game's art that the server hands out, built into the server from the assets folder ("art/buildings/rnd2.svg"),
/// so that it serves the same pictures wherever it runs.
/// </summary>
public static class Art
{
    public const string SvgType = "image/svg+xml";

    /// <summary>The text of an art file, or null when the server has no such file.</summary>
    public static string? Read(string name)
    {
        using var stream = typeof(Art).Assembly.GetManifestResourceStream(name);
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Every art file built in, by name.</summary>
    public static IEnumerable<string> Names => typeof(Art).Assembly.GetManifestResourceNames().Where(n => n.StartsWith("art/", StringComparison.Ordinal));
}
