namespace Zelvo.Engine.Audio;

/// <summary>
/// Mixes playing sounds into the output device's buffer. Each voice plays on a channel whose volume and mute apply to
/// it; voices loop or end. The device calls <see cref="Mix"/> from its own thread; everything else is the game's.
/// </summary>
public sealed class Mixer
{
    private readonly object gate = new();
    private readonly List<Voice> voices = [];
    private readonly Dictionary<string, Channel> channels = new(StringComparer.Ordinal);

    public Channel GetChannel(string name)
    {
        lock (gate)
        {
            if (!channels.TryGetValue(name, out var channel))
                channels[name] = channel = new Channel(name);
            return channel;
        }
    }

    public float MasterVolume { get; set; } = 1;

    /// <summary>False when no device plays the mix: sounds are then accepted and dropped.</summary>
    public bool HasDevice { get; set; }

    public int PlayingCount
    {
        get
        {
            lock (gate)
                return voices.Count;
        }
    }

    /// <summary>The voices still playing on a channel.</summary>
    public int PlayingOn(string channel)
    {
        lock (gate)
            return voices.Count(v => !v.IsFinished && v.Channel.Name == channel);
    }

    public Voice Play(Sound sound, string channel, float volume = 1, bool loop = false)
    {
        var voice = new Voice(sound, GetChannel(channel), volume, loop);

        // Decoded here, on the game's thread, so that the device's thread never waits for a file.
        _ = sound.Samples;
        lock (gate)
            voices.Add(voice);
        return voice;
    }

    /// <summary>
    /// Lets the decoded samples of the given large sounds go where no voice plays them (the music of a match left,
    /// the tracks played before this one); a later play decodes them again. Returns the bytes let go.
    /// </summary>
    public long ReleaseUnplayed(IEnumerable<Sound> sounds)
    {
        long bytes = 0;
        lock (gate)
        {
            foreach (var sound in sounds)
            {
                if (sound.IsReleasable && sound.IsDecoded && !voices.Exists(v => v.Sound == sound) && sound.Release())
                    bytes += (long)sound.Length * sizeof(short);
            }
        }

        return bytes;
    }

    public void StopChannel(string channel)
    {
        lock (gate)
        {
            foreach (var v in voices)
            {
                if (v.Channel.Name == channel)
                    v.Stop();
            }
        }
    }

    /// <summary>Adds every voice into an interleaved buffer; samples are clamped so that nothing wraps.</summary>
    public void Mix(Span<float> output, int sampleRate, int outputChannels)
    {
        output.Clear();
        lock (gate)
        {
            var frames = output.Length / outputChannels;
            foreach (var v in voices)
            {
                var gain = v.Volume * v.Channel.EffectiveVolume * MasterVolume * Sound.Scale;
                var step = (double)v.Sound.SampleRate / sampleRate;
                var samples = v.Sound.Samples;
                for (var f = 0; f < frames && !v.IsFinished; f++)
                {
                    var idx = (int)v.Position;
                    if (idx >= samples.Length)
                    {
                        if (v.Loop && samples.Length > 0)
                        {
                            v.Position -= samples.Length;
                            idx = (int)v.Position;
                        }
                        else
                        {
                            v.Stop();
                            break;
                        }
                    }

                    var s = samples[idx] * gain;
                    for (var c = 0; c < outputChannels; c++)
                        output[f * outputChannels + c] += s;
                    v.Position += step;
                }
            }

            voices.RemoveAll(v => v.IsFinished);
        }

        for (var i = 0; i < output.Length; i++)
            output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>Without a device, voices still finish on time, so that "is it playing" stays true to the clock.</summary>
    public void Advance(double seconds)
    {
        if (HasDevice)
            return;
        lock (gate)
        {
            foreach (var v in voices)
            {
                v.Position += seconds * v.Sound.SampleRate;
                if (v.Position >= v.Sound.Length)
                {
                    if (v.Loop && v.Sound.Length > 0)
                        v.Position %= v.Sound.Length;
                    else
                        v.Stop();
                }
            }

            voices.RemoveAll(v => v.IsFinished);
        }
    }
}

public sealed class Channel(string name)
{
    public string Name { get; } = name;
    public float Volume { get; set; } = 1;
    public bool Muted { get; set; }
    public float EffectiveVolume => Muted ? 0 : Volume;
}

public sealed class Voice(Sound sound, Channel channel, float volume, bool loop)
{
    public Sound Sound { get; } = sound;
    public Channel Channel { get; } = channel;
    public float Volume { get; set; } = volume;
    public bool Loop { get; set; } = loop;
    internal double Position { get; set; }
    public bool IsFinished { get; private set; }

    public void Stop() => IsFinished = true;
}
