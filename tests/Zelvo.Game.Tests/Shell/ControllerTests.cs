/*
 * Checks how a page controller passes reply data to its views and how the loading overlay switches
 * pages. A Screen maps types to paths in its reply, and InformAll looks up the object for a type
 * and tells the views registered for it. The views here only record what they are told. Build
 * mounts them with an overlay on one stage, which the tests must dispose. Page switches take time,
 * so the tests run the driver before they look at the final state.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Shell;

[Collection(ToolkitStatics.Name)]
public class ControllerTests
{
    public class Kind
    {
        public string name = "";
    }

    /// <summary>
    /// Adds nothing of its own; it exists so that a notice for a derived type can be followed to
    /// views of its base type.
    /// </summary>
    public sealed class SubKind : Kind;

    public sealed class Payload
    {
        public SubKind? sub;
        public Kind? kind;
    }

    public sealed class Reply : ServerResponse
    {
        public Payload? data;
    }

    public sealed class Screen : BaseController
    {
        public Reply? reply;

        public override ServerResponse? Response
        {
            get => reply;
            set => reply = (Reply?)value;
        }

        public override void OnGetData(bool val)
        {
            if (!val)
                return;
            // The path follows the field names from the reply down: data, then sub.
            // OnGetData(true) must therefore run before a notice can find its object.
            addType<SubKind>("data.sub");
            addType<Kind>("data.kind");
        }
    }

    public sealed class View<T> : BaseView<T>
    {
        public Screen? screen;
        /// <summary>
        /// Nulls are kept as well, so that a notice without data can be told from no notice.
        /// </summary>
        public readonly List<object?> told = [];

        public override BaseController? Controller
        {
            get => screen;
            set => screen = (Screen?)value;
        }

        public override void OnObjectChange(object? data) => told.Add(data);
    }

    private sealed record Page(ShellStage Stage, Screen Screen, View<Kind> KindView, View<SubKind> SubView, LoadingController Overlay);

    /// <summary>
    /// The nodes are created inside the stage's callback and are set once the stage is built. With
    /// viewsShown false the page starts hidden, and its views register only when it is first shown.
    /// </summary>
    private static Page Build(bool viewsShown = true)
    {
        Screen? screen = null;
        View<Kind>? kindView = null;
        View<SubKind>? subView = null;
        LoadingController? overlay = null;
        var stage = new ShellStage(_ =>
        {
            screen = new Screen();
            kindView = new View<Kind> { screen = screen };
            subView = new View<SubKind> { screen = screen };
            overlay = new LoadingController();
            var page = Node("Page", screen, new Group(), Node("KindView", kindView), Node("SubView", subView)).Fill();
            if (!viewsShown)
                page.Hidden();
            return Node("Main", page, Node("Overlay", overlay).Fill()).Fill();
        });
        return new Page(stage, screen!, kindView!, subView!, overlay!);
    }

    /// <summary>
    /// The plain kind is a separate object, so a view given data.kind instead of data.sub fails the
    /// identity checks.
    /// </summary>
    private static Reply ReplyWith(SubKind sub) => new() { status = "success", data = new Payload { sub = sub, kind = new Kind() } };

    [Fact]
    public void NewDataOfAKindAlsoReachesTheViewsOfItsPlainBaseKind()
    {
        var p = Build();
        using var _ = p.Stage;
        p.Screen.OnGetData(true);
        var sub = new SubKind { name = "x" };
        p.Screen.Response = ReplyWith(sub);
        // Drops whatever was told during the set-up, so that only the one InformAll is counted.
        p.KindView.told.Clear();
        p.SubView.told.Clear();

        p.Screen.InformAll<SubKind>();

        Assert.Same(sub, Assert.Single(p.KindView.told));
        Assert.Same(sub, Assert.Single(p.SubView.told));
    }

    [Fact]
    public void AKindWithoutPathIsNamedInTheWarningAndNobodyIsTold()
    {
        var p = Build();
        using var _ = p.Stage;
        // OnGetData has not run, so neither type has a path yet.
        p.Screen.internalInform(typeof(SubKind));
        p.Screen.internalInform(typeof(Kind));

        Assert.Equal(["no TypeToPath for SubKind request.", "no TypeToPath for Kind request."], p.Stage.Said(LogLevel.Warning));
        Assert.Empty(p.SubView.told);
    }

    [Fact]
    public void AViewShownBeforeTheFirstReplyIsToldOnceWithNothing()
    {
        var p = Build(viewsShown: false);
        using var _ = p.Stage;
        p.Screen.OnGetData(true);
        p.Screen.Node.SetActive(true);
        // Showing a page that is already shown must neither register the view again nor tell it a
        // second time.
        p.Screen.Node.SetActive(true);

        Assert.Equal([null], p.SubView.told);
        Assert.True(p.SubView.isRegistered);
        Assert.Single(p.Screen.CallBackDict[typeof(SubKind)]);
    }

    [Fact]
    public void NoticesWaitForThePageSwitchAndThenReachTheViews()
    {
        var p = Build(viewsShown: false);
        using var _ = p.Stage;
        var sub = new SubKind();
        p.Screen.OnGetData(true);
        p.Screen.promise = new ResponsePromise();
        p.Screen.ShowLoading(true);
        p.Screen.promise.Done(reply =>
        {
            p.Screen.Response = reply;
            p.Screen.InformAll<SubKind>();
        });
        // While loading, the overlay is active and the page is mounted but transparent, with alpha
        // 0.
        Assert.True(p.Overlay.Node.ActiveSelf);
        Assert.Equal(0, p.Screen.Node.Require<Group>().Alpha);

        p.Screen.promise.Resolve(ReplyWith(sub));
        // Resolving runs no frames, so the notice is still queued here. It goes out during the
        // second that follows, when the page switch completes.
        Assert.Empty(p.SubView.told);
        p.Stage.Driver.Seconds(1);

        // The page pulls the stored reply when it is shown, then the queued notice tells it again.
        Assert.Equal([sub, sub], p.SubView.told);
        Assert.False(p.Overlay.Node.ActiveSelf);
        Assert.True(p.Screen.Node.ActiveSelf);
        Assert.Equal(1, p.Screen.Node.Require<Group>().Alpha);
    }

    [Fact]
    public void ASecondShowBeforeTheReplyDropsTheFirstRequest()
    {
        var p = Build();
        using var _ = p.Stage;
        var other = new Node("Other");
        p.Stage.Driver.Scene.Mount(other, p.Stage.Driver.Scene.Root);
        var first = new ResponsePromise();
        var firstTold = false;
        p.Overlay.Show(p.Screen.Node, first, true);
        // The handler is added after the first Show, and the second Show must silence it too:
        // resolving the first promise later neither runs it nor brings the page back.
        first.Done(_ => firstTold = true);
        var second = new ResponsePromise();
        p.Overlay.Show(other, second, true);
        Assert.False(p.Screen.Node.ActiveSelf);

        first.Resolve(new ServerResponse { status = "success" });
        second.Resolve(new ServerResponse { status = "success" });
        p.Stage.Driver.Seconds(1);

        Assert.False(firstTold);
        Assert.False(p.Screen.Node.ActiveSelf);
        Assert.True(other.ActiveSelf);
        Assert.False(p.Overlay.IsLoading());
    }

    [Fact]
    public void ATableThatFinishesWithoutStartingLeavesTheCountAtNought()
    {
        var p = Build();
        using var _ = p.Stage;
        // Without a floor at nought the calls would count -1, 0, -1, -2. With it, the unmatched
        // finishes change nothing and the one start is cancelled by its own finish.
        p.Screen.TableFinished();
        p.Screen.TableStarted();
        p.Screen.TableFinished();
        p.Screen.TableFinished();
        Assert.Equal(0, p.Screen.TablesLockCount);
    }
}
