/*
 * Covers two places where a refusal must leave things as they were: the friendlies tab of the
 * friends page and the bell in the top bar. The friendly tests open the tab with OpenFriendlies,
 * press send with or without a friend picked, and check the recorded paths or the rows marked as
 * waiting. The bell test opens the list of notices, presses its clear button against a refusing
 * server and compares the count in the list with the one in the game's state.
 */
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Shell;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Community;

/// <summary>
/// Inviting a friend to a friendly and clearing the bell, as a player does: an invitation without a friend chosen
/// asks for one; one the server refuses says why and adds no waiting request; a refused clearing of the bell keeps
/// every notice and its count.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class FriendlyAndBellAcceptanceTests : IDisposable
{
    private const string Bar = ShellLayers.ContentPath + "/" + ShellLayers.TopBar + "/TopBar";
    private const string Popups = ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/";
    private readonly GameDriver game = new(language: "English", allowErrors: true);

    public FriendlyAndBellAcceptanceTests() => Zelvo.Game.Tests.Community.SocialJourneyTests.SignIn(game);

    public void Dispose() => game.Dispose();

    private Node Page => game.Find(ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + FriendsPage.PageName);

    /// <summary>
    /// A row counts when it is active and its own Waiting node is active too. A row without that
    /// node simply doesn't match.
    /// </summary>
    private int Waiting() => Page.FindDeep("FriendliesView")!.FindDeep("Rows")!.Children.Count(r => r.ActiveSelf && r.FindDeep("Waiting") is { ActiveSelf: true });

    private void OpenFriendlies()
    {
        game.OpenMenu(FriendsPage.PageName);
        game.Run(1);
        // The friends page has to be open before its tab can be found, and each step is given time
        // to settle before the next.
        game.Click(Page.FindDeep("Tab Friendlies_Title")!);
        game.Run(1.5);
    }

    [Fact]
    public void An_invitation_without_a_friend_chosen_asks_for_one_and_sends_nothing()
    {
        OpenFriendlies();
        // Recording is switched on after the tab is open and before send is pressed, so the press
        // falls within the record.
        game.Server.Switches.RecordPaths();
        game.Click(Page.FindDeep("Send")!);
        game.Until(() => Played.DialogTexts(game).Count > 0, 10, "the answer");

        Assert.Contains(Texts.Get("selectAFriend")!, Played.DialogTexts(game));
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        game.Run(0.5);
        // Slashes at the ends and letter case are ignored, but the rest must match in full, so
        // other friendly-match calls don't fail the test.
        Assert.DoesNotContain(game.Server.Switches.Asked, p => p.Trim('/').Equals("friendlymatches/newRequest", StringComparison.OrdinalIgnoreCase));
        Assert.False(Played.Busy(Page.FindDeep("Send")!), "the send button can be pressed again");
    }

    [Fact]
    public void A_refused_invitation_says_why_and_adds_no_waiting_request()
    {
        OpenFriendlies();
        var before = Waiting();
        game.Server.Switches.Fail("friendlymatches/newRequest", PathFault.Refused);
        game.Click(Page.FindDeep("Pick")!);
        const string picker = Popups + FriendPickerPopup.Name;
        // An open picker isn't enough, since the click below takes the first row and would throw
        // on an empty list.
        game.Until(() => game.IsShown(picker) && game.Find(picker).FindDeep("Rows")!.Children.Count > 0, 10, "the friends to pick from");
        game.Run(0.5);
        game.Click(game.Find(picker).FindDeep("Rows")!.Children[0]);
        game.Click(Page.FindDeep("Send")!);
        game.Until(() => Played.DialogTexts(game).Count > 0, 10, "the confirmation");
        // The first dialog only asks for confirmation. Its Ok sends the invitation, and the
        // refusal then arrives in a dialog of its own, which is why there are two waits.
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        game.Until(() => Played.DialogTexts(game).Contains("refused"), 10, "the server's reason");

        Assert.Contains(Texts.Get("Error")!, Played.DialogTexts(game));
        game.Dismiss();
        game.Run(1);
        Assert.Equal(before, Waiting());
        Assert.False(Played.Busy(Page.FindDeep("Send")!));
    }

    [Fact]
    public void A_refused_clearing_of_the_bell_keeps_every_notice_and_its_count()
    {
        // Only the clearing call is refused, so the notices themselves still load when the bell is
        // opened.
        game.Server.Switches.Fail("usernotifications/readAllNotifications", PathFault.Refused);
        game.Click(Bar + "/Bell");
        var drop = game.Find(Bar + "/Bell/NotificationList");
        game.Until(() => drop.ActiveInHierarchy && drop.FindDeep("Rows")!.Children.Any(r => r.ActiveSelf), 10, "the notices");
        // Taken from the rows on screen before clearing, so the later checks hold for however many
        // notices the account has.
        var notices = drop.FindDeep("Rows")!.Children.Count(r => r.ActiveSelf);

        game.Click(drop.FindDeep("CloseAllButton")!);
        game.Until(() => Played.DialogTexts(game).Contains("refused"), 10, "the server's reason");
        game.Dismiss();
        game.Run(1);

        Assert.Equal(notices, game.State!.notificaitons!.Length);
        Assert.True(game.IsShown(Bar + "/Bell/Badge"), "the bell still counts its notices");
        // The list may have closed along with the dialog. Its rows are compared only while it is
        // open; the state and the badge are checked in either case.
        if (drop.ActiveInHierarchy)
            Assert.Equal(notices, drop.FindDeep("Rows")!.Children.Count(r => r.ActiveSelf));
    }
}
