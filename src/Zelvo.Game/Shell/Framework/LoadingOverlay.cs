using System.Collections;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Framework;

/// <summary>What both loading overlays share: the page and request they wait for, and the two lists of actions.</summary>
public abstract class LoadingOverlay : Component, ILoading
{
    public Node? currentPanel;
    public ResponsePromise? promise;
    public bool isAnimationFinished;
    public bool isLoading;
    public Action? OnLoadingFinish;
    public Action? OnBeforeLoadingFinish;

    public virtual bool IsLoading() => isLoading;

    public abstract void Show(Node pagePanel, ResponsePromise promise, bool autoHide);

    public abstract void OnAnimationFinished(bool isFinished);

    public abstract IEnumerator Hide(bool completeHide);

    public virtual void ExecuteAfterLoadingFinish(Action cb)
    {
        if (Node.ActiveInHierarchy)
            OnLoadingFinish += cb;
        else
            cb();
    }

    public virtual void ExecuteBeforeLoadingFinish(Action cb) => OnBeforeLoadingFinish += cb;

    /// <summary>Waits for the page to settle, runs the before-finish actions and, for a complete hide, the after-finish ones.</summary>
    protected IEnumerator RunFinishLists(bool completeHide)
    {
        while (isLoading)
            yield return null;
        if (OnBeforeLoadingFinish != null)
        {
            var before = OnBeforeLoadingFinish;
            OnBeforeLoadingFinish = null;
            before();
            yield return null;
        }

        if (!completeHide)
            yield break;
        if (OnLoadingFinish != null)
        {
            // Taken off before it runs: an action that covers the next page, or waits for its end, is kept for that.
            var after = OnLoadingFinish;
            OnLoadingFinish = null;
            after();
            yield return null;
        }
    }

    protected void StartCovering(Node pagePanel)
    {
        currentPanel = pagePanel;
        OnLoadingFinish = null;
        OnBeforeLoadingFinish = null;
        isLoading = true;
    }

    protected static string Bool(bool value) => value ? "True" : "False";
}
