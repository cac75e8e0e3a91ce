/*
 * Checks the peak of a sound and then writes it as a 44-byte header followed by 16-bit samples;
 * too loud a sound throws before a file is created.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>Writes 16-bit PCM mono WAV at the game's one sample rate.</summary>
public static class Wav
{
    public const int Rate = 22050;

    /// <summary>Highest allowed peak: -1 dBFS, so nothing clips after resampling on any device.</summary>
    public static readonly double MaxPeak = Math.Pow(10, -1 / 20.0);

    /// <summary>
    /// Max throws on an empty sequence, so no samples count as silence.
    /// </summary>
    public static double Peak(float[] samples) => samples.Length == 0 ? 0 : samples.Max(v => Math.Abs(v));

    public static void Write(string path, float[] samples)
    {
        double peak = Peak(samples);
        if (peak >= MaxPeak)
        {
            throw new InvalidOperationException($"{path}: peak {20 * Math.Log10(peak):0.0} dBFS is above -1 dBFS");
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var w = new BinaryWriter(File.Create(path));
        // One second is 22050 samples: bytes is 44100 and the size field below is 44136, which
        // leaves out the file's first 8 bytes.
        int bytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + bytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (float v in samples)
        {
            w.Write((short)Math.Round(Math.Clamp(v, -1f, 1f) * 32767));
        }
    }
}
