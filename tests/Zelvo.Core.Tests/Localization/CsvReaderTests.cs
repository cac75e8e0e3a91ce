/*
 * Pins how CSV text splits into rows and fields, and that an unclosed quote is refused.
 */
using Zelvo.Core.Localization;

namespace Zelvo.Core.Tests.Localization;

public class CsvReaderTests
{
    [Fact]
    public void Reads_quoted_fields_with_commas_quotes_and_line_breaks()
    {
        // The blank line gives no row, while C's trailing comma gives an empty last field.
        var rows = CsvReader.Parse("Key,English\r\nA,\"one, two\"\n\nB,\"say \"\"hi\"\"\"\nC,\"two\nlines\",\n\"\",x");

        Assert.Equal(
            [["Key", "English"], ["A", "one, two"], ["B", "say \"hi\""], ["C", "two\nlines", ""], ["", "x"]],
            rows);
    }

    [Fact]
    public void Reads_a_last_line_without_line_break_and_refuses_an_open_quote()
    {
        Assert.Equal([["a", "b"]], CsvReader.Parse("a,b"));
        Assert.Throws<FormatException>(() => CsvReader.Parse("a,\"b\nc"));
    }
}
