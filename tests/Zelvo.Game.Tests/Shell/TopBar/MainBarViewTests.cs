/*
 * Tests the top bar by itself, without a server or the rest of the game. The constructor resets
 * the static client and texts, builds the bar and its gain-and-loss feedback in an engine driver,
 * and attaches the notification list. The tests then hand a User to SignIn, which updates the
 * shared state and raises LoginComplete, step some frames, and read the labels. xUnit creates a
 * new instance for each case, so the constructor and Dispose enclose every one of them.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Config;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Notifications;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.TopBar;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Shell.TopBar;

[Collection(ToolkitStatics.Name)]
public sealed class MainBarViewTests : IDisposable
{
    private readonly EngineDriver driver;
    /// <summary>
    /// Both views are assigned through out arguments while the driver builds its tree, so they are
    /// null until the driver exists.
    /// </summary>
    private MainBarView bar = null!;
    private EarnAndLoseResourceAnimationUI feedback = null!;

    public MainBarViewTests()
    {
        // An earlier test may have left its client and texts in the static fields; they are reset,
        // and the table loaded, before the bar is built.
        ClientCore.Reset();
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        driver = new EngineDriver(_ => Node("Main", new InstanceManager(), TopBarLayout.Build(out bar, out feedback).Top(60)).Fill());
        // Calls get a promise that nothing here settles, so the notification list shows what the
        // tests put into the state.
        var calls = new CommunityCalls { Send = _ => new Zelvo.Core.Transport.ResponsePromise() };
        NotificationDropDown.Attach(bar, new NotificationListView(calls));
        // Needs the driver's engine and therefore comes after the driver has been created.
        ClientCore.Start(driver.Engine, new ClientConfig(), GameShell.Instance);
        driver.Frames();
    }

    /// <summary>
    /// The instance made as part of the driver's tree, so it can be used only after the constructor
    /// has built that.
    /// </summary>
    private static InstanceManager State => InstanceManager.Instance!;

    /// <summary>
    /// Also serves for later changes: a second call with the same id acts as a repaint with new
    /// values, and the bar shows the difference.
    /// </summary>
    private void SignIn(User user)
    {
        State.UpdateMe(user);
        State.LoginComplete?.Invoke();
    }

    [Fact]
    public void Coins_jump_in_two_frames_and_research_points_count_up()
    {
        SignIn(new User { id = 1, coin = 1200, rndpoints = 10, diamond = 5, score = 49 });
        // Lets the first count come to its end, so that the second one starts from exactly 1200
        // coins and 10 points.
        driver.Frames(20);
        Assert.Equal("1200", bar.Coin!.Text);

        SignIn(new User { id = 1, coin = 1350, rndpoints = 25, diamond = 5, score = 49 });
        // Read without a frame in between: the first step is taken during the repaint itself,
        // which gives 1215 coins and 12 points.
        Assert.Equal("1215", bar.Coin.Text);
        Assert.Equal("12", bar.RnD!.Text);
        var research = new List<string> { bar.RnD.Text };
        // The points rise by 2 a frame and stop at the target: 12 reaches 24 after six frames and
        // 25 after the seventh. The last three frames show that the count stays there.
        for (var i = 0; i < 10; i++)
        {
            driver.Frames();
            research.Add(bar.RnD.Text);
        }

        Assert.Equal("1350", bar.Coin.Text);
        Assert.Equal(["12", "14", "16", "18", "20", "22", "24", "25", "25", "25", "25"], research);
    }

    [Fact]
    public void A_new_repaint_counts_on_from_what_is_shown()
    {
        SignIn(new User { id = 1, rndpoints = 100 });
        // Three frames are too few to reach 100, so the second sign-in arrives in the middle of
        // the count.
        driver.Frames(3);
        var halfway = int.Parse(bar.RnD!.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(halfway, 1, 99);

        SignIn(new User { id = 1, rndpoints = 0 });
        // The count turns round from the value shown and must settle at 0; an older count still
        // running would pull it towards 100.
        driver.Frames(40);

        Assert.Equal("0", bar.RnD.Text);
    }

    /// <summary>
    /// Level 1 ends at 50 points, so 49 fills 49/50 = 0.98. A score of 50 begins level 2 with
    /// nothing gained, and 249 has gained 199 there, which at 0.995 is 199/200.
    /// </summary>
    [Theory]
    [InlineData(49, "1", 0.98f, "49")]
    [InlineData(50, "2", 0f, "0")]
    [InlineData(249, "2", 0.995f, "199")]
    public void Level_and_experience_come_from_the_score(int score, string level, float fill, string gained)
    {
        SignIn(new User { id = 1, score = score, teamname = "Red Lions" });
        driver.Frames();

        Assert.Equal(level, bar.Level!.Text);
        Assert.Equal(fill, bar.CurrentXP!.FillAmount, 3);
        Assert.Equal(gained, bar.XP!.Text);
        Assert.Equal("Red Lions", bar.TeamName!.Text);
    }

    [Fact]
    public void The_bell_counts_the_notices_not_yet_closed()
    {
        // States 0 and 1 count as not yet closed and state 2 does not, so three notices give a 2.
        State.notificaitons = [new ClubNotification { state = 0 }, new ClubNotification { state = 1 }, new ClubNotification { state = 2 }];
        SignIn(new User { id = 1 });
        driver.Frames();
        Assert.Equal("2", bar.Notifications!.Text);
        Assert.True(bar.Notifications.Node.Parent!.ActiveSelf);

        // A missing list is treated like one without open notices: the badge around the number is
        // hidden.
        State.notificaitons = null;
        State.LoginComplete?.Invoke();
        Assert.False(bar.Notifications.Node.Parent.ActiveSelf);
    }

    [Fact]
    public void A_currency_change_shows_its_signed_amount_and_effect_for_a_second()
    {
        SignIn(new User { id = 1, coin = 100, diamond = 10 });
        // The amounts are differences from the first sign-in: 250 - 100 gives +150 and 7 - 10
        // gives -3.
        SignIn(new User { id = 1, coin = 250, diamond = 7 });

        Assert.Equal("+150", feedback.coinLable!.Text);
        Assert.True(feedback.coinEarn!.ActiveSelf);
        Assert.Equal("-3", feedback.DiamondLable!.Text);
        Assert.True(feedback.DiamondUse!.ActiveSelf);
        Assert.False(feedback.DiamondEarn!.ActiveSelf);

        // Slightly more than the second for which the amounts stay, so that both texts and effects
        // are gone.
        driver.Seconds(1.1);

        Assert.Equal("", feedback.coinLable.Text);
        Assert.False(feedback.coinEarn.ActiveSelf);
        Assert.False(feedback.DiamondUse.ActiveSelf);
        Assert.False(feedback.coinPlay);
    }

    [Fact]
    public void The_bell_opens_its_list_only_after_the_first_time_tutorial()
    {
        SignIn(new User { id = 1 });
        // There is a notice to show, so an empty list cannot be the reason why the bell stays
        // shut.
        State.notificaitons = [new ClubNotification { state = 0, text = "Welcome" }];

        bar.OpenNotification();
        Assert.False(bar.isOpenNotification);
        Assert.False(bar.NotificationList!.ActiveSelf);

        // The static source now reports the stage at which the bar opens. The finally block takes
        // it away again, or later tests would see this stage instead of their account's.
        Zelvo.Game.Shell.Framework.TutorialStage.Source = () => MainBarView.TopBarOpens;
        try
        {
            bar.OpenNotification();
            driver.Frames();
            Assert.True(bar.NotificationList.ActiveSelf);
            Assert.Contains(bar.NotificationList.SelfAndDescendants(), n => n.Get<Zelvo.Engine.Text.Label>()?.Text == "Welcome");

            // The same call closes the list when it is open.
            bar.OpenNotification();
            Assert.False(bar.NotificationList.ActiveSelf);
        }
        finally
        {
            Zelvo.Game.Shell.Framework.TutorialStage.Source = null;
        }
    }

    /// <summary>
    /// With no source set, the step recorded in the account decides: 0 keeps the list shut and 17
    /// opens it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(17, true)]
    public void Without_a_running_tutorial_the_bell_follows_the_accounts_recorded_stage(int step, bool opens)
    {
        SignIn(new User { id = 1, tutorial_step = step });
        State.notificaitons = [new ClubNotification { state = 0, text = "Welcome" }];
        bar.OpenNotification();
        Assert.Equal(opens, bar.NotificationList!.ActiveSelf);
    }

    /// <summary>
    /// The driver goes first, then the static client that was started with its engine, so the next
    /// test does not inherit it.
    /// </summary>
    public void Dispose()
    {
        driver.Dispose();
        ClientCore.Reset();
    }
}
