using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Toolkit.Loading;

/// <summary>
/// A button that turns busy around a server call: the first click plays its face's fade and scale tweens backward to
/// the busy face, ignores further clicks and runs its actions; the screen calls <see cref="HideLoading"/> in every
/// reply. The tweens' forward end is the normal face. Showing the button again always makes it usable.
/// </summary>
public sealed class LoadingButtonView : Component
{
    public Node[] Objects = [];
    public Button? button;
    public bool isLoading;

    /// <summary>The button's actions, run in order on a click; each receives the button.</summary>
    public List<Action<LoadingButtonView>> buttonOnClick = [];

    public bool isOKButton = true;

    protected override void Start()
    {
        button ??= Node.Get<Button>();
        button?.OnClick.Listen(OnButtonClick);
    }

    protected override void OnDestroyed() => button?.OnClick.Unlisten(OnButtonClick);

    protected override void OnShown()
    {
        isLoading = false;
        PlayTweens(forward: true);
    }

    public void OnButtonClick()
    {
        if (isLoading)
            return;
        ShowLoading();
        foreach (var action in buttonOnClick.ToArray())
            action(this);
    }

    public void ShowLoading()
    {
        Sfx.Play(s => isOKButton ? s.okSFX : s.cancelSFX);
        isLoading = true;
        PlayTweens(forward: false);
    }

    /// <summary>
    /// Ends the busy face a moment later, so a refused click still shows it was taken; a hidden button, whose timed
    /// calls would not run, ends it at once.
    /// </summary>
    public void HideLoading()
    {
        if (Node.ActiveInHierarchy)
        {
            hidePending = true;
            Invoke(InternalHide, 0.1f);
        }
        else
        {
            InternalHide();
        }
    }

    /// <summary>A button hidden before its end of busy came (a popup that closes on the reply) ends it now: its timed call dies with the hiding.</summary>
    protected override void OnHidden()
    {
        if (hidePending)
            InternalHide();
    }

    private bool hidePending;

    public void InternalHide()
    {
        hidePending = false;
        isLoading = false;
        PlayTweens(forward: true);
    }

    private void PlayTweens(bool forward)
    {
        foreach (var part in Objects)
        {
            if (!part.IsAlive)
                continue;
            foreach (var tween in part.GetAll<UITweener>().Where(t => t is UITweenAlpha or UITweenAlphaCanvas or UITweenScale).ToArray())
                tween.Play(forward);
        }
    }
}
