/*
 * Shows and hides a banner's node, with sound and tweens. InfoPopUp calls SetData and then Show,
 * and later Hide with a callback that runs the next pending banner once this one is out.
 */
using Zelvo.Core.Sound;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Shell.Popups;

/// <summary>The content of a banner: it slides in with its tween group played forwards and out with it played back.</summary>
public class PopUpContent : Component
{
    public bool isVisible;

    /// <summary>
    /// A content must override this: InfoPopUp catches the exception and drops the banner.
    /// </summary>
    public virtual void SetData(object? data) => throw new NotImplementedException(GetType().Name + " shows no data.");

    public void SetVisible(bool visible) => isVisible = visible;

    public void Show()
    {
        PlaySound();
        Node.SetActive(true);
        var tween = Node.Get<UIPlayTween>();
        if (tween == null)
            return;
        tween.PlayForward();
        // A fresh event drops the Done of an earlier hide, which would switch the node off once
        // the show ends.
        tween.onFinished = new TweenEvent();
    }

    public void Hide(Action? callBack)
    {
        PlaySound();
        // Without a callback the queue has to be released here, and its timer stopped.
        if (callBack == null)
            InfoPopUp.Instance?.CancelAutoHide();
        PlayBack(callBack);
    }

    public void Hide()
    {
        PlaySound();
        InfoPopUp.Instance?.CancelAutoHide();
        PlayBack(null);
    }

    private void PlayBack(Action? then)
    {
        void Done()
        {
            Node.SetActive(false);
            then?.Invoke();
        }

        var tween = Node.Get<UIPlayTween>();
        if (tween == null)
        {
            Done();
            return;
        }

        tween.onFinished = new TweenEvent();
        tween.onFinished.Add(Done);
        tween.PlayReverse();
        // With no tween running there is no end to wait for.
        if (tween.ActiveCount == 0)
            Done();
    }

    private static void PlaySound()
    {
        var sounds = SoundManager.Instance;
        sounds?.PlaySFX(sounds.specialPopupSFX);
    }
}
