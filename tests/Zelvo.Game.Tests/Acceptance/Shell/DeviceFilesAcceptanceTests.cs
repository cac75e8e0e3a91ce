/*
 * Starts the game twice on one data folder and one local server, with a file damaged between the
 * two starts. The first start fills the folder and is disposed, the test then rewrites files on
 * disk, and the second start must reach the office with nothing in Thrown. Each case uses a folder
 * with a fresh GUID in its name and deletes it in the finally block, after the second game has
 * been disposed at the end of the try block.
 */
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Shell;

/// <summary>
/// A second start of the game on a device whose files went wrong in between: a cached catalogue that is damaged,
/// missing, or a folder, and a preference file that cannot be read. The player still reaches the office.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class DeviceFilesAcceptanceTests
{
    /// <summary>
    /// Lists the cached files at any depth except PNG images. Without a cache folder it returns an
    /// empty list, so the caller fails on its own assertion and not on a missing directory.
    /// </summary>
    private static List<string> CachedFiles(GameDriver game) =>
        Directory.Exists(Path.Combine(game.DataDir, "cache"))
            ? Directory.EnumerateFiles(Path.Combine(game.DataDir, "cache"), "*", SearchOption.AllDirectories).Where(f => !f.EndsWith(".png", StringComparison.OrdinalIgnoreCase)).ToList()
            : [];

    [Theory]
    [InlineData("cut in half")]
    [InlineData("not json")]
    [InlineData("an html page")]
    [InlineData("empty")]
    [InlineData("missing")]
    [InlineData("a folder")]
    public void A_damaged_cached_catalogue_is_fetched_again_and_the_office_opens(string damage)
    {
        var data = Path.Combine(Path.GetTempPath(), "zelvo-acc-files-" + Guid.NewGuid().ToString("N"));
        using var server = QuietClock.Server();
        // Set before the first start, so that the setting is in place when the guest signs in.
        server.Settings.NewGuestTutorialStep = GameDriver.PastTutorialStep;
        try
        {
            List<string> files;
            // The block disposes the first game before the files are touched, so the second start
            // has to read its state from disk.
            using (var first = new GameDriver(data, server, language: "English"))
            {
                first.PassStartUp();
                first.Until(() => Played.HomeFilled(first), 30, "the office");
                files = CachedFiles(first);
            }

            Assert.NotEmpty(files);
            // The undamaged texts are read into memory here, before the loop below destroys them,
            // for comparison at the end.
            var whole = files.ToDictionary(f => f, File.ReadAllText);
            foreach (var file in files)
            {
                var text = File.ReadAllText(file);
                // Deleting first serves two cases: "missing" matches no branch below and stays
                // deleted, and "a folder" needs the path free because CreateDirectory throws where
                // a file exists.
                File.Delete(file);
                switch (damage)
                {
                    // Integer division rounds down, so a text of 101 characters keeps its first
                    // 50.
                    case "cut in half": File.WriteAllText(file, text[..(text.Length / 2)]); break;
                    case "not json": File.WriteAllText(file, "\u0001\u0002 not a catalogue"); break;
                    case "an html page": File.WriteAllText(file, "<html><body>down</body></html>"); break;
                    case "empty": File.WriteAllText(file, ""); break;
                    case "a folder": Directory.CreateDirectory(file); break;
                }
            }

            using var game = new GameDriver(data, server, allowErrors: true);
            game.PassStartUp();
            // Dismiss runs on every poll, so a message raised during the start does not stay over
            // the office.
            game.Until(() =>
            {
                game.Dismiss();
                return Played.HomeFilled(game);
            }, 60, "the office after a damaged cache");
            Assert.Empty(game.Thrown);
            // What the device keeps afterwards is the catalogue itself again, never the damaged file.
            foreach (var (file, text) in whole)
                Assert.True(!File.Exists(file) || File.ReadAllText(file) == text, file);
            // The loop above also accepts files that are absent, and File.Exists is false for a
            // directory. This line requires at least one catalogue file to be back in place.
            Assert.Contains(whole.Keys, File.Exists);
        }
        finally
        {
            // An IOException during clean-up is swallowed so that it cannot replace the test's own
            // result.
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    // A preference file that cannot be read starts the game afresh on this device's own guest account.
    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("a folder")]
    public void An_unreadable_preference_file_signs_the_same_guest_in_again(string damage)
    {
        var data = Path.Combine(Path.GetTempPath(), "zelvo-acc-prefs-" + Guid.NewGuid().ToString("N"));
        using var server = QuietClock.Server();
        server.Settings.NewGuestTutorialStep = GameDriver.PastTutorialStep;
        try
        {
            long? club;
            using (var first = new GameDriver(data, server, language: "English"))
            {
                first.PassStartUp();
                first.Until(() => Played.HomeFilled(first), 30, "the office");
                // The club's id is kept to recognise the account after the second start.
                club = first.State!.me!.team_id;
            }

            var file = Path.Combine(data, "preferences.json");
            File.Delete(file);
            switch (damage)
            {
                // This JSON opens two objects and stops after a colon, so it cannot be parsed.
                case "garbage": File.WriteAllText(file, "{\"Texts\":{\"UserInfo\":"); break;
                case "empty": File.WriteAllText(file, ""); break;
                // The inner folder makes the directory non-empty, so neither File.Delete nor a
                // non-recursive Directory.Delete can clear the path.
                case "a folder": Directory.CreateDirectory(Path.Combine(file, "inner")); break;
            }

            using var game = new GameDriver(data, server, language: "English", allowErrors: true);
            game.PassStartUp();
            game.Until(() =>
            {
                game.Dismiss();
                return Played.HomeFilled(game);
            }, 60, "the office after a damaged preference file");
            // An equal id shows that the server gave back the existing account without help from
            // the lost preference file.
            Assert.Equal(club, game.State!.me!.team_id);
            Assert.Empty(game.Thrown);
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
