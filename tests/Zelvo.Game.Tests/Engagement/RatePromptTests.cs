/*
 * Feeds currency changes straight to the rate prompt's manager and checks when a panel opens, what
 * is stored in the preferences and which variant is chosen. Days pass by advancing the host's
 * virtual clock. A Stage replaces the static tutorial source and clears it on disposal, so a test
 * must dispose its stage or the next one inherits the value.
 */
using Zelvo.Game.Engagement.Rate;
using Zelvo.Game.Shell.Framework;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Engagement;

[Collection(ToolkitStatics.Name)]
public class RatePromptTests
{
    private sealed class Stage : IDisposable
    {
        public Stage(int tutorialStage)
        {
            // Set before the layout is built, so that code running during the build already reads
            // the test's tutorial stage.
            TutorialStage.Source = () => tutorialStage;
            Kit = new ToolkitStage(_ => RateLayout.Build(out Manager!));
            Kit.Driver.Frames();
        }

        public ToolkitStage Kit { get; }
        /// <summary>
        /// A field and not a property, because the layout builder fills it as an out argument.
        /// </summary>
        public RateUsManager Manager = null!;
        public bool Open => Manager.PelkoPanel!.ActiveSelf || Manager.QuessaPanel!.ActiveSelf;
        /// <summary>
        /// The default of -1 tells a day that was never stored from a stored day of 0.
        /// </summary>
        public int LastDay => Kit.Driver.Engine.Preferences.GetInt(RateUsManager.LastRateUsDayKey, -1);

        public void Dispose()
        {
            Kit.Dispose();
            TutorialStage.Source = null;
        }
    }

    /// <summary>
    /// Stage 8 stays silent even with 100 coins, and stage 9 asks for 100 coins or 5 diamonds. A
    /// gain of 50 in rnd alone, or a loss, does not ask.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 100, 0, false)]
    [InlineData(9, 0, 100, 0, true)]
    [InlineData(9, 5, 0, 0, true)]
    [InlineData(9, 0, 0, 50, false)]
    [InlineData(9, -5, -100, 0, false)]
    public void Only_a_gain_of_coins_or_diamonds_after_the_first_time_tutorial_asks(int stage, int diamond, int coin, int rnd, bool asks)
    {
        using var s = new Stage(stage);
        s.Manager.CurrencyChange(diamond, coin, rnd);
        Assert.Equal(asks, s.Open);
        // The day is stored only when the prompt opens, so an ignored change does not use up the
        // day.
        Assert.Equal(asks, s.LastDay != -1);
    }

    [Fact]
    public void The_prompt_asks_once_a_day_and_never_after_the_manager_went_to_the_store()
    {
        using var s = new Stage(9);
        s.Manager.CurrencyChange(0, 100, 0);
        Assert.True(s.Open);
        s.Manager.Close();
        s.Manager.CurrencyChange(0, 100, 0);
        Assert.False(s.Open);

        s.Kit.Driver.Host.VirtualClock.Advance(24 * 3600);
        s.Manager.CurrencyChange(0, 100, 0);
        Assert.True(s.Open);
        // The store cannot open on a desktop; the prompt is done all the same.
        s.Manager.OpenRateApp();
        s.Manager.Close();
        Assert.Empty(s.Kit.Driver.Host.OpenedUrls);
        // Another day has passed, which would allow a prompt again had the store not been chosen.
        s.Kit.Driver.Host.VirtualClock.Advance(24 * 3600);
        s.Manager.CurrencyChange(0, 100, 0);
        Assert.False(s.Open);
    }

    /// <summary>
    /// Id 1001 is odd and gives Pelko, 1000 is even and gives Quessa. A variant named in the
    /// setting overrides parity, and PELKO in capitals still matches.
    /// </summary>
    [Theory]
    [InlineData("AbTest", 1001, RateVariant.Pelko)]
    [InlineData("AbTest", 1000, RateVariant.Quessa)]
    [InlineData("PELKO", 1000, RateVariant.Pelko)]
    [InlineData("Quessa", 1001, RateVariant.Quessa)]
    [InlineData("", 7, RateVariant.Pelko)]
    public void The_variant_follows_the_setting_or_the_parity_of_the_user_id(string config, long id, RateVariant expected) =>
        Assert.Equal(expected, RateUsManager.Variant(config, id));

    [Fact]
    public void Fewer_stars_asks_to_write_and_only_OK_ends_the_prompt_for_good()
    {
        using var s = new Stage(9);
        // The component may sit on the panel or below it, and the panel has not been opened, so
        // inactive nodes are searched too.
        var quessa = s.Manager.QuessaPanel!.Get<RateUsQuessa>() ?? s.Manager.QuessaPanel.GetInChildren<RateUsQuessa>(includeInactive: true)!;
        // The replaced question answers no first and yes second, so the key must stay 0 and then
        // become 1.
        var answers = new Queue<bool>([false, true]);
        quessa.Ask = (_, _, _, answer) => answer(answers.Dequeue());
        quessa.RateLessStarsButton();
        Assert.Equal(0, s.Kit.Driver.Engine.Preferences.GetInt(RateUsManager.IsRateUsKey));
        quessa.RateLessStarsButton();
        Assert.Equal(1, s.Kit.Driver.Engine.Preferences.GetInt(RateUsManager.IsRateUsKey));
    }
}
