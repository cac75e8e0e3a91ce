/*
 * Plays community journeys through clicks and typing in a running game against a local server,
 * then checks the screens, the server's data or both. SignIn must come first, because the search,
 * profile and friendship helpers work from the home page and its loaded state. SecondManager is a
 * plain HTTP client with its own cookies, so the other side of a friendship or friendly needs no
 * second game. Both long journeys end with Relaunch, which hands back a new driver, and check
 * there that the results outlived the restart.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Community.Profile;
using Zelvo.Game.Community.Report;
using Zelvo.Game.Community.UserSearch;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Community;

/// <summary>The demo manager's social life, played by clicks against the local server, with a second manager beside.</summary>
[Collection(ToolkitStatics.Name)]
public class SocialJourneyTests
{
    private const string Bar = ShellLayers.ContentPath + "/" + ShellLayers.TopBar + "/TopBar";
    /// <summary>
    /// Popups hang from the canvas, not from the content path that holds the bar and the pages. The
    /// trailing slash lets a popup's name be appended directly.
    /// </summary>
    private const string Popups = ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/";
    private const string FriendsPath = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + FriendsPage.PageName;

    internal static void SignIn(GameDriver game)
    {
        game.PassStartUp();
        game.SignInAsDemo();
        // The page counts as ready when its response has arrived; waiting for that, not for a
        // fixed time, keeps the later clicks from reaching an empty page.
        game.Until(() => ManagerController.Instance?.m_Response != null, 30, "the home page");
        game.Run(1);
    }

    /// <summary>Answers OK on the shared dialog.</summary>
    internal static void Ok(GameDriver game)
    {
        // The node can exist while hidden, so the wait is for it to be active in the hierarchy.
        // The run after the click lets the dialog go, so that two calls in a row answer two
        // dialogs and not the same one twice.
        game.Until(() => game.Scene.Root.FindDeep("DialogBoxUI") is { ActiveInHierarchy: true }, 10, "the dialog");
        game.Click(game.Scene.Root.FindDeep("DialogBoxUI")!.Find("Card/Buttons/Ok")!);
        game.Run(0.5);
    }

    private static Node Profile(GameDriver game) => game.Find(Popups + ProfilePanel.Name);

    /// <summary>
    /// Gives null both when the profile has no such node and when that node or a parent of it is
    /// hidden, so an Assert.Null on it means "not visible", not "not built".
    /// </summary>
    internal static Node? InProfile(GameDriver game, string name) => Profile(game).FindDeep(name) is { ActiveInHierarchy: true } n ? n : null;

    /// <summary>
    /// Searches by name but picks the row by user id, so another club whose name also matches
    /// cannot be opened by mistake.
    /// </summary>
    internal static void OpenProfileBySearch(GameDriver game, string teamName, long userId)
    {
        game.Type(Bar + "/Search", teamName);
        game.Driver.Press(Zelvo.Engine.Input.Key.Enter);
        game.Until(() => game.Find(Popups + "SearchResult").FindDeep("Result " + userId) is { ActiveInHierarchy: true }, 10, "the club among the results");
        game.Click(game.Find(Popups + "SearchResult").FindDeep("Result " + userId)!);
        // A visible head is not enough, as the panel may still show the club opened before; the
        // team name must match too.
        game.Until(() => InProfile(game, "Head") != null && Profile(game).FindDeep("TeamName")!.Get<Label>()!.Text == teamName, 10, "the profile");
    }

    /// <summary>
    /// Asks the other manager for friendship from his profile, lets him accept from his own client, and invites him to
    /// a friendly from the profile opened again.
    /// </summary>
    internal static void BecomeFriendsAndInvite(GameDriver game, SecondManager other, string otherName, long otherId)
    {
        // The other manager's friend list is searched for this id, since there the demo manager is
        // the one who asks.
        var me = game.State!.me!.id;
        OpenProfileBySearch(game, otherName, otherId);
        game.Click(InProfile(game, "AddFirend")!);
        Ok(game);
        // One click on the button leads to two dialogs in turn, and both have to be answered
        // before the buttons are checked.
        Ok(game);
        Assert.NotNull(InProfile(game, "waitUntilAcceptMessage"));
        Assert.Null(InProfile(game, "AddFirend"));

        // Single makes the test fail when the request is missing and also when it was stored
        // twice.
        var asked = other.Post("Friends/getFriends", "start=0&length=200")["data"]!.Single(f => (long)f["id"]! == me);
        Assert.True((bool)asked["canApprove"]!);
        // Acceptance goes by the id of the request, not by the id of the manager who made it.
        other.Post("Friends/acceptFriendRequest", "requestId=" + asked["request_id"]);

        // The profile was drawn before the acceptance, so it is closed and opened again to show
        // the buttons of a friend.
        game.Click(InProfile(game, "Close")!);
        OpenProfileBySearch(game, otherName, otherId);
        game.Until(() => InProfile(game, "sendMessageButton") != null, 10, "the buttons of a friend");
        game.Click(InProfile(game, "friendlyMatchButton")!);
        Ok(game);
        Ok(game);
    }

    /// <summary>
    /// Each language searches with a letter of its own script, and the same geometry must hold for
    /// both.
    /// </summary>
    [Theory]
    [InlineData("English", "a")]
    [InlineData("Farsi", "ا")]
    public void The_quick_results_open_under_the_search_field_inside_the_window_wide_enough_for_names(string language, string letter)
    {
        using var game = new GameDriver(language: language);
        SignIn(game);
        game.Type(Bar + "/Search", letter);
        game.Driver.Press(Zelvo.Engine.Input.Key.Enter);
        // While the panel or its grid is not there, the chain gives null, and null > 0 is false,
        // so the wait simply goes on.
        game.Until(() => game.Find(Popups + "SearchResult").FindDeep(SearchPanels.QuickName)?.FindDeep("Grid")?.Children.Count > 0, 10, "the quick results");
        // The wait ends at the first row; the extra time lets the list finish before its
        // rectangles are measured.
        game.Run(0.5);

        var field = game.Find(Bar + "/Search").WorldRect;
        var card = game.Find(Popups + "SearchResult").FindDeep(SearchPanels.QuickName)!.FindDeep("BigList")!.WorldRect;
        // Y grows upwards, so the list's top edge may be at most one unit above the field's lower
        // edge: with the field's edge at 700, a top of 701 passes and 702 fails.
        Assert.True(card.YMax <= field.YMin + 1, $"the list {card} starts under the field {field}");
        Assert.True(card.YMin >= 0 && card.XMin >= 0 && card.XMax <= game.Scene.Size.X, $"the list {card} is inside the window");
        Assert.InRange(card.Width, 300, 400);
        // Each row must fit between the sides and above the lower edge of the list; the upper edge
        // is not compared.
        foreach (var row in game.Find(Popups + "SearchResult").FindDeep(SearchPanels.QuickName)!.FindDeep("Grid")!.Children)
            Assert.True(row.WorldRect.XMin >= card.XMin && row.WorldRect.XMax <= card.XMax && row.WorldRect.YMin >= card.YMin, row.Name);

        // A press beside the list closes it, as it closes a drop-down.
        game.Driver.ClickAt(new System.Numerics.Vector2(100, 100));
        game.Run(0.3);
        // A panel that was removed counts as closed, just like one that was hidden.
        Assert.False(game.Find(Popups + "SearchResult").FindDeep(SearchPanels.QuickName)?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void Two_managers_become_friends_arrange_a_friendly_and_one_reports_the_other()
    {
        // Not a using variable, because Relaunch assigns a new driver to it; the finally block
        // disposes the one held at the end.
        var game = new GameDriver();
        try
        {
            SignIn(game);
            var demoId = game.State!.me!.id;
            using var other = new SecondManager(game.Server.BaseAddress!);
            var otherId = (long)other.GuestLogin("journey-device")["id"]!;
            const string otherName = "Journey Rovers";
            // The guest gets a name known to the test, so that the search has something exact to
            // type. It is escaped here because Post sends its body as given.
            other.Post("users/settingChangeTeamname", "teamName=" + Uri.EscapeDataString(otherName));

            BecomeFriendsAndInvite(game, other, otherName, otherId);
            // The invitation is found by its sender, and Single also fails if the two clicks on
            // the dialogs had sent it twice.
            var invitation = other.Post("friendlymatches/showAllRequest")["data"]!.Single(r => (long)r["FromTeam"]!["user_id"]! == demoId);
            other.Post("friendlymatches/approveRequest", "friendlymatchId=" + invitation["Friendlymatch"]!["id"]);
            // The list is fetched again, as the JSON read before the approval can show neither the
            // new state nor the match that came of it.
            var played = other.Post("friendlymatches/showAllRequest")["data"]!.Single(r => (long)r["FromTeam"]!["user_id"]! == demoId);
            Assert.Equal("approved", (string?)played["Friendlymatch"]!["state"]);
            Assert.NotNull(played["Match"]);

            // A report keeps its text exactly, however it is written.
            const string complaint = "50% + a&b=c <b>سلام</b>";
            game.Click(InProfile(game, "abuseButton")!);
            const string report = Popups + ReportAbusePopup.Name;
            game.Until(() => game.IsShown(report), 10, "the report popup");
            // In a form body an unescaped plus would arrive as a blank and "&b=c" would become a
            // field of its own, so equal text at the server shows that the client escaped it.
            game.Type(report + "/Card/Body/abuseContent", complaint);
            game.Click(report + "/Card/Body/yesButton");
            Ok(game);
            Assert.False(game.IsShown(report));
            // Reads the server's data directly. Last is used because the demo manager may already
            // have older tickets.
            var ticket = game.Server.Inspect(w => w.Tickets.Last(t => t.ManagerId == demoId));
            Assert.Equal(("reprt abuse", 2, complaint), (ticket.Subject, ticket.CategoryId, ticket.Tracks[0].Content));

            // After a restart the friendship is there on the friends page.
            game = game.Relaunch();
            // There is no sign-in after the restart: the home page must come up from the session
            // that the first run left behind.
            game.PassStartUp();
            game.Until(() => ManagerController.Instance?.m_Response != null, 30, "the home page");
            game.OpenMenu(FriendsPage.PageName);
            game.Until(() => game.Find(FriendsPath).FindDeep("Friend " + otherId) is { ActiveInHierarchy: true }, 10, "the new friend's row");
            Assert.True(game.Find(FriendsPath).FindDeep("Friend " + otherId)!.FindDeep("RemoveFriend")!.ActiveSelf);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// Depends on the server's starting data: an incoming request, another settled friend,
    /// friendlies to accept and to refuse, enough friends to pick from and at least two notices.
    /// The steps run in order, and the checks after the restart use the row names noted at the
    /// start.
    /// </summary>
    [Fact]
    public void The_demo_manager_answers_his_requests_invites_two_friends_and_clears_his_bell()
    {
        var game = new GameDriver();
        try
        {
            SignIn(game);
            game.OpenMenu(FriendsPage.PageName);
            game.Run(1);
            // Looks the page up on every call instead of keeping the node, so each step sees the
            // tree as the last click left it.
            Node Page() => game.Find(FriendsPath);

            // Accept one request, remove one friend.
            var incoming = Shown(Page(), "FriendOK")!.Parent!;
            // The name is kept, not the node, because the row is looked up again after the click
            // and once more in the relaunched game.
            var accepted = incoming.Name;
            game.Click(incoming.Find("FriendOK")!);
            game.Run(0.5);
            Assert.False(Page().FindDeep(accepted)!.Find("FriendOK")!.ActiveSelf);
            // A settled friend has neither the accept button nor the waiting mark. The request
            // just accepted can fit that too, so Last has to land on another row; otherwise the
            // check for the accepted row after the restart would find nothing.
            var removed = Page().FindDeep("Rows")!.Children.Last(r => !r.Find("FriendOK")!.ActiveSelf && !r.Find("Waiting")!.ActiveSelf).Name;
            game.Click(Page().FindDeep(removed)!.Find("RemoveFriend")!);
            Ok(game);
            game.Run(0.5);
            Assert.Null(Page().FindDeep(removed));

            // Accept one friendly, refuse another, then invite two friends.
            game.Click(Page().FindDeep("Tab Friendlies_Title")!);
            game.Run(1);
            // The button sits two levels below its row, hence the two parents, against one on the
            // friends tab.
            var first = Shown(Page(), "ApproveButton")!.Parent!.Parent!.Name;
            game.Click(Page().FindDeep(first)!.FindDeep("ApproveButton")!);
            Ok(game);
            game.Run(0.5);
            Assert.True(Page().FindDeep(first)!.FindDeep("Accepted")!.ActiveSelf);
            var second = Shown(Page(), "RejectButton")!.Parent!.Parent!.Name;
            game.Click(Page().FindDeep(second)!.FindDeep("RejectButton")!);
            Ok(game);
            game.Run(0.5);
            // With one accepted and one refused, no friendly may be left to answer, so the
            // starting data must not hold a third open one.
            Assert.Null(Shown(Page(), "ApproveButton"));
            // Counts the invitations still waiting for an answer; rows without such a mark are
            // passed over. Comparing before and after keeps invitations from the starting data out
            // of the result.
            int Waiting() => Page().FindDeep("FriendliesView")!.FindDeep("Rows")!.Children.Count(r => r.FindDeep("Waiting") is { ActiveSelf: true });
            var waitingBefore = Waiting();
            for (var i = 0; i < 2; i++)
            {
                game.Click(Page().FindDeep("Pick")!);
                const string picker = Popups + FriendPickerPopup.Name;
                // Round i clicks row i, so more than i rows must be there: the second round needs
                // at least two. The differing index also makes the two invitations go to different
                // friends.
                game.Until(() => game.IsShown(picker) && game.Find(picker).FindDeep("Rows")!.Children.Count > i, 10, "the friends to pick from");
                game.Run(0.5);
                game.Click(game.Find(picker).FindDeep("Rows")!.Children[i]);
                game.Click(Page().FindDeep("Send")!);
                Ok(game);
                Ok(game);
            }

            Assert.Equal(waitingBefore + 2, Waiting());

            // The bell: close one, then all.
            game.Click(Bar + "/Bell");
            var drop = game.Find(Bar + "/Bell/NotificationList");
            var notices = drop.FindDeep("Rows")!.Children.Count;
            Assert.True(notices >= 2);
            game.Click(drop.FindDeep("Rows")!.Children[0].FindDeep("CloseMe")!);
            // Counting the active rows lets the test pass whether a closed notice is removed or
            // only hidden.
            Assert.Equal(notices - 1, drop.FindDeep("Rows")!.Children.Count(r => r.ActiveSelf));
            game.Click(drop.FindDeep("CloseAllButton")!);
            game.Run(0.5);
            Assert.True(drop.FindDeep("NoNOtificationLable") is { ActiveInHierarchy: true });
            Assert.False(game.IsShown(Bar + "/Bell/Badge"));

            game = game.Relaunch();
            game.PassStartUp();
            game.Until(() => ManagerController.Instance?.m_Response != null, 30, "the home page");
            // The relaunched game loads its state afresh, so an empty or missing list shows that
            // the clearing reached the server.
            Assert.Empty(game.State!.notificaitons ?? []);
            game.OpenMenu(FriendsPage.PageName);
            game.Run(1);
            Assert.Null(game.Find(FriendsPath).FindDeep(removed));
            Assert.False(game.Find(FriendsPath).FindDeep(accepted)!.FindDeep("FriendOK")!.ActiveSelf);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>Another manager's client: form posts with its own cookies.</summary>
    internal sealed class SecondManager(Uri server) : IDisposable
    {
        /// <summary>
        /// The cookie container carries the session from GuestLogin to the later posts, so the
        /// login has to come first.
        /// </summary>
        private readonly HttpClient http = new(new HttpClientHandler { CookieContainer = new CookieContainer() }) { BaseAddress = server };

        /// <summary>
        /// The device id identifies the guest, and the returned User object holds the id that the
        /// tests search by. The body is not escaped, so the device id must need no escaping.
        /// </summary>
        public JObject GuestLogin(string device) =>
            (JObject)Post("users/login", $"data[User][unique_id]={device}&data[User][language]=en")["userInfo"]!["User"]!;

        /// <summary>
        /// Sends the body as it stands, so callers escape their own values. A reply whose status is
        /// not "success" fails the test at once with the whole JSON as its message, which spares
        /// the callers a check.
        /// </summary>
        public JObject Post(string path, string body = " ")
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");
            // Blocks until the reply is there, so that the other manager's step is finished before
            // the next click in the game.
            using var reply = http.PostAsync(path, content).GetAwaiter().GetResult();
            var json = JObject.Parse(reply.Content.ReadAsStringAsync().GetAwaiter().GetResult());
            Assert.True((string?)json["status"] == "success", json.ToString());
            return json;
        }

        public void Dispose() => http.Dispose();
    }

    /// <summary>The first node of that name that is shown, searching depth first.</summary>
    private static Node? Shown(Node root, string name)
    {
        // Inactive children are skipped with everything below them, so a node found is active all
        // the way up to the root; the root itself is not checked. A matching child wins over its
        // own descendants and its later siblings.
        foreach (var child in root.Children.Where(c => c.ActiveSelf))
        {
            if (child.Name == name)
                return child;
            if (Shown(child, name) is { } deep)
                return deep;
        }

        return null;
    }
}
