/*
 * Posts local notifications from a short table of delays and text keys, giving each entry the id
 * base plus its index. Scheduling checks the stored tutorial stage first: it either cancels the
 * set or saves the tutorial state and posts every entry. Cancelling walks the same ids, so both
 * depend on the table keeping its length between calls.
 */
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Platform;

namespace Zelvo.Game.Tutorial;

/// <summary>Reminders to come back, posted while the app is away during the first-time tutorial.</summary>
public sealed partial class TutorialManager
{
    public const int FtueNotificationIdBase = 910000;
    /// <summary>
    /// Lies outside the run of ids counted up from the base, so CancelFtueNotifications leaves a
    /// debug notification in place.
    /// </summary>
    public const int FtueDebugNotificationId = 919999;
    public const string FtueNotificationChannelId = "General";
    public const string FtueNotificationIntentData = "FTUE";

    public LocalNotificationDefinition[] ftueNotifications =
    [
        new(2, "FTUEReturnNotificationTitle", "FTUEReturn2HoursNotificationBody"),
        new(24, "FTUEReturnNotificationTitle", "FTUEReturn24HoursNotificationBody"),
    ];

    public void CancelFtueNotifications()
    {
        for (var i = 0; i < ftueNotifications.Length; i++)
            LocalNotificationHelper.Instance.CancelNotification(FtueNotificationIdBase + i);
    }

    public void ScheduleFtueNotifications()
    {
        // The stage FirstTimeOver itself still gets reminders; only later stages, or no data,
        // cancel them.
        if (TutData == null || TutData.stage > TutorialStage.FirstTimeOver)
        {
            CancelFtueNotifications();
            return;
        }

        PersistTutorialState();
        for (var i = 0; i < ftueNotifications.Length; i++)
            ScheduleFtueNotification(ftueNotifications[i], FtueNotificationIdBase + i, TimeSpan.FromHours(ftueNotifications[i].delayHours));
    }

    /// <summary>
    /// A key without text posts an empty string rather than passing null on.
    /// </summary>
    public void ScheduleFtueNotification(LocalNotificationDefinition notification, int id, TimeSpan delay) =>
        LocalNotificationHelper.Instance.SendNotification(id, FtueNotificationChannelId, delay,
            Texts.Get(notification.titleLocalizationKey) ?? "", Texts.Get(notification.messageLocalizationKey) ?? "",
            Color.White, FtueNotificationIntentData, false, true, LocalNotificationHelper.NotificationExecuteMode.Inexact);

    public void ScheduleFtueNotificationForDebug(int notificationIndex)
    {
        if (notificationIndex < 0 || notificationIndex >= ftueNotifications.Length)
        {
            Log.Warning("Invalid FTUE notification debug index: " + notificationIndex, nameof(TutorialManager));
            return;
        }

        // Uses the entry's real texts but ignores its delayHours.
        ScheduleFtueNotification(ftueNotifications[notificationIndex], FtueDebugNotificationId, TimeSpan.FromSeconds(15));
        Log.Info("FTUE notification scheduled for 15 seconds from now.", nameof(TutorialManager));
    }
}
