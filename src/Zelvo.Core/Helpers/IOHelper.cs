namespace Zelvo.Core.Helpers;

public static class IOHelper
{
    /// <summary>Writes <paramref name="data"/> as the whole file, making its folders as needed.</summary>
    public static void WriteToFile(string data, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllText(path, data);
    }
}
