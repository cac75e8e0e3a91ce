/*
 * Returns a whole text file as one string; read failures reach the caller.
 */
namespace Zelvo.Core.Helpers.RLib.IO;

public static class Stream
{
    public static string Read(string path) => File.ReadAllText(path);
}
