using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Charts;

/// <summary>The date pop-up of one series: a line drops from the chosen point, then a box opens with its date.</summary>
public abstract class TimePopup : Component
{
    private static TimePopup? activePopup;

    /// <summary>The one pop-up shown among all charts.</summary>
    public static TimePopup? ActivePopup
    {
        get => activePopup is { IsAlive: true } ? activePopup : null;
        protected set => activePopup = value;
    }

    public bool nowPlay;
    public float frame1;
    public float frame2;
    public Node? guid;
    public float lineHeight;
    public Graphic? line;
    public Graphic? box;
    public diagramText? text;

    public abstract void Show(Vector3 position, string time, Color color);
    public abstract void CreateObjects(string? font, Picture? lineSprite, Picture? boxSprite);

    public virtual void Hide()
    {
        box?.Node.SetActive(false);
        line?.Node.SetActive(false);
        text?.Node.SetActive(false);
        nowPlay = false;
        if (ActivePopup == this)
            ActivePopup = null;
    }

    /// <summary>Each kind's sizes of the line and the box at progress t (0 to 1) of their growth.</summary>
    protected abstract void GrowLine(float t);

    protected abstract void GrowBox(float t);

    /// <summary>Makes this the one pop-up shown, hiding the one shown before.</summary>
    protected void TakeOver()
    {
        if (ActivePopup is { } shown && shown != this)
            shown.Hide();
        ActivePopup = this;
    }

    /// <summary>Starts the drop: the line alone shown at nothing, line and box in the colour, the text set.</summary>
    protected void StartDrop(Color color, string caption)
    {
        frame1 = frame2 = 0;
        GrowLine(0);
        nowPlay = true;
        line!.Color = color;
        box!.Color = color;
        text!.Text = caption;
        box.Node.SetActive(false);
        text.Node.SetActive(false);
        line.Node.SetActive(true);
    }

    /// <summary>Ten steps a second: the line grows, then the box opens, then the text shows.</summary>
    public void PlayAnimation()
    {
        if (!nowPlay || line == null || box == null || text == null)
            return;
        var dt = Engine.Time.Delta;
        if (frame1 < 1)
        {
            frame1 += 10 * dt;
            GrowLine(Math.Clamp(frame1, 0, 1));
            if (frame1 >= 1)
            {
                GrowBox(0);
                box.Node.SetActive(true);
            }

            return;
        }

        frame2 += 10 * dt;
        GrowBox(Math.Clamp(frame2, 0, 1));
        if (frame2 >= 1)
        {
            nowPlay = false;
            text.Node.SetActive(true);
        }
    }

    protected override void Start()
    {
        var above = Node;
        for (var i = 0; i < 4 && above != null; i++)
            above = above.Parent;
        guid = above?.Find("down_guid");
    }

    protected override void Update() => PlayAnimation();
}
