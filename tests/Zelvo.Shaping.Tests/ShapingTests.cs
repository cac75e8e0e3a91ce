using System.Text;
using static Zelvo.Shaping.PersianRenderer;

namespace Zelvo.Shaping.Tests;

public class ShapingTests
{
    [Theory]
    // Joining forms of a word, and alef not joining forward.
    [InlineData("0633 0644 0627 0645", "FEE1 FE8E FEE0 FEB3")]
    // A space breaks joining.
    [InlineData("0628 0020 0628", "FE8F 0020 FE8F")]
    // Tatweel is not shaped but joins its neighbours.
    [InlineData("0628 0640", "0640 FE91")]
    [InlineData("0640 0628", "FE90 0640")]
    // Alef maksura has its own initial and medial forms.
    [InlineData("0628 0649 0628", "FE90 FBE9 FE91")]
    [InlineData("0649 0628", "FE90 FBE8")]
    // A mark is no neighbour: it neither joins nor stops joining.
    [InlineData("0628 064E", "064E FE8F")]
    [InlineData("0628 064E 0628", "FE90 064E FE91")]
    // No lam-alef ligature.
    [InlineData("0644 0627", "FE8E FEDF")]
    // Noon ghunna joins only to the letter before it.
    [InlineData("0628 06BA 0628", "FE8F FB9F FE91")]
    // Teheh has a form but no class, so it is left as written.
    [InlineData("0628 067F 0628", "FE8F 067F FE8F")]
    // Ddahal is right-joining and gets its forms.
    [InlineData("0628 068D", "FB83 FE91")]
    // The Rial word becomes the Rial sign, unless a letter follows or it is spelled with the Farsi yeh.
    [InlineData("0631 064A 0627 0644", "FDFC")]
    [InlineData("0031 0030 0020 0631 064A 0627 0644 002E", "002E FDFC 0031 0030 0020")]
    [InlineData("0631 064A 0627 0644 064A", "FEF2 FEDF FE8E FEF3 FEAD")]
    [InlineData("0631 06CC 0627 0644", "FEDD FE8E FBFE FEAD")]
    [InlineData("0631 064A 0627 0644 064E", "064E FEDD FE8E FEF3 FEAD")]
    [InlineData("0631 064A 0627 0644 0020 0631 064A 0627 0644", "FDFC 0020 FDFC")]
    public void Shapes_and_orders_a_line(string input, string expected) =>
        Assert.Equal(expected, Show(RenderStrForTextMesh(Parse(input), NumberMode.English)));

    [Theory]
    [InlineData(NumberMode.English, "0020 0031 0034 0030 0032 FEDD FE8E FEB3")]
    [InlineData(NumberMode.PersianMode1, "0020 0661 0664 0660 0662 FEDD FE8E FEB3")]
    [InlineData(NumberMode.PersianMode2, "0020 06F1 06F4 06F0 06F2 FEDD FE8E FEB3")]
    public void Replaces_digits_in_place(NumberMode mode, string expected) =>
        Assert.Equal(expected, Show(RenderStrForTextMesh(Parse("0633 0627 0644 0020 0031 0034 0030 0032"), mode)));

    [Theory]
    [InlineData("")]
    [InlineData("Coins: 1,250 (x2) [bonus] {ok} <3> 2-1!")]
    [InlineData("a")]
    public void Leaves_a_line_without_right_to_left_text_alone(string line) =>
        Assert.Equal(line, RenderStrForTextMesh(line, NumberMode.English));

    [Fact]
    public void Replaces_digits_of_a_left_to_right_line_only() =>
        Assert.Equal("Level \u06F1\u06F2", RenderStrForTextMesh("Level 12", NumberMode.PersianMode2));

    [Fact]
    public void Renders_each_line_apart_and_drops_carriage_returns()
    {
        var first = Parse("0633 0644 0627 0645");
        var second = Parse("0628 0020 0031 0032");
        var rendered = RenderStrForTextMeshMultiLine(first + "\r\n" + second + "\n", NumberMode.English);

        Assert.Equal(
            RenderStrForTextMesh(first, NumberMode.English) + "\n" + RenderStrForTextMesh(second, NumberMode.English) + "\n",
            rendered);
        Assert.Equal("", RenderStrForTextMeshMultiLine("", NumberMode.English));
        Assert.Equal("", RenderStrForTextMeshMultiLine(null, NumberMode.English));
        Assert.Equal("", RenderStrForTextMesh(null, NumberMode.English));
    }

    [Fact]
    public void Every_letter_form_is_a_form_of_that_letter()
    {
        // The forms are counted from the isolated one, so a wrong table entry shows up as a form of another letter.
        foreach (var letter in CharDic.Keys)
        {
            char[] forms = ShapeOf(letter) == DualJoiningClass
                ? [Isolated(letter), Final(letter), Initial(letter), Medial(letter)]
                : [Isolated(letter), Final(letter)];
            Assert.All(forms, form => Assert.Equal(letter.ToString(), form.ToString().Normalize(NormalizationForm.FormKC)));
        }
    }

    [Fact]
    public void Every_joining_letter_has_a_form()
    {
        var joining = ShapeDic.Where(e => e.Value is RightJoiningClass or DualJoiningClass).Select(e => e.Key);
        Assert.All(joining, letter => Assert.True(CharDic.ContainsKey(letter), $"U+{(int)letter:X4}"));
        Assert.Equal(56, ShapeDic.Count(e => e.Value == MarkClass));
        Assert.Equal(26, ShapeDic.Count(e => e.Value == RightJoiningClass));
        Assert.Equal(45, ShapeDic.Count(e => e.Value == DualJoiningClass));
    }
}
