using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Time;
using Zelvo.Core.Transport;
using Zelvo.Engine.Building;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Home;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.MatchDay;

/// <summary>
/// A card of today's matches on the office: when it turns live, how the time left is told, and what a finished
/// match without goals or with only one side's penalties shows.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class TodayCardAcceptanceTests : IDisposable
{
    private const int Now = 1_774_000_000;
    private readonly ToolkitStage stage;
    private readonly TeamTodayMatchItem card;

    public TodayCardAcceptanceTests()
    {
        Node? node = null;
        stage = new ToolkitStage(engine => node = HomeLayout.TodayCard(engine.Assets, new TeamTodayMatchList()).Width(HomeLayout.LeftWidth));
        ServerTimeHelper.UpdateTime(Now);
        card = node!.GetInChildren<TeamTodayMatchItem>(true)!;
    }

    public void Dispose() => stage.Dispose();

    private static MatchItem Item(int kickOff, int? applied, int? goalsHome = 2, int? goalsAway = 1, int? penHome = null, int? penAway = null) => new()
    {
        Home = new Team { name = "Home", teamStats = new TeamStats { teamPower = 500, teamCond = 80, teamForm = 3 }, revenue = "WWDLW" },
        Away = new Team { name = "Away", teamStats = new TeamStats { teamPower = 500, teamCond = 80, teamForm = 3 }, revenue = "LDW" },
        Match = new Match { id = 7, matchtime = kickOff, applytime = applied, matchtype = "league", goalshome = goalsHome, goalsaway = goalsAway, penaltieshome = penHome, penaltiesaway = penAway, homekeepball = 50, awaykeepball = 50 },
    };

    // Thirty seconds before kick-off the card turns live; a second earlier it still waits.
    [Theory]
    [InlineData(31, TeamTodayMatchItem.CardState.BeforeMatch)]
    [InlineData(30, TeamTodayMatchItem.CardState.LiveMatch)]
    [InlineData(29, TeamTodayMatchItem.CardState.LiveMatch)]
    public void A_card_turns_live_thirty_seconds_before_kick_off(int kickOffIn, TeamTodayMatchItem.CardState face)
    {
        card.SetData(Item(Now + kickOffIn, Now + kickOffIn + 6000));
        stage.Driver.Frames();
        Assert.Equal((int)face, card.currntState);
    }

    // A match of a later day is told in whole days; one later today by the time left.
    [Fact]
    public void A_match_of_tomorrow_shows_one_and_the_day_word_and_one_of_today_the_time_left()
    {
        card.SetData(Item(Now + 86_400, null));
        stage.Driver.Frames(2);
        Assert.Equal("1" + Texts.Get("Day"), card.RemainingTime!.Text);
        Assert.Equal(Texts.Get("NextMatch"), card.NextGame!.Text);

        card.SetData(Item(Now + 600, null));
        stage.Driver.Seconds(1.1);
        var left = card.RemainingTime.Text;
        Assert.NotEqual("1" + Texts.Get("Day"), left);
        // The time left as the duration text, whatever blank stands around it.
        Assert.Contains(left.Trim(), new[] { DateTimeUtility.BeautifulDiff(600, true).Trim(), DateTimeUtility.BeautifulDiff(599, true).Trim() });
    }

    [Fact]
    public void A_live_card_says_live_and_a_played_one_says_previous_match()
    {
        card.SetData(Item(Now - 60, Now + 6000));
        stage.Driver.Frames(2);
        Assert.Equal(Texts.Get("Live"), card.NextGame!.Text);

        card.SetData(Item(Now - 7200, Now - 600));
        stage.Driver.Seconds(1.1);
        Assert.Equal(Texts.Get("PreviousMatch"), card.NextGame.Text);
    }

    // A finished match whose goals are not known shows empty scores; penalties need the home count.
    [Theory]
    [InlineData(null, null, null, null, "", false, "")]
    [InlineData(1, 1, null, 4, "1 : 1", false, "")]
    [InlineData(1, 1, 5, 4, "1 : 1", true, "5  4")]
    [InlineData(2, null, null, null, "", false, "")]
    public void A_played_card_shows_its_score_and_penalties_only_when_known(int? goalsHome, int? goalsAway, int? penHome, int? penAway, string score, bool penalties, string penaltyText)
    {
        card.SetData(Item(Now - 7200, Now - 600, goalsHome, goalsAway, penHome, penAway));
        stage.Driver.Frames(2);

        Assert.All(card.Scores, l => Assert.Equal(score, l.Text));
        Assert.All(card.Penalties, l => Assert.Equal(penalties, l.Node.ActiveSelf));
        if (penalties)
            Assert.All(card.Penalties, l => Assert.Equal(penaltyText, l.Text));
    }
}
