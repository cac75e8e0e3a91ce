using static Zelvo.Shaping.PersianRenderer;

namespace Zelvo.Shaping.Tests;

public class RunOrderingTests
{
    [Theory]
    // A number between two words keeps its reading order.
    [InlineData("0633 0644 0627 0645 0020 0031 0032 0033 0020 062F 0646 06CC 0627",
        "FE8E FBFF FEE7 FEA9 0020 0031 0032 0033 0020 FEE1 FE8E FEE0 FEB3")]
    // A bracketed Latin word after a Persian one.
    [InlineData("0633 0644 0627 0645 0020 0028 0061 0062 0063 0029",
        "0020 0028 0061 0062 0063 0029 FEE1 FE8E FEE0 FEB3")]
    // Brackets around right-to-left text are not mirrored.
    [InlineData("0028 0633 0644 0627 0645 0029", "0029 FEE1 FE8E FEE0 FEB3 0028")]
    // The space after a leading Latin word goes with that word.
    [InlineData("0061 0062 0063 0020 0633 0644 0627 0645", "FEE1 FE8E FEE0 FEB3 0061 0062 0063 0020")]
    // Quotation marks around a Latin word inside a Persian sentence.
    [InlineData("0633 0644 0627 0645 0020 00AB 0061 0062 0063 00BB 0020 062F 0646 06CC 0627",
        "FE8E FBFF FEE7 FEA9 0020 00AB 0061 0062 0063 00BB 0020 FEE1 FE8E FEE0 FEB3")]
    // Two Latin words in a row stay one run in their own order.
    [InlineData("0633 0644 0627 0645 0020 0061 0062 0020 0063 0064", "0020 0061 0062 0020 0063 0064 FEE1 FE8E FEE0 FEB3")]
    // Persian digits form a left-to-right run like ASCII ones.
    [InlineData("0628 0020 06F1 06F2", "0020 06F1 06F2 FE8F")]
    public void Turns_left_to_right_runs_back(string input, string expected) =>
        Assert.Equal(expected, CodeUnits.Show(RenderStrForTextMesh(CodeUnits.Parse(input), NumberMode.English)));

    [Theory]
    [InlineData('\u0633', true)]
    [InlineData('\uFDFC', true)]
    [InlineData('\uFEB3', true)]
    [InlineData('\u0661', false)]
    [InlineData('\u06F1', false)]
    [InlineData('a', false)]
    [InlineData('(', false)]
    public void Tells_right_to_left_code_units(char c, bool expected) => Assert.Equal(expected, IsRightToLeft(c));

    [Fact]
    public void Knows_both_sides_of_every_pair()
    {
        Assert.Equal(48, pairedSignDic.Count);
        Assert.All(pairedSignDic, e => Assert.Equal(e.Key, pairedSignDic[e.Value]));
        Assert.True(IsPairedSign('\uFD3E') && IsRightToLeft('\uFD3E'));
    }

    [Fact]
    public void Only_reorders_mixed_lines()
    {
        // Presentation forms are not shaped again, so whatever the run ordering decides, the line must come back
        // as a permutation of its code units, never as an error text, and without hanging.
        char[] alphabet = ['\uFEB3', '\uFE8E', ' ', 'a', '1', '(', ')', '\u00AB', '\u00BB', '\uFD3E', '.'];
        var random = new Random(7);
        for (var n = 0; n < 3000; n++)
        {
            var line = new string(Enumerable.Range(0, random.Next(1, 12)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray());
            var rendered = RenderStrForTextMesh(line, NumberMode.English);
            Assert.Equal(line.Order(), rendered.Order());
        }
    }
}
