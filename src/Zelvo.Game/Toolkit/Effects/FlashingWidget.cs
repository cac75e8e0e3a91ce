using System.Collections;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Flashes a graphic by fading its alpha in and out, for as long as its node stays shown.</summary>
public sealed class FlashingWidget : Component
{
    public float FadeSpeed = 0.5f;
    public float VisibleStayTime;
    public float HideStayTime;
    public float HideAlpha;
    public float VisibleAlpha = 1f;
    public Graphic? myWidget;

    /// <summary>Starts a chain of fades; calling it again starts a second chain beside the first.</summary>
    public void StartFlashing()
    {
        myWidget = Node.Get<Graphic>();
        if (myWidget != null)
            StartRoutine(FadeIn());
    }

    private IEnumerator FadeIn()
    {
        while (myWidget!.Color.A < VisibleAlpha)
        {
            Step(VisibleAlpha);
            yield return null;
        }

        yield return new WaitSeconds(VisibleStayTime);
        StartRoutine(FadeOut());
    }

    private IEnumerator FadeOut()
    {
        while (myWidget!.Color.A > HideAlpha)
        {
            Step(HideAlpha);
            yield return null;
        }

        yield return new WaitSeconds(HideStayTime);
        StartRoutine(FadeIn());
    }

    private void Step(float toward)
    {
        var a = myWidget!.Color.A;
        var step = FadeSpeed * Engine.Time.Delta;
        var next = Math.Abs(toward - a) <= step ? toward : a + Math.Sign(toward - a) * step;
        myWidget.Color = myWidget.Color.WithAlpha(next);
    }
}
