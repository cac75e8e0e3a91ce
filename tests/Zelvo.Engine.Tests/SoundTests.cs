using Zelvo.Engine.Audio;

namespace Zelvo.Tests.Engine;

public class SoundTests
{
    /// <summary>A PCM WAV file of the given frames, each frame a sample for every channel.</summary>
    private static byte[] Wav(int bits, int channels, int rate, params int[] samples)
    {
        var bytesPer = bits / 8;
        using var m = new MemoryStream();
        using var w = new BinaryWriter(m);
        w.Write("RIFF"u8);
        w.Write(36 + samples.Length * bytesPer);
        w.Write("WAVEfmt "u8);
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
}
