/*
 * Checks how event names are cleaned and how AnalyticsManager passes events to its two services.
 * Both services are log sinks here, so a test can read what was sent and flushed. The first
 * service takes events only after a frame has run, and until then they wait in Pending.
 */
using Zelvo.Game.Shell.Platform.Analytics;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Shell;

[Collection(ToolkitStatics.Name)]
public class AnalyticsTests
{
    /// <summary>
    /// Letters become lower case and other signs underscores. A leading digit or underscore brings
    /// in the given prefix, so "Ünïcode Név" turns to "_n_code_n_v" and then "event__n_code_n_v".
    /// The long name is cut at 40 characters.
    /// </summary>
    [Theory]
    [InlineData("Match Started!", "match_started_")]
    [InlineData("1st_goal", "event_1st_goal")]
    [InlineData("ga_x", "zelvo_ga_x")]
    [InlineData("   ", "event_empty")]
    [InlineData("Ünïcode Név", "event__n_code_n_v")]
    [InlineData("a_name_that_is_much_longer_than_forty_characters_in_all", "a_name_that_is_much_longer_than_forty_ch")]
    public void NamesAreCleanedToOneSafeForm(string name, string cleaned)
    {
        Assert.Equal(cleaned, AnalyticsNames.Clean(name, "event_"));
    }

    /// <summary>
    /// Runs a frame so that the first service is ready, and leaves the stage for the caller to
    /// dispose.
    /// </summary>
    private static (ShellStage Stage, AnalyticsManager Facade, LogAnalyticsSink First, LogAnalyticsSink Second) Start()
    {
        var stage = new ShellStage(_ => Node("Main").Fill());
        var facade = AnalyticsManager.GetOrCreate();
        stage.Driver.Frames();
        return (stage, facade, (LogAnalyticsSink)facade.First, (LogAnalyticsSink)facade.Second);
    }

    [Fact]
    public void EventsWaitForTheFirstServiceInOrderAndTheOldestGiveWay()
    {
        var stage = new ShellStage(_ => Node("Main").Fill());
        using var _ = stage;
        var facade = AnalyticsManager.GetOrCreate();
        // Steps 0 to 100 make 101 events for a queue of 100, so step 0 is dropped and step 1 is
        // sent first. The second service does not wait and gets all 101.
        for (var i = 0; i < 101; i++)
            AnalyticsManager.LogTutorialStep(i, "step");
        Assert.Equal(100, facade.Pending.Count);
        stage.Driver.Frames();

        var first = (LogAnalyticsSink)facade.First;
        Assert.Equal(100, first.Sent.Count);
        Assert.Equal("tutorial_step step=1, step_name=step", first.Sent[0]);
        Assert.Equal(101, ((LogAnalyticsSink)facade.Second).Sent.Count);
    }

    [Fact]
    public void ADiamondSpendIsSentAndFlushedAtOnceAndTheSwitchesSurviveARestart()
    {
        var (stage, facade, first, second) = Start();
        using var _ = stage;
        AnalyticsManager.LogCurrencySink("diamond", 30, "bank", "coins");
        Assert.Equal("currency_sink currency=diamond, amount=30, service=bank, item_name=coins", second.Sent.Single());
        Assert.Equal(1, second.Flushes);
        Assert.Single(first.Sent);

        AnalyticsManager.SetSecondEnabled(false);
        // The fallback is the opposite of the expected value in both reads, so a key that was
        // never written fails.
        Assert.Equal(0, stage.Driver.Engine.Preferences.GetInt(AnalyticsManager.SecondKey, 1));
        Assert.Equal(1, stage.Driver.Engine.Preferences.GetInt(AnalyticsManager.GlobalKey, 0));
        AnalyticsManager.SetGlobalEnabled(false);
        AnalyticsManager.SendEvent("anything");
        Assert.Single(first.Sent);

        stage.Driver.Engine.Restart();
        stage.Driver.Frames(2);
        Assert.Same(facade, AnalyticsManager.Instance);
        Assert.False(AnalyticsManager.IsGlobalEnabled());
    }
}
