/*
 * Runs the season's start countdown against a clock the test moves by hand. `GameClock` is static,
 * so the test installs its own provider and server time first and resets them in a finally block.
 * The label is repainted by ticks as the driver advances, while `TableShown` starts or stops the
 * countdown.
 */
using Zelvo.Core.Time;
using Zelvo.Engine.Text;
using Zelvo.Game.Competitions.League;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Competitions;

[Collection(ToolkitStatics.Name)]
public class SeasonCountdownTests
{
    /// <summary>
    /// Pins the local zone to UTC, so the weekday does not depend on the machine's time zone.
    /// </summary>
    private sealed class UtcProvider : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    [Fact]
    public void The_countdown_ticks_once_a_second_on_friday_and_stops_on_saturday()
    {
        // Friday 25 December 2026, 23:59:57 UTC.
        long now = new DateTimeOffset(2026, 12, 25, 23, 59, 57, TimeSpan.Zero).ToUnixTimeSeconds();
        GameClock.Provider = new UtcProvider();
        // The lambda captures the variable, so later changes to `now` move the clock.
        GameClock.ServerNow = () => now;
        try
        {
            var countdown = new StartCountdown();
            var label = new Label();
            countdown.RemainingTime = label;
            using var driver = new EngineDriver(_ => Node("Page", countdown, Node("Left", label)));
            driver.Frames(1);

            // Repaints without a table start no second countdown.
            countdown.TableShown(false);
            countdown.TableShown(false);
            Assert.True(countdown.Running);
            Assert.Equal(DateTimeUtility.BeautifulDiff(3, extended: true).Trim(), label.Text);
            now++;
            driver.Seconds(1.05);
            Assert.Equal(DateTimeUtility.BeautifulDiff(2, extended: true).Trim(), label.Text);

            // Past midnight it is Saturday: the label hides and the ticks stop.
            now += 5;
            driver.Seconds(1.05);
            Assert.False(label.Node.ActiveSelf);
            Assert.False(countdown.Running);

            // A table arriving stops a countdown that runs.
            now -= 10;
            countdown.TableShown(false);
            Assert.True(countdown.Running);
            countdown.TableShown(true);
            Assert.False(countdown.Running);
        }
        finally
        {
            GameClock.Reset();
        }
    }
}
