using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Notifications;

/// <summary>
/// The bell's drop-down: one row per club notification, newest first. Showing a new one tells the server it was seen;
/// closing one hides it at once and, once the server agrees, takes it out of the game state's list and the bell's
/// count. A failed close brings the row back the next time the list opens.
/// </summary>
public sealed class NotificationListView(CommunityCalls calls)
{
    public const float FewRowsHeight = 253;
    public const float RowHeight = 200;
    public const float MaxHeight = 543;
    public const float DropWidth = 340;

    public CommunityCalls Calls { get; } = calls;

    /// <summary>The game state's list; replaced by every reply that carries the user's record.</summary>
    public Func<ClubNotification[]?> Global { get; set; } = () => InstanceManager.Instance?.notificaitons;

    public Action<ClubNotification[]> SetGlobal { get; set; } = list =>
    {
        if (InstanceManager.Instance is { } state)
            state.notificaitons = list;
    };

    /// <summary>The bell's count in the top bar.</summary>
    public Label? UnreadNotifications;

    /// <summary>The drop-down's background, and the node whose height follows the rows still open (the background itself unless set).</summary>
    public Node? BackGround, BackgroundRect;

    public Node? CloseAllButton, NoNOtificationLable;

    public ClubNotification[] dataList { get; private set; } = [];

    /// <summary>Rows shown and not closed since the list opened.</summary>
    public List<ClubNotification> Open { get; } = [];

    public int ChildsCount => Open.Count;

    public event Action? Changed;

    public static float HeightFor(int rows) => rows < 2 ? FewRowsHeight : Math.Min(rows * RowHeight, MaxHeight);

    public float Height => HeightFor(ChildsCount);

    public void OnObjectChange(ClubNotification[]? list)
    {
        // The notices stand in the order the server sends them (the newest first).
        dataList = list ?? [];
        Open.Clear();
        Open.AddRange(dataList);
        var now = Calls.Now();
        foreach (var notice in dataList)
        {
            notice.serverTime = now;
            if (notice.state == 0)
                Calls.Send(new NotificationChangeStateRequest(notice.id, NotificationChangeStateRequest.Seen));
        }

        Changed?.Invoke();
    }

    /// <summary>Closes one notice; <paramref name="closed"/> runs once the server agrees.</summary>
    public void CloseMe(ClubNotification notice, Action closed)
    {
        if (!Open.Contains(notice))
            return;
        DecreaseHeight(notice);
        Calls.Send(new NotificationChangeStateRequest(notice.id, NotificationChangeStateRequest.Closed)).Done(reply =>
        {
            if (reply.Successful)
                closed();
        });
    }

    /// <summary>One row fewer: the drop-down shrinks, and with none left the empty notice stands in for the close-all button.</summary>
    public void DecreaseHeight(ClubNotification notice)
    {
        Open.Remove(notice);
        (BackgroundRect ?? BackGround)?.Size(DropWidth, Height);
        CloseAllButton?.SetActive(ChildsCount > 0);
        NoNOtificationLable?.SetActive(ChildsCount == 0);
    }

    public void CloseAll() => Calls.Send(new NotificationCloseAllRequest()).Done(reply =>
    {
        if (!reply.Successful)
            return;
        foreach (var notice in Open.ToList())
            NotificationTabelRow.ShowUnread(UnreadNotifications, RemoveFromGlobal(notice.id));
        Open.Clear();
        Changed?.Invoke();
    });

    /// <summary>Takes a notice out of the game state's list; the number still open.</summary>
    public int RemoveFromGlobal(long id)
    {
        var left = (Global() ?? []).Where(n => n.id != id).ToArray();
        SetGlobal(left);
        return left.Count(n => n.state < NotificationChangeStateRequest.Closed);
    }
}
