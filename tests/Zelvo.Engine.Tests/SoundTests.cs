/*
 * Checks how WAV data becomes samples, when a file is decoded, and when a sound gives its samples
 * up again. Wav builds files in memory, and the tests mix through a Mixer at 22050, the files' own
 * rate, so output can be compared sample by sample. Large files are decoded on their first play
 * and smaller ones at once. ReleaseUnplayed later frees the samples of idle sounds above a size
 * limit, and the next play has to bring them back.
 */
using Zelvo.Engine.Audio;

namespace Zelvo.Tests.Engine;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// xUnit creates and disposes an instance for each test case, so cases that write the same file
    /// name do not meet.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("zelvo-sound-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A PCM WAV file of the given frames, each frame a sample for every channel.</summary>
    private static byte[] Wav(int bits, int channels, int rate, params int[] samples)
    {
        // `samples` holds the channels interleaved, so its length times the bytes per sample is
        // already the size of all the data.
        var bytesPer = bits / 8;
        using var m = new MemoryStream();
        using var w = new BinaryWriter(m);
        w.Write("RIFF"u8);
        // RIFF counts what follows this field: 36 bytes of remaining header plus the data. The
        // header is 44 bytes in all.
        w.Write(36 + samples.Length * bytesPer);
        w.Write("WAVEfmt "u8);
        // The format chunk is 16 bytes long, and format 1 is plain PCM.
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * bytesPer);
        w.Write((short)(channels * bytesPer));
        w.Write((short)bits);
        w.Write("data"u8);
        w.Write(samples.Length * bytesPer);
        foreach (var s in samples)
        {
            if (bits == 16)
                w.Write((short)s);
            else
                w.Write((byte)s);
        }

        return m.ToArray();
    }

    /// <summary>
    /// 16384 / 32768 is 0.5; the stereo pair 16384 and 0 has the mean 8192, or 0.25; the byte 192
    /// is (192 - 128) / 128 = 0.5.
    /// </summary>
    public static TheoryData<byte[], float[]> Files => new()
    {
        // 16-bit mono as it stands; stereo folds to the mean; 8-bit is centred on 128.
        { Wav(16, 1, 22050, 16384, -32768, 0), [0.5f, -1f, 0f] },
        { Wav(16, 2, 22050, 16384, 0, -8192, -8192), [0.25f, -0.25f] },
        { Wav(8, 1, 22050, 192, 64, 128), [0.5f, -0.5f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void AWavPlaysItsSamplesAtFullVolumeAsItsLevelsFromMinusOneToOne(byte[] file, float[] heard)
    {
        var sound = Sound.FromWav("test", file)!;
        Assert.Equal(heard.Length, sound.Samples.Length);
        var mixer = new Mixer();
        mixer.Play(sound, "Effects");
        var output = new float[heard.Length];
        mixer.Mix(output, 22050, 1);
        Assert.Equal(heard, output, (a, b) => Math.Abs(a - b) < 1e-4);
    }

    /// <summary>A file just over the size that is decoded on play, whose samples climb and fall.</summary>
    private string LargeWav(out int[] samples)
    {
        // Two bytes to a sample, so 500 extra samples put the data 1000 bytes over the limit.
        // Values run from -30000 to 29970 and fit 16 bits.
        samples = Enumerable.Range(0, Sound.DecodeOnPlayBytes / 2 + 500).Select(i => (i % 2000 - 1000) * 30).ToArray();
        var path = Path.Combine(dir, "music.wav");
        File.WriteAllBytes(path, Wav(16, 1, 22050, samples));
        return path;
    }

    [Theory]
    [InlineData("whole")]
    [InlineData("cut short")]
    [InlineData("gone")]
    public void A_large_file_is_decoded_when_first_played_and_plays_for_the_length_its_header_told(string fate)
    {
        var path = LargeWav(out var samples);
        var sound = Sound.FromWavFile("music", path)!;
        Assert.False(sound.IsDecoded);
        // Length and duration are known from the header while no samples are held.
        Assert.Equal(samples.Length, sound.Length);
        Assert.Equal(samples.Length / 22050.0, sound.Seconds, 6);

        // The file is changed after loading but before the first play, so decoding meets something
        // other than what the header promised.
        var bytes = File.ReadAllBytes(path);
        if (fate == "cut short")
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
        else if (fate == "gone")
            File.Delete(path);

        var mixer = new Mixer();
        mixer.Play(sound, "Music");
        Assert.True(sound.IsDecoded);
        var output = new float[samples.Length];
        mixer.Mix(output, 22050, 1);
        // Half the file, less the 44 header bytes, at two bytes a sample, is what can still be
        // heard; the rest must be silence.
        var kept = fate switch { "whole" => samples.Length, "cut short" => (bytes.Length / 2 - 44) / 2, _ => 0 };
        for (var i = 0; i < samples.Length; i += 997)
            Assert.Equal(i < kept ? samples[i] * Sound.Scale : 0f, output[i], 4);
        // A voice that has given its last sample is still counted until the next mix finds nothing
        // left, even when the file was gone.
        Assert.Equal(1, mixer.PlayingCount);
        mixer.Mix(new float[1], 22050, 1);
        Assert.Equal(0, mixer.PlayingCount);
    }

    /// <summary>
    /// At rest a large sound that no voice plays lets its samples go (the music of a match left, a track played
    /// before), and plays the same when played again; the track playing and a small effect keep theirs.
    /// </summary>
    [Fact]
    public void A_large_sound_no_longer_played_lets_its_samples_go_and_plays_the_same_again()
    {
        var path = LargeWav(out var samples);
        var played = Sound.FromWavFile("matchday", path)!;
        var playing = Sound.FromWavFile("office", path)!;
        var click = Sound.FromWav("click", Wav(16, 1, 22050, 16384))!;
        var mixer = new Mixer();
        mixer.Play(played, "Music");
        mixer.Play(click, "Effects");
        // One sample more than the sound is long, so that the voices of both sounds end and
        // neither counts as playing.
        mixer.Mix(new float[samples.Length + 1], 22050, 1);
        mixer.Play(playing, "Music");
        // Only a weak reference is kept; a strong one in this method would keep the array alive
        // through the collection.
        var held = Samples(played);

        // The result is the number of bytes freed, and only `played` counts: `playing` has a voice
        // and `click` is too small.
        Assert.Equal(samples.Length * sizeof(short), mixer.ReleaseUnplayed([played, playing, click]));
        GC.Collect();
        Assert.False(held.IsAlive);
        Assert.False(played.IsDecoded);
        Assert.True(playing.IsDecoded);
        Assert.True(click.IsDecoded);
        // The samples are already gone, so a second call frees nothing.
        Assert.Equal(0, mixer.ReleaseUnplayed([played]));

        // Silences the other track, so that the output holds this sound alone.
        mixer.StopChannel("Music");
        mixer.Play(played, "Music");
        var output = new float[samples.Length];
        mixer.Mix(output, 22050, 1);
        for (var i = 0; i < samples.Length; i += 997)
            Assert.Equal(samples[i] * Sound.Scale, output[i], 4);
    }

    /// <summary>
    /// A match's whistles and cheers are decoded when the match names them, but once it is left and nothing plays them
    /// they let their samples go at rest, and play the same at the next match; a click of a button keeps its samples.
    /// </summary>
    [Fact]
    public void A_middling_sound_no_longer_played_lets_its_samples_go_and_a_small_one_keeps_them()
    {
        var samples = Enumerable.Range(0, Sound.ReleasableBytes / 2 + 100).Select(i => (i % 500 - 250) * 100).ToArray();
        var path = Path.Combine(dir, "goal.wav");
        File.WriteAllBytes(path, Wav(16, 1, 22050, samples));
        var clickPath = Path.Combine(dir, "click.wav");
        // A quarter of the limit in samples is half of it in bytes, so the click stays below it.
        File.WriteAllBytes(clickPath, Wav(16, 1, 22050, samples[..(Sound.ReleasableBytes / 4)]));
        var goal = Sound.FromWavFile("goal", path)!;
        var click = Sound.FromWavFile("click", clickPath)!;
        Assert.True(goal.IsDecoded);
        var mixer = new Mixer();
        mixer.Play(goal, "Effects");
        mixer.Play(click, "Effects");
        // Both sounds still have voices here, so nothing may be freed whatever its size.
        Assert.Equal(0, mixer.ReleaseUnplayed([goal, click]));
        mixer.Mix(new float[samples.Length + 1], 22050, 1);
        var held = Samples(goal);

        Assert.Equal(samples.Length * sizeof(short), mixer.ReleaseUnplayed([goal, click]));
        GC.Collect();
        Assert.False(held.IsAlive);
        Assert.True(click.IsDecoded);

        mixer.Play(goal, "Effects");
        var output = new float[samples.Length];
        mixer.Mix(output, 22050, 1);
        for (var i = 0; i < samples.Length; i += 97)
            Assert.Equal(samples[i] * Sound.Scale, output[i], 4);
    }

    /// <summary>
    /// Kept out of line so that the array reference used to make the weak one ends with this
    /// method's frame.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference Samples(Sound sound) => new(sound.Samples);

    [Fact]
    public void A_small_file_is_decoded_at_once_and_the_same_as_its_bytes()
    {
        var path = Path.Combine(dir, "click.wav");
        File.WriteAllBytes(path, Wav(16, 2, 22050, 16384, 0, -8192, -8192));
        var sound = Sound.FromWavFile("click", path)!;
        Assert.True(sound.IsDecoded);
        // Stereo is folded when decoding, so two frames leave two samples: (16384 + 0) / 2 and the
        // mean of two equal values.
        Assert.Equal([8192, -8192], sound.Samples.Select(s => (int)s));
    }
}
