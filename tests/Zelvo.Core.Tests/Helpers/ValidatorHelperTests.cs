using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Zelvo.Core.Helpers;

namespace Zelvo.Core.Tests.Helpers;

[Collection(GlobalState.Name)]
public class ValidatorHelperTests
{
    // The pattern the check used to run; it accepts the right addresses but backtracks without bound.
    private static readonly Regex Former = new(
        "^(?(\")(\"[^\"]+?\"@)|(([0-9a-z]((\\.(?!\\.))|[-!#\\$%&'\\*\\+/=\\?\\^`\\{\\}\\|~\\w])*)(?<=[0-9a-z])@))"
        + "(?(\\[)(\\[(\\d{1,3}\\.){3}\\d{1,3}\\])|(([0-9a-z][-\\w]*[0-9a-z]*\\.)+[a-z0-9]{2,17}))$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    [Theory]
    [InlineData("player@example.com", true)]
    [InlineData("First.Last+club@mail.example.co", true)]
    [InlineData("o'neil@example.org", true)]
    [InlineData("\"quoted @ name\"@example.com", true)]
    [InlineData("user@[192.168.0.1]", true)]
    [InlineData("user@sub-domain.example.museum", true)]
    [InlineData("رضا1a@example.com", false)]
    [InlineData("a\u0631\u0636\u0627@example.com", false)]
    [InlineData("ab\u0631\u0636\u0627b@example.com", true)]
    [InlineData("user@example.abcdefghijklmnopq", true)]
    // An 18-character top-level label, two dots in a row, a dot at either end of the local part.
    [InlineData("user@example.abcdefghijklmnopqr", false)]
    [InlineData("a..b@example.com", false)]
    [InlineData(".ab@example.com", false)]
    [InlineData("ab.@example.com", false)]
    [InlineData("user@localhost", false)]
    [InlineData("user@example.c", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Accepts_only_sound_addresses(string? address, bool valid)
    {
        Assert.Equal(valid, ValidatorHelper.IsValidEmail(address));
        Assert.False(ValidatorHelper.invalidEmailFormat);
    }

    [Fact]
    public void Refuses_a_domain_that_has_no_ascii_form_and_says_why()
    {
        // A label longer than 63 characters cannot be written in ASCII.
        var address = "user@" + new string('\u00E9', 70) + ".com";

        Assert.False(ValidatorHelper.IsValidEmail(address));
        Assert.True(ValidatorHelper.invalidEmailFormat);
        Assert.True(ValidatorHelper.IsValidEmail("user@bücher.example"));
        Assert.False(ValidatorHelper.invalidEmailFormat);
    }

    [Fact]
    public void Accepts_the_same_addresses_as_before()
    {
        // Addresses put together from the pieces that steer the pattern, short enough for the old one to finish.
        string[] local = ["a", "Z0", ".", "..", "_", "-", "!", "é", "١", "\"x @y\"", "\"", "@"];
        string[] label = ["a", "b0", "-", "_", "a_b", "é", "x-y", "", "\n"];
        string[] top = ["com", "r", "abcdefghijklmnopq", "abcdefghijklmnopqr", "c0m", "é"];
        string[] bracketed = ["[1.2.3.4]", "[1.22.3.255]", "[1.2.3.2555]", "[1.2.3]", "[١.2.3.4]", "[1.2.3.4].com", "[1.2.3.4]\n"];
        var random = new Random(11);
        string Pick(string[] pieces, int least, int most, string glue = "") =>
            string.Join(glue, Enumerable.Range(0, random.Next(least, most)).Select(_ => pieces[random.Next(pieces.Length)]));

        var valid = 0;
        for (var n = 0; n < 30000; n++)
        {
            var domain = random.Next(8) == 0 ? Pick(bracketed, 1, 2) : Pick(label, 1, 4, ".") + "." + Pick(top, 1, 2);
            var text = "a" + Pick(local, 0, 3) + "a@" + domain;
            text = text[random.Next(0, 2)..];
            var expected = FormerCheck(text);
            Assert.True(expected == ValidatorHelper.IsValidEmail(text), text);
            valid += expected ? 1 : 0;
        }

        Assert.InRange(valid, 3000, 27000);
    }

    private static bool FormerCheck(string text)
    {
        string ascii;
        try
        {
            ascii = Regex.Replace(text, "(@)(.+)$", m => m.Groups[1].Value + new IdnMapping().GetAscii(m.Groups[2].Value));
        }
        catch (ArgumentException)
        {
            return false;
        }

        return Former.IsMatch(ascii);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(22)]
    public void Answers_at_once_for_long_addresses(int labels)
    {
        // Many labels before a top-level one that is too long made the old pattern try every split of every
        // label: seven labels, 92 characters, took more than 3 seconds.
        var domain = string.Concat(Enumerable.Repeat("aaaaaaaaa.", labels));
        var watch = Stopwatch.StartNew();

        Assert.False(ValidatorHelper.IsValidEmail("a@" + domain + new string('a', 20)));
        Assert.True(ValidatorHelper.IsValidEmail("a@" + domain + "com"));
        Assert.True(ValidatorHelper.IsValidEmail(new string('a', 5000) + "@example.com"));

        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(0.5), $"took {watch.Elapsed}");
    }
}
