namespace Zelvo.LocalServer.Tests;

/// <summary>The game's assets folder, found as the game finds it: up from the program folder.</summary>
public static class Assets
{
    public static string File(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "assets", relative);
            if (System.IO.File.Exists(file))
            {
                return file;
            }
        }

        throw new FileNotFoundException("no assets/" + relative + " above " + AppContext.BaseDirectory);
    }
}
