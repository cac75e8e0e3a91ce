/*
 * Drives the card, goal and half-time popups of a built live page directly, without a report or a
 * running match. The constructor builds the page and runs two frames; Find then picks a popup out
 * of the page's nodes by its component type. A test shows or starts the popup, runs frames or
 * seconds on the driver, and reads the labels, handles or panel alpha. The two refusal tests
 * expect the exception from Show itself, so they run no frames after it.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.MatchDay;

/// <summary>The live page's card, goal and half-time popups: what each shows, a new one over one still sliding, and the half-time count.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class MatchPopupsAcceptanceTests : IDisposable
{
    private readonly ToolkitStage host;
    private readonly LiveMatchPage.Built page;

    public MatchPopupsAcceptanceTests()
    {
        LiveMatchPage.Built? built = null;
        host = new ToolkitStage(engine => (built = LiveMatchPage.Build(engine)).Page);
        page = built!;
        host.Driver.Frames(2);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Searches the page node and everything below it, and takes the first component of the type.
    /// First throws when there is none, so a popup missing from the page fails the test here and
    /// not later on a null.
    /// </summary>
    private T Find<T>() where T : Zelvo.Engine.Scenes.Component =>
        page.Page.SelfAndDescendants().Select(n => n.Get<T>()).First(c => c != null)!;

    private static readonly Team Home = new() { name = "Red Lions", user_id = 1, homekit = "" };
    private static readonly Team Away = new() { name = "Harbour City", user_id = 2, homekit = "" };

    [Fact]
    public void A_yellow_card_right_after_a_red_one_shows_only_the_yellow_card_started_afresh()
    {
        var card = Find<CardPopup>();
        card.Show(Away, "Brandt", "5", new UserPlayerFace { userplayer_id = 21 }, CardColor.Red);
        // Three frames leave the red card still on its way when the yellow one arrives. Only one
        // frame follows the second Show, so the yellow card's texts and colour must be in place by
        // then.
        host.Driver.Frames(3);
        card.Show(Home, "Varga", "4", new UserPlayerFace { userplayer_id = 11 }, CardColor.Yellow);
        host.Driver.Frames(1);

        Assert.Equal("4. Varga", card.PlayerLabel!.Text);
        Assert.Equal("Red Lions", card.TeamLabel!.Text);
        // The alpha is overwritten with the expected one before comparing, so only red, green and
        // blue count and a fade in progress cannot fail the check.
        Assert.Equal(CardPopup.Yellow, card.CardSprite!.Color with { A = CardPopup.Yellow.A });
        Assert.True(card.Node.ActiveInHierarchy);
    }

    [Fact]
    public void An_unknown_card_colour_is_refused()
    {
        host.Driver.AllowErrors = true;
        var card = Find<CardPopup>();
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => card.Show(Home, "Varga", "4", new UserPlayerFace { userplayer_id = 11 }, (CardColor)7));
    }

    [Theory]
    [InlineData(TeamSide.Home, "9. Nouri", true)]
    [InlineData(TeamSide.Away, "9. Nouri", false)]
    public void A_goal_names_its_scorer_on_his_sides_half_of_the_popup_with_the_minute(TeamSide side, string scorer, bool left)
    {
        var goal = Find<GoalPopup>();
        // The two counts differ so that swapped score labels would be noticed.
        var home = new TeamStatistics { Goal = 2 };
        var away = new TeamStatistics { Goal = 1 };
        goal.Show("07", new UserPlayer { id = 10, name = "Nouri", shirtnumber = 9 }, side, Home, Away, home, away);
        host.Driver.Frames(1);

        // The minute, with whatever minute mark the art adds after it.
        Assert.StartsWith("07", goal.TimeLabel!.Text, StringComparison.Ordinal);
        Assert.Equal(("Red Lions", "Harbour City"), (goal.TeamHomeLabel!.Text, goal.TeamAwayLabel!.Text));
        Assert.Equal(("2", "1"), (goal.TeamHomeScoreLabel!.Text, goal.TeamAwayScoreLabel!.Text));
        // Exactly one half may be on: a home goal turns on the left handle and turns off the
        // right, an away goal the reverse.
        Assert.Equal(left, goal.LeftScoreEnableHandle!.ActiveSelf);
        Assert.Equal(!left, goal.RightScoreEnableHandle!.ActiveSelf);
        Assert.Equal(scorer, (left ? goal.LeftScoresNameShirtNumber : goal.RightScoresNameShirt)!.Text);
    }

    [Fact]
    public void A_goal_of_no_side_is_refused()
    {
        host.Driver.AllowErrors = true;
        var goal = Find<GoalPopup>();
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => goal.Show("07", new UserPlayer { id = 10, name = "Nouri", shirtnumber = 9 }, TeamSide.Mid, Home, Away, new TeamStatistics(), new TeamStatistics()));
    }

    [Fact]
    public void The_half_time_counter_counts_twelve_down_to_one_a_second_each_then_fades_out()
    {
        var counter = Find<HalfFieldCounter>();
        counter.StartCounting(12);
        host.Driver.Frames(1);
        Assert.Equal(string.Format(Texts.Get("HalfTimePromp")!, 12), counter.UiLabel!.Text);
        // A number stands for one second: 12 after the first frame, 11 a second later, 1 after
        // eleven seconds. The last 1.5 s take the count past twelve seconds and leave time for the
        // fade, so the alpha must be 0 to three decimals.
        host.Driver.Seconds(1);
        Assert.Equal(string.Format(Texts.Get("HalfTimePromp")!, 11), counter.UiLabel.Text);
        host.Driver.Seconds(10);
        Assert.Equal(string.Format(Texts.Get("HalfTimePromp")!, 1), counter.UiLabel.Text);
        Assert.True(counter.myPanel!.Alpha > 0.9f);

        host.Driver.Seconds(1.5);
        Assert.Equal(0, counter.myPanel.Alpha, 3);
    }

    [Fact]
    public void The_half_time_counter_stopped_in_its_first_frame_is_stopped()
    {
        var counter = Find<HalfFieldCounter>();
        counter.StartCounting(12);
        // Called before any frame has run, so the stop must also hold for a count that has not
        // shown a number yet. The two seconds afterwards would reveal one that starts up late.
        counter.ForceStop();
        host.Driver.Seconds(2);
        Assert.Equal(0, counter.myPanel!.Alpha);
        Assert.False(counter.Counting);
    }
}
