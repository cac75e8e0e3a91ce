/*
 * Covers the shell's platform side: match reminders, the notification toast, the Android bridge on
 * a desktop, and the developer's debug options. Most tests need no more than plain objects or a
 * small stage; the last one plays against a server through the full game driver. The notification
 * helper is one static instance, so the tests that use it call Forget first and then read its
 * Scheduled list. Reminder times are reckoned from the server clock, not from fixed dates.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Game.Shell.Developer;
using Zelvo.Game.Shell.Platform;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Shell;

[Collection(ToolkitStatics.Name)]
public class PlatformTests
{
    /// <summary>
    /// The expected ids equal the upper 32 bits XORed with the lower 32. 4294967297 has 1 in both
    /// halves and gives 0, 0x1_0000_0005 gives 5 ^ 1 = 4, and -1 has equal halves and gives 0.
    /// </summary>
    [Theory]
    [InlineData(4294967297L, 0)]
    [InlineData(7L, 7)]
    [InlineData(-1L, 0)]
    [InlineData(0x1_0000_0005L, 4)]
    public void AMatchIdFoldsIntoANotificationId(long matchId, int id)
    {
        Assert.Equal(id, ScheduleMatchNotification.NotificationId(matchId));
    }

    /// <summary>
    /// A match 20 minutes away with a lead of 15 is announced in 5 minutes. At 8 minutes away the
    /// same lead falls 7 minutes in the past, so nothing is scheduled.
    /// </summary>
    [Theory]
    [InlineData(20, 15, 5 * 60)]
    [InlineData(8, 15, null)]
    [InlineData(30, 5, 20 * 60)]
    public void AMatchIsRemindedOfTheLeadTimeBeforeKickOffAndNotAfterItsTime(int minutesAway, int lead, int? inSeconds)
    {
        var owner = new InstanceManager();
        using var stage = new ShellStage(_ => Node("Main", owner).Fill());
        owner.me = new User { id = 5, teamname = "Red Lions" };
        LocalNotificationHelper.Forget();
        var now = ServerTimeHelper.ServerTimeStamp;
        var match = new MatchItem
        {
            Home = new Team { user = new User { id = 5 } },
            Away = new Team { user = new User { id = 9, teamname = "Harbour City" } },
            Match = new Match { id = 4294967297L, matchtime = now + minutesAway * 60 },
        };
        var scheduler = new ScheduleMatchNotification { notificationLeadTimeMinutes = lead };

        // The same match is passed twice, yet a single reminder must come out.
        scheduler.Schedule([match, match]);

        var scheduled = LocalNotificationHelper.Instance.Scheduled;
        if (inSeconds == null)
        {
            Assert.Empty(scheduled);
            return;
        }

        var one = Assert.Single(scheduled);
        // This match id folds to 0, which is a valid notification id; the full id travels in the
        // intent data, where nothing is lost.
        Assert.Equal(0, one.Id);
        Assert.Equal("OnlineMatch-4294967297", one.IntentData);
        // The signed-in user 5 plays at home, so the message has to name the away team, the
        // opponent.
        Assert.Contains("Harbour City", one.Message);
        Assert.Equal(inSeconds.Value, (one.FireAt - LocalNotificationHelper.Now()).TotalSeconds, 1);
    }

    [Fact]
    public void AnotherManagersSignInTakesBackTheRemindersOfTheAccountBefore()
    {
        var owner = new InstanceManager();
        var scheduler = new ScheduleMatchNotification();
        using var stage = new ShellStage(_ => Node("Main", owner, scheduler).Fill());
        owner.me = new User { id = 5, teamname = "Red Lions" };
        LocalNotificationHelper.Forget();
        var match = new MatchItem
        {
            Home = new Team { user = new User { id = 5 } },
            Away = new Team { user = new User { id = 9, teamname = "Harbour City" } },
            Match = new Match { id = 77, matchtime = ServerTimeHelper.ServerTimeStamp + 3600 },
        };
        scheduler.Schedule([match]);
        // A notification that is not about a match, with an id other than the match's 77, shows
        // that only match reminders are taken back.
        LocalNotificationHelper.Instance.SendNotification(3, "General", TimeSpan.FromMinutes(30), "Training", "Your squad is rested.");

        // Called directly with no new matches given, so the reminder for match 77 must go and
        // nothing replaces it.
        scheduler.Reschedule();

        Assert.Equal(3, Assert.Single(LocalNotificationHelper.Instance.Scheduled).Id);
    }

    [Fact]
    public void ADueNotificationShowsAsACornerToast()
    {
        using var stage = new ShellStage(_ => Node("Main", NotificationLayout.Toast()).Fill());
        LocalNotificationHelper.Forget();
        LocalNotificationHelper.Instance.SendNotification(3, "General", TimeSpan.FromSeconds(2), "Training", "Your squad is rested.");
        var toast = stage.Driver.FindNamed("Notification Toast");
        // The notification is due after 2 seconds: at 1 second the toast is hidden, at 2.5 it
        // shows. It is then gone from the Scheduled list while still on screen.
        stage.Driver.Seconds(1);
        Assert.False(toast.ActiveSelf);
        stage.Driver.Seconds(1.5);
        Assert.True(toast.ActiveSelf);
        Assert.Empty(LocalNotificationHelper.Instance.Scheduled);
        stage.Driver.Seconds(NotificationToast.ShowSeconds + 0.5);
        Assert.False(toast.ActiveSelf);
    }

    [Fact]
    public void TheDesktopIsNotAndroid()
    {
        AndroidHelper.Forget();
        AndroidVersionCode.Forget();
        var bridge = AndroidHelper.Instance;
        // Off Android, a toast and a vibration pass quietly and an app query answers false, but
        // calls that need a real device result throw, so callers must expect both.
        bridge.Toast("hello");
        bridge.Viberate();
        Assert.False(bridge.IsAppInstalled("com.example"));
        Assert.Null(bridge.pluginClass);
        Assert.Throws<PlatformNotSupportedException>(() => bridge.ImplicitIntent("https://example.org", "android.intent.action.VIEW", ""));
        Assert.Throws<PlatformNotSupportedException>(() => bridge.GetVersionCode());
        // The static version helper does not pass on the bridge's exception; here it answers with
        // the build's own constant.
        Assert.Equal(AndroidVersionCode.BuildVersionCode, AndroidVersionCode.GetVersionCode());
        Assert.Null(ReadIntentExtras.Instance.GetAllKeys());
        Assert.Throws<KeyNotFoundException>(() => ReadIntentExtras.Instance.GetString("FcmAnalytic"));
    }

    /// <summary>
    /// The setter clamps to 60 to 3600 seconds: 30 becomes 60, 5000 becomes 3600, and 120 is kept.
    /// </summary>
    [Theory]
    [InlineData(30, 60)]
    [InlineData(5000, 3600)]
    [InlineData(120, 120)]
    public void TheInjuryLengthStaysBetweenAMinuteAndAnHour(int written, int kept)
    {
        var options = new DebugOptions { DebugPlayerInjury = written };
        Assert.Equal(kept, options.DebugPlayerInjury);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-7, 1)]
    [InlineData(20000, 10000)]
    public void TheExperienceAmountStaysBetweenOneAndTenThousand(int written, int kept)
    {
        var options = new DebugOptions();
        var told = new List<string>();
        options.PropertyChanged += told.Add;
        options.DebugUserExperienceAmount = written;
        Assert.Equal(kept, options.DebugUserExperienceAmount);
        // One write raises the event once, with the property's name, also when the value was
        // clamped.
        Assert.Equal(["DebugUserExperienceAmount"], told);
    }

    [Fact]
    public void InjuringWithNoPlayerPanelOpenSendsNothing()
    {
        using var stage = new ShellStage(_ => Node("Main").Fill());
        // OpenPlayer is static, so it is cleared here in case an earlier test left a player in it.
        DebugOptions.OpenPlayer = null;
        new DebugOptions().InjureCurrentPlayer();
        Assert.Contains("[Debug Injury] Open a player info panel first.", stage.Said(LogLevel.Warning));
    }

    [Fact]
    public void TheDeveloperPanelAddsAndRemovesExperienceOnTheServer()
    {
        using var game = new Zelvo.Testing.GameDriver();
        game.PassStartUp();
        // The starting experience is read from the signed-in user, so the test relies only on the
        // difference of 50 and not on the demo data.
        var before = game.State!.me!.user_experience;
        var options = new DebugOptions { DebugUserExperienceAmount = 50 };
        options.AddUserExperience();
        game.Until(() => game.State!.me!.user_experience == before + 50, 10, "the experience to grow");
        var dialog = game.Scene.Root.FindDeep("DialogBoxUI")!;
        Assert.True(dialog.ActiveInHierarchy);
        Assert.StartsWith("Added: 50", dialog.FindDeep("Message")!.Require<Zelvo.Engine.Text.Label>().Text, StringComparison.Ordinal);

        // The same options object still holds 50, so removing brings the experience back to its
        // starting value, and the same dialog now shows the new message.
        options.RemoveUserExperience();
        game.Until(() => game.State!.me!.user_experience == before, 10, "the experience to shrink");
        Assert.StartsWith("Removed: 50", dialog.FindDeep("Message")!.Require<Zelvo.Engine.Text.Label>().Text, StringComparison.Ordinal);
    }
}
