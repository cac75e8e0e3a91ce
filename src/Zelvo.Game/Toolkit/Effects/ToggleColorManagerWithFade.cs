using System.Collections;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Fades a toggle's image between a normal and a selected colour as the toggle switches.</summary>
public sealed class ToggleColorManagerWithFade : Component
{
    public IToggle? toggle;
    public Color selectedColor = Color.Clear;
    public Color normalColor = Color.Clear;
    public float fadeDuration = 0.5f;
    public Image? toggleImage;

    private Routine? fade;
    private Color fadeTarget;

    protected override void Start()
    {
        if (toggle == null)
            return;
        toggleImage = toggle.Node.Get<Image>();
        toggle.AddValueChangedListener(OnToggleChanged);
        if (toggleImage != null)
            toggleImage.Color = toggle.isOn ? selectedColor : normalColor;
    }

    public void OnToggleChanged(bool isOn)
    {
        if (toggleImage == null)
            return;
        var to = isOn ? selectedColor : normalColor;
        if (Node.Scene != null)
            StopRoutine(fade);
        fade = null;
        fadeTarget = to;

        // No fade can run while the tabs are hidden: the image takes its colour at once, so it matches its toggle
        // when they are shown again.
        if (!Node.ActiveInHierarchy)
        {
            toggleImage.Color = to;
            return;
        }

        fade = StartRoutine(Fade(toggleImage, toggleImage.Color, to));
    }

    /// <summary>Hiding ends a fade midway; the image goes straight to the colour it was heading for.</summary>
    protected override void OnHidden()
    {
        // The node's routines are already stopped here; a fade not yet at its end still holds its handle.
        if (fade == null || toggleImage == null)
            return;
        fade = null;
        toggleImage.Color = fadeTarget;
    }

    /// <summary>Switches the toggle on when it is off; a toggle that is on stays as it is.</summary>
    public void OnClickOutside()
    {
        if (toggle is { isOn: false })
            toggle.isOn = true;
    }

    public bool IsFading => fade is { IsDone: false };

    private IEnumerator Fade(Image image, Color from, Color to)
    {
        var elapsed = 0f;
        while (elapsed < fadeDuration)
        {
            elapsed += Engine.Time.Delta;
            var t = Math.Clamp(elapsed / fadeDuration, 0f, 1f);
            image.Color = Color.Lerp(from, to, 1f - (1f - t) * (1f - t));
            yield return null;
        }

        image.Color = to;
        fade = null;
    }
}
