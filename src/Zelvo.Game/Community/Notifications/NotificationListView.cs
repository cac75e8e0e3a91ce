using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.State;
using Zelvo.Game.Community.Common;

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

    public CommunityCalls Calls { get; } = calls;

    /// <summary>The game state's list; replaced by every reply that carries the user's record.</summary>
    public Func<ClubNotification[]?> Global { get; set; } = () => InstanceManager.Instance?.notificaitons;

    public Action<ClubNotification[]> SetGlobal { get; set; } = list =>
    {
        if (InstanceManager.Instance is { } state)
            state.notificaitons = list;
    };

    /// <summary>Shows the bell's count, or hides it at 0.</summary>
    public Action<int> ShowCount { get; set; } = _ => { };

    public ClubNotification[] dataList { get; private set; } = [];

    /// <summary>Rows shown and not closed since the list opened.</summary>
    public List<ClubNotification> Open { get; } = [];

    public int ChildsCount => Open.Count;

    public event Action? Changed;

    public static float HeightFor(int rows) => rows < 2 ? FewRowsHeight : Math.Min(rows * RowHeight, MaxHeight);

    public float Height => HeightFor(ChildsCount);

    public void OnObjectChange(ClubNotification[]? list)
    {
        dataList = (list ?? []).OrderByDescending(n => n.time).ToArray();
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

    public void CloseMe(ClubNotification notice)
    {
        if (!Open.Remove(notice))
            return;
        Changed?.Invoke();
        Calls.Send(new NotificationChangeStateRequest(notice.id, NotificationChangeStateRequest.Closed)).Done(reply =>
        {
            if (reply.Successful)
                CloseBox(notice.id);
        });
    }

    public void CloseAll() => Calls.Send(new NotificationCloseAllRequest()).Done(reply =>
    {
        if (!reply.Successful)
            return;
        foreach (var notice in Open.ToList())
            CloseBox(notice.id);
        Open.Clear();
        Changed?.Invoke();
    });

    private void CloseBox(long id)
    {
        var left = (Global() ?? []).Where(n => n.id != id).ToArray();
        SetGlobal(left);
        ShowCount(left.Count(n => n.state < NotificationChangeStateRequest.Closed));
    }
}
