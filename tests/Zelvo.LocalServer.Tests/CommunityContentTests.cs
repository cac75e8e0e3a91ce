/*
 * Checks the texts the server hands to players: the help topics, the news with its linked article
 * pages, and messages between managers. The language comes from a digit in the help address, or
 * from the guest login for news and messages. Replies are compared with exact texts, and sent
 * messages also with what the world stored.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Tests;

public sealed class CommunityContentTests : IDisposable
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
        // The first digit after the question mark chooses the language and the second stays 1, so
        // "0" asks for users/help?01.
        var data = (JObject)(await client.Get("users/help?" + digit + "1")).AssertSuccess().Data;

        Assert.Equal(8, data.Count);
        Assert.Equal(firstTitle, (string?)data.Properties().First().Value["title"]);
        var answers = data.Properties().SelectMany(p =>
        {
            // Each question maps to an array whose first element is the answer text.
            var content = (JObject)p.Value["content"]!;
            Assert.Equal(4, content.Count);
            return content.Properties().Select(q => (string)((JArray)q.Value)[0]!);
        }).ToList();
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
        Assert.Contains(news, n => ((string)n["intent"]!).Length == 0);

        // Each link is an article of this server, in the manager's language, with the item's title and points.
        var linked = news.Where(n => ((string)n["intent"]!).Length > 0).ToList();
        Assert.Equal(2, linked.Count);
        foreach (var item in linked)
        {
            // The link is absolute. Its host and port must be this server's, and then its path
            // alone is fetched.
            var link = new Uri((string)item["intent"]!);
            Assert.Equal(server.BaseAddress.Authority, link.Authority);
            var page = await client.GetRaw(link.AbsolutePath);
            // The part after the semicolon, such as a charset, is dropped before comparing.
            Assert.Equal((200, "text/html"), (page.Status, page.Type?.Split(';')[0]));
            Assert.Contains(System.Net.WebUtility.HtmlEncode((string)item["title"]!), page.Text, StringComparison.Ordinal);
            Assert.Contains(language == "fa" ? "dir=\"rtl\"" : "dir=\"ltr\"", page.Text, StringComparison.Ordinal);
            // Points are separated by #: "a#b#c" splits into 3, and a page with three <li> tags
            // splits into 4 pieces, hence the minus 1.
            Assert.Equal(((string)item["content"]!).Split('#').Length, page.Text.Split("<li>").Length - 1);
        }

        Assert.Equal(404, (await client.GetRaw("pages/news/en/nothing")).Status);
    }

    [Fact]
    public async Task A_sent_message_keeps_every_typed_character_and_is_confirmed_in_the_senders_language()
    {
        using var sender = server.NewClient();
        await sender.GuestLogin("device-fa", "fa");
        var bot = server.Host.Inspect(w => w.Clubs.First(c => w.Managers.Single(m => m.Id == c.ManagerId).IsBot).Id);
        // Holds signs that mean something in a form or in HTML, then Persian text and an emoji.
        // The mixed part takes 29 UTF-16 units, so the subject of 40 ends after eleven z's and
        // doesn't cut the emoji, which takes two.
        var typed = "50% + a&b=c <b>x</b> سلام 😀 " + new string('z', 1500);

        var reply = (await sender.Post("messages/sendMessage", "receiverTeamId=" + bot + "&subject=" + Uri.EscapeDataString(typed[..40]) + "&content=" + Uri.EscapeDataString(typed))).AssertSuccess();

        Assert.Equal("پیام شما فرستاده شد.", (string?)reply.Json["message"]);
        var talk = server.Host.Inspect(w => w.Conversations.Single(c => c.Id == (long)reply.Data));
        Assert.Equal(typed[..40], talk.Subject);
        Assert.Equal(typed, talk.Lines[0].Content);

        // The computer manager answers in the sender's language.
        server.Clock.Advance(TimeSpan.FromSeconds(10));
        var inbox = (JArray)(await sender.Post("messages/inbox", "start=0&length=10")).AssertSuccess().Data;
        // Entry 0 is the sender's own line, so the answer is entry 1.
        Assert.Equal("ممنون از پیامت. در زمین می‌بینمت!", (string?)inbox.Single(t => (long)t["id"]! == (long)reply.Data)["Messagecontent"]![1]!["content"]);
    }
}
