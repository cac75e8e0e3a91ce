/*
 * Collects file paths depth first: ListFiles owns the result list and Collect fills it, calling
 * itself for each subfolder. Results keep the order in which Directory returns them; nothing is
 * sorted.
 */
namespace Zelvo.Core.Helpers.RLib.IO;

public static class Files
{
    /// <summary>The files of <paramref name="path"/>, then with <paramref name="recursively"/> those of each subfolder.</summary>
    public static List<string> ListFiles(string path, bool recursively)
    {
        try
        {
            var found = new List<string>();
            Collect(path, recursively, found);
            return found;
        }
        catch (Exception e)
        {
            // Collect catches nothing, so a failure at any depth is logged once here, and the
            // caller gets the exception instead of a partial list.
            Log.Exception(e, nameof(Files));
            throw;
        }
    }

    private static void Collect(string path, bool recursively, List<string> found)
    {
        found.AddRange(Directory.GetFiles(path));
        if (!recursively)
        {
            return;
        }

        foreach (var folder in Directory.GetDirectories(path))
        {
            Collect(folder, recursively, found);
        }
    }
}
