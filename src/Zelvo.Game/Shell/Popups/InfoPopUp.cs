using Zelvo.Core.Helpers;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Shell.Popups;

/// <summary>
/// The queue of short info banners: one at a time, each for a few seconds; a request for another banner waits its
/// turn, one pending request per banner id. While the first-time tutorial runs, every request waits.
/// </summary>
public sealed class InfoPopUp : Component
{
    private static InfoPopUp? instance;
    private TimedCall? autoHideCall;

    public int AutoHide = 5;
    public bool isVisible;
    public string? lastId;
    public readonly SortedDictionary<string, Action> cbList = new(StringComparer.Ordinal);
    public PopUpContent? Content;

    public static InfoPopUp? Instance => instance != null && instance.IsAlive ? instance : null;

    /// <summary>True when no banner is shown and none waits.</summary>
    public bool PopupsStatus => !isVisible && cbList.Count == 0;

    protected override void Awake() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    public void Init(string id, PopUpContent content, object? obj, int autoHide)
    {
        if (id == lastId && isVisible)
            return;
        if (!isVisible && TutorialStage.IsFirstTimeOver)
        {
            lastId = id;
            Content = content;
            isVisible = true;
            try
            {
                content.SetData(obj);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A banner that cannot be filled is dropped; the queue is free again and goes on with the next one.
                Log.Warning($"InfoPopUp: banner {id} could not be filled and was dropped: {e.Message}");
                isVisible = false;
                Content = null;
                lastId = null;
                RunNextPending();
                return;
            }

            AutoHide = autoHide;
            content.Show();
            if (AutoHide > 0)
                autoHideCall = Invoke(HidePanel, AutoHide);
            return;
        }

        cbList[id] = () => Init(id, content, obj, autoHide);
    }

    public void HidePanel()
    {
        if (!isVisible)
            return;
        isVisible = false;
        Content?.Hide(RunNextPending);
    }

    public void CancelAutoHide()
    {
        autoHideCall?.Cancel();
        autoHideCall = null;
        isVisible = false;
        RunNextPending();
    }

    public void SetVisible(bool visible) => isVisible = visible;

    private void RunNextPending()
    {
        if (cbList.Count == 0)
            return;
        var first = cbList.First();
        cbList.Remove(first.Key);
        try
        {
            first.Value();
        }
        catch (Exception)
        {
            // A banner whose content is gone is dropped; the others wait for the next hide.
        }
    }
}
