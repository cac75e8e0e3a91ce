namespace Zelvo.Core.Helpers.RLib.IO;

public static class Path
{
    /// <summary>The relative address that leads from <paramref name="relPath"/> to <paramref name="absoulPath"/>.</summary>
    public static string GetRelativePath(string absoulPath, string relPath) =>
        new Uri(relPath).MakeRelativeUri(new Uri(absoulPath)).ToString();
}
