/*
 * Runs a timed offer's automatic opening, its countdown label and its developer preview. StartInit
 * launches a routine that polls the view and tells it to open on the first positive answer.
 * ShowIfPossible fills the view: it takes the offer from InstanceManager, starts the countdown
 * unless a preview is on, and has the buildings shown if that is still to be done. DebugShow ends
 * in the same method after storing its own offer in InstanceManager. The routines share
 * promotionData and the timer fields, so a running countdown is stopped before another starts.
 */
using System.Collections;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Engagement.Offer;

/// <summary>
/// Opens the timed offer once per run: after the home page loads it checks for a while whether the offer can show
/// (no banner up, the office tab chosen, the pack known) and opens it when it can. The developer panel previews any
/// offer through <see cref="DebugShow"/>.
/// </summary>
public sealed class PromotionController : Component
{
    public const int Checks = 40;
    public const float CheckEvery = 0.25f;

    public LoginPromotionView? promotionView;
    public Button? blackBack;
    public PormotionData? promotionData;
    public bool isDebugPreview;
    public Routine? promotionTimerCoroutine;
    public int promotionTimerStartServerTime;
    public double promotionTimerStartRealtime;
    public Routine? debugShowCoroutine;

    /// <summary>Whether a touch or a mouse button is held; the preview waits until none is.</summary>
    public bool PointerHeld => Engine.Pointer.IsPressed;

    protected override void Start()
    {
        if (promotionView != null)
            promotionView.pormoted = promotionView.assign = false;
        if (blackBack == null)
            Log.Info("blackBack is null", nameof(PromotionController));
        else
            blackBack.OnClick.Listen(StopPromotionTimer);
    }

    protected override void OnDestroyed() => blackBack?.OnClick.Unlisten(StopPromotionTimer);

    protected override void OnHidden() => StopPromotionTimer();

    /// <summary>The home page's start of the check window.</summary>
    public void StartInit()
    {
        if (IsAlive)
            StartRoutine(Init());
    }

    public IEnumerator Init()
    {
        yield return new WaitSeconds(1);
        // Adds up the requested waits rather than measured time, so slow frames don't reduce the
        // number of tries: 40 checks, the last with elapsed at 9.75 of 10 seconds.
        for (var elapsed = 0f; elapsed < Checks * CheckEvery; elapsed += CheckEvery)
        {
            if (promotionView != null && promotionView.CanShowPromotion())
            {
                promotionView.OpenPromotion();
                yield break;
            }

            yield return new WaitSeconds(CheckEvery);
        }
    }

    public void ShowIfPossible()
    {
        // Replaces whatever promotionData held. Without an instance it becomes null, and then no
        // buildings are shown.
        promotionData = InstanceManager.Instance?.promotion;
        if (isDebugPreview)
            StopTimer();
        else
            StartPromotionTimer();
        if (promotionView == null)
            return;
        promotionView.RemainTime?.Node.SetActive(!isDebugPreview);
        promotionView.DialogActivator?.OnClick.Invoke();
        promotionView.Loading?.SetActive(false);
        promotionView.pormoted = true;
        // The assign flag keeps a repeated call from filling the buildings twice. While there is
        // no offer it stays false, so a later call can still fill them.
        if (promotionData != null && !promotionView.assign)
        {
            promotionView.ShowBuildings(promotionData);
            promotionView.assign = true;
        }
    }

    public void StartPromotionTimer()
    {
        StopTimer();
        if (promotionData == null)
        {
            SetRemainTime(0);
            return;
        }

        // Server time is sampled once and the local realtime clock measures from there. With
        // expireTime 1000, a start at 940 and 12.7 seconds passed, elapsed floors to 12 and 48
        // seconds remain.
        promotionTimerStartServerTime = InstanceManager.Instance?.now ?? 0;
        promotionTimerStartRealtime = Engine.Host.Clock.RealtimeSinceStartup;
        promotionTimerCoroutine = StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            yield return new WaitSeconds(1);
            if (promotionData == null)
                yield break;
            var elapsed = (int)Math.Floor(Engine.Host.Clock.RealtimeSinceStartup - promotionTimerStartRealtime);
            var remaining = promotionData.expireTime - promotionTimerStartServerTime - elapsed;
            // Written before the end test, so the label also gets the final value, which may be
            // zero or negative.
            SetRemainTime(remaining);
            if (remaining <= 0)
                yield break;
        }
    }

    public void SetRemainTime(int remainingSeconds)
    {
        if (promotionView?.RemainTime is { } label)
            label.Text = LoginPromotionView.Remaining(remainingSeconds);
    }

    public void StopPromotionTimer()
    {
        if (promotionTimerCoroutine == null)
            return;
        isDebugPreview = false;
        StopTimer();
    }

    /// <summary>The developer panel's preview of an offer: opens it once no pointer is held.</summary>
    public void DebugShow(PormotionData data)
    {
        isDebugPreview = true;
        StopRoutine(debugShowCoroutine);
        debugShowCoroutine = StartRoutine(Preview(data));
    }

    private IEnumerator Preview(PormotionData data)
    {
        // ShowIfPossible reads the offer back from InstanceManager, so setting promotionData alone
        // would not be enough for the preview.
        if (InstanceManager.Instance is { } state)
            state.promotion = data;
        promotionData = data;
        if (promotionView != null)
        {
            // Clearing assign makes ShowIfPossible fill the buildings again, this time from the
            // previewed offer.
            promotionView.assign = promotionView.pormoted = false;
            promotionView.Loading?.SetActive(false);
        }

        yield return null;
        while (PointerHeld)
            yield return null;
        yield return new WaitSeconds(0.1f);
        ShowIfPossible();
    }

    private void StopTimer()
    {
        StopRoutine(promotionTimerCoroutine);
        promotionTimerCoroutine = null;
    }
}
