/*
 * Checks file writing, reading, folder listing and relative addresses against real files in a
 * temporary folder. xUnit builds a new instance for each test, so each test has its own root,
 * which Dispose deletes with everything in it. The shared collection keeps this class from running
 * beside others in it that swap the static log sink.
 */
using Zelvo.Core.Helpers;
using Zelvo.Core.Helpers.RLib.IO;

namespace Zelvo.Core.Tests.Helpers;

[Collection(GlobalState.Name)]
public sealed class FileHelperTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("files").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Writes_whole_files_into_new_folders()
    {
        var path = System.IO.Path.Combine(root, "a", "b", "note.txt");
        IOHelper.WriteToFile("first, longer text", path);
        // The second text is shorter, so a write that left the old tail in place would fail the
        // comparison.
        IOHelper.WriteToFile("second", path);

        Assert.Equal("second", Zelvo.Core.Helpers.RLib.IO.Stream.Read(path));
    }

    [Fact]
    public void Lists_a_folders_files_before_its_subfolders()
    {
        IOHelper.WriteToFile("", System.IO.Path.Combine(root, "sub", "inner.txt"));
        IOHelper.WriteToFile("", System.IO.Path.Combine(root, "top.txt"));

        Assert.Equal([System.IO.Path.Combine(root, "top.txt")], Files.ListFiles(root, false));
        Assert.Equal(
            [System.IO.Path.Combine(root, "top.txt"), System.IO.Path.Combine(root, "sub", "inner.txt")],
            Files.ListFiles(root, true));
    }

    [Fact]
    public void Logs_and_passes_on_a_missing_folder()
    {
        using var log = new LogCapture();
        Assert.Throws<DirectoryNotFoundException>(() => Files.ListFiles(System.IO.Path.Combine(root, "none"), true));
        Assert.StartsWith("Error Files: System.IO.DirectoryNotFoundException", Assert.Single(log.Lines));
    }

    /// <summary>
    /// The climb starts from the second path's folder, /game/texts, and the space is escaped as
    /// %20.
    /// </summary>
    [Fact]
    public void Gives_the_relative_address_between_two_paths() =>
        Assert.Equal("../art/logo%20big.png", Zelvo.Core.Helpers.RLib.IO.Path.GetRelativePath("/game/art/logo big.png", "/game/texts/core.csv"));
}
