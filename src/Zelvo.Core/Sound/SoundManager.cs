using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Core.Sound;

/// <summary>
/// The app's audio outlet: a music channel that plays random tracks one after another, and a small pool of effect
/// channels. The scene gives it its clips and the number of effect channels.
/// </summary>
public sealed class SoundManager : Component
{
    public const string MusicChannel = "music";

    private static SoundManager? m_instance;
    private TimedCall? musicCheck;

    public AudioSource[] SfxSources = [];
    public AudioSource? MusicSource;
    public Engine.Audio.Sound[] audioClips = [];
    public Engine.Audio.Sound? popupSFX;
    public Engine.Audio.Sound? DragPlayerStart;
    public Engine.Audio.Sound? DragPlayerRelease;
    public Engine.Audio.Sound? RowClick;
    public Engine.Audio.Sound? cancelSFX;
    public Engine.Audio.Sound? okSFX;
    public Engine.Audio.Sound? popUpSFX;
    public Engine.Audio.Sound? specialPopupSFX;
    public Engine.Audio.Sound? MatchPopup;

    /// <summary>How many effect channels are made when the scene did not set them.</summary>
    public int EffectChannels { get; set; } = 4;

    public static SoundManager? Instance => m_instance != null && m_instance.IsAlive ? m_instance : null;

    protected override void Awake()
    {
        m_instance = this;
        MusicSource ??= new AudioSource(Engine.Mixer, MusicChannel);
        if (SfxSources.Length == 0)
            SfxSources = Enumerable.Range(0, EffectChannels).Select(i => new AudioSource(Engine.Mixer, "sfx" + i)).ToArray();

        // The outlet wakes after the splash, later than start-up applies the stored settings: take them now. Without
        // a started core there is no store to read them from.
        if (State.ClientCore.IsStarted)
            Storage.UserSettings.Instance.InitializeSettings();
    }

    protected override void OnShown() => PlayMusic();

    /// <summary>Plays on the first free effect channel; with none free the clip is dropped.</summary>
    public void PlaySFX(Engine.Audio.Sound? clip)
    {
        if (clip == null)
            return;
        foreach (var source in SfxSources)
        {
            if (source.isPlaying)
                continue;
            source.clip = clip;
            source.Play();
            return;
        }
    }

    public void PlayMusic()
    {
        if (MusicSource == null || MusicSource.isPlaying || audioClips.Length == 0)
            return;
        MusicSource.clip = audioClips[Engine.Host.Random.Range(0, audioClips.Length)];
        MusicSource.loop = false;
        MusicSource.Play();
        if (musicCheck == null || musicCheck.IsCancelled)
            musicCheck = InvokeRepeating(PlayMusic, 1, 1);
    }

    public void PauseMusic()
    {
        MusicSource?.Pause();
        musicCheck?.Cancel();
        musicCheck = null;
    }

    /// <summary>True while the once-a-second music check is scheduled.</summary>
    public bool IsMusicCheckScheduled => musicCheck is { IsCancelled: false };

    /// <summary>
    /// Its voices end with it: the mixer outlives the scene, and a track left playing through a restart (a change of
    /// language) went on under the next outlet's own, two tracks at once, each holding its decoded samples.
    /// </summary>
    protected override void OnDestroyed()
    {
        MusicSource?.Stop();
        foreach (var source in SfxSources)
            source.Stop();
        if (m_instance == this)
            m_instance = null;
    }

    internal static void Forget() => m_instance = null;
}
