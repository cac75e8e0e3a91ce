using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Details;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.MatchDay;

[Collection(ToolkitStatics.Name)]
public class MatchDetailsPopupTests
{
    // Played long ago, or due long after any test runs.
    private static MatchIndexData Data(long id, bool played, string home, string away) => new()
    {
        Match = new Match { id = id, matchtime = played ? 1_000 : 2_000_000_000, applytime = played ? 2_000 : 2_000_000_300, goalshome = 2, goalsaway = 2, endtype = "penalty", penaltieshome = 4, penaltiesaway = 3 },
        Home = new MatchTeamData { name = home, user_id = 1 },
        Away = new MatchTeamData { name = away, user_id = 2 },
    };

    private static MatchIndexResponse Success(MatchIndexData data) => new() { status = "success", data = data };

    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            Host = new ToolkitStage(engine => Node("Holder", MatchDetailsPopup.Build(engine, Controller, null)).Fill());
            Controller.Send = request => Replies.Count > 0 ? Replies.Dequeue() : Pending;
            Controller.SendReport = _ => new ResponsePromise();
        }

        public MatchIndexController Controller { get; } = new();
        public ToolkitStage Host { get; }
        public Queue<ResponsePromise> Replies { get; } = new();
        public ResponsePromise Pending { get; } = new();
        public Node Popup => Host.Driver.FindNamed(MatchDetailsPopup.Name);

        public string Text(string name) => Popup.FindDeep(name)!.Get<Label>()!.Text;

        public void Answer(ServerResponse reply)
        {
            var promise = new ResponsePromise();
            promise.Resolve(reply);
            Replies.Enqueue(promise);
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reply_that_fails_or_comes_after_the_time_out_leaves_the_popup_closed(bool late)
    {
        using var stage = new Stage();
        stage.Host.Driver.AllowErrors = true;
        if (!late)
            stage.Answer(new MatchIndexResponse { status = "fail", message = "no such match" });
        stage.Controller.Request(5);
        stage.Host.Driver.Frames(2);
        if (late)
        {
            Assert.True(stage.Popup.ActiveInHierarchy);
            Assert.True(stage.Popup.FindDeep("Spinner")!.ActiveSelf);
            stage.Host.Driver.Seconds(MatchIndexController.MatchIndexTimeoutSeconds + 1);
            stage.Pending.Resolve(Success(Data(5, true, "Red Lions", "Harbour City")));
            stage.Host.Driver.Frames(2);
        }

        Assert.False(stage.Popup.ActiveInHierarchy);
        Assert.False(stage.Controller.IsRequestingMatchIndex);

        // The next match asked for opens at once with its own names.
        stage.Answer(Success(Data(6, true, "North Rovers", "Stone Bay")));
        stage.Controller.Request(6);
        stage.Host.Driver.Frames(2);
        Assert.True(stage.Popup.ActiveInHierarchy);
        Assert.Equal(("North Rovers", "Stone Bay"), (stage.Text("HomeName"), stage.Text("AwayName")));
    }

    [Fact]
    public void A_coming_match_opened_after_a_shoot_out_shows_vs_and_the_short_bar_with_nothing_stale()
    {
        using var stage = new Stage();
        stage.Answer(Success(Data(7, true, "Red Lions", "Harbour City")));
        stage.Controller.Request(7);
        stage.Host.Driver.Frames(2);
        Assert.Equal(("2 : 2", "4 : 3"), (stage.Text("Scores"), stage.Text("Penalty")));
        Assert.NotNull(stage.Popup.FindDeep("FullBar"));

        stage.Controller.Close();
        stage.Answer(Success(Data(8, false, "North Rovers", "Stone Bay")));
        stage.Controller.Request(8);
        stage.Host.Driver.Frames(2);
        Assert.Equal(("vs", ""), (stage.Text("Scores"), stage.Text("Penalty")));
        Assert.Null(stage.Popup.FindDeep("FullBar"));
        Assert.NotNull(stage.Popup.FindDeep("ShortBar"));
        Assert.Equal(("North Rovers", "Stone Bay"), (stage.Text("HomeName"), stage.Text("AwayName")));
    }
}
