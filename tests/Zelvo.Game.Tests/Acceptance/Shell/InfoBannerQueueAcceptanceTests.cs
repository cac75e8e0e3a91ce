/*
 * Puts banners through an InfoPopUp queue on a ShellStage and checks which one shows, in what
 * order and for how long. Init takes a key, the banner, its data and the seconds until it hides;
 * the tests then move the stage's clock or hide a banner by hand. xUnit creates a new instance for
 * each case, so queue, banners and stage start fresh, while the static TutorialStage.Source must
 * be reset in Dispose.
 */
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Popups;
using Zelvo.Tests.Game.Shell;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Acceptance.Shell;

/// <summary>
/// The info banners over the main screen, one at a time: a banner asked for again while it shows is not shown twice,
/// one that stays until closed holds the others back, and a banner that cannot be filled does not stop the queue.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class InfoBannerQueueAcceptanceTests : IDisposable
{
    /// <summary>
    /// Records the data of each successful fill, so the length of shown is the number of times the
    /// banner was filled.
    /// </summary>
    private sealed class Banner : PopUpContent
    {
        public readonly List<object?> shown = [];
        public bool breaks;

        public override void SetData(object? data)
        {
            // Throws before anything is recorded, so a failed fill leaves no trace in shown.
            if (breaks)
                throw new InvalidOperationException("no data for this banner");
            shown.Add(data);
        }
    }

    private readonly InfoPopUp queue = new();
    private readonly Banner live = new();
    private readonly Banner sponsor = new();
    private readonly Banner login = new();
    private readonly ShellStage stage;

    public InfoBannerQueueAcceptanceTests()
    {
        stage = new ShellStage(_ => Node("Main", queue, Node("Live", live).Hidden(), Node("Sponsor", sponsor).Hidden(), Node("Login", login).Hidden()).Fill());
        TutorialStage.Source = () => 9;
    }

    public void Dispose()
    {
        // The source is static and would otherwise carry the fixed step 9 into later tests.
        TutorialStage.Source = null;
        stage.Dispose();
    }

    [Fact]
    public void A_banner_asked_for_again_while_it_shows_is_not_shown_a_second_time()
    {
        queue.Init("LiveMatch7", live, "first", 5);
        stage.Driver.Seconds(2);
        queue.Init("LiveMatch7", live, "again", 5);
        Assert.Empty(queue.cbList);

        // That makes 14 seconds in all, enough for two showings of five seconds, so a queued
        // repeat would have appeared in shown.
        stage.Driver.Seconds(12);
        Assert.Equal(["first"], live.shown);
        Assert.False(live.Node.ActiveSelf);
        Assert.True(queue.PopupsStatus);
    }

    [Fact]
    public void A_banner_is_shown_five_seconds_and_the_next_one_follows_it()
    {
        queue.Init("LiveMatch7", live, "a", 5);
        queue.Init("NoSponsor", sponsor, "b", 5);
        stage.Driver.Seconds(4.8);
        Assert.True(live.Node.ActiveSelf);
        Assert.Empty(sponsor.shown);

        // At 6.8 seconds the first banner's five are over and the second's are still running.
        stage.Driver.Seconds(2);
        Assert.False(live.Node.ActiveSelf);
        Assert.Equal(["b"], sponsor.shown);
        Assert.True(sponsor.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_banner_without_auto_hide_stays_and_holds_the_others_until_the_player_closes_it(int autoHide)
    {
        queue.Init("loginPrompt", login, null, autoHide);
        queue.Init("NoSponsor", sponsor, "b", 5);
        stage.Driver.Seconds(30);
        Assert.True(login.Node.ActiveSelf);
        Assert.Empty(sponsor.shown);
        Assert.False(queue.PopupsStatus);

        // No time passes before the next assertion, so the waiting banner must be filled within
        // the Hide call itself.
        login.Hide();
        Assert.Equal(["b"], sponsor.shown);
    }

    [Fact]
    public void A_waiting_banner_that_cannot_be_filled_is_dropped_and_the_queue_goes_on()
    {
        queue.Init("LiveMatch7", live, "a", 5);
        sponsor.breaks = true;
        queue.Init("NoSponsor", sponsor, "b", 5);

        // The sponsor banner was only waiting until now; hiding the live one makes the queue try
        // to fill it, which throws.
        live.Hide();
        stage.Driver.Seconds(1);
        Assert.DoesNotContain(stage.Driver.Errors, e => e.Contains("[Scene]", StringComparison.Ordinal));

        // The queue still takes and shows the next banner.
        sponsor.breaks = false;
        stage.Driver.Seconds(6);
        queue.Init("LiveMatch8", live, "c", 5);
        // Checked without advancing the clock: a free queue fills the banner during Init.
        Assert.Equal(["a", "c"], live.shown);
        stage.Driver.Seconds(6);
        Assert.True(queue.PopupsStatus);
    }
}
