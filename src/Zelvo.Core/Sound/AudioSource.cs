using Zelvo.Engine.Audio;

namespace Zelvo.Core.Sound;

/// <summary>
/// One channel of the sound outlet: plays one clip at a time through the engine's mixer. Its volume is clamped to 0
/// to 1, so a stored level of 100 plays at full volume; a muted channel keeps playing at volume 0.
/// </summary>
public sealed class AudioSource(Mixer mixer, string channel)
{
    private Voice? voice;
    private float level = 1;

    public string Channel { get; } = channel;

    public Engine.Audio.Sound? clip { get; set; }

    public bool loop { get; set; }

    public float volume
    {
        get => level;
        set
        {
            level = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            mixer.GetChannel(Channel).Volume = level;
        }
    }

    public bool isPlaying => voice is { IsFinished: false };

    public void Play()
    {
        voice?.Stop();
        voice = clip == null ? null : mixer.Play(clip, Channel, 1, loop);
    }

    /// <summary>A paused channel counts as not playing; the next play starts from the beginning.</summary>
    public void Pause()
    {
        voice?.Stop();
        voice = null;
    }

    public void Stop() => Pause();
}
