namespace Zelvo.Engine.Audio;

/// <summary>
/// A decoded sound: mono 16-bit samples at its own rate. Kept as whole numbers rather than floats, the game's music
/// takes half the memory; <see cref="Scale"/> turns a sample into -1 to 1.
/// </summary>
public sealed class Sound
{
    public const float Scale = 1f / 32768;

    /// <summary>Files at least this large are decoded when first played rather than when first named (music, crowds).</summary>
    public const int DecodeOnPlayBytes = 256 * 1024;

    /// <summary>
    /// Files at least this large (a match's whistles, goal and cheers) are decoded when named, but their samples may be
    /// let go at rest once nothing plays them, and are decoded again when next played; smaller ones (clicks, coins)
    /// keep theirs.
    /// </summary>
    public const int ReleasableBytes = 64 * 1024;

    private const int HeadBytes = 4096;

    private readonly object gate = new();
    private Func<short[]>? decode;
    private short[]? samples;

    public Sound(string name, short[] samples, int sampleRate)
    {
        Name = name;
        this.samples = samples;
        Length = samples.Length;
        SampleRate = sampleRate;
    }

    private Sound(string name, int length, int sampleRate, Func<short[]> decode, short[]? samples = null)
    {
        Name = name;
        Length = length;
        SampleRate = sampleRate;
        this.decode = decode;
        this.samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The number of samples, known before they are decoded.</summary>
    public int Length { get; }

    public double Seconds => (double)Length / SampleRate;

    public bool IsDecoded => Volatile.Read(ref samples) != null;

    /// <summary>The samples, decoded on first use for a sound read from a large file.</summary>
    public short[] Samples
    {
        get
        {
            if (Volatile.Read(ref samples) is { } ready)
                return ready;
            lock (gate)
            {
                return samples ??= decode!();
            }
        }
    }

    /// <summary>
    /// True for a sound read from a file of at least <see cref="ReleasableBytes"/>: its samples can be let go and decoded
    /// again when played.
    /// </summary>
    public bool IsReleasable => decode != null;

    /// <summary>
    /// Lets the samples of a releasable sound go until it is played again; the caller makes sure no voice plays it (see
    /// <see cref="Mixer.ReleaseUnplayed"/>). A small sound, or one made in memory, keeps its samples.
    /// </summary>
    internal bool Release()
    {
        lock (gate)
        {
            if (decode == null || samples == null)
                return false;
            samples = null;
            return true;
        }
    }

    /// <summary>
    /// A WAV file: a small or middling one is decoded now, a large one only its header, its samples when first played.
    /// A file that is gone or changed by the time it is decoded again plays as silence of the same length.
    /// </summary>
    public static Sound? FromWavFile(string name, string path)
    {
        var length = new FileInfo(path).Length;
        if (length < ReleasableBytes)
            return FromWav(name, File.ReadAllBytes(path));
        if (length < DecodeOnPlayBytes)
        {
            if (FromWav(name, File.ReadAllBytes(path)) is not { } now)
                return null;
            return new Sound(name, now.Length, now.SampleRate, Redecode(name, path, now.Length), now.samples);
        }

        var head = new byte[HeadBytes];
        using (var stream = File.OpenRead(path))
            head = head[..stream.ReadAtLeast(head, HeadBytes, throwOnEndOfStream: false)];
        if (Walk(head) is not { } shape)
            return FromWav(name, File.ReadAllBytes(path));
        return new Sound(name, shape.Frames, shape.Rate, Redecode(name, path, shape.Frames));
    }

    /// <summary>Decodes the file again; one cut short (or grown) since still plays for the length already told.</summary>
    private static Func<short[]> Redecode(string name, string path, int frames) => () =>
    {
        try
        {
            var decoded = FromWav(name, File.ReadAllBytes(path))?.Samples ?? [];
            if (decoded.Length != frames)
                Array.Resize(ref decoded, frames);
            return decoded;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new short[frames];
        }
    };

    /// <summary>Reads a PCM WAV file of 8 or 16 bits, mono or stereo (stereo is folded to mono).</summary>
    public static Sound? FromWav(string name, byte[] data)
    {
        if (Walk(data) is not { } shape)
            return null;
        var bytesPer = shape.Bits / 8;
        var frames = Math.Min(shape.Size, data.Length - shape.Body) / (bytesPer * shape.Channels);
        var samples = new short[frames];
        for (var i = 0; i < frames; i++)
        {
            var sum = 0;
            for (var c = 0; c < shape.Channels; c++)
            {
                var at = shape.Body + (i * shape.Channels + c) * bytesPer;
                sum += shape.Bits == 16 ? BitConverter.ToInt16(data, at) : (data[at] - 128) << 8;
            }

            samples[i] = (short)(sum / shape.Channels);
        }

        return new Sound(name, samples, shape.Rate);
    }

    /// <summary>The format and where the samples lie, found by walking the chunks up to the data chunk.</summary>
    private static WavShape? Walk(byte[] data)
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
                return new WavShape(channels, rate, bits, body, size);
            }

            pos = body + size + (size & 1);
        }

        return null;
    }

    private readonly record struct WavShape(int Channels, int Rate, int Bits, int Body, int Size)
    {
        public int Frames => Size / (Bits / 8 * Channels);
    }
}
