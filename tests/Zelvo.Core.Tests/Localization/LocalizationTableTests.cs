/*
 * Pins how CSV sources merge into one table and how a lookup falls back. TwoFiles builds a small
 * table with gaps and differing column orders for the lookup tests, while the others build their
 * own sources or a temporary folder. The class is in the shared collection because one test swaps
 * the static log sink.
 */
using Zelvo.Core.Localization;

namespace Zelvo.Core.Tests.Localization;

[Collection(GlobalState.Name)]
public class LocalizationTableTests
{
    /// <summary>
    /// The Short row stops after English and the Hole row has empty Arabic and Russian cells, which
    /// gives the two kinds of gap.
    /// </summary>
    private static LocalizationTable TwoFiles() => LocalizationTable.FromSources(
    [
        ("core.csv", "Key,English,Farsi,Arabic,Russian\nOK,OK,تأیید,موافق,ОК\nShort,Only English\nHole,Filled,فارسی,,\n"),
        // Another area may order its columns differently.
        ("squad.csv", "Key,Russian,English,Farsi,Arabic\nPlayer,Игрок,Player,بازیکن,لاعب\n"),
    ]);

    [Theory]
    [InlineData("OK", "Arabic", "موافق")]
    [InlineData("Player", "Russian", "Игрок")]
    [InlineData("Player", "Farsi", "بازیکن")]
    // An empty cell, or a row that ends early, shows the first language's text.
    [InlineData("Hole", "Arabic", "Filled")]
    [InlineData("Short", "Russian", "Only English")]
    // A key found nowhere shows as itself; keys are case-sensitive.
    [InlineData("NoSuchKey", "Farsi", "NoSuchKey")]
    [InlineData("ok", "Farsi", "ok")]
    public void Looks_up_a_key_in_a_language(string key, string language, string expected) =>
        Assert.Equal(expected, TwoFiles().Lookup(key, language));

    [Fact]
    public void Gives_no_text_for_an_empty_key()
    {
        // An empty or null key gives null, unlike an unknown key, which comes back as itself.
        Assert.Null(TwoFiles().Lookup("", "English"));
        Assert.Null(TwoFiles().Lookup(null, "English"));
    }

    [Fact]
    public void Falls_back_to_the_first_column_for_an_unknown_language_and_warns_once()
    {
        using var log = new LogCapture();
        var table = TwoFiles();

        Assert.Equal("OK", table.Lookup("OK", "Klingon"));
        // Russian comes first in squad.csv, yet the English text is expected: the fallback
        // language is the first column of the first file, not of the file that holds the key.
        Assert.Equal("Player", table.Lookup("Player", "Klingon"));
        // Two lookups failed to find the language, but the log must hold just one line.
        Assert.Equal(["Warning: Language not found: Klingon"], log.Lines);
    }

    [Fact]
    public void Refuses_a_key_defined_in_two_files()
    {
        var error = Assert.Throws<InvalidDataException>(() => LocalizationTable.FromSources(
        [
            ("a.csv", "Key,English\nOK,OK\n"),
            ("b.csv", "Key,English\nOK,Fine\n"),
        ]));
        // The message must name both files, so that whoever edits the texts can find the two rows.
        Assert.Contains("a.csv", error.Message);
        Assert.Contains("b.csv", error.Message);
    }

    [Fact]
    public void Loads_every_file_of_a_folder()
    {
        var folder = Directory.CreateTempSubdirectory("texts").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "core.csv"), "Key,English,Farsi\nOK,OK,تأیید\n");
            // The Farsi text contains a comma, so its quotes are needed to keep it in one cell.
            File.WriteAllText(Path.Combine(folder, "club.csv"), "Key,English,Farsi\nStadium,Stadium,\"ورزشگاه, بزرگ\"\n");
            File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a table");

            var table = LocalizationTable.LoadFolder(folder);

            Assert.Equal("تأیید", table.Lookup("OK", "Farsi"));
            Assert.Equal("ورزشگاه, بزرگ", table.Lookup("Stadium", "Farsi"));
            // Two keys, one from each CSV file, show that notes.txt was not read.
            Assert.Equal(2, table.Keys.Count());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
