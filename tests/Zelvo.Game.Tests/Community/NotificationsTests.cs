/*
 * Follows notices through NotificationListView: reporting them as seen, closing one or all, and
 * keeping the unread count in step. The global array stands for the full list, which the view
 * reads and replaces through the Global and SetGlobal delegates, while view.Open holds the notices
 * still on show. Closing a row changes the view at once, but the global list shrinks only on a
 * successful reply. Each Changed event refills the drop-down node, and the tests look rows up
 * there by name.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Notifications;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Tests.Community.CommunityFixture;

namespace Zelvo.Game.Tests.Community;

public class NotificationsTests
{
    private readonly CommunityFixture fx = new();
    private readonly NotificationListView view;
    private ClubNotification[] global;
    private readonly Label count = new();
    private readonly Node bell;
    private readonly Node drop = Node("Drop");

    public NotificationsTests()
    {
        global = [Notice(3, 1, "transfer player"), Notice(1, 0, "injury"), Notice(2, 1, "won auction")];
        bell = Node("Bell", Node("Count", count));
        // SetGlobal writes back into the test's field, so the length of global shows whether the
        // view really dropped a notice.
        view = new NotificationListView(fx.Calls) { Global = () => global, SetGlobal = l => global = l, UnreadNotifications = count, BackGround = drop };
        view.Changed += () => NotificationDropDown.Fill(drop, view, () => { });
    }

    /// <summary>
    /// Looks the row up afresh on each call, because Changed refills the drop-down. A notice must
    /// have been given to the view first, or the lookup finds nothing.
    /// </summary>
    private NotificationTabelRow Row(long id) => drop.FindDeep("Notice " + id)!.Get<NotificationTabelRow>()!;

    /// <summary>
    /// Visibility of the close-all button, then of the label for an empty list; the tests expect
    /// exactly one of them to be on.
    /// </summary>
    private (bool, bool) Marks => (view.CloseAllButton!.ActiveSelf, view.NoNOtificationLable!.ActiveSelf);

    private static ClubNotification Notice(long id, int state, string kind) => new() { id = id, state = state, @event = kind, text = "n" + id, time = 1_699_999_000 + (int)id };

    /// <summary>
    /// Up to one row takes 253, two take 400, and from three on the height stays at 543.
    /// </summary>
    [Theory]
    [InlineData(0, 253f)]
    [InlineData(1, 253f)]
    [InlineData(2, 400f)]
    [InlineData(3, 543f)]
    [InlineData(5, 543f)]
    public void The_drop_down_grows_with_its_rows(int rows, float height) => Assert.Equal(height, NotificationListView.HeightFor(rows));

    [Fact]
    public void Opening_reports_only_new_notices_as_seen_and_closing_shrinks_the_list_and_lowers_the_count()
    {
        view.OnObjectChange(global);
        // Of the three notices only number 1 has state 0, so one request goes out, setting its
        // state to 1.
        var seen = Assert.Single(fx.Sent);
        Assert.Equal((1L, 1), (((NotificationChangeStateRequest)seen.Request).id, ((NotificationChangeStateRequest)seen.Request).state));
        // The notices keep the server's order.
        Assert.Equal([3L, 1L, 2L], view.Open.Select(n => n.id));
        Assert.Equal(543f, view.Height);

        Row(3).CloseMe();
        // The row is hidden and the height falls to that of two rows before any reply. The failure
        // that follows leaves all three notices in global.
        Assert.Equal((400f, false), (view.Height, Row(3).Node.ActiveSelf));
        fx.Reply<NotificationChangeStateRequest>(Fail());
        Assert.Equal(3, global.Length);

        Row(2).CloseMe();
        fx.Reply<NotificationChangeStateRequest>(Ok());
        // One row is open, hence 253, but global still holds 3 and 1. The count follows global, so
        // it reads 2.
        Assert.Equal((253f, 2), (view.Height, global.Length));
        Assert.Equal(("2", true), (count.Text, bell.ActiveSelf));
        Row(1).CloseMe();
        Assert.Equal((false, true), Marks);

        // A failed close brings its row back the next time the list opens.
        view.OnObjectChange(global);
        // Notice 1 returns along with 3: its close has had no reply yet, so it was never taken out
        // of global.
        Assert.Equal([3L, 1L], view.Open.Select(n => n.id));
        Assert.Equal((true, false), Marks);
    }

    [Fact]
    public void Closing_all_empties_the_list_and_hides_the_count_only_when_the_server_agrees()
    {
        view.OnObjectChange(global);
        view.CloseAll();
        fx.Reply<NotificationCloseAllRequest>(Fail());
        // A refused close-all leaves the rows in place, unlike a single close, which hides its row
        // before the reply.
        Assert.Equal(3, view.ChildsCount);
        view.CloseAll();
        fx.Reply<NotificationCloseAllRequest>(Ok());
        Assert.Equal((0, 0, "0", false), (view.ChildsCount, global.Length, count.Text, bell.ActiveSelf));
        Assert.Equal((false, true), Marks);
    }

    [Theory]
    [InlineData("won auction", "Transfer", "Transfers")]
    [InlineData("transfer player", "Transfer", "Transfers")]
    [InlineData("age", "Age_ICon", "Age")]
    [InlineData("friendly match request", "Friendly", "FriendlyMatchRequest")]
    public void Each_event_has_its_icon_and_title(string kind, string icon, string title)
    {
        var look = NotificationEvents.Of(kind)!;
        Assert.Equal((icon, title), (look.IconName, look.TitleKey));
    }

    [Fact]
    public void A_row_reused_for_an_unknown_event_drops_the_last_icon_and_title()
    {
        view.OnObjectChange([Notice(1, 1, "won auction")]);
        var row = Row(1);
        Assert.Equal(NotificationEvents.Icons["Transfer"], row.eventTexture!.Kind);
        // The same row object is filled twice. An unknown event must overwrite the icon and title
        // left from "won auction", while the notice's own text is still shown.
        row.SetData(Notice(1, 1, "season"));
        Assert.Equal((NotificationTabelRow.UnknownIcon, "", "n1"), (row.eventTexture.Kind, row.Tilte!.Text, row.Text!.Text));
    }
}
