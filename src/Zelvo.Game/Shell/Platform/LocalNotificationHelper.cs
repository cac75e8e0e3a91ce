using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Shell.Platform;

/// <summary>
/// The game's own notifications. On the desktop they are kept in this process: scheduled by id (a new one replaces
/// the old), kept across in-place restarts, and shown as a corner toast when due. Nothing fires after the game quits.
/// </summary>
public sealed class LocalNotificationHelper
{
    private static LocalNotificationHelper? instance;
    private readonly List<ScheduledNotification> scheduled = [];

    public enum NotificationExecuteMode
    {
        Inexact = 0,
        Exact = 1,
        ExactAndAllowWhileIdle = 2,
    }

    public static LocalNotificationHelper Instance => instance ??= new LocalNotificationHelper();

    /// <summary>A desktop needs no permission; the request is granted at once.</summary>
    public bool? permissionRequest { get; private set; }

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    /// <summary>The device's clock; the engine's when the core runs.</summary>
    public static Func<DateTimeOffset> Now { get; set; } = () => ClientCore.IsStarted ? ClientCore.Engine.Host.Clock.UtcNow : DateTimeOffset.UtcNow;

    public void RequestPermission() => permissionRequest = true;

    public void SendNotification(int id, string channel, TimeSpan delay, string title, string message) =>
        SendNotification(id, channel, delay, title, message, Color.White, null, false, false, NotificationExecuteMode.Inexact);

    public void SendNotification(int id, string channel, TimeSpan delay, string title, string message, Color smallIconColor,
        string? intentData, bool repeat, bool vibrate, NotificationExecuteMode mode)
    {
        if (delay.TotalSeconds < 0)
            return;
        CancelNotification(id);
        scheduled.Add(new ScheduledNotification(id, channel, Now() + delay, title, message, intentData));
        Log.Info("Notification " + id + " on " + channel + " in " + (int)delay.TotalSeconds + " s.", nameof(LocalNotificationHelper));
    }

    public void CancelNotification(int id) => scheduled.RemoveAll(n => n.Id == id);

    public void CancellAllNotifications() => scheduled.Clear();

    /// <summary>Takes the notifications that are due, earliest first.</summary>
    /// <summary>The notifications whose time has come, earliest first, taken off the schedule. Asked every frame.</summary>
    public List<ScheduledNotification> TakeDue()
    {
        var now = Now();
        if (!AnyDue(now))
            return NoneDue;
        var due = scheduled.Where(n => n.FireAt <= now).OrderBy(n => n.FireAt).ToList();
        scheduled.RemoveAll(due.Contains);
        return due;
    }

    private static readonly List<ScheduledNotification> NoneDue = [];

    // A plain loop: the check runs every frame and must not allocate.
    private bool AnyDue(DateTimeOffset now)
    {
        foreach (var n in scheduled)
        {
            if (n.FireAt <= now)
                return true;
        }

        return false;
    }

    /// <summary>Forgets everything, as a new process would.</summary>
    public static void Forget() => instance = null;
}

/// <summary>One notification waiting for its time.</summary>
public sealed record ScheduledNotification(int Id, string Channel, DateTimeOffset FireAt, string Title, string Message, string? IntentData);
