using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Friends;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Api.Training;
using Zelvo.Core.Api.Transfer;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit.Loading;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Whole;

/// <summary>
/// Every page of the side menu is opened and its first actions are pressed while every call fails in one way; then
/// the server is mended. Nothing may throw, no cover or busy button may stay, and the next try must work. The ways
/// are those of a network and a server: offline, an error status, a cut before the answer or in the middle of its
/// body, a page of rubbish, a success without data, numbers past reason, a refusal, and an answer that comes late.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class CallFailureTests
{
    public enum Failure
    {
        Offline,
        ServerError,
        CutShort,
        Html,
        NoData,
        Late,
        CutMidBody,
        AbsurdNumbers,
        Refused,
    }

    internal const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    internal static readonly string[] Entries = MenuEntry.All.Where(e => e.Name is not (MenuEntry.OnlineGame or "Share")).Select(e => e.Name).ToArray();

    private static void Break(GameDriver game, Failure failure)
    {
        if (failure == Failure.Offline)
        {
            game.Server.Stop();
            return;
        }

        switch (failure)
        {
            case Failure.ServerError: game.Server.FailEverywhere(PathFault.ServerError); break;
            case Failure.CutShort: game.Server.FailEverywhere(PathFault.Drop); break;
            case Failure.Html: game.Server.FailEverywhere(PathFault.Rubbish); break;
            case Failure.NoData: game.Server.FailEverywhere(PathFault.NoData); break;
            case Failure.CutMidBody: game.Server.FailEverywhere(PathFault.CutMidBody); break;
            case Failure.AbsurdNumbers: game.Server.FailEverywhere(PathFault.AbsurdNumbers); break;
            case Failure.Refused: game.Server.FailEverywhere(PathFault.Refused); break;
            case Failure.Late:
                foreach (var folder in game.Server.Paths.Select(p => p.Split('/')[0]).Distinct())
                    game.Server.Switches.Delay(folder, TimeSpan.FromMilliseconds(400));
                break;
        }
    }

    private static void Mend(GameDriver game, Failure failure, int port)
    {
        if (failure == Failure.Offline)
            game.Server.Start(Path.Combine(game.DataDir, "server"), port);
        game.Server.Switches.Clear();
    }

    /// <summary>The page's first few buttons that a player can reach, in tree order.</summary>
    internal static List<Node> Actions(GameDriver game, string entry) =>
        game.TryFind(Pages + (MenuEntry.All.Single(e => e.Name == entry).PageName)) is { ActiveInHierarchy: true } page
            ? page.SelfAndDescendants().Where(n => n.Get<Button>() is { IsActiveAndEnabled: true, IsInteractable: true } && game.Driver.IsHittable(n)).Take(2).ToList()
            : [];

    /// <summary>The demo club signed in, on its home page, with failed calls logged rather than failing the test.</summary>
    internal static GameDriver AtHome()
    {
        var game = new GameDriver();
        game.Driver.AllowErrors = true;
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        game.Until(() => game.IsShown(Pages + HomeLayout.PageName), 30, "the home page");
        game.Run(2);
        return game;
    }

    internal static void AssertSettled(GameDriver game, string entry)
    {
        // A failed call is logged as such; what may not happen is an exception escaping into a frame or a routine.
        var thrown = game.Thrown.ToList();
        Assert.True(thrown.Count == 0, $"{entry}: {string.Join("\n", thrown)}");
        var waiting = game.StillWaiting();
        Assert.True(waiting.Count == 0, $"{entry}: busy buttons or loading covers stay: {string.Join(", ", waiting)}");
    }

    /// <summary>The pages that ask for their data on opening, by the calls they ask; all but the training screen without the page cover.</summary>
    internal static readonly (string Entry, string[] Calls)[] UncoveredPages =
    [
        (MenuEntry.Accounting, [FinancesRequest.URL]),
        (MenuEntry.Transfer, [UserplayertransfersSellRequest.URL, TransferGetRequest.URL]),
        (MenuEntry.Messages, [MessagesRequest.URL]),
        ("Friends", [FriendsGetRequest.URL]),
        ("Help", [HelpRequest.URL, HelpRequest.helpAddress.TrimEnd('?')]),
        (MenuEntry.Training, [TrainingIndexRequest.URL]),
    ];

    [Theory]
    [InlineData(PathFault.AbsurdNumbers)]
    [InlineData(PathFault.Rubbish)]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.CutMidBody)]
    public void Each_page_whose_data_does_not_come_shows_the_message_whose_button_asks_again(PathFault fault)
    {
        using var game = AtHome();
        game.Server.Switches.RecordPaths();
        foreach (var (entry, calls) in UncoveredPages)
        {
            foreach (var call in calls)
                game.Server.Switches.Fail(call, fault);
            game.OpenMenuPastMessages(entry);
            game.Until(() => game.IsShown(PageFailureJourneyTests.Failed), 10, entry + ": the message in the page's place");
            var message = game.Find(PageFailureJourneyTests.Failed).FindDeep("Message")!.Get<Label>()!.Text;
            Assert.False(string.IsNullOrWhiteSpace(message), entry);
            game.Dismiss();

            game.Server.Switches.Clear();
            var before = game.Server.Switches.Asked.Count;
            game.Click(game.Find(PageFailureJourneyTests.Failed).FindDeep("TryAgain")!);
            game.Run(3);
            var asked = game.Server.Switches.Asked.Skip(before).ToList();
            Assert.True(calls.All(c => asked.Any(a => a.Contains(c, StringComparison.OrdinalIgnoreCase))), $"{entry}: Try again asks for {string.Join(", ", calls)}; asked {string.Join(", ", asked)}");
            Assert.False(game.IsShown(PageFailureJourneyTests.Failed), entry + ": the page on the next try");
            AssertSettled(game, entry);
            game.OpenMenuPastMessages(MenuEntry.Manager);
        }
    }

    [Theory]
    [InlineData(Failure.Offline)]
    [InlineData(Failure.ServerError)]
    [InlineData(Failure.CutShort)]
    [InlineData(Failure.Html)]
    [InlineData(Failure.NoData)]
    [InlineData(Failure.Late)]
    [InlineData(Failure.CutMidBody)]
    [InlineData(Failure.AbsurdNumbers)]
    [InlineData(Failure.Refused)]
    public void Every_page_and_its_first_actions_survive_failed_calls_and_work_on_the_next_try(Failure failure)
    {
        using var game = AtHome();
        var port = game.Server.BaseAddress!.Port;
        foreach (var entry in Entries)
        {
            Break(game, failure);
            game.OpenMenuPastMessages(entry);
            game.Run(1.5);
            game.Dismiss();
            foreach (var action in Actions(game, entry))
            {
                if (!game.Driver.IsHittable(action))
                    continue;
                game.Driver.Click(action);
                game.Run(1.5);
                game.Dismiss();
            }

            Mend(game, failure, port);
            game.Run(3);
            game.Dismiss();
            game.Run(12);
            game.Dismiss();
            AssertSettled(game, entry);

            // The next try works: the page opens again with its data.
            game.OpenMenuPastMessages(MenuEntry.Manager);
            game.OpenMenuPastMessages(entry);
            if (game.TryFind(Pages + MenuEntry.All.Single(e => e.Name == entry).PageName)?.Get<BaseController>() is { } controller)
                game.Until(() => !controller.isNull, 30, entry + "'s data on the next try");
            game.Dismiss();
        }
    }
}
