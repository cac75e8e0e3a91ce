/*
 * Sends the game to the background and back, and reads the local notifications that are then
 * scheduled. Leaving during the first-time tutorial must schedule two reminders and returning must
 * clear them, while from stage 9 on leaving must clear what is there and add nothing. Reminders
 * turns the schedule into comparable rows, with fire times as hours after a given departure, so
 * that moment is noted just before the game goes to the background.
 */
using Zelvo.Core.Helpers;
using Zelvo.Game.Shell.Platform;
using Zelvo.Game.Tutorial;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Tutorial;

/// <summary>
/// Classes of one xunit collection do not run in parallel, which matters here because the scheduled
/// notifications and the tutor are reached through statics.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class ReturnReminderTests
{
    /// <summary>
    /// Rounding to three decimals allows for about two seconds of drift, and sorting by id makes
    /// the order fixed for comparison.
    /// </summary>
    private static IEnumerable<(int Id, string Channel, double Hours, string? Data)> Reminders(DateTimeOffset left) =>
        LocalNotificationHelper.Instance.Scheduled.Where(n => n.Id is >= TutorialManager.FtueNotificationIdBase and <= TutorialManager.FtueDebugNotificationId)
            .Select(n => (n.Id, n.Channel, Math.Round((n.FireAt - left).TotalHours, 3), n.IntentData)).OrderBy(n => n.Id);

    [Fact]
    public void A_player_who_leaves_during_the_first_time_tutorial_is_reminded_after_two_hours_and_a_day_until_he_comes_back()
    {
        var game = new GameDriver(newPlayer: true);
        try
        {
            game.PassStartUp();
            game.Until(() => TutorialPlayer.Stage >= 0, 30, "the tutorial record");
            var clock = game.Host.VirtualClock;

            var left = clock.UtcNow;
            game.Driver.Engine.SetBackground(true);
            Assert.Equal([(910000, "General", 2, "FTUE"), (910001, "General", 24, "FTUE")], Reminders(left));

            // One hour is less than the first reminder's two, so the empty list after the return
            // means they were cancelled, not that they had fired.
            game.Run(3600);
            game.Driver.Engine.SetBackground(false);
            Assert.Empty(Reminders(left));

            // Each departure counts from its own moment and replaces the reminders of the one before.
            game.Driver.Engine.SetBackground(true);
            // No return lies between the two departures, so reminders still counted from the first
            // would be a minute short of 2 and 24 hours.
            game.Run(60);
            left = clock.UtcNow;
            game.Driver.Engine.SetBackground(true);
            Assert.Equal([(910000, "General", 2, "FTUE"), (910001, "General", 24, "FTUE")], Reminders(left));
            game.Driver.Engine.SetBackground(false);

            var tutor = TutorialPlayer.Tutor;
            tutor.ScheduleFtueNotificationForDebug(1);
            // The debug reminder is due in 15 seconds: 15 / 3600 rounds to 0.004 hours.
            Assert.Equal([(TutorialManager.FtueDebugNotificationId, "General", Math.Round(15 / 3600.0, 3), "FTUE")], Reminders(clock.UtcNow));
            game.Driver.AllowErrors = true;
            tutor.ScheduleFtueNotificationForDebug(2);
            Assert.Contains(game.Driver.RecentLog, l => l.Contains("Invalid FTUE notification debug index: 2", StringComparison.Ordinal));
            LocalNotificationHelper.Instance.CancelNotification(TutorialManager.FtueDebugNotificationId);

            // Past the first-time tutorial nobody is reminded, and what was left is taken back.
            game.Driver.Engine.SetBackground(true);
            // The stage changes while the reminders of the departure just before are still
            // pending, so the next departure has something to take back.
            tutor.TutData!.stage = 9;
            game.Driver.Engine.SetBackground(true);
            Assert.Empty(Reminders(clock.UtcNow));
        }
        finally
        {
            game.Dispose();
        }
    }
}
