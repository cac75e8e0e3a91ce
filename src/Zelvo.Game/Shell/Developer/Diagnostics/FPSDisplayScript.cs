using System.Globalization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Developer.Diagnostics;

/// <summary>A frame-rate label for testing: red below 10 a second, yellow below 30, green from 30.</summary>
public sealed class FPSDisplayScript : Component
{
    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;
    private UILabel? label;

    protected override void Start()
    {
        label = Node.Get<UILabel>();
        if (label == null)
        {
            Enabled = false;
            return;
        }

        timeleft = updateInterval;
    }

    protected override void Update()
    {
        if (label == null)
            return;
        var delta = Engine.Time.UnscaledDelta;
        if (delta <= 0)
            return;
        timeleft -= delta;
        accum += Engine.Time.TimeScale / delta;
        frames++;
        if (timeleft > 0)
            return;
        var figure = (accum / frames).ToString("F2", CultureInfo.InvariantCulture);
        label.text = figure + " FPS";
        // The colour follows the figure as shown, so a rate that reads 30.00 is green however it was summed.
        var shown = double.Parse(figure, CultureInfo.InvariantCulture);
        label.Color = shown < 10 ? new Color(1, 0, 0, 1) : shown < 30 ? new Color(1, 0.92156863f, 0.015686275f, 1) : new Color(0, 1, 0, 1);
        timeleft = updateInterval;
        accum = 0;
        frames = 0;
    }
}
