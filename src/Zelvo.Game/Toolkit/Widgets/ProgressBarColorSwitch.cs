/*
 * Awake finds the bar, Start subscribes to its changes, and each showing sorts the thresholds and
 * recolours at once. ColorFor does the choosing and touches no widget, so it can be asked for any
 * value.
 */
using Zelvo.Core.Helpers;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>Colours a kit progress bar's foreground by its value: red to green, or by thresholds set per bar.</summary>
public sealed class ProgressBarColorSwitch : Component
{
    public enum ColorType
    {
        Auto = 0,
        ByItems = 1,
    }

    /// <summary>A threshold: from this value on, the bar takes this colour (channels 0 to 255).</summary>
    public sealed class ColorItem
    {
        public float ActivateMinValue;
        public (byte R, byte G, byte B, byte A) ActiveColor;
    }

    public ColorType ColoringType;
    public (byte R, byte G, byte B, byte A) DefaultColor = (255, 255, 255, 255);
    public ColorItem[] ColorItems = [];
    private UIProgressBar? _mProgressBar;

    protected override void Awake() => _mProgressBar = Node.Get<UIProgressBar>();

    protected override void Start()
    {
        // Without a bar there is nothing to colour, so the component logs an error and turns
        // itself off.
        if (_mProgressBar == null)
        {
            Enabled = false;
            Log.Error("There is no UIProgressBar attached to this game object.");
            return;
        }

        _mProgressBar.onChange.Add(UpdateColor);
    }

    protected override void OnShown()
    {
        // ColorFor takes the last threshold reached, which is right only in rising order. The sort
        // is stable, so of two equal thresholds the later one wins.
        ColorItems = [.. ColorItems.OrderBy(i => i.ActivateMinValue)];
        UpdateColor();
    }

    public void UpdateColor()
    {
        if (_mProgressBar?.foregroundWidget is { } fore)
            fore.Color = ColorFor(_mProgressBar.value);
    }

    public Color ColorFor(float v)
    {
        // At 0.25 red is 191 and green 63 of 255, each rounded down.
        if (ColoringType == ColorType.Auto)
            return new Color(MathF.Floor((100 - 100 * v) * 255 / 100) / 255, MathF.Floor(100 * v * 255 / 100) / 255, 0, 1);
        // With thresholds 0.3 and 0.7, a value of 0.5 takes the first, and 0.1 falls back to
        // DefaultColor.
        var item = ColorItems.LastOrDefault(i => i.ActivateMinValue <= v);
        return ToColor(item?.ActiveColor ?? DefaultColor);
    }

    private static Color ToColor((byte R, byte G, byte B, byte A) c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
