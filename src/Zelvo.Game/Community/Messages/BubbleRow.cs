using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Community.Messages;

/// <summary>One bubble of an open conversation or ticket: who wrote it, how long ago and at what time, and the text.</summary>
public abstract class BubbleRow : Component
{
    public ThreadView? Caller;
    public Label? TeamName;
    public Label? Date;
    public Label? Time;
    public Label? Content;

    public bool IsMine { get; private set; }

    /// <summary>The line's record id; 0 for a reply just typed.</summary>
    public long id { get; private set; }

    public ThreadLine? Line { get; private set; }

    /// <summary>Fills the bubble; <paramref name="now"/> is the server clock, for how long ago.</summary>
    public void SetData(ThreadLine line, int now)
    {
        Line = line;
        id = line.Id;
        IsMine = line.Mine;
        Set(TeamName, line.Name);
        Set(Date, ThreadTimes.Ago(line.Date, now));
        Set(Time, ThreadTimes.Clock(line.Date));
        Set(Content, line.Text);
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
