/*
 * Checks a timed message reload, a one-shot request left in a shared bag, and how a help download
 * fails. The MessagesPoll tests run the component on a ToolkitStage, whose driver moves time on,
 * with Send replaced so that no reply arrives. The HelpController test keeps the promises it hands
 * out and resolves them itself. LoadingController.bag is static, so a test that writes to it must
 * also clear it.
 */
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Transport;
using Zelvo.Game.Community.Help;
using Zelvo.Game.Community.Messages;
using Zelvo.Game.Shell.Framework;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Community;

[Collection(ToolkitStatics.Name)]
public class MessagesPollTests
{
    [Fact]
    public void The_first_quiet_reload_comes_a_full_wait_after_the_page_is_shown_and_showing_it_again_restarts_the_wait()
    {
        // Counts only MessagesRequest sends, and the returned promise is never resolved, so the
        // poll has to keep time without waiting for a reply.
        var reloads = 0;
        var controller = new MessagesController { Send = r => { reloads += r is MessagesRequest ? 1 : 0; return new ResponsePromise(); } };
        var poll = new MessagesPoll { messagesController = controller, updateTime = 10 };
        using var stage = new ToolkitStage(_ => Node("Holder", Node("Poll", poll).Hidden()).Fill());
        var node = stage.Driver.FindNamed("Poll");

        node.SetActive(true);
        stage.Driver.Seconds(9.5);
        Assert.Equal(0, reloads);
        stage.Driver.Seconds(1);
        Assert.Equal(1, reloads);

        stage.Driver.Seconds(5);
        node.SetActive(false);
        node.SetActive(true);
        stage.Driver.Seconds(9.5);
        Assert.Equal(1, reloads);
        // The wait restarted at the second SetActive(true), so 9.5 + 11 = 20.5 seconds have passed
        // since then. That covers the reloads at 10 and 20, which takes the count from 1 to 3.
        stage.Driver.Seconds(11);
        Assert.Equal(3, reloads);
    }

    [Theory]
    [InlineData("show_support", true, false)]
    [InlineData("show_inbox", false, true)]
    public void Only_the_support_request_in_the_bag_turns_the_page_and_is_taken_out(string value, bool turned, bool stays)
    {
        var opened = false;
        var poll = new MessagesPoll { messagesController = new MessagesController { Send = _ => new ResponsePromise() }, OpenSupport = () => opened = true };
        LoadingController.bag[MessagesPoll.BagKey] = value;
        try
        {
            using var stage = new ToolkitStage(_ => Node("Holder", Node("Poll", poll)).Fill());

            Assert.Equal(turned, opened);
            Assert.Equal(stays, LoadingController.bag.ContainsKey(MessagesPoll.BagKey));
        }
        finally
        {
            // The "show_inbox" case leaves its entry in the static bag, and a failed assertion
            // could too, so it is removed here before another test can read it.
            LoadingController.bag.Remove(MessagesPoll.BagKey);
        }
    }

    [Fact]
    public void A_failed_help_download_says_so_and_keeps_the_topics_already_shown()
    {
        var sent = new List<ResponsePromise>();
        var controller = new HelpController { Send = _ => { var p = new ResponsePromise(); sent.Add(p); return p; } };
        controller.OnGetData(true);
        Assert.True(controller.Loading);
        sent[0].Resolve(new HelpResponse { status = "success", data = new() { ["start"] = new HelpData { title = "Start" } } });

        controller.OnGetData(true);
        // The first reply has already stored "start"; the failed second one must set Failed and
        // end Loading without clearing Topics.
        sent[1].Resolve(new HelpResponse { status = "fail" });

        Assert.False(controller.Loading);
        Assert.True(controller.Failed);
        Assert.Equal("Start", controller.Topics!["start"].title);
    }
}
