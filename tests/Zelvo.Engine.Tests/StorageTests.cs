/*
 * Checks the preferences store, the atomic file write and the log against real files. xUnit builds
 * a new instance for each test case, so each one starts with its own empty temporary folder, and
 * Dispose removes it afterwards. Preferences reads its file while it is constructed, so a test
 * puts a damaged file or leftovers on disk first and constructs the store after that. What a save
 * really wrote is read back through a second Preferences on the same path. Warnings are collected
 * from the log's Written event, which must be subscribed before the call expected to raise them.
 */
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Storage;

namespace Zelvo.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("zelvo-storage-").FullName;

    /// <summary>
    /// Recursive because the tests leave files and subfolders behind, and a plain delete throws on
    /// a folder that is not empty.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void PreferencesKeepTextsAndNumbersAcrossASave()
    {
        var file = Path.Combine(dir, "preferences.json");
        var prefs = new Preferences(file);
        prefs.SetString("Language", "Farsi");
        prefs.SetInt("TacticAutoSave", 1);
        Assert.True(prefs.IsDirty);
        prefs.Save();
        Assert.False(prefs.IsDirty);

        // The second instance shares no memory with the first, so the values it returns can only
        // have come from the file.
        var again = new Preferences(file);
        Assert.Equal("Farsi", again.GetString("Language"));
        Assert.Equal(1, again.GetInt("TacticAutoSave"));
        Assert.Equal(7, again.GetInt("missing", 7));
        again.DeleteKey("Language");
        Assert.False(again.HasKey("Language"));
    }

    /// <summary>
    /// The cases are broken syntax, an empty file, and valid JSON whose root is an array instead of
    /// an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    public void ADamagedFileIsSetAsideAndNeverOverwritten(string damaged)
    {
        var file = Path.Combine(dir, "preferences.json");
        File.WriteAllText(file, damaged);
        var log = new Log();
        var warnings = new List<string>();
        // Messages of every level are collected, so the single entry expected below also rules out
        // any further message while loading.
        log.Written += (level, _, message) => warnings.Add(message);

        var prefs = new Preferences(file, log);
        Assert.NotNull(prefs.SetAsidePath);
        Assert.Equal(damaged, File.ReadAllText(prefs.SetAsidePath!));
        Assert.Single(warnings);
        prefs.SetString("Language", "English");
        prefs.Save();
        // Read a second time because the save has now written to the preferences path, and the
        // copy set aside must still hold the damaged text.
        Assert.Equal(damaged, File.ReadAllText(prefs.SetAsidePath!));
        Assert.Equal("English", new Preferences(file).GetString("Language"));
    }

    /// <summary>
    /// One bad entry costs only itself. Texts refuses null, a number and an object. Numbers refuses
    /// null, a text, and values beyond an int, such as 99999999999 against a maximum of 2147483647.
    /// In the last case the whole Numbers section is an array, so the warning names the section
    /// instead of a key.
    /// </summary>
    [Theory]
    [InlineData("{\"Texts\":{\"Language\":null,\"Name\":\"kept\"}}", "Language")]
    [InlineData("{\"Texts\":{\"Language\":5,\"Name\":\"kept\"}}", "Language")]
    [InlineData("{\"Texts\":{\"Language\":{\"a\":1},\"Name\":\"kept\"}}", "Language")]
    [InlineData("{\"Texts\":{\"Name\":\"kept\"},\"Numbers\":{\"Rate\":null}}", "Rate")]
    [InlineData("{\"Texts\":{\"Name\":\"kept\"},\"Numbers\":{\"Rate\":\"often\"}}", "Rate")]
    [InlineData("{\"Texts\":{\"Name\":\"kept\"},\"Numbers\":{\"Rate\":1e40}}", "Rate")]
    [InlineData("{\"Texts\":{\"Name\":\"kept\"},\"Numbers\":{\"Rate\":99999999999}}", "Rate")]
    [InlineData("{\"Texts\":{\"Name\":\"kept\"},\"Numbers\":[1]}", "Numbers")]
    public void AValueOfTheWrongKindIsDroppedAndTheRestKept(string stored, string dropped)
    {
        var file = Path.Combine(dir, "preferences.json");
        File.WriteAllText(file, stored);
        var log = new Log();
        var warnings = new List<string>();
        log.Written += (_, _, message) => warnings.Add(message);

        var prefs = new Preferences(file, log);
        Assert.Null(prefs.SetAsidePath);
        Assert.Equal("kept", prefs.GetString("Name"));
        Assert.False(prefs.HasKey(dropped));
        // The fallback comes back in each case, since Language and Rate are either dropped or not
        // stored at all.
        Assert.Equal("English", prefs.GetString("Language", "English"));
        Assert.Equal(3, prefs.GetInt("Rate", 3));
        Assert.Contains(dropped, Assert.Single(warnings));
    }

    [Fact]
    public void TheNewFilesOfSavesCutShortAreDroppedAtTheNextStart()
    {
        var file = Path.Combine(dir, "preferences.json");
        var first = new Preferences(file);
        first.SetString("Language", "Farsi");
        first.Save();
        // A leftover carries the preferences file's own name between a leading dot and a varying
        // part, which is how the next start recognises it.
        var leftovers = new[] { ".preferences.json.0a1b.tmp", ".preferences.json.ffff.tmp" }.Select(n => Path.Combine(dir, n)).ToArray();
        foreach (var leftover in leftovers)
            File.WriteAllText(leftover, "{\"Texts\":{\"Lang");
        // This one has the same shape but belongs to another file, so a clean-up matching every
        // .tmp file would wrongly delete it.
        var other = Path.Combine(dir, ".world.json.1.tmp");
        File.WriteAllText(other, "not ours");

        Assert.Equal("Farsi", new Preferences(file).GetString("Language"));
        Assert.All(leftovers, l => Assert.False(File.Exists(l)));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void AWriteThatFailsLeavesTheFormerFileWhole()
    {
        var file = Path.Combine(dir, "world.json");
        AtomicFile.WriteAllText(file, "former");
        // A directory where the new file would be renamed to stands for a write cut short.
        var blocked = Path.Combine(dir, "blocked");
        Directory.CreateDirectory(blocked);
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(blocked, "new"));
        Assert.Equal("former", File.ReadAllText(file));
        // The failed write must also remove its own temporary file, wherever under the folder it
        // was made.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void ASaveTheDiskRefusesKeepsTheValuesSaysSoOnceAndWorksWhenTheDiskTakesItAgain()
    {
        // A folder in the file's place refuses every save, as a read-only or full disk does.
        var file = Path.Combine(dir, "preferences.json");
        Directory.CreateDirectory(file);
        var prefs = new Preferences(file, new Log());
        var told = new List<string>();
        prefs.SaveFailed += told.Add;
        prefs.SetString("Language", "Farsi");
        Assert.False(prefs.Save());
        prefs.SetInt("Rate", 2);
        Assert.False(prefs.Save());
        // Two saves failed but only the first was told: a run of failures is announced once, while
        // Save returns false each time.
        Assert.Single(told);
        Assert.True(prefs.IsDirty);
        Assert.Equal("Farsi", prefs.GetString("Language"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));

        // Without the recursive flag this works only on an empty folder, so it would throw if a
        // refused save had left something inside.
        Directory.Delete(file);
        Assert.True(prefs.Save());
        Assert.Null(prefs.SaveFailure);
        Assert.Equal(2, new Preferences(file).GetInt("Rate"));
        // The successful save ended the first run of failures, so blocking the path again must be
        // told anew, which makes two notices in all.
        File.Delete(file);
        Directory.CreateDirectory(file);
        prefs.SetInt("Rate", 3);
        Assert.False(prefs.Save());
        Assert.Equal(2, told.Count);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a link")]
    public void ALogFileThatCannotBeWrittenIsGivenUpWithOneWarningAndTheLogGoesOn(string inTheWay)
    {
        var file = Path.Combine(dir, "logs", "zelvo.log");
        var outside = Path.Combine(dir, "outside.txt");
        File.WriteAllText(outside, "mine");
        if (inTheWay == "a folder")
            Directory.CreateDirectory(file);
        else
        {
            // The link needs its parent folder to exist, whereas creating a folder at the path
            // makes the parents as well.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.CreateSymbolicLink(file, outside);
        }

        var log = new Log(file);
        var warnings = new List<string>();
        // Subscribed after the constructor, so the warning about the file has to come with a later
        // call to be heard here.
        log.Written += (level, _, message) =>
        {
            if (level == LogLevel.Warning)
                warnings.Add(message);
        };
        log.Info("Desktop", "starting");
        log.Error("Scene", "boom");
        log.Info("Desktop", "going on");
        log.Close();

        Assert.Equal(1, log.ErrorCount);
        Assert.Contains(file, Assert.Single(warnings));
        Assert.NotNull(log.FileFailure);
        // Unchanged content shows that the log did not write through the link into the file it
        // points to.
        Assert.Equal("mine", File.ReadAllText(outside));
    }

    [Fact]
    public void TheLogWritesLevelsAndTagsAndRotatesAtItsLimit()
    {
        var file = Path.Combine(dir, "logs", "zelvo.log");
        var log = new Log(file, limitBytes: 400);
        log.Info("Desktop", "starting");
        log.Warning("Sound", "no device");
        log.Error("Scene", "boom");
        Assert.Equal(1, log.ErrorCount);
        // Read before Close, so entries must reach the file as they are logged.
        var text = File.ReadAllText(file);
        Assert.Contains(" I [Desktop] starting", text);
        Assert.Contains(" W [Sound] no device", text);
        Assert.Contains(" E [Scene] boom", text);
        // Twenty messages of 40 characters are 800 characters before any prefix, twice the limit
        // of 400 bytes, so the file has to rotate to the .1 name.
        for (var i = 0; i < 20; i++)
            log.Info("Fill", new string('x', 40));
        log.Close();
        Assert.True(File.Exists(file + ".1"));
        Assert.True(new FileInfo(file).Length <= 400);
    }

    [Theory]
    [InlineData(50 << 20)]
    [InlineData(Log.MaxMessageChars + 1)]
    public void ALongMessageIsCutWithItsLengthSaidAndTheLogNeverPassesItsLimit(int length)
    {
        var file = Path.Combine(dir, "logs", "zelvo.log");
        const long limit = 1 << 20;
        var log = new Log(file, limit);
        var heard = new List<string>();
        log.Written += (_, _, message) => heard.Add(message);
        // The wrapping adds 11 characters before the x's and 2 after them, which is the 13 in the
        // expected length below. Even the shorter case therefore exceeds the maximum.
        var reply = "{\"status\":\"" + new string('x', length) + "\"}";
        for (var i = 0; i < 80; i++)
        {
            log.Info("Transport", reply);
            Assert.InRange(new FileInfo(file).Length, 1, limit);
        }

        log.Close();
        // Length throws when the file is missing, so this also proves that a rotation took place.
        Assert.InRange(new FileInfo(file + ".1").Length, 1, limit);
        // The 64 extra characters leave room for the note about the cut, which takes 36 when the
        // length has eight digits.
        Assert.All(heard, m => Assert.InRange(m.Length, Log.MaxMessageChars, Log.MaxMessageChars + 64));
        Assert.EndsWith($" … [cut: {length + 13} characters in all]", heard[0]);
        // Splitting once at the end of the tag removes the prefix and leaves the message whole,
        // even if it held the same characters.
        Assert.StartsWith("{\"status\":\"xxx", File.ReadLines(file).First().Split("] ", 2)[1]);
    }
}
