using Zelvo.Core.Sound;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.MatchDay.Clips;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.MatchDay.Sound;
using Zelvo.Game.MatchDay.Widgets;
using Zelvo.Game.Shell.Menu;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.MatchDay;

[Collection(ToolkitStatics.Name)]
public class LiveMatchRejoinJourneyTests
{
    private static string[] Rows(Node page) => page.FindDeep("Events")!.Get<MatchDetailUI>()!.Rows
        .Select(r => (r.Time?.Text ?? "") + "|" + (r.Description?.Text ?? "") + "|" + (r.InLabel?.Text ?? "") + "|" + (r.OutLabel?.Text ?? "")).ToArray();

    [Fact]
    public void A_late_joiner_catches_up_silently_sees_statistics_and_squad_and_after_leaving_mid_clip_finds_no_doubled_rows()
    {
        var (game, page, reporter, _) = LiveMatchJourney.WatchTheComingMatch(secondsAfterKickOff: 60);
        using var _ = game;
        var sounds = page.GetAllInChildren<OnlineMatchSoundManager>(true).Single();
        var whistles = sounds.Groups.Values.Where(g => g.Name != "stadiumCrowdAmbience").ToArray();

        // The minute past kick-off shows at once, with no whistle or kick for what is already over.
        game.Until(() => reporter.ReportData != null && Rows(page).Length > 1, 30, "the caught-up events");
        Assert.All(whistles, g => Assert.False(g.IsPlaying, g.Name));
        Assert.True(sounds["stadiumCrowdAmbience"].IsPlaying, "the crowd");
        var caughtUp = Rows(page).Length;

        // Statistics and squad, by their tabs: the table counts what the player counted, the grid holds an eleven.
        LiveMatchJourney.Play(game, 60);
        game.Click(page.FindDeep("Tab " + LiveMatchPage.TabKeys[1])!);
        var statistics = page.FindDeep("Statistics")!;
        Assert.True(statistics.ActiveInHierarchy);
        Assert.Equal(reporter.HomeStatistics.Goal + "-" + reporter.AwayStatistics.Goal,
            statistics.FindDeep("GameResult")!.FindDeep("Left")!.Get<Label>()!.Text + "-" + statistics.FindDeep("GameResult")!.FindDeep("Right")!.Get<Label>()!.Text);
        game.Click(page.FindDeep("Tab " + LiveMatchPage.TabKeys[2])!);
        var squad = page.FindDeep("Squad")!;
        Assert.True(squad.ActiveInHierarchy);
        Assert.Equal(11, squad.FindDeep("Grid")!.Children.Count(c => c.Find("Shirt")?.ActiveSelf == true));
        Assert.NotEmpty(squad.FindDeep("ConditionList")!.FindDeep("Rows")!.Children);
        game.Click(page.FindDeep("Tab " + LiveMatchPage.TabKeys[0])!);
        Assert.True(Rows(page).Length > caughtUp);

        // Leave while a clip plays: the crowd stops and the music comes back.
        var animation = page.FindDeep("Views")!.Get<PlayGameEventAnimationView>()!;
        game.Until(() => animation.myAnimation?.IsPlaying == true, 240, "a clip on the pitch");
        var before = Rows(page);
        game.Click(page.FindDeep("Tab " + LiveMatchPage.TabKeys[1])!);
        game.OpenMenu(MenuEntry.Manager);
        game.Until(() => game.IsShown(LiveMatchJourney.Pages + HomeLayout.PageName), 10, "the home page");
        Assert.False(sounds["stadiumCrowdAmbience"].IsPlaying, "the crowd after leaving");
        Assert.True(SoundManager.Instance?.MusicSource?.isPlaying == true || SoundManager.Instance?.IsMusicCheckScheduled == true, "the music after leaving");

        // Back on the match: every event once, in order, the same as a fresh catch-up would list.
        LiveMatchJourney.Play(game, 10);
        game.OpenMenu(MenuEntry.OnlineGame);
        game.Until(() => reporter.Synced && Rows(page).Length >= before.Length, 30, "the events again");
        Assert.True(page.FindDeep("Events")!.ActiveInHierarchy, "the events tab on coming back");
        LiveMatchJourney.Play(game, 1);
        var rows = Rows(page);
        // The same event may come twice (a free kick wide, then a shot wide by the same player): a doubled list
        // would instead repeat its whole beginning.
        Assert.Equal(before, rows.Take(before.Length));
        Assert.InRange(rows.Length, before.Length, before.Length + 40);
        Assert.Single(rows, r => r.Contains(Zelvo.Core.Localization.Texts.Get("Started")!, StringComparison.Ordinal));
    }
}
