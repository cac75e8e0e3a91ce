/*
 * Hides a page behind an overlay until its promise is done, then reveals it. Show takes two locks
 * on the promise; the data callback releases one and OnAnimationFinished, which Show calls itself,
 * the other. ActivatePanel clears isLoading a frame after the page's views register their
 * callbacks, and Hide waits for that before it runs the finish actions.
 */
using System.Collections;
using Zelvo.Core.Helpers;
using Zelvo.Core.State.Routines;
using Zelvo.Core.Transport;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Shell.Framework;

/// <summary>
/// A lighter overlay that a screen owns: it covers only its own page and honours auto-hide. Its routines run on the
/// shared routine host, so they finish even when the screen is closed meanwhile.
/// </summary>
public class SampleLoading : LoadingOverlay
{
    public bool isDataRecived;
    public Group? currentCanvasGroup;

    public override void Show(Node pagePanel, ResponsePromise promise, bool autoHide)
    {
        // This also empties both finish lists, so actions for this page must be added after Show.
        StartCovering(pagePanel);
        this.promise?.CancelRequest();
        currentCanvasGroup = pagePanel.Get<Group>();
        if (currentCanvasGroup != null)
            currentCanvasGroup.Alpha = 0;
        isAnimationFinished = false;
        isDataRecived = false;
        Node.SetActive(true);
        this.promise = promise;
        promise.Lock(2);
        promise.OnDataRecieved(() =>
        {
            Log.Info("showLoading: data recived");
            // A repeated data callback must not release again: of the 2 locks, one belongs to
            // OnAnimationFinished.
            if (isDataRecived)
                return;
            isDataRecived = true;
            promise.ReleaseLock(1);
        });
        promise.OnAfterDone(() => CoroutineAgent2.instance.Run(Hide(autoHide)));
        OnAnimationFinished(true);
    }

    public override void OnAnimationFinished(bool isFinished)
    {
        Log.Info(Bool(isFinished), "showLoading: ");
        Log.Info("anime is finished recived " + Bool(isAnimationFinished) + " " + Bool(promise != null), "showLoading: ");
        if (isAnimationFinished)
            return;
        isAnimationFinished = true;
        promise?.ReleaseLock(1);
        if (IsActiveAndEnabled)
            CoroutineAgent2.instance.Run(ActivatePanel());
    }

    private IEnumerator ActivatePanel()
    {
        currentPanel?.Broadcast<IRegisterCallBack>(view => view.OnRegisterCallBack());
        // Hide polls isLoading, so finish actions run only after the views have registered.
        yield return null;
        isLoading = false;
    }

    public override IEnumerator Hide(bool completeHide)
    {
        yield return RunFinishLists(completeHide);
        // With autoHide false only the before-finish actions have run; the overlay stays active
        // and the page's alpha is not restored here.
        if (!completeHide)
            yield break;
        Node.SetActive(false);
        if (currentPanel == null)
            yield break;
        currentPanel.Get<UIPlayTween>()?.PlayForward();
        currentPanel.SetActive(true);
        if (currentCanvasGroup != null)
            currentCanvasGroup.Alpha = 1;
    }
}
