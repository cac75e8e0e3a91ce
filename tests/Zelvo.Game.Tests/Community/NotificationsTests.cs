using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Game.Community.Notifications;
using static Zelvo.Game.Tests.Community.CommunityFixture;

namespace Zelvo.Game.Tests.Community;

public class NotificationsTests
{
    private readonly CommunityFixture fx = new();
    private readonly NotificationListView view;
    private ClubNotification[] global;
    private int? shownCount;

    public NotificationsTests()
    {
        global = [Notice(1, 0, "injury"), Notice(2, 1, "won auction"), Notice(3, 1, "transfer player")];
        view = new NotificationListView(fx.Calls) { Global = () => global, SetGlobal = l => global = l, ShowCount = c => shownCount = c };
    }

    private static ClubNotification Notice(long id, int state, string kind) => new() { id = id, state = state, @event = kind, text = "n" + id, time = 1_699_999_000 + (int)id };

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
        var seen = Assert.Single(fx.Sent);
        Assert.Equal((1L, 1), (((NotificationChangeStateRequest)seen.Request).id, ((NotificationChangeStateRequest)seen.Request).state));
        Assert.Equal([3L, 2L, 1L], view.Open.Select(n => n.id));
        Assert.Equal(543f, view.Height);

        view.CloseMe(view.Open[0]);
        Assert.Equal(400f, view.Height);
        fx.Reply<NotificationChangeStateRequest>(Fail());
        Assert.Equal(3, global.Length);

        view.CloseMe(view.Open[0]);
        fx.Reply<NotificationChangeStateRequest>(Ok());
        Assert.Equal((253f, 2), (view.Height, global.Length));
        Assert.Equal(2, shownCount);

        // A failed close brings its row back the next time the list opens.
        view.OnObjectChange(global);
        Assert.Equal([3L, 1L], view.Open.Select(n => n.id));
    }

    [Fact]
    public void Closing_all_empties_the_list_and_hides_the_count_only_when_the_server_agrees()
    {
        view.OnObjectChange(global);
        view.CloseAll();
        fx.Reply<NotificationCloseAllRequest>(Fail());
        Assert.Equal(3, view.ChildsCount);
        view.CloseAll();
        fx.Reply<NotificationCloseAllRequest>(Ok());
        Assert.Equal((0, 0, 0), (view.ChildsCount, global.Length, shownCount));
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
    public void An_unknown_event_has_no_icon_nor_title() => Assert.Null(NotificationEvents.Of("season"));
}
