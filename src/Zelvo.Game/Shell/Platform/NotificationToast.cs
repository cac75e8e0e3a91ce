using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Shell.Platform;

/// <summary>Shows the game's due notifications in a corner of the window, one at a time, each for a few seconds.</summary>
public sealed class NotificationToast : Component
{
    public const float ShowSeconds = 6;

    public Node? Panel;
    public Label? Title;
    public Label? Message;
    private float shownFor;
    private readonly Queue<ScheduledNotification> waiting = new();

    protected override void Update()
    {
        foreach (var due in LocalNotificationHelper.Instance.TakeDue())
            waiting.Enqueue(due);
        if (Panel == null)
            return;
        if (Panel.ActiveSelf)
        {
            shownFor += Engine.Time.UnscaledDelta;
            if (shownFor < ShowSeconds)
                return;
            Panel.SetActive(false);
        }

        if (!waiting.TryDequeue(out var next))
            return;
        if (Title != null)
            Title.Text = next.Title;
        if (Message != null)
            Message.Text = next.Message;
        shownFor = 0;
        Panel.SetActive(true);
    }

    public void Close()
    {
        shownFor = ShowSeconds;
        Panel?.SetActive(false);
    }
}
