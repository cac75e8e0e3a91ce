/*
 * Checks the help pages and the news in several languages through a GameClient. Help is chosen by
 * a digit in the query without a login, while news follows the language given at guest login.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Tests;

public sealed class HelpAndNewsTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("0", "Getting started")]
    [InlineData("1", "شروع بازی")]
    [InlineData("2", "البداية")]
    public async Task EachLanguageHasEightTopicsOfFourQuestionsWithTheirMarks(string digit, string firstTitle)
    {
        using var client = server.NewClient();
        // The digit picks the language and the 1 after it is the version, as in the catalogue
        // download.
        var data = (JObject)(await client.Get("users/help?" + digit + "1")).AssertSuccess().Data;

        Assert.Equal(8, data.Count);
        Assert.Equal(firstTitle, (string?)data.Properties().First().Value["title"]);
        // Each question maps to an array whose first element is the answer. SelectMany is lazy, so
        // ToList is what makes the inner count check run.
        var answers = data.Properties().SelectMany(p =>
        {
            var content = (JObject)p.Value["content"]!;
            Assert.Equal(4, content.Count);
            return content.Properties().Select(q => (string)((JArray)q.Value)[0]!);
        }).ToList();
        // Each mark needs to occur only somewhere among the 32 answers.
        Assert.Contains(answers, a => a.Contains("{href:https://", StringComparison.Ordinal));
        Assert.Contains(answers, a => a.Contains("{src:", StringComparison.Ordinal));
        Assert.Contains(answers, a => a.Contains("</br>", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("en", "Welcome to the local league")]
    [InlineData("fa", "به لیگ محلی خوش آمدید")]
    public async Task NewsComesInTheManagersLanguageAndOnlyWithWebLinks(string language, string firstTitle)
    {
        using var client = server.NewClient();
        await client.GuestLogin("device-news", language);
        var news = (JArray)(await client.Post("News/getnews", "storename=local&version=1.0.0")).AssertSuccess().Data;

        Assert.Equal(4, news.Count);
        Assert.Equal(firstTitle, (string?)news[0]["title"]);
        Assert.Contains(news, n => ((string)n["content"]!).Contains('#', StringComparison.Ordinal));
        Assert.All(news, n => Assert.True(((string)n["intent"]!).Length == 0 || ((string)n["intent"]!).StartsWith("https://", StringComparison.Ordinal)));
        // At least one item has no link, so the empty branch above is really used.
        Assert.Contains(news, n => ((string)n["intent"]!).Length == 0);
    }
}
