/*
 * Sounds are built by adding layers into one shared sample buffer and then reshaping it as a
 * whole. Tone and Hiss mix into Buf through Env, while Scale, LowPass and Room rewrite what is
 * already there, so the order of calls changes the result. These methods return the same instance
 * for chaining. Scale belongs last, because the other steps move the peak that Wav.Write checks.
 * Loop takes a finished array and returns a shorter one.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>Small synthesis kit: buffers of float samples, oscillators, envelopes, filters and a room.</summary>
public sealed class Synth(double seconds, int seed = 1)
{
    private readonly Random random = new(seed);

    public float[] Buf { get; } = new float[(int)(seconds * Wav.Rate)];

    public int Length => Buf.Length;

    public static double Time(int i) => i / (double)Wav.Rate;

    /// <summary>
    /// An octave is 12 semitones counted from note 69: 69 gives 440 Hz, 81 gives 880 and 57 gives
    /// 220.
    /// </summary>
    public static double NoteHz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public double Noise() => (random.NextDouble() * 2) - 1;

    /// <summary>A tone with a pitch glide from f0 to f1, a few harmonics and an attack-decay envelope.</summary>
    public Synth Tone(double start, double dur, double f0, double f1, double gain, double attack = 0.005, double[]? harmonics = null, double decay = 4)
    {
        harmonics ??= [1];
        int s0 = (int)(start * Wav.Rate);
        int n = (int)(dur * Wav.Rate);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < Length; i++)
        {
            if (s0 + i < 0)
            {
                continue;
            }

            double t = i / (double)n;
            double f = f0 * Math.Pow(f1 / f0, t);
            // The phase is summed sample by sample because the pitch moves; a glide from 440 to
            // 880 Hz passes 622 Hz halfway, not 660.
            phase += 2 * Math.PI * f / Wav.Rate;
            double v = 0;
            for (int h = 0; h < harmonics.Length; h++)
            {
                v += harmonics[h] * Math.Sin(phase * (h + 1));
            }

            Buf[s0 + i] += (float)(v * gain * Env(i / (double)Wav.Rate, dur, attack, decay));
        }

        return this;
    }

    /// <summary>Noise shaped by a band-pass sweeping from lo to hi Hz.</summary>
    public Synth Hiss(double start, double dur, double lo, double hi, double gain, double attack = 0.01, double decay = 3, double q = 1.2)
    {
        int s0 = (int)(start * Wav.Rate);
        int n = (int)(dur * Wav.Rate);
        var bp = new BandPass();
        for (int i = 0; i < n && s0 + i < Length; i++)
        {
            double t = i / (double)n;
            bp.Set(lo * Math.Pow(hi / lo, t), q);
            Buf[s0 + i] += (float)(bp.Run(Noise()) * gain * Env(i / (double)Wav.Rate, dur, attack, decay));
        }

        return this;
    }

    /// <summary>Attack then exponential fall, reaching silence at the end of the note.</summary>
    public static double Env(double t, double dur, double attack, double decay)
    {
        double a = attack > 0 ? Math.Min(1, t / attack) : 1;
        double fall = Math.Exp(-decay * t / dur);
        // A straight ramp over the last 0.02 s, or the last fifth of notes shorter than 0.1 s,
        // brings the level to zero; the exponential alone would still be at 0.018 with decay 4.
        double tail = Math.Clamp((dur - t) / Math.Min(0.02, dur * 0.2), 0, 1);
        return a * fall * tail;
    }

    public Synth Scale(double peak)
    {
        double max = Wav.Peak(Buf);
        if (max > 0)
        {
            for (int i = 0; i < Length; i++)
            {
                Buf[i] = (float)(Buf[i] * peak / max);
            }
        }

        return this;
    }

    public Synth LowPass(double hz)
    {
        double a = 1 - Math.Exp(-2 * Math.PI * hz / Wav.Rate);
        double y = 0;
        for (int i = 0; i < Length; i++)
        {
            y += a * (Buf[i] - y);
            Buf[i] = (float)y;
        }

        return this;
    }

    /// <summary>A short room: a few feedback combs and an all-pass, mixed in with <paramref name="wet"/>.</summary>
    public Synth Room(double wet, double size = 1, bool wrap = false)
    {
        int[] combs = [1116, 1188, 1277, 1356];
        var dry = (float[])Buf.Clone();
        var acc = new double[Length];
        foreach (int c in combs)
        {
            // The delays are counted at 44100 Hz, so at 22050 Hz and size 1 the first is 558
            // samples. The result must be at least 1, or the line has no slot to read.
            int d = (int)(c * size * Wav.Rate / 44100.0);
            var line = new double[d];
            int p = 0;
            // With wrap, the first pass only fills the delay line, so the end of the buffer
            // already rings into its start.
            int passes = wrap ? 2 : 1;
            for (int pass = 0; pass < passes; pass++)
            {
                for (int i = 0; i < Length; i++)
                {
                    double y = line[p];
                    line[p] = dry[i] + (y * 0.82);
                    p = (p + 1) % d;
                    if (pass == passes - 1)
                    {
                        acc[i] += y;
                    }
                }
            }
        }

        for (int i = 0; i < Length; i++)
        {
            Buf[i] = (float)(dry[i] + (acc[i] * wet / combs.Length));
        }

        return this;
    }

    /// <summary>Makes the end flow into the start: the last <paramref name="overlap"/> seconds fade into the first.</summary>
    public static float[] Loop(float[] x, double overlap)
    {
        int f = (int)(overlap * Wav.Rate);
        // The input must hold at least twice the overlap: 44100 samples with 0.5 s give f = 11025
        // and n = 33075.
        int n = x.Length - f;
        var y = new float[n];
        Array.Copy(x, y, n);
        for (int i = 0; i < f; i++)
        {
            double t = i / (double)f;
            // At i = 0 this is exactly x[n], the sample that followed the last one kept, so the
            // seam is continuous. The squares of the two weights add up to 1.
            y[i] = (float)((x[i] * Math.Sqrt(t)) + (x[n + i] * Math.Sqrt(1 - t)));
        }

        return y;
    }

    /// <summary>Biquad band-pass (constant peak gain).</summary>
    public sealed class BandPass
    {
        private double b0, b2, a1, a2, x1, x2, y1, y2;

        public void Set(double hz, double q)
        {
            // The cap of 9922.5 Hz stays under half the sample rate; beyond that the sine turns
            // negative and the filter unstable. The history is kept, so a sweep can call this for
            // each sample.
            double w = 2 * Math.PI * Math.Min(hz, Wav.Rate * 0.45) / Wav.Rate;
            double alpha = Math.Sin(w) / (2 * q);
            double a0 = 1 + alpha;
            b0 = alpha / a0;
            b2 = -alpha / a0;
            a1 = -2 * Math.Cos(w) / a0;
            a2 = (1 - alpha) / a0;
        }

        public double Run(double x)
        {
            double y = (b0 * x) + (b2 * x2) - (a1 * y1) - (a2 * y2);
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
