/*
 * Gathers due notifications and device notices into one queue on each update and shows them in
 * turn. The panel's active state is what says that one is on show.
 */
using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Shell.Platform;

/// <summary>
/// Shows the game's due notifications, and what the computer refused the game, in a corner of the window, one at a
/// time, each for a few seconds.
/// </summary>
public sealed class NotificationToast : Component
{
    public const float ShowSeconds = 6;

    public Node? Panel;
    public Label? Title;
    public Label? Message;
    public Icon? Mark;
    private float shownFor;
    private readonly Queue<ScheduledNotification> waiting = new();

    protected override void Update()
    {
        foreach (var due in LocalNotificationHelper.Instance.TakeDue())
            waiting.Enqueue(due);
        // Only channel and texts are read from the queue, so id and time are fillers here. A
        // missing translation shows its key.
        while (DeviceNotices.TryTake(out var notice))
            waiting.Enqueue(new ScheduledNotification(0, DeviceNotices.Channel, default, Texts.Get(notice.TitleKey) ?? notice.TitleKey, Texts.Get(notice.TextKey) ?? notice.TextKey, null));
        if (Panel == null)
            return;
        if (Panel.ActiveSelf)
        {
            shownFor += Engine.Time.UnscaledDelta;
            if (shownFor < ShowSeconds)
                return;
            // No return here: the next waiting notification, if there is one, takes the panel in
            // this same update.
            Panel.SetActive(false);
        }

        if (!waiting.TryDequeue(out var next))
            return;
        if (Title != null)
            Title.Text = next.Title;
        if (Message != null)
            Message.Text = next.Message;
        if (Mark != null)
            Mark.Kind = next.Channel == DeviceNotices.Channel ? MaterialIconKind.AlertCircleOutline : MaterialIconKind.BellRing;
        // Must restart from zero, as Close and a finished showing both leave the time at its
        // limit.
        shownFor = 0;
        Panel.SetActive(true);
    }

    public void Close()
    {
        shownFor = ShowSeconds;
        Panel?.SetActive(false);
    }
}
