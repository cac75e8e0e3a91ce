using System.Globalization;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Platform;

/// <summary>Reminds the manager of each own league match some minutes before kick-off, once per scene load.</summary>
public sealed class ScheduleMatchNotification : Component
{
    public const int MinimumNotificationLeadTimeMinutes = 10;

    public int notificationLeadTimeMinutes = 15;

    // The reminders this component posted, so that another account's sign-in can take them back.
    private readonly List<int> posted = [];

    protected override void Start() => Request();

    /// <summary>Another manager signed in: the last one's reminders go, and this one's are asked for.</summary>
    public void Reschedule()
    {
        foreach (var id in posted)
            LocalNotificationHelper.Instance.CancelNotification(id);
        posted.Clear();
        Request();
    }

    private void Request() =>
        new MatchScheduleNotificationRequest().SendRequest().Done(reply =>
        {
            if (reply is MatchScheduleNotificationResponse { Successful: true } matches && IsAlive)
                Schedule(matches.data ?? []);
        });

    public void Schedule(IEnumerable<MatchItem> matches)
    {
        var lead = Math.Max(MinimumNotificationLeadTimeMinutes, notificationLeadTimeMinutes) * 60;
        foreach (var item in matches)
        {
            if (!item.IsMyMatch || item.Match == null)
                continue;
            var opponent = item.Home?.user?.isMe == true ? item.Away : item.Home;
            var delay = item.Match.matchtime - ServerTimeHelper.ServerTimeStamp - lead;
            var message = string.Format(CultureInfo.InvariantCulture, TranslateHelper.OnlineMatchNotif, opponent?.user?.teamname ?? "");
            posted.Add(NotificationId(item.id));
            LocalNotificationHelper.Instance.SendNotification(NotificationId(item.id), "LiveMatch", TimeSpan.FromSeconds(delay),
                TranslateHelper.LiveReport, message, Color.White, "OnlineMatch-" + item.id.ToString(CultureInfo.InvariantCulture), false, false,
                LocalNotificationHelper.NotificationExecuteMode.Inexact);
        }
    }

    /// <summary>The 64-bit match id folded to 32 bits: low word XOR high word.</summary>
    public static int NotificationId(long matchId) => (int)(uint)matchId ^ (int)(uint)((ulong)matchId >> 32);
}
