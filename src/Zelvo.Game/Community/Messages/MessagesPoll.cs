using System.Collections;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Community.Messages;

/// <summary>
/// Reloads the lists quietly every <see cref="updateTime"/> seconds while the screen is shown; showing the screen
/// again restarts the wait. It also turns to the support page when another screen asked for it.
/// </summary>
public sealed class MessagesPoll : Component
{
    public const string BagKey = "Messages";
    public const string ShowSupport = "show_support";

    private Routine? updateCoroutine;

    public MessagesController? messagesController;
    public float updateTime = MessagesController.UpdateTime;

    /// <summary>Turns the screen to its support page.</summary>
    public Action? OpenSupport;

    protected override void OnShown()
    {
        if (LoadingController.bag.TryGetValue(BagKey, out var value) && value as string == ShowSupport)
        {
            LoadingController.bag.Remove(BagKey);
            OpenSupport?.Invoke();
        }

        StopRoutine(updateCoroutine);
        updateCoroutine = StartRoutine(UpdateMessagesCoroutine());
    }

    private IEnumerator UpdateMessagesCoroutine()
    {
        var wait = new WaitSeconds(updateTime);
        while (true)
        {
            yield return wait;
            messagesController?.OnGetDataNoShow();
        }
    }
}
