using Zelvo.Core.Api.Common;

namespace Zelvo.Tests.Core.Api.Common;

public sealed class FormBodyTests
{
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
            Assert.Equal(("True", "false", "12,15"), (FormBody.Flag(true), FormBody.LowerFlag(false), FormBody.Ids([12, 15])));
        });
    }
}
