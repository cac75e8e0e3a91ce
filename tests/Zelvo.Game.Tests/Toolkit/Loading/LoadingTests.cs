/*
 * Tests what the player sees while something loads: a button that goes busy after a click, the
 * turning wheel, a logo that gives way to a spinner, and the actions an overlay runs when it ends.
 * The tests build a small page on a toolkit stage, drive it by clicks, direct calls and frames,
 * and read the state of the components. The class is in a collection with other toolkit tests,
 * which xUnit does not run at the same time as each other.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Game.Toolkit.Loading;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit.Loading;

[Collection(ToolkitStatics.Name)]
public class LoadingTests
{
    [Fact]
    public void ABusyButtonRunsItsActionOnceUntilTheReplyOrANewShowing()
    {
        LoadingButtonView view = null!;
        var runs = new List<LoadingButtonView>();
        using var stage = new ToolkitStage(e => Node("Page", BusyButtonLayout.BusyButton("Buy", runs.Add, out view)).Fill());
        var d = stage.Driver;
        // The button needs some frames before its face, the first of its objects, stands fully
        // visible.
        d.Frames(20);
        var face = view.Objects[0].Require<Group>();
        Assert.Equal(1, face.Alpha);
        var centre = view.Node.WorldRect.Center;
        // Two full presses arrive with no frame between them. The button must turn busy on the
        // first press itself, or the action would run twice.
        d.Engine.Pointer.Down(centre);
        d.Engine.Pointer.Up(centre);
        d.Engine.Pointer.Down(centre);
        d.Engine.Pointer.Up(centre);
        d.Frames();
        Assert.Equal([view], runs);
        Assert.Single(stage.Playing, "okSFX");
        // Half a second is enough for the face to fade out and for the wheel, the second object,
        // to fade in.
        d.Seconds(0.5);
        Assert.True(view.isLoading);
        Assert.Equal(0, face.Alpha);
        Assert.Equal(1, view.Objects[1].Require<Group>().Alpha);

        // A screen that never answers leaves it busy until it is shown again.
        d.Click(view.Node);
        Assert.Single(runs);
        // Hiding and showing the button ends the busy state at once, so the next click runs the
        // action a second time.
        view.Node.SetActive(false);
        view.Node.SetActive(true);
        Assert.False(view.isLoading);
        d.Click(view.Node);
        Assert.Equal(2, runs.Count);

        // The busy state ends with a delay: it still holds three frames after the call and is over
        // 0.1 seconds later. The face then needs its own time to fade back.
        view.HideLoading();
        d.Frames(3);
        Assert.True(view.isLoading);
        d.Seconds(0.1);
        Assert.False(view.isLoading);
        d.Seconds(0.5);
        Assert.Equal(1, face.Alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBusyWheelIsAWholeRingInEveryStillFrameNotALoneArcThatReadsAsABracket(bool busyButton)
    {
        LoadingButtonView view = null!;
        using var stage = new ToolkitStage(e => Node("Page", BusyButtonLayout.BusyButton("Buy", _ => { }, out view),
            Node("Mark", new Zelvo.Game.Toolkit.Icon { Kind = Material.Icons.MaterialIconKind.Loading, Color = Color.White })).Fill());
        // The busy button's wheel, and the loading mark that pages turn by themselves.
        var wheel = busyButton ? view.Objects[1].FindDeep("Wheel")!.Require<Graphic>() : stage.Driver.FindNamed("Mark").Require<Graphic>();
        using var bitmap = new SkiaSharp.SKBitmap(48, 48);
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
        {
            // The wheel is painted straight into a clear bitmap, so any alpha found there comes
            // from the wheel itself. A lone arc would leave at least one of the four side points
            // empty.
            canvas.Clear(SkiaSharp.SKColors.Transparent);
            wheel.Paint(canvas, new SkiaSharp.SKSize(48, 48), 1);
        }

        // The ring passes through the middle of each side; the centre stays clear.
        foreach (var (x, y) in new[] { (24, 2), (24, 45), (2, 24), (45, 24) })
            Assert.True(bitmap.GetPixel(x, y).Alpha > 40, $"nothing drawn at {x},{y}");
        Assert.Equal(0, bitmap.GetPixel(24, 24).Alpha);
    }

    [Fact]
    public void TheLogoHolderSwapsTheLogoForTheSpinnerAndDropsTheOldPicture()
    {
        using var stage = new ToolkitStage(e => Node("Page",
            Node("Holder", new LogoLoadingController(), Node("Logo", new Image(), Node("Spinner", new Image()))),
            Node("Empty", new LogoLoadingController())).Fill());
        var d = stage.Driver;
        var holder = d.FindNamed("Holder").Require<LogoLoadingController>();
        var logo = d.FindNamed("Logo").Require<Image>();
        var spinner = d.FindNamed("Spinner").Require<Image>();
        logo.Picture = d.Engine.Assets.Picture("art/currency/coin");
        // Loading drops the picture as well as hiding the logo, so switching back shows an enabled
        // image that stays empty until a new picture is set.
        holder.LogoControl(true);
        Assert.Null(logo.Picture);
        Assert.Equal((false, true), (logo.Enabled, spinner.Enabled));
        holder.LogoControl(false);
        Assert.Equal((true, false), (logo.Enabled, spinner.Enabled));
        Assert.Null(logo.Picture);

        var empty = d.FindNamed("Empty").Require<LogoLoadingController>();
        // This holder has no logo child. Finding nothing is reported as false, and both calls must
        // then pass without throwing.
        Assert.False(empty.TryRefreshRefs());
        empty.LogoControl(true);
        empty.LogoControl(false);
        Assert.Null(empty.logo);
    }

    /// <summary>An overlay that covers at once and ends when told, to follow its lists of actions.</summary>
    private sealed class Overlay : Zelvo.Game.Shell.Framework.LoadingOverlay
    {
        /// <summary>
        /// Covering starts without an animation, so the test decides when a loading ends: first
        /// OnAnimationFinished clears the busy state, then the routine from Hide runs the waiting
        /// actions.
        /// </summary>
        public override void Show(Zelvo.Engine.Scenes.Node pagePanel, Zelvo.Core.Transport.ResponsePromise promise, bool autoHide) => StartCovering(pagePanel);

        public override void OnAnimationFinished(bool isFinished) => isLoading = false;

        public override System.Collections.IEnumerator Hide(bool completeHide) => RunFinishLists(completeHide);
    }

    [Fact]
    public void AnActionRunAtTheEndOfOneLoadingThatStartsTheNextKeepsWhatWaitsForThatOne()
    {
        using var stage = new ToolkitStage(_ => Node("Page", new Overlay(), Node("First"), Node("Second")).Fill());
        var d = stage.Driver;
        var overlay = d.FindNamed("Page").Get<Overlay>()!;
        var ran = new List<string>();
        overlay.Show(d.FindNamed("First"), new Zelvo.Core.Transport.ResponsePromise(), true);
        // The first action starts the next loading and queues "second" while the finish lists are
        // still being run. Lists emptied only after their actions ran would lose "second", and the
        // result would hold "first" alone.
        overlay.ExecuteAfterLoadingFinish(() =>
        {
            ran.Add("first");
            overlay.Show(d.FindNamed("Second"), new Zelvo.Core.Transport.ResponsePromise(), true);
            overlay.ExecuteAfterLoadingFinish(() => ran.Add("second"));
        });

        // Round one ends the first loading and runs "first"; round two ends the loading which that
        // action started and runs "second".
        for (var page = 0; page < 2; page++)
        {
            overlay.OnAnimationFinished(true);
            overlay.StartRoutine(overlay.Hide(true));
            d.Frames(3);
        }

        Assert.Equal(["first", "second"], ran);
    }
}
