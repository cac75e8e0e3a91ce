using System.Globalization;
using Material.Icons;
using Zelvo.Core.Api.Common;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Shell.TopBar;
using Zelvo.Game.Toolkit;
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
        if (drop.Get<Zelvo.Engine.Layout.FitContent>() is { } fit)
            fit.Vertical = false;
        view.ShowCount = count =>
        {
            if (bar.Notifications is not { } label)
                return;
            label.Text = count.ToString(CultureInfo.InvariantCulture);
            label.Node.Parent?.SetActive(count > 0);
        };
        bar.ShowNotifications = view.OnObjectChange;
        view.Changed += () => Fill(drop, view, bar.CloseNotification);
    }

    public static void Fill(Node drop, NotificationListView view, Action closed)
    {
        foreach (var child in drop.Children.ToList())
            drop.Scene?.DestroyNow(child);
        drop.Size(340, view.Height);
        var head = Row(Styled.Heading(CommunityCalls.Text("Notices_Title")).Grow(),
                view.ChildsCount > 0 ? Buttons.LinkButton("Notices_CloseAll", view.CloseAll).Named("CloseAllButton") : null,
                Buttons.IconButton(MaterialIconKind.Close, () =>
                {
                    drop.SetActive(false);
                    closed();
                }, 28).Named("Close"))
            .Spacing(8).Align(Align.Start, Align.Center).Height(32);
        Node body = view.ChildsCount == 0
            ? Styled.EmptyNotice(CommunityCalls.Text("Notices_None")).Named("NoNOtificationLable").Grow()
            : CommunityParts.ScrollList("List", Column(view.Open.Select(n => NoticeRow(view, n))).Named("Rows").Spacing(8));
        drop.Add(head, body);
    }

    private static Node NoticeRow(NotificationListView view, ClubNotification notice)
    {
        var look = NotificationEvents.Of(notice.@event);
        var icon = Node("eventTexture", new Icon { Kind = look?.Icon ?? MaterialIconKind.BellOutline, Color = Theme.Colors.Coin }).Size(28, 28);
        var title = Styled.Words(look == null ? "" : CommunityCalls.Text(look.TitleKey), Theme.Type.Body, FontWeight.Bold, Theme.Colors.Text).Named("Tilte").Grow();
        return Column(
                Row(icon, title,
                        Styled.Muted(CommunityDates.Ago(notice.serverTime, notice.time)).Named("Date").FitContent(horizontal: true, vertical: false),
                        Buttons.IconButton(MaterialIconKind.Close, () => view.CloseMe(notice), 26).Named("CloseMe"))
                    .Spacing(8).Align(Align.Start, Align.Center).Height(30),
                Styled.Paragraph(notice.text ?? "").Named("Text").Setup<Label>(l => l.MinFontSize = Theme.Type.Smallest).Height(TextHeight))
            .Named("Notice " + notice.id).Padding(10).Spacing(4)
            .Add(new Zelvo.Engine.Drawing.Box { Color = notice.state == 0 ? Theme.Colors.Quiet : Theme.Colors.Row, CornerRadius = Theme.Corner.Row })
            .Height(30 + 4 + TextHeight + 20);
    }
}
