/*
 * Checks how NewsController formats news text, which links it lets through to the browser, and how
 * it handles overlapping or failed loads. Opener and Send are replaced by delegates that record
 * their calls, so no browser or server is involved. The load test resolves the recorded promises
 * out of order and counts Changed events to see which replies were accepted.
 */
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Transport;
using Zelvo.Game.Community.News;

namespace Zelvo.Game.Tests.Community;

public class NewsControllerTests
{
    [Theory]
    [InlineData("Seasons#Two rounds#Fourteen days", "Seasons\n- Two rounds\n- Fourteen days")]
    [InlineData("#First", "\n- First")]
    [InlineData("No bullets", "No bullets")]
    [InlineData(null, "")]
    public void Each_hash_starts_a_bullet_line(string? content, string shown) => Assert.Equal(shown, NewsController.Bullets(content));

    [Theory]
    [InlineData("https://zelvo.example/news", true)]
    [InlineData("http://zelvo.example/news?a=1&b=2", true)]
    [InlineData("  https://zelvo.example/news  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("calc.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("intent://open#Intent;scheme=zelvo;end", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_an_absolute_web_address_reaches_the_browser(string? intent, bool opened)
    {
        // Records what reaches Opener, so a rejected link is proved by an empty list as well as by
        // the false result.
        var asked = new List<string>();
        var controller = new NewsController { Opener = url => { asked.Add(url); return true; } };

        Assert.Equal(opened, controller.OnMoreButton(new NewsData { intent = intent }));
        // The padded address is accepted but must be passed on trimmed, so the opener gets exactly
        // the text that holds the address.
        Assert.Equal(opened ? [intent!.Trim()] : [], asked);
    }

    [Fact]
    public void An_overtaken_load_is_dropped_and_a_failed_one_leaves_no_items()
    {
        var sent = new List<ResponsePromise>();
        var controller = new NewsController { Send = _ => { var p = new ResponsePromise(); sent.Add(p); return p; } };
        var paints = 0;
        controller.Changed += () => paints++;

        controller.OnGetData(true);
        controller.OnGetData(true);
        // The newer load is answered first. The late reply to sent[0] must neither replace "new"
        // nor raise Changed, hence one paint after two loads and two replies.
        sent[1].Resolve(new NewsResponse { status = "success", data = [new NewsData { title = "new" }] });
        sent[0].Resolve(new NewsResponse { status = "success", data = [new NewsData { title = "old" }] });
        Assert.Equal("new", Assert.Single(controller.Items!).title);
        Assert.Equal(1, paints);

        controller.OnGetData(true);
        sent[2].Resolve(new NewsResponse { status = "fail" });
        // A failed news load clears the items and still raises Changed, so the view repaints; the
        // help topics, by contrast, survive a failure.
        Assert.Null(controller.Items);
        Assert.Equal(2, paints);
    }
}
