/*
 * Scales the splash logo up a little each frame along an easing curve, then makes one call to
 * LogoMotion, which passes the end on to SplashController.Hide.
 */
using System.Numerics;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Startup;

/// <summary>The splash logo grows in and settles; when it has, the splash is told to go.</summary>
public sealed class SplashAnimation : Component
{
    public const float Seconds = 1.6f;

    public Node? Logo;
    public LogoMotion? Motion;
    private float time;
    private bool done;

    protected override void Update()
    {
        if (done)
            return;
        time += Engine.Time.Delta;
        var t = Math.Clamp(time / Seconds, 0, 1);
        // Cubic ease-out: halfway through, t is 0.5, ease is 1 - 0.125 = 0.875 and the scale is
        // 0.8 + 0.2 * 0.875 = 0.975.
        var ease = 1 - MathF.Pow(1 - t, 3);
        if (Logo != null)
        {
            var scale = StartupLayout.SplashLogoStartScale + (1 - StartupLayout.SplashLogoStartScale) * ease;
            Logo.LocalScale = new Vector3(scale, scale, 1);
        }
        if (t < 1)
            return;
        done = true;
        Motion?.EndLogoMotion();
    }
}
