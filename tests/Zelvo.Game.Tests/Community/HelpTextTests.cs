/*
 * Checks HelpText without a scene: stringParser, which turns help markup into the shown text, and
 * Search, which flattens the topics into one list of questions with their answers. The search
 * tests share the read-only Topics table, and their expected lists rest on its order. Adding a
 * topic or question there changes what the empty key must return.
 */
using Zelvo.Core.Api.Startup;
using Zelvo.Game.Community.Help;

namespace Zelvo.Game.Tests.Community;

public class HelpTextTests
{
    private static readonly Dictionary<string, HelpData> Topics = new()
    {
        ["start"] = new HelpData { title = "Start", content = new() { ["How do I begin?"] = ["Pick a line-up.</br>Then train."], ["Where are the rules?"] = ["Read {href:https://x.example/a,text:the rules}."] } },
        ["friends"] = new HelpData { title = "Friends", content = new() { ["Who can I write to?"] = ["Any friend."], ["How do I begin?"] = ["A second answer."], ["No answer?"] = [] } },
        ["fa"] = new HelpData { title = "فارسی", content = new() { ["بازیکن کیست؟"] = ["پاسخ"], ["\u064Aخ"] = ["عربی"] } },
        ["empty"] = new HelpData { title = "Empty" },
    };

    [Theory]
    [InlineData("Read {href:https://a.example/x,text:the rules} and {href:http://b.example,text:the terms} now.", "Read the rules and the terms now.")]
    [InlineData("Drag him.{src:img/help/drag.png}Drop him.", "Drag him. Drop him.")]
    [InlineData("One\r\ntwo\rthree\nfour</br>five", "One two three four\nfive")]
    [InlineData("\u064A in Arabic", "\u06CC in Arabic")]
    [InlineData("50% + a&b=c <b>x</b>", "50% + a&b=c <b>x</b>")]
    [InlineData(null, "")]
    public void Marks_become_their_text_a_blank_or_a_line_break(string? text, string shown) =>
        Assert.Equal(shown, HelpText.stringParser(text));

    /// <summary>
    /// Matching is case-sensitive and covers answers too: "train" occurs only in the answer "Then
    /// train.", while "Rules" finds nothing although "rules" does.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "How do I begin?", "Where are the rules?", "Who can I write to?", "No answer?", "بازیکن کیست؟", "\u06CCخ" })]
    [InlineData("rules", new[] { "Where are the rules?" })]
    [InlineData("train", new[] { "How do I begin?" })]
    [InlineData("Rules", new string[0])]
    [InlineData("\u064Aخ", new[] { "\u06CCخ" })]
    [InlineData("\u06CCخ", new[] { "\u06CCخ" })]
    [InlineData("بازی\u064Aخن", new string[0])]
    [InlineData("nothing like it", new string[0])]
    public void A_search_walks_topics_and_questions_in_order_reading_both_yehs_alike(string key, string[] questions)
    {
        var found = HelpText.Search(Topics, key);

        Assert.Equal(questions, found.Select(f => f.key));
        // Ids count from 0 within one search, so "Where are the rules?" has id 1 for the empty key
        // but 0 for "rules".
        Assert.Equal(Enumerable.Range(0, questions.Length).Select(i => (long)i), found.Select(f => f.id));
    }

    [Fact]
    public void A_question_met_twice_keeps_its_first_answer_and_a_missing_answer_is_empty()
    {
        var found = HelpText.Search(Topics, "");

        Assert.Equal("Pick a line-up.\nThen train.", found.Single(f => f.key == "How do I begin?").value);
        Assert.Equal("", found.Single(f => f.key == "No answer?").value);
        Assert.Empty(HelpText.Search(null, ""));
    }
}
