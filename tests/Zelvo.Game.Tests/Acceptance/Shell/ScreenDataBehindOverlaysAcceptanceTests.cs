using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Tests.Game.Shell;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Acceptance.Shell;

/// <summary>
/// A data screen asking for its page behind the shared page-switch overlay or behind its own lighter overlay: refused,
/// late and never-answered replies, and how long each overlay stays over the page.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class ScreenDataBehindOverlaysAcceptanceTests
{
    public sealed class Squad
    {
        public string name = "";
    }

    public sealed class Payload
    {
        public Squad? squad;
    }

    public sealed class Reply : ServerResponse
    {
        public Payload? data;
    }

    /// <summary>A screen as every screen of the game is written: paths, request, overlay, then its reply callback.</summary>
    public sealed class Screen : BaseController
    {
        public Reply? reply;
        public ILoading? own;
        public bool autoHide = true;
        public ResponsePromise? next;

        public override ServerResponse? Response
        {
            get => reply;
            set => reply = (Reply?)value;
        }

        public override ILoading? Loading => own ?? base.Loading;

        public override void OnGetData(bool val)
        {
            if (!val)
                return;
            addType<Squad>("data.squad");
            promise = next = new ResponsePromise();
            ShowLoading(autoHide);
            promise.Done(r =>
            {
                Response = r;
                InformAll<Squad>();
            });
        }
    }

    public sealed class SquadView : BaseView<Squad>
    {
        public Screen? screen;
        public readonly List<object?> told = [];

        public override BaseController? Controller
        {
            get => screen;
            set => screen = (Screen?)value;
        }

        public override void OnObjectChange(object? data) => told.Add(data);
    }

    private sealed record Page(ShellStage Stage, Screen Screen, SquadView View, LoadingOverlay Overlay, Group Group);

    private static Page Build(bool lighter = false)
    {
        Screen? screen = null;
        SquadView? view = null;
        LoadingOverlay? overlay = null;
        Group? group = null;
        var stage = new ShellStage(_ =>
        {
            screen = new Screen();
            view = new SquadView { screen = screen };
            group = new Group();
            overlay = lighter ? new SampleLoading() : new LoadingController();
            if (lighter)
                screen.own = overlay;
            var page = Node("Page", screen, group, Node("SquadView", view)).Fill();
            // A screen's own overlay stands hidden until its screen asks; the shared one hides itself when it wakes.
            var cover = Node("Overlay", overlay).Fill();
            if (lighter)
                cover.Hidden();
            return Node("Main", page, cover).Fill();
        });
        return new Page(stage, screen!, view!, overlay!, group!);
    }

    private static Reply Good(Squad squad) => new() { status = ServerResponse.SuccessStatus, data = new Payload { squad = squad } };

    private static Reply Refused() => new() { status = ServerResponse.FailStatus, message = "no squad for you" };

    // A refused reply still ends the overlay: the page comes back at full opacity and its views are told there is nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_reply_ends_the_overlay_and_tells_the_views_there_is_nothing_to_show(bool lighter)
    {
        var p = Build(lighter);
        using var _ = p.Stage;
        p.Screen.OnGetData(true);
        p.View.told.Clear();

        p.Screen.next!.Resolve(Refused());
        p.Stage.Driver.Seconds(1.5);

        Assert.NotEmpty(p.View.told);
        Assert.All(p.View.told, Assert.Null);
        Assert.False(p.Overlay.Node.ActiveSelf, "the overlay has gone");
        Assert.False(p.Overlay.IsLoading());
        Assert.True(p.Screen.Node.ActiveSelf);
        Assert.Equal(1, p.Group.Alpha);
    }

    // The overlays have no time-out of their own: a call still under way keeps the page covered.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reply_that_has_not_come_keeps_the_page_covered(bool lighter)
    {
        var p = Build(lighter);
        using var _ = p.Stage;
        p.Screen.OnGetData(true);
        p.View.told.Clear();
        p.Stage.Driver.Seconds(20);

        Assert.True(p.Overlay.Node.ActiveSelf);
        // The lighter overlay settles at once and only waits for the reply; the shared one still loads.
        Assert.Equal(!lighter, p.Overlay.IsLoading());
        Assert.Equal(0, p.Group.Alpha);
        Assert.Empty(p.View.told);

        var squad = new Squad { name = "late" };
        p.Screen.next!.Resolve(Good(squad));
        p.Stage.Driver.Seconds(1.5);
        Assert.Contains(squad, p.View.told);
        Assert.False(p.Overlay.Node.ActiveSelf);
        Assert.Equal(1, p.Group.Alpha);
    }

    // The page-switch overlay waits half a second after the new page is up before it lets go.
    [Fact]
    public void The_page_switch_overlay_stays_half_a_second_after_the_page_is_up_and_then_tells_the_views()
    {
        var p = Build();
        using var _ = p.Stage;
        p.Screen.OnGetData(true);
        var squad = new Squad();
        p.Screen.next!.Resolve(Good(squad));
        p.View.told.Clear();

        // A handful of frames bring the page up; the half-second wait follows.
        p.Stage.Driver.Seconds(0.35);
        Assert.True(p.Overlay.IsLoading(), "the overlay still settles");
        Assert.True(p.Overlay.Node.ActiveSelf);
        Assert.True(p.Screen.Node.ActiveSelf);

        p.Stage.Driver.Seconds(0.6);
        Assert.False(p.Overlay.IsLoading());
        Assert.False(p.Overlay.Node.ActiveSelf);
        Assert.Equal(squad, p.View.told.Last());
    }

    // A late reply of a request the screen has asked again for reaches nobody; the newer one is shown.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reply_to_a_request_asked_again_reaches_nobody_and_the_newer_reply_is_shown(bool lighter)
    {
        var p = Build(lighter);
        using var _ = p.Stage;
        p.Screen.OnGetData(true);
        var first = p.Screen.next!;
        p.Screen.OnGetData(true);
        var second = p.Screen.next!;
        p.View.told.Clear();

        var stale = new Squad { name = "old" };
        first.Resolve(Good(stale));
        p.Stage.Driver.Seconds(1.5);
        Assert.DoesNotContain(stale, p.View.told);
        Assert.True(p.Overlay.IsLoading() || p.Overlay.Node.ActiveSelf, "the page stays covered for the newer request");

        var fresh = new Squad { name = "new" };
        second.Resolve(Good(fresh));
        p.Stage.Driver.Seconds(1.5);
        Assert.Equal(fresh, p.View.told.Last());
        Assert.DoesNotContain(stale, p.View.told);
        Assert.Same(fresh, ((Reply)p.Screen.Response!).data!.squad);
        Assert.False(p.Overlay.Node.ActiveSelf);
    }

    // The lighter overlay told not to hide by itself keeps the page covered until the screen says so.
    [Fact]
    public void The_lighter_overlay_without_auto_hide_tells_the_views_and_stays_until_hidden()
    {
        var p = Build(lighter: true);
        using var _ = p.Stage;
        p.Screen.autoHide = false;
        p.Screen.OnGetData(true);
        var squad = new Squad();
        p.Screen.next!.Resolve(Good(squad));
        p.Stage.Driver.Seconds(2);

        Assert.Equal(squad, p.View.told.Last());
        Assert.True(p.Overlay.Node.ActiveSelf);
        Assert.Equal(0, p.Group.Alpha);

        p.Overlay.StartRoutine(p.Overlay.Hide(true));
        p.Stage.Driver.Seconds(0.5);
        Assert.False(p.Overlay.Node.ActiveSelf);
        Assert.Equal(1, p.Group.Alpha);
    }

    // Work queued for after the overlay runs at once when no overlay is up.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_action_for_after_the_overlay_runs_at_once_when_no_overlay_is_up(bool lighter)
    {
        var p = Build(lighter);
        using var _ = p.Stage;
        var ran = false;
        p.Overlay.ExecuteAfterLoadingFinish(() => ran = true);
        Assert.True(ran);
    }

    // Work queued for after the overlay waits while it is up, and runs once it has gone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_action_for_after_the_overlay_waits_for_it_and_runs_once(bool lighter)
    {
        var p = Build(lighter);
        using var _ = p.Stage;
        p.Screen.OnGetData(true);
        var ran = 0;
        p.Overlay.ExecuteAfterLoadingFinish(() => ran++);
        p.Stage.Driver.Seconds(1);
        Assert.Equal(0, ran);

        p.Screen.next!.Resolve(Good(new Squad()));
        p.Stage.Driver.Seconds(1.5);
        Assert.Equal(1, ran);
    }

    // Asking again for the page on show takes it down and brings it back with the new reply.
    [Fact]
    public void Asking_again_for_the_page_on_show_takes_it_down_until_the_new_reply_is_up()
    {
        var p = Build();
        using var _ = p.Stage;
        p.Screen.OnGetData(true);
        p.Screen.next!.Resolve(Good(new Squad { name = "first" }));
        p.Stage.Driver.Seconds(1.5);
        Assert.True(p.Screen.Node.ActiveSelf);

        p.Screen.OnGetData(true);
        Assert.False(p.Screen.Node.ActiveSelf, "the page goes down while its new data is asked for");
        Assert.False(p.View.isRegistered);
        var second = new Squad { name = "second" };
        p.Screen.next!.Resolve(Good(second));
        p.Stage.Driver.Seconds(1.5);

        Assert.True(p.Screen.Node.ActiveSelf);
        Assert.True(p.View.isRegistered);
        Assert.Equal(second, p.View.told.Last());
        Assert.Single(p.Screen.CallBackDict[typeof(Squad)]);
    }
}
