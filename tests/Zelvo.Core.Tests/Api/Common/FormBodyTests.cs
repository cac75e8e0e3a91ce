/*
 * Pins the text that FormBody writes into request bodies: two escaping styles, flags, id lists and
 * numbers. Number checks run inside the Cultures.Each callback, because the output must not follow
 * the current culture's separators or signs.
 */
using Zelvo.Core.Api.Common;

namespace Zelvo.Tests.Core.Api.Common;

public sealed class FormBodyTests
{
    /// <summary>
    /// Form style writes a space as + and a tilde as %7E, and leaves . - _ * alone. Other text is
    /// escaped byte by byte as UTF-8, so the six Persian letters become twelve escapes. Null gives
    /// an empty string, like empty input.
    /// </summary>
    [Theory]
    [InlineData("A&B", "A%26B")]
    [InlineData("p+ss=100%", "p%2Bss%3D100%25")]
    [InlineData("two words", "two+words")]
    [InlineData("a.b-c_d*e~", "a.b-c_d*e%7E")]
    [InlineData("{\"k\":1}", "%7B%22k%22%3A1%7D")]
    [InlineData("باشگاه", "%D8%A8%D8%A7%D8%B4%DA%AF%D8%A7%D9%87")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void TypedTextIsFormEscaped(string? text, string expected) => Assert.Equal(expected, FormBody.Escape(text));

    /// <summary>
    /// Differs from form style in two visible ways: a space becomes %20 and a tilde stays as it is.
    /// </summary>
    [Theory]
    [InlineData("-5", "-5")]
    [InlineData("a b+c~", "a%20b%2Bc~")]
    [InlineData("é", "%C3%A9")]
    public void DeveloperValuesAreDataEscaped(string text, string expected) => Assert.Equal(expected, FormBody.DataEscape(text));

    [Fact]
    public void NumbersAreInvariantAndShortest()
    {
        Zelvo.Core.Tests.Cultures.Each(() =>
        {
            Assert.Equal(("20", "2.5", "-3", "5000000000"), (FormBody.Number(20f), FormBody.Number(2.5f), FormBody.Number(-3L), FormBody.Number(5_000_000_000L)));
            // Flag writes a capitalised word and LowerFlag a lower-case one, so the two are not
            // interchangeable in a body. Ids joins with a bare comma.
            Assert.Equal(("True", "false", "12,15"), (FormBody.Flag(true), FormBody.LowerFlag(false), FormBody.Ids([12, 15])));
        });
    }

    [Theory]
    [InlineData(1500000000f, "1500000000")]
    [InlineData(-2.5e-5f, "-0.000025")]
    [InlineData(123456789f, "123456790")]
    [InlineData(3.4028235e38f, "340282350000000000000000000000000000000")]
    [InlineData(1e-7f, "0.0000001")]
    public void FloatsAreWrittenInPlainDecimals(float value, string expected)
    {
        // The digits are the shortest that identify the float, padded with zeros instead of an
        // exponent: 123456789f is stored as 123456792 and written as 123456790.
        Zelvo.Core.Tests.Cultures.Each(() => Assert.Equal(expected, FormBody.Number(value)));
        // Parsing the text must give back exactly the same float, so shortening loses nothing.
        Assert.Equal(value, float.Parse(expected, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void DoublesAndDecimalsAreWrittenInPlainDecimals()
    {
        // A decimal keeps its scale, so 12.50m stays "12.50", and 1e300 is written out as a 1 and
        // 300 zeros.
        Zelvo.Core.Tests.Cultures.Each(() =>
            Assert.Equal(("1700000000", "1" + new string('0', 300), "0.5", "12.50"),
                (FormBody.Number(1.7e9), FormBody.Number(1e300), FormBody.Number(0.5m), FormBody.Value(12.50m))));
    }
}
