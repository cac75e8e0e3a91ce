/*
 * Draws the bell's drop-down from a NotificationListView and rebuilds it whole whenever that view
 * raises Changed. Attach must run first: it hands the view the bell's label and the drop node, and
 * routes ShowNotifications to OnObjectChange, which fills Open and raises the event that leads to
 * Fill. Closing a single row raises no event; the view then resizes the drop and switches the
 * nodes that Fill stored in it, so the other rows are not rebuilt.
 */
using Material.Icons;
using Zelvo.Core.Api.Common;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Shell.TopBar;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Scrolling;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Notifications;

/// <summary>The rows of the bell's drop-down, its close-all button and its empty notice, sized by the rows still open.</summary>
public static class NotificationDropDown
{
    /// <summary>Two lines of the server's text; a longer one shrinks to fit.</summary>
    private const float TextHeight = 50;

    /// <summary>Makes the top bar's bell open this drop-down and its count follow the closes.</summary>
    public static void Attach(MainBarView bar, NotificationListView view)
    {
        if (bar.NotificationList is not { } drop)
            return;
        // Fill and DecreaseHeight set the height by number, so vertical fitting is turned off to
        // keep the content from deciding it as well.
        if (drop.Get<Zelvo.Engine.Layout.FitContent>() is { } fit)
            fit.Vertical = false;
        view.UnreadNotifications = bar.Notifications;
        view.BackGround = drop;
        bar.ShowNotifications = view.OnObjectChange;
        view.Changed += () => Fill(drop, view, bar.CloseNotification);
    }

    public static void Fill(Node drop, NotificationListView view, Action closed)
    {
        // Walks a copy of the children, so that destroying them cannot disturb the loop. The drop
        // must be in a scene, or the old children stay beside the new ones.
        foreach (var child in drop.Children.ToList())
            drop.Scene?.DestroyNow(child);
        // No row or one gives 253, two give 400, and three would need 600 but stop at 543; the
        // list scrolls beyond that.
        drop.Size(NotificationListView.DropWidth, view.Height);
        // The view's references to this button and to the empty notice are renewed on each fill,
        // since DecreaseHeight switches both and the earlier nodes have been destroyed.
        var closeAll = view.CloseAllButton = Buttons.LinkButton("Notices_CloseAll", view.CloseAll).Named("CloseAllButton");
        closeAll.SetActive(view.ChildsCount > 0);
        var empty = view.NoNOtificationLable = Styled.EmptyNotice(CommunityCalls.Text("Notices_None")).Named("NoNOtificationLable").Grow();
        empty.SetActive(view.ChildsCount == 0);
        var head = Row(Styled.Heading(CommunityCalls.Text("Notices_Title")).Grow(),
                closeAll,
                Buttons.IconButton(MaterialIconKind.Close, () =>
                {
                    drop.SetActive(false);
                    closed();
                }, 28).Named("Close"))
            .Spacing(8).Align(Align.Start, Align.Center).Height(32);
        var list = ScrollArea.List("List", Column(view.Open.Select(n => NoticeRow(view, n))).Named("Rows").Spacing(8));
        list.SetActive(view.ChildsCount > 0);
        drop.Add(head, empty, list);
    }

    private static Node NoticeRow(NotificationListView view, ClubNotification notice)
    {
        var row = new NotificationTabelRow { NotifcationList = view, UnreadNotifications = view.UnreadNotifications };
        var icon = Node("eventTexture", row.eventTexture = new Icon { Kind = NotificationTabelRow.UnknownIcon, Color = Theme.Colors.Coin }).Size(28, 28);
        var title = Styled.Words("", Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text).Named("Tilte").Grow();
        var date = Styled.Muted("").Named("Date").FitContent(horizontal: true, vertical: false);
        var text = Styled.Paragraph("").Named("Text").Setup<Label>(l => l.MinFontSize = Theme.Type.Smallest).Height(TextHeight);
        (row.Tilte, row.Date, row.Text) = (title.Get<Label>(), date.Get<Label>(), text.Get<Label>());
        // The fixed height below adds up to 104: 30 for the head line, 4 of spacing, 50 for the
        // text and 10 of padding at top and bottom.
        var node = Column(
                Row(icon, title, date, Buttons.IconButton(MaterialIconKind.Close, row.CloseMe, 26).Named("CloseMe"))
                    .Spacing(8).Align(Align.Start, Align.Center).Height(30),
                text)
            .Named("Notice " + notice.id).Padding(10).Spacing(4)
            .Add(new Zelvo.Engine.Drawing.Box { Color = notice.state == 0 ? Theme.Colors.Quiet : Theme.Colors.Row, CornerRadius = Theme.Corner.Row })
            .Height(30 + 4 + TextHeight + 20).Add(row);
        // Comes after the labels and the icon are assigned, because SetData writes through those
        // fields.
        row.SetData(notice);
        return node;
    }
}
