namespace Zelvo.Engine.Audio;

/// <summary>
/// A decoded sound: mono 16-bit samples at its own rate. Kept as whole numbers rather than floats, the game's music
/// takes half the memory; <see cref="Scale"/> turns a sample into -1 to 1.
/// </summary>
public sealed class Sound(string name, short[] samples, int sampleRate)
{
    public const float Scale = 1f / 32768;

    public string Name { get; } = name;
    public short[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>Reads a PCM WAV file of 8 or 16 bits, mono or stereo (stereo is folded to mono).</summary>
    public static Sound? FromWav(string name, byte[] data)
    {
        if (data.Length < 44 || data[0] != 'R' || data[1] != 'I' || data[8] != 'W')
            return null;
        int channels = 1, rate = 22050, bits = 16;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(data, pos, 4);
            var size = BitConverter.ToInt32(data, pos + 4);
            var body = pos + 8;
            if (id == "fmt ")
            {
                channels = BitConverter.ToInt16(data, body + 2);
                rate = BitConverter.ToInt32(data, body + 4);
                bits = BitConverter.ToInt16(data, body + 14);
            }
            else if (id == "data")
            {
                size = Math.Min(size, data.Length - body);
                var bytesPer = bits / 8;
                var frames = size / (bytesPer * channels);
                var samples = new short[frames];
                for (var i = 0; i < frames; i++)
                {
                    var sum = 0;
                    for (var c = 0; c < channels; c++)
                    {
                        var at = body + (i * channels + c) * bytesPer;
                        sum += bits == 16 ? BitConverter.ToInt16(data, at) : (data[at] - 128) << 8;
                    }

                    samples[i] = (short)(sum / channels);
                }

                return new Sound(name, samples, rate);
            }

            pos = body + size + (size & 1);
        }

        return null;
    }
}
