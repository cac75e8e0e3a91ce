using System.Collections;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Framework;

/// <summary>A loading overlay tied to one request: it covers a page until the reply has been handled.</summary>
public interface ILoading
{
    bool IsLoading();

    void Show(Node pagePanel, ResponsePromise promise, bool autoHide);

    void OnAnimationFinished(bool isFinished);

    /// <summary>A frame-stepped routine for the caller to start; with false it stops after the before-finish actions.</summary>
    IEnumerator Hide(bool completeHide);

    void ExecuteAfterLoadingFinish(Action cb);

    void ExecuteBeforeLoadingFinish(Action cb);
}
