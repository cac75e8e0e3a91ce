/*
 * Moves a bar and its number toward a value out of a maximum. SetData stores both and starts Run,
 * which shifts the fill each frame and writes the label through Show; without a ProgressSprite it
 * sets the node's Slider at once instead.
 */
using System.Collections;
using System.Globalization;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Squad.Training;

/// <summary>A bar whose label counts along with its fill; it arrives in 1 / speed seconds whatever the distance.</summary>
public sealed class UiTrainingProgress : Component
{
    public Image? ProgressSprite;
    public Label? ProgressLabel;
    public float Value;
    public float Max;
    public float speed = 1;

    private float Target => Max > 0 ? Math.Clamp(Value / Max, 0, 1) : 0;

    public void SetData(float value, float max)
    {
        Value = value;
        Max = max;
        if (ProgressSprite == null)
        {
            if (Node.Get<Slider>() is { } slider)
                slider.Value = Target;
            return;
        }

        // Ends a run still under way, or two routines would write the same fill.
        StopAllRoutines();
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        var sprite = ProgressSprite!;
        while (!sprite.IsActiveAndEnabled)
            yield return null;
        var target = Target;
        // Fixed at the start, so the pace stays even: from 0.2 to 0.7 at speed 2 the fill takes
        // 0.5 s.
        var step = Math.Abs(sprite.FillAmount - target);
        while (sprite.FillAmount != target)
        {
            var move = step * Engine.Time.Delta * speed;
            sprite.FillAmount = sprite.FillAmount < target ? Math.Min(target, sprite.FillAmount + move) : Math.Max(target, sprite.FillAmount - move);
            Show(sprite.FillAmount * Max);
            yield return null;
        }

        // Writes the unclamped value: 120 of 100 stops the fill at 1 but reads 120.
        Show(Value);
    }

    private void Show(float value)
    {
        if (ProgressLabel != null)
            ProgressLabel.Text = MathF.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
    }
}
