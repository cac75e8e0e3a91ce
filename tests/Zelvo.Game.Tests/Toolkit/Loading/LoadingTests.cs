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
        d.Frames(20);
        var face = view.Objects[0].Require<Group>();
        Assert.Equal(1, face.Alpha);
        var centre = view.Node.WorldRect.Center;
        d.Engine.Pointer.Down(centre);
        d.Engine.Pointer.Up(centre);
        d.Engine.Pointer.Down(centre);
        d.Engine.Pointer.Up(centre);
        d.Frames();
        Assert.Equal([view], runs);
        Assert.Single(stage.Playing, "okSFX");
        d.Seconds(0.5);
        Assert.True(view.isLoading);
        Assert.Equal(0, face.Alpha);
        Assert.Equal(1, view.Objects[1].Require<Group>().Alpha);

        // A screen that never answers leaves it busy until it is shown again.
        d.Click(view.Node);
        Assert.Single(runs);
        view.Node.SetActive(false);
        view.Node.SetActive(true);
        Assert.False(view.isLoading);
        d.Click(view.Node);
        Assert.Equal(2, runs.Count);

        view.HideLoading();
        d.Frames(3);
        Assert.True(view.isLoading);
        d.Seconds(0.1);
        Assert.False(view.isLoading);
        d.Seconds(0.5);
        Assert.Equal(1, face.Alpha);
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
        holder.LogoControl(true);
        Assert.Null(logo.Picture);
        Assert.Equal((false, true), (logo.Enabled, spinner.Enabled));
        holder.LogoControl(false);
        Assert.Equal((true, false), (logo.Enabled, spinner.Enabled));
        Assert.Null(logo.Picture);

        var empty = d.FindNamed("Empty").Require<LogoLoadingController>();
        Assert.False(empty.TryRefreshRefs());
        empty.LogoControl(true);
        empty.LogoControl(false);
        Assert.Null(empty.logo);
    }

    /// <summary>An overlay that covers at once and ends when told, to follow its lists of actions.</summary>
    private sealed class Overlay : Zelvo.Game.Shell.Framework.LoadingOverlay
    {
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
        overlay.ExecuteAfterLoadingFinish(() =>
        {
            ran.Add("first");
            overlay.Show(d.FindNamed("Second"), new Zelvo.Core.Transport.ResponsePromise(), true);
            overlay.ExecuteAfterLoadingFinish(() => ran.Add("second"));
        });

        for (var page = 0; page < 2; page++)
        {
            overlay.OnAnimationFinished(true);
            overlay.StartRoutine(overlay.Hide(true));
            d.Frames(3);
        }

        Assert.Equal(["first", "second"], ran);
    }
}
