/*
 * Checks when the side menu's live-match entry is shown. MatchLocalNotifCreator receives the home
 * reply's matches and hands them on, and OnlineMatchShow switches the entry as time passes. What
 * decides is the tutorial stage, whether one of the manager's matches is live, and whether the
 * menu is open. The tests feed matches through the creator, let the driver run for a while and
 * read the entry's active flag.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Config;
using Zelvo.Core.State;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Framework;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Home;

[Collection(ToolkitStatics.Name)]
public sealed class OnlineMatchShowTests : IDisposable
{
    private readonly EngineDriver driver;
    private readonly OnlineMatchShow show = new();
    private readonly MatchLocalNotifCreator creator = new();
    private readonly Zelvo.Engine.Scenes.Node entry = Node("Panel OnlineGame").Hidden();

    public OnlineMatchShowTests()
    {
        ClientCore.Reset();
        Zelvo.Core.Localization.Texts.Reset();
        Zelvo.Core.Localization.Texts.Table = Zelvo.Core.Localization.LocalizationTable.LoadFolder(Zelvo.Core.Localization.Texts.DefaultFolder);
        // The creator, the show and the entry are linked before the driver builds the scene, so
        // the links are in place when the first frames run.
        creator.OnlineMatch = show;
        show.OnlineGameButton = entry;
        driver = new EngineDriver(_ => Node("Main", new InstanceManager(), Node("Home", show, creator), entry).Fill());
        ClientCore.Start(driver.Engine, new ClientConfig());
        InstanceManager.Instance!.me = new User { id = 7 };
        driver.Frames();
    }

    private static int Now => ServerTimeHelper.ServerTimeStamp;

    /// <summary>
    /// The signed-in manager, user 7, plays at home, which makes the match his own. The kick-off
    /// doubles as the id, so matches in one test need different kick-offs.
    /// </summary>
    private static MatchItem Mine(int kickOff, int? applied) => new()
    {
        Home = new Team { user = new User { id = 7 } },
        Away = new Team { user = new User { id = 8 } },
        Match = new Match { id = kickOff, matchtime = kickOff, applytime = applied, matchtype = "league" },
    };

    [Fact]
    public void During_the_first_tutorial_stages_the_live_entry_shows_from_the_start()
    {
        // No match is live and no stage source is set, so the entry can be showing only because of
        // the tutorial rule.
        creator.OnObjectChange(Array.Empty<MatchItem>());

        Assert.True(entry.ActiveSelf);
    }

    [Fact]
    public void After_the_first_time_tutorial_the_entry_follows_todays_live_matches()
    {
        // The stage source is static, so it is cleared in a finally block and a failed assertion
        // cannot carry stage 9 into the next test.
        TutorialStage.Source = () => 9;
        try
        {
            // Live until told otherwise, whatever the clock does meanwhile.
            var live = Mine(Now - 60, int.MaxValue);
            creator.OnObjectChange(new[] { live, Mine(Now + 7200, null) });
            Assert.Contains(live, InstanceManager.Instance!.myTodayMatches);
            driver.Seconds(1.1);
            Assert.True(entry.ActiveSelf);

            // Changes the very match the show is following, without a new reply: an end time of
            // zero lies far in the past, so the match is over at the next look.
            live.Match!.applytime = 0;
            driver.Seconds(1.1);
            Assert.False(entry.ActiveSelf);
        }
        finally
        {
            TutorialStage.Source = null;
        }
    }

    /// <summary>A match going live or ending while the menu is open changes nothing under the pointer until the menu closes.</summary>
    [Fact]
    public void While_the_menu_is_open_the_entry_stays_as_it_is_and_follows_the_matches_once_it_closes()
    {
        TutorialStage.Source = () => 9;
        try
        {
            var menu = new Zelvo.Game.Shell.Menu.SideMenuSlide();
            driver.Scene.Root.Add(Node("Menu", menu));
            show.Menu = menu;
            menu.Open();
            var live = Mine(Now - 60, int.MaxValue);
            creator.OnObjectChange(new[] { live });
            // Nearly twice the 1.1 seconds that are enough with the menu closed, so an unchanged
            // entry is being held and is not merely late.
            driver.Seconds(2.1);
            Assert.False(entry.ActiveSelf);
            menu.Close();
            driver.Seconds(1.1);
            Assert.True(entry.ActiveSelf);

            menu.Open();
            live.Match!.applytime = 0;
            driver.Seconds(2.1);
            // The same hold the other way round: the match is over, but the entry stays until the
            // menu closes.
            Assert.True(entry.ActiveSelf);
            menu.Close();
            driver.Seconds(1.1);
            Assert.False(entry.ActiveSelf);
        }
        finally
        {
            TutorialStage.Source = null;
        }
    }

    // A broken home reply brings no matches: the entry, built shown, is still hidden while nothing is live.
    [Fact]
    public void After_the_first_time_tutorial_a_home_reply_without_matches_still_hides_the_entry()
    {
        TutorialStage.Source = () => 9;
        try
        {
            // The entry is built hidden in this class, so it is shown first; otherwise the final
            // check would pass without anything having hidden it.
            entry.SetActive(true);
            creator.OnObjectChange(null);
            driver.Seconds(1.1);
            Assert.False(entry.ActiveSelf);
        }
        finally
        {
            TutorialStage.Source = null;
        }
    }

    public void Dispose()
    {
        driver.Dispose();
        ClientCore.Reset();
    }
}
