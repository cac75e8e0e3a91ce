/*
 * Drives a whole game against the local server, breaks one page's call and follows the page from
 * waiting to message to recovery. The fault must be set before the page is opened, and cleared
 * before "TryAgain" is clicked, since that click sends the call again. Recovery is judged by the
 * data that reaches the page, not just by the message going away. The start at the home page and
 * the closing check for escaped exceptions and lingering covers are shared with CallFailureTests.
 */
using Zelvo.Core.Api.Startup;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Whole;

/// <summary>
/// The office asked for while its one call breaks in each way a network breaks it: the page shows a turning wheel
/// while it waits, then, in place of an empty page, what went wrong and a button that brings the page once the
/// server is sound again.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class PageFailureJourneyTests
{
    /// <summary>
    /// CallFailureTests looks for this path too. It hangs directly below the content, while the
    /// wheel lies inside the page overlay, so each can be shown or hidden without the other.
    /// </summary>
    internal const string Failed = ShellLayers.ContentPath + "/" + PageOverlayLayout.Failed;
    private const string Mark = ShellLayers.ContentPath + "/" + ShellLayers.PageOverlay + "/Page Area/" + PageOverlayLayout.Mark;

    /// <summary>
    /// AtHome cannot be used here, as it waits for a loaded home page; the fault has to be set
    /// between the sign-in and the second start-up pass to strike the office's first load.
    /// </summary>
    [Fact]
    public void The_office_held_in_its_body_at_start_up_shows_a_wheel_then_a_message_that_brings_it()
    {
        using var game = new GameDriver();
        game.Driver.AllowErrors = true;
        game.PassStartUp();
        game.SignInAsDemo();
        game.Server.Switches.Fail(ManagerRequest.URL, PathFault.StallMidBody);
        // Off while the reply is held and on again before the retry, so that the game can run on
        // to the frames in which the wheel turns.
        game.WaitsForNetwork = false;
        game.PassStartUp();
        game.Run(3);
        Assert.True(game.IsShown(Mark), "a wheel turns while the office waits at start-up");
        game.Until(() => game.IsShown(Failed), 50, "the message in the office's place");
        game.Dismiss();

        game.Server.Switches.Clear();
        game.WaitsForNetwork = true;
        game.Click(game.Find(Failed).FindDeep("TryAgain")!);
        var controller = game.Find(CallFailureTests.Pages + HomeLayout.PageName).Get<ManagerController>()!;
        // A null Data, a null table and an empty one all fail the pattern, so the wait goes on
        // until at least one row has come and the message is gone.
        game.Until(() => controller.Data?.leagueTable is { Length: > 0 } && !game.IsShown(Failed), 30, "the office on the next try");
        game.Run(2);
        CallFailureTests.AssertSettled(game, MenuEntry.Manager);
    }

    [Theory]
    [InlineData(PathFault.Rubbish)]
    [InlineData(PathFault.CutMidBody)]
    public void The_news_on_a_broken_reply_show_the_message_whose_button_brings_them(PathFault fault)
    {
        // The start-up runs on a sound server; only the news call breaks, and only once home is
        // reached.
        using var game = new GameDriver();
        game.Driver.AllowErrors = true;
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        game.Run(2);
        game.Server.Switches.Fail(Zelvo.Core.Api.Messages.NewsRequest.URL, fault);
        game.OpenMenuPastMessages("News");
        game.Until(() => game.IsShown(Failed), 10, "the message in the news' place");
        game.Dismiss();

        game.Server.Switches.Clear();
        game.Click(game.Find(Failed).FindDeep("TryAgain")!);
        var news = game.Find(CallFailureTests.Pages + Zelvo.Game.Community.News.NewsPage.PageName);
        // A grid not yet there gives null, and null > 0 is false, so the wait goes on instead of
        // throwing.
        game.Until(() => news.FindDeep("Grid")?.ChildCount > 0 && !game.IsShown(Failed), 20, "the news on the next try");

        // Another page chosen takes the message away.
        game.Server.Switches.Fail(Zelvo.Core.Api.Messages.NewsRequest.URL, fault);
        // News is still open with its content, so it is left and opened again to make it ask under
        // the new fault.
        game.OpenMenuPastMessages(MenuEntry.Manager);
        game.OpenMenuPastMessages("News");
        game.Until(() => game.IsShown(Failed), 10, "the message again");
        game.Dismiss();
        game.OpenMenuPastMessages(MenuEntry.Manager);
        Assert.False(game.IsShown(Failed));
        game.Run(2);
        CallFailureTests.AssertSettled(game, "News");
    }

    /// <summary>
    /// The second value limits the wait for the message: 50 for replies that are held or trickle, 5
    /// or 15 for the others.
    /// </summary>
    [Theory]
    [InlineData(PathFault.StallMidBody, 50)]
    [InlineData(PathFault.Trickle, 50)]
    [InlineData(PathFault.CutMidBody, 5)]
    [InlineData(PathFault.AbsurdNumbers, 5)]
    [InlineData(PathFault.Rubbish, 5)]
    [InlineData(PathFault.Refused, 5)]
    [InlineData(PathFault.ServerError, 15)]
    public void The_office_on_a_broken_reply_shows_a_wheel_then_a_message_whose_button_brings_the_page(PathFault fault, double within)
    {
        using var game = CallFailureTests.AtHome();
        // The office is already open after AtHome; leaving it makes the later menu choice load it
        // anew.
        game.OpenMenuPastMessages(MenuEntry.Messages);
        game.Run(2);

        game.Server.Switches.Fail(ManagerRequest.URL, fault);
        var slow = fault is PathFault.StallMidBody or PathFault.Trickle;
        game.WaitsForNetwork = !slow;
        game.OpenMenuPastMessages(MenuEntry.Manager);
        // Only slow faults leave time to see the wheel: Trickle is checked here, while Rubbish may
        // already show its message and goes straight on.
        if (slow)
        {
            game.Run(3);
            Assert.True(game.IsShown(Mark), "a wheel turns while the office waits");
            Assert.False(game.IsShown(Failed));
        }

        game.Until(() => game.IsShown(Failed), within, "the message in the office's place");
        Assert.False(game.IsShown(Mark));
        var message = game.Find(Failed).FindDeep("Message")!.Get<Label>()!.Text;
        Assert.False(string.IsNullOrWhiteSpace(message));
        game.Dismiss();
        CallFailureTests.AssertSettled(game, MenuEntry.Manager);

        game.Server.Switches.Clear();
        game.WaitsForNetwork = true;
        game.Click(game.Find(Failed).FindDeep("TryAgain")!);
        var controller = game.Find(CallFailureTests.Pages + HomeLayout.PageName).Get<ManagerController>()!;
        game.Until(() => controller.Data?.leagueTable is { Length: > 0 } && !game.IsShown(Failed), 30, "the office on the next try");
        game.Run(2);
        // Checked again after two more seconds of play, so that a message or wheel coming back
        // late is caught.
        Assert.False(game.IsShown(Failed));
        Assert.False(game.IsShown(Mark));
        CallFailureTests.AssertSettled(game, MenuEntry.Manager);
    }
    [Fact]
    public void The_training_screen_waits_under_the_cover_and_a_broken_load_shows_the_message_that_brings_it()
    {
        using var game = CallFailureTests.AtHome();
        game.Server.Switches.RecordPaths();
        game.Server.Switches.Fail(Zelvo.Core.Api.Training.TrainingIndexRequest.URL, PathFault.StallMidBody);
        game.WaitsForNetwork = false;
        game.OpenMenuPastMessages(MenuEntry.Training);
        game.Run(3);
        Assert.True(game.IsShown(Mark), "a wheel turns while the training screen waits");
        var training = game.Find(CallFailureTests.Pages + MenuEntry.Training);
        // The page's node can already be found, but it is held at alpha 0 under the cover; having
        // no Group also reads as 0.
        Assert.Equal(0f, training.Get<Zelvo.Engine.Drawing.Group>()?.Alpha ?? 0f);
        game.Until(() => game.IsShown(Failed), 50, "the message in the training screen's place");
        Assert.False(game.IsShown(Mark));
        game.Dismiss();

        game.Server.Switches.Clear();
        game.WaitsForNetwork = true;
        // Marks where the retry begins in the recorded paths: with 40 recorded so far, Skip(40)
        // leaves only what is asked from the click on.
        var before = game.Server.Switches.Asked.Count;
        game.Click(game.Find(Failed).FindDeep("TryAgain")!);
        var controller = training.Get<Zelvo.Game.Squad.Training.TrainingController>()!;
        game.Until(() => controller.Data?.userPlayer is { Length: > 0 } && !game.IsShown(Failed), 30, "the training screen on the next try");
        game.Run(2);
        // The retry must ask for the training data exactly once; no call or a second one fails the
        // test.
        Assert.Single(game.Server.Switches.Asked.Skip(before), p => p.Contains(Zelvo.Core.Api.Training.TrainingIndexRequest.URL, StringComparison.OrdinalIgnoreCase));
        Assert.True(game.IsShown(CallFailureTests.Pages + MenuEntry.Training + "/Content"));
        Assert.False(game.IsShown(Mark));
        CallFailureTests.AssertSettled(game, MenuEntry.Training);
    }
}
