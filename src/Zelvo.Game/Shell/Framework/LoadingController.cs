using System.Collections;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.State.Routines;
using Zelvo.Core.Transport;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Shell.Framework;

/// <summary>
/// The main screen's page-switch overlay: it hides the previous page, waits for the new page's reply, then activates
/// the new page step by step so that its views register before they are told. It ignores auto-hide: it always goes
/// away once the reply has been handled. Its <see cref="bag"/> carries navigation parameters between screens.
/// </summary>
public class LoadingController : LoadingOverlay
{
    private static LoadingController? instance;

    /// <summary>Parameters one screen leaves for another; kept for the whole process, restarts included.</summary>
    public static readonly Dictionary<string, object> bag = new(StringComparer.Ordinal);

    public Node? lastPanel;

    /// <summary>The wheel shown in the page's place while its reply is awaited, after a moment so that a quick reply does not flash it.</summary>
    public Node? mark;

    /// <summary>Stands in for the page when its reply was a failure.</summary>
    public PageFailedPanel? failed;

    public const float MarkAfter = 0.3f;

    private double coveredAt;
    private ServerResponse? failure;

    public static LoadingController? Instance
    {
        get => instance != null && instance.IsAlive ? instance : null;
        private set => instance = value;
    }

    protected override void Awake()
    {
        // One left over from another scene (a test's, or one torn down) does not count.
        if (Instance is { } other && other != this && other.Node.Scene == Node.Scene)
        {
            Scene.Destroy(Node);
            return;
        }

        Instance = this;
        Node.SetActive(false);
        lastPanel = null;
    }

    protected override void OnShown()
    {
        if (Instance == null)
            Instance = this;
        Log.Info("am i first?");
    }

    protected override void OnHidden()
    {
        if (!IsDestroyed)
            Instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    public void SetLastPanel(Node? go) => lastPanel = go;

    public override void Show(Node pagePanel, ResponsePromise promise, bool autoHide)
    {
        failed?.Close();
        failure = null;
        coveredAt = Engine.Time.UnscaledTime;
        mark?.SetActive(false);
        if (currentPanel != null)
        {
            if (currentPanel.Get<UITweenAlpha>() != null && currentPanel != pagePanel && lastPanel?.Get<UITweenAlpha>() is { } lastTween)
                lastTween.ResetToBeginning();
            currentPanel.SetActive(false);
        }

        StartCovering(pagePanel);
        if (this.promise != null)
        {
            this.promise.CancelRequest();
            StopAllRoutines();
        }

        Node.SetActive(true);
        if (pagePanel.Get<Group>() is { } group)
            group.Alpha = 0;
        isAnimationFinished = false;
        this.promise = promise;
        promise.OnAfterDone(() =>
        {
            if (!IsActiveAndEnabled)
                return;
            mark?.SetActive(false);
            failure = promise.Data is { Successful: false } reply ? reply : null;
            OnAnimationFinished(false);
            StartRoutine(Hide(true));
        });
    }

    /// <summary>
    /// The player chose another page while this overlay was still bringing one in: the overlay goes at once, so that
    /// the page left behind is not shown again beside the chosen one when its reply arrives. What waited for the end
    /// of the loading runs now; the left page's own reply still reaches its views.
    /// </summary>
    public void LetGoFor(Node chosen)
    {
        failed?.Close();
        failure = null;
        if (!Node.ActiveSelf || currentPanel == null || currentPanel == chosen)
            return;
        StopAllRoutines();
        if (currentPanel.Get<Group>() is { } group)
            group.Alpha = 1;
        lastPanel = currentPanel;
        isLoading = false;
        isAnimationFinished = true;
        var before = OnBeforeLoadingFinish;
        var after = OnLoadingFinish;
        OnBeforeLoadingFinish = null;
        OnLoadingFinish = null;
        Node.SetActive(false);
        before?.Invoke();
        after?.Invoke();
    }

    public override void OnAnimationFinished(bool isFinished)
    {
        Log.Info("anime is finished recived " + Bool(isAnimationFinished) + " " + Bool(promise != null), "showLoading: ");
        if (isAnimationFinished)
            return;
        isAnimationFinished = true;
        if (IsActiveAndEnabled)
            StartRoutine(ActivateNewPanel());
    }

    private IEnumerator ActivateNewPanel()
    {
        yield return null;
        lastPanel?.SetActive(false);
        yield return null;
        if (currentPanel != null)
        {
            currentPanel.SetActive(true);
            if (currentPanel.Get<Group>() is { } group)
                group.Alpha = 1;
        }

        yield return null;
        currentPanel?.Broadcast<IRegisterCallBack>(view => view.OnRegisterCallBack());
        yield return null;
        StoredRecords.SaveAll();
        yield return null;
        TextureUnloader.Instance.Unload();
        yield return new WaitSeconds(0.5f);
        isLoading = false;
        Log.Info("ActiveNewPanel done");
    }

    protected override void Update()
    {
        var waiting = promise is { isResolved: false } && Engine.Time.UnscaledTime - coveredAt >= MarkAfter;
        if (mark != null && mark.ActiveSelf != waiting)
            mark.SetActive(waiting);
    }

    public override IEnumerator Hide(bool completeHide)
    {
        yield return RunFinishLists(completeHide);
        if (!completeHide)
            yield break;
        currentPanel?.Get<UITweenAlpha>()?.PlayForward();
        lastPanel = currentPanel;
        TellFailure();
        Node.SetActive(false);
    }

    /// <summary>A page whose reply failed is not left empty: the panel says why and asks again with the page's own data call.</summary>
    private void TellFailure()
    {
        var reply = failure;
        failure = null;
        if (reply == null || currentPanel is not { } page || page.Get<BaseController>() is not { } controller)
            return;
        TellFailure(page, reply, () =>
        {
            if (controller.IsAlive)
                controller.OnGetData(true);
        });
    }

    /// <summary>
    /// What a page that waits for its data without this cover hands its data call's failure to: the panel in the
    /// page's place, whose button runs <paramref name="again"/>.
    /// </summary>
    public static Action<ServerResponse> TellsFailureOf(Node page, Action again) =>
        reply => Instance?.TellFailure(page, reply, again);

    /// <summary>
    /// For a page that waits for its data without this cover: its failed reply puts the panel in its place while it
    /// is shown, and the panel's button asks again while it still is.
    /// </summary>
    public void TellFailure(Node page, ServerResponse reply, Action again)
    {
        if (failed == null || !page.ActiveInHierarchy)
            return;
        failed.Show(page, reply, () =>
        {
            if (page.ActiveInHierarchy)
                again();
        });
    }
}
