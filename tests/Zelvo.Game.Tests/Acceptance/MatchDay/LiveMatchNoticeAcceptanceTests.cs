/*
 * Runs the notifier on a small stage with a fake banner that records the match ids it is given,
 * and with time moved on by the stage's driver. A test sets today's matches with Today, calls Init
 * as after a home reply, lets seconds pass and compares the recorded ids. The stage must exist
 * before Today is called, because the matches are kept on the InstanceManager it creates. The
 * tutorial stage is read through a static source that each test sets and clears.
 */
using Zelvo.Core.Api.Matches;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Popups;
using Zelvo.Tests.Game.Shell;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Acceptance.MatchDay;

/// <summary>
/// The banner that tells a manager one of today's matches has gone live: once per record of the match, never for the
/// tutorial's match, not during the first-time tutorial, and again for the fresh records of a later home reply.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class LiveMatchNoticeAcceptanceTests : IDisposable
{
    private const int Now = 1_774_000_000;

    private sealed class Banner : PopUpContent
    {
        public readonly List<long> shown = [];

        /// <summary>
        /// One entry is added per showing, so the list gives both which matches were told and how
        /// often.
        /// </summary>
        public override void SetData(object? data) => shown.Add(((MatchItem)data!).Match!.id);
    }

    private readonly Banner banner = new();
    private readonly LiveMatchNotifier notifier = new();
    private readonly ShellStage stage;
    /// <summary>
    /// Nine lets notices through and eight holds them back, so tests start with the tutorial done.
    /// </summary>
    private int tutorial = 9;

    public LiveMatchNoticeAcceptanceTests()
    {
        notifier.liveMatchNotifire = banner;
        stage = new ShellStage(_ => Node("Main", new InfoPopUp(), Node("State", new InstanceManager()), Node("Notifier", notifier), Node("Live", banner).Hidden()).Fill());
        // The source reads the field on each call, so a test can change the stage while the watch
        // is running.
        TutorialStage.Source = () => tutorial;
        ServerTimeHelper.UpdateTime(Now);
    }

    public void Dispose()
    {
        // The source is static and would outlive this test, still reading the field of a finished
        // instance, so it is cleared.
        TutorialStage.Source = null;
        stage.Dispose();
    }

    /// <summary>
    /// The kick-off is given in seconds from Now, negative for a match already begun. The end lies
    /// 9000 seconds after it, far beyond the time any test lets pass, so no match ends midway.
    /// </summary>
    private static MatchItem Item(long id, int kickOffIn, string type = "league") =>
        new() { Match = new Match { id = id, matchtime = Now + kickOffIn, applytime = Now + kickOffIn + 9000, matchtype = type } };

    /// <summary>
    /// Replaces the list with new records, as a home reply would. Whether a match counts as told
    /// goes by its record, so using the same id again still makes a fresh one.
    /// </summary>
    private static List<MatchItem> Today(params MatchItem[] items) => InstanceManager.Instance!.myTodayMatches = [.. items];

    [Fact]
    public void A_match_already_live_is_told_within_a_second_and_only_once()
    {
        Today(Item(5, -60), Item(6, 3600));
        notifier.Init();
        // A second Init with the same records must not lead to a second telling.
        notifier.Init();
        stage.Driver.Seconds(1.1);
        Assert.Equal([5L], banner.shown);

        stage.Driver.Seconds(60);
        Assert.Equal([5L], banner.shown);
    }

    [Fact]
    public void The_tutorials_match_is_never_told()
    {
        Today(Item(5, -60, "tutorial"));
        notifier.Init();
        stage.Driver.Seconds(3);
        Assert.Empty(banner.shown);
    }

    [Fact]
    public void Nothing_is_told_during_the_first_time_tutorial_and_a_live_match_is_told_within_a_second_after_it()
    {
        tutorial = 8;
        Today(Item(5, -60));
        notifier.Init();
        stage.Driver.Seconds(5);
        Assert.Empty(banner.shown);

        // Init is not called again: the running watch has to notice by itself that the tutorial is
        // over.
        tutorial = 9;
        stage.Driver.Seconds(1.1);
        Assert.Equal([5L], banner.shown);
    }

    [Fact]
    public void A_later_home_reply_tells_a_match_still_live_again_once_its_banner_has_gone()
    {
        Today(Item(5, -60));
        notifier.Init();
        stage.Driver.Seconds(1.1);

        // Fresh records while the banner still shows: the same banner is not asked for again.
        Today(Item(5, -60));
        notifier.Init();
        stage.Driver.Seconds(1.1);
        Assert.Equal([5L], banner.shown);

        // Time enough for the banner to go, so that the next fresh record can be told.
        stage.Driver.Seconds(6);
        Today(Item(5, -60));
        notifier.Init();
        stage.Driver.Seconds(1.1);
        Assert.Equal([5L, 5L], banner.shown);
    }

    [Fact]
    public void A_match_turning_live_later_is_told_when_it_turns_and_not_before()
    {
        // A match counts as live from thirty seconds before its kick-off.
        Today(Item(7, 35));
        notifier.Init();
        // Kick-off is 35 seconds away and the match turns live 30 seconds before it, so at 5
        // seconds. After 3 it must still be silent; after 3 + 4 = 7 it must have been told.
        stage.Driver.Seconds(3);
        Assert.Empty(banner.shown);

        stage.Driver.Seconds(4);
        Assert.Equal([7L], banner.shown);
    }

    [Fact]
    public void With_no_match_today_the_watch_tells_nothing()
    {
        Today();
        notifier.Init();
        stage.Driver.Seconds(3);
        Assert.Empty(banner.shown);
        // An empty list must not make the watch throw either, which a silent banner alone would
        // not show.
        Assert.Empty(stage.Driver.Errors);
    }
}
