/*
 * Checks what the calls inside a match clip set off, from the bare event handler up to the live
 * match page. The first test plays a hand-made clip and listens to the notices; the later ones use
 * Window, which builds the page, imports a generated clip and plays it with all twenty-two figures
 * bound. Those tests then advance time in small steps and look at the figures, their name labels
 * or the event rows.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Engine.Animation;
using Zelvo.Engine.Drawing;
using Zelvo.Game.MatchDay.Clips;
using Zelvo.Game.MatchDay.Clips.Murkel;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.Toolkit;
using Zelvo.LocalServer.Matches;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.MatchDay;

[Collection(ToolkitStatics.Name)]
public class ClipEventsTests
{
    /// <summary>Clip calls "name:text@time"; the notices heard, in order, as "kind:text".</summary>
    [Theory]
    [InlineData("OnGoalEvent:a@0.01 OnGoalEvent:b@0.01", "goal:b")]
    [InlineData("OnCardEvent:c@0.01 OnSubstituteEvent:s@0.01 OnGoalEvent:g@0.01", "goal:g sub:s card:c")]
    [InlineData("OnGoalEvent:a@0.01 OnGoalEvent:b@0.5", "goal:a goal:b")]
    [InlineData("OnCardEvent:Player_A03@0.2 OnStartEvent:@0.2 Quit:x@0.3", "card:Player_A03")]
    public void Clip_calls_latch_and_go_out_once_a_frame_goal_substitution_card(string calls, string heard)
    {
        var events = calls.Split(' ').Select(c =>
        {
            var (call, time) = (c.Split('@')[0], float.Parse(c.Split('@')[1], System.Globalization.CultureInfo.InvariantCulture));
            return new ClipEvent(time, call.Split(':')[0], call.Split(':')[1]);
        });
        var player = new ClipPlayer();
        var notices = new MurkelEventHandler();
        var got = new List<string>();
        MurkelHandler goal = text => got.Add("goal:" + text);
        // The same delegate is added twice on purpose: each goal must still be heard once, and the
        // single removal further down must silence it. Keeping it in a variable allows that
        // removal.
        notices.OnGoal += goal;
        notices.OnGoal += goal;
        notices.OnSubstitute += text => got.Add("sub:" + text);
        notices.OnCard += text => got.Add("card:" + text);
        using var stage = new ToolkitStage(_ => Node("Root", player, notices));
        player.Play(new AnimationClip("c", [], events, length: 1));
        // The clip lasts one second, so this runs past its end and lets the latest calls go out.
        stage.Driver.Seconds(1.2);
        // Two goals at 0.01 fall within one frame, where the later text replaces the earlier, so
        // only "goal:b" is heard. With the second at 0.5 both are heard. Calls of different kinds
        // in one frame come out as goal, substitution, card, whatever their order in the clip.
        Assert.Equal(heard.Split(' '), got);

        // A removed handler hears nothing more.
        notices.OnGoal -= goal;
        notices.OnGoalEvent("late");
        stage.Driver.Frames(1);
        Assert.DoesNotContain("goal:late", got);
    }

    private sealed class Window : IDisposable
    {
        public Window()
        {
            // The builder assigns Page while the stage is being constructed, so the next line can
            // already search it.
            Host = new ToolkitStage(engine => (Page = LiveMatchPage.Build(engine)).Page);
            Animation = Page.Page.FindDeep("Views")!.Get<PlayGameEventAnimationView>()!;
        }

        public ToolkitStage Host { get; }
        public LiveMatchPage.Built Page { get; private set; } = null!;
        public PlayGameEventAnimationView Animation { get; }

        /// <summary>Plays a generated clip with every figure bound, for a step of the given events.</summary>
        public void Play(ClipScript script, int attacking, params ReportEvents[] kinds)
        {
            var file = ClipScripts.File(script, attacking);
            // The clip is stored under its file name before PlayAnimation is called with that same
            // name.
            Animation.Animations[file] = MurkelImport.Import(ClipMaker.Clip(script, attacking).ToString());
            // Eleven figures to a side: number 14 gives side 1 (14 / 11) and figure 3 (14 % 11).
            var selection = Enumerable.Range(0, 22).Select(i => new ReportClipSelection { CID = i, GNAME = ClipMaker.Path(i / 11, i % 11) }).ToArray();
            var step = new ReportEventSeries { events = kinds.Select(k => new ReportEvent { type = (int)k, team = TeamSide.Home, startOrEnd = "end" }).ToArray() };
            Assert.NotNull(Animation.PlayAnimation(file, selection, -1, step));
        }

        /// <summary>
        /// The name belongs to the placeholder, while the player view sits on the node attached to
        /// it. Single throws if the path is missing or occurs on both sides.
        /// </summary>
        public MurkelPlayerView Figure(string path) =>
            Animation.HomePlayers.Concat(Animation.AwayPlayers).Single(h => h.Name == path).Get<MurkelPlaceHolder>()!.AttachedTransform!.Get<MurkelPlayerView>()!;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The last value tells two cases apart: "none" means the figure lights up without a card
    /// colour, while null means that nobody lights up.
    /// </summary>
    public static TheoryData<string, int, ReportEvents[], string?> Marks() => new()
    {
        { "goal_through", 0, [ReportEvents.Goal], "none" },
        { "goalcorner_left", 1, [ReportEvents.Corner, ReportEvents.Goal], "none" },
        { "foul_trip", 0, [ReportEvents.Foul, ReportEvents.Yellowcard], "yellow" },
        { "foul_pull", 1, [ReportEvents.Foul, ReportEvents.Redcard], "red" },
        { "foul_tackle", 0, [ReportEvents.Foul], null },
    };

    /// <summary>
    /// On the live page a clip's goal or card call lights the named figure (its shirt picked out, its name in the
    /// card's colour); a foul that brings no card lights nobody.
    /// </summary>
    [Theory]
    [MemberData(nameof(Marks))]
    public void A_clip_s_goal_and_card_calls_light_their_figure_on_the_live_page(string name, int attacking, ReportEvents[] kinds, string? mark)
    {
        using var window = new Window();
        var script = ClipScripts.All.Single(s => s.Name == name);
        window.Play(script, attacking, kinds);
        var actor = window.Figure(ClipMaker.Actor(script, attacking));
        var lit = false;
        // Stops at the first step that finds the figure lit, so the colour is checked while the
        // light is still on. A foul without a card runs the full eight seconds to show that the
        // light never comes.
        for (var t = 0.0; t < 8 && !lit; t += 0.1)
        {
            window.Host.Driver.Seconds(0.1);
            lit = actor.IsSpotlit;
        }

        Assert.Equal(mark != null, lit);
        if (mark == null)
            return;
        window.Host.Driver.Frames(2);
        // The mark "none" falls through to white, the label colour for a goal.
        var expected = mark switch { "yellow" => Theme.Colors.Coin, "red" => Theme.Colors.Danger, _ => Color.White };
        Assert.Equal(expected, actor.NameLabel!.Color);
        Assert.True(actor.Get<Zelvo.Game.MatchDay.Widgets.PlayerView>()!.Highlight);
    }

    [Theory]
    [InlineData("goal_cross", 0)]
    [InlineData("goalcorner_right", 1)]
    [InlineData("cornerclear_left", 0)]
    public void No_more_than_a_few_names_show_at_once_and_none_over_another(string name, int attacking)
    {
        using var window = new Window();
        window.Play(ClipScripts.All.Single(s => s.Name == name), attacking);
        var figures = window.Animation.HomePlayers.Concat(window.Animation.AwayPlayers)
            .Select(h => h.Get<MurkelPlaceHolder>()!.AttachedTransform!.Get<MurkelPlayerView>()!).ToList();
        var most = 0;
        while (window.Animation.myAnimation!.IsPlaying)
        {
            window.Host.Driver.Frames(3);
            // A label that has almost faded out, with alpha of 0.05 or less, does not count as
            // shown and may lie under another.
            var shown = figures.Where(f => f.Node.ActiveInHierarchy && f.NameLabel!.Color.A > 0.05f).Select(f => f.NameLabel!.Node.WorldRect).ToList();
            most = Math.Max(most, shown.Count);
            Assert.False(shown.Any(a => shown.Any(b => a != b && a.Overlaps(b))), "two names lie over each other");
        }

        // The lower bound matters too: if no name ever appeared, the overlap check would pass
        // without having tested anything.
        Assert.InRange(most, 1, PlayGameEventAnimationView.NamesShown);
    }

    [Fact]
    public void A_clip_that_outlives_its_replay_adds_no_row()
    {
        using var window = new Window();
        var rows = window.Page.Page.FindDeep("Events")!.FindDeep("Rows")!;
        var script = ClipScripts.All.Single(s => s.Name == "goalfreekick_direct");
        // The clip goes straight to the animation view and the test starts no replay, so its goal
        // call must not write a row in the event list.
        window.Play(script, 0, ReportEvents.Foul, ReportEvents.Goal);
        window.Host.Driver.Seconds(9);
        Assert.Empty(rows.Children);
    }

    /// <summary>
    /// Either kind of slash separates folders, and the last one decides where the name starts. A
    /// query is kept, so "goal_solo_h.json?1" is the whole name.
    /// </summary>
    [Theory]
    [InlineData("clips/a/b\\c.json", "c.json")]
    [InlineData("clips\\a/b.json", "b.json")]
    [InlineData("http://h/clips/goal_solo_h.json?1", "goal_solo_h.json?1")]
    [InlineData("plain.json", "plain.json")]
    public void A_clip_is_filed_under_its_path_s_file_name(string path, string name) => Assert.Equal(name, MatchReporter.GetClipName(path));
}
