/*
 * Plays the announcement on the music channel, at the player's music volume, with the soundmanger
 * node off until the panel has faded. LogoMotion calls Hide, which runs the fade and tells
 * LoadingPanel when it starts and when it is over.
 */
using System.Collections;
using Zelvo.Core.Helpers;
using Zelvo.Core.Sound;
using Zelvo.Core.Storage;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Startup;

/// <summary>The splash: it plays the announcement while its logo animates, then fades out and joins the start-up chain.</summary>
public sealed class SplashController : Component
{
    public Engine.Audio.Sound? anounceClip;
    public Node? soundmanger;
    public AudioSource? audioSource;
    public Group? panel;

    protected override void Start()
    {
        Log.Info("am i first?");
        soundmanger?.SetActive(false);
        var settings = UserSettings.Instance;
        var volume = settings.MusicMute ? 0 : settings.MusicLevel;
        audioSource ??= new AudioSource(Engine.Mixer, SoundManager.MusicChannel);
        audioSource.volume = volume;
    }

    protected override void Update()
    {
        if (audioSource != null && anounceClip != null && !audioSource.isPlaying)
        {
            audioSource.clip = anounceClip;
            audioSource.Play();
        }
    }

    /// <summary>
    /// Covers a splash that is hidden before its fade is over, so the loading panel's content does
    /// not stay at alpha 0; a repeated call only sets alpha 1 again.
    /// </summary>
    protected override void OnHidden() => LoadingPanel.Instance?.OnSplashGone();

    /// <summary>Called when the logo animation ends.</summary>
    public void Hide() => StartRoutine(FadeOut());

    private IEnumerator FadeOut()
    {
        LoadingPanel.Instance?.OnSplashFading();
        while (panel != null && panel.Alpha > 0)
        {
            // Falls by the frame's seconds, so a fade from 1 takes about one second at any frame
            // rate.
            panel.Alpha -= Engine.Time.Delta;
            yield return null;
        }

        soundmanger?.SetActive(true);
        LoadingPanel.Instance?.OnSplashFinish();
        Node.SetActive(false);
    }
}
