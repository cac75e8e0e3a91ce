using System.Collections;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.MatchDay.Playback;

namespace Zelvo.Game.MatchDay.Widgets;

/// <summary>
/// Both clubs' logos laid faintly on the pitch at the ends they defend, for a few seconds as each clip starts.
/// They copy the scoreboard's logos and swap ends with the teams.
/// </summary>
public sealed class FieldLogoPanel : Component
{
    public const float ShownAlpha = 0.6f;

    public Group? myPanel;
    public MatchReporter? Reporter;
    public Image? HomeLogoSource;
    public Image? AwayLogoSource;
    public Image? LeftLogo;
    public Image? RightLogo;

    private bool listening;
    private Routine? fade;

    protected override void Start()
    {
        myPanel ??= Get<Group>();
        if (myPanel != null)
            myPanel.Alpha = 0;
        if (Reporter != null && !listening)
        {
            Reporter.OnStartPlayAnimation += OnPlayAnimation;
            listening = true;
        }
    }

    protected override void OnDestroyed()
    {
        if (Reporter != null && listening)
            Reporter.OnStartPlayAnimation -= OnPlayAnimation;
    }

    /// <summary>Both logos or none: a half-drawn pair would tell the wrong end.</summary>
    public void SetTeamLogos()
    {
        var (home, away) = (HomeLogoSource?.Picture, AwayLogoSource?.Picture);
        var shown = home != null && away != null;
        var swapped = FieldTeamName.Swapped(Reporter?.PitchHalf ?? 0);
        Put(LeftLogo, shown ? (swapped ? away : home) : null);
        Put(RightLogo, shown ? (swapped ? home : away) : null);
    }

    private static void Put(Image? logo, Picture? picture)
    {
        if (logo == null)
            return;
        logo.Picture = picture;
        logo.Node.SetActive(picture != null);
    }

    public void OnPlayAnimation()
    {
        if (!Node.ActiveInHierarchy)
            return;
        SetTeamLogos();
        // A clip that starts while the last fade runs starts it over rather than fighting it.
        StopRoutine(fade);
        fade = StartRoutine(Fade());
    }

    /// <summary>In over a third of a second after a short wait, three seconds on, out again.</summary>
    private IEnumerator Fade()
    {
        if (myPanel == null)
            yield break;
        myPanel.Alpha = 0;
        yield return new WaitSeconds(0.4f);
        for (float w = 0; w < 1;)
        {
            w = Math.Min(1, w + (3 * Engine.Time.Delta));
            myPanel.Alpha = ShownAlpha * w;
            yield return null;
        }

        yield return new WaitSeconds(3);
        for (float w = 0; w < 1;)
        {
            w = Math.Min(1, w + (3 * Engine.Time.Delta));
            myPanel.Alpha = ShownAlpha - (ShownAlpha * w);
            yield return null;
        }
    }
}
