namespace Zelvo.Workbench.Generators;

/// <summary>
/// Quiet music loops. Each is written one tail longer than its loop and the tail is folded onto the start,
/// so the last chord rings on into the first and the loop has no seam.
/// </summary>
public static class MusicGenerator
{
    private const double Tail = 3;

    public sealed record Track(string Name, double Bpm, int[][] Chords, int BarsPerChord, bool Drums, double Brightness, int Seed);

    public static readonly Track[] Tracks =
    [
        // Office: warm and unhurried.
        new("music_office", 84, [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]], 1, false, 0.6, 3),

        // Match day: lighter steps with a soft beat.
        new("music_matchday", 104, [[50, 54, 57], [55, 59, 62], [52, 55, 59], [57, 61, 64]], 1, true, 0.8, 5),

        // Night: slow, open chords.
        new("music_night", 70, [[52, 55, 59, 62], [48, 52, 55, 59], [45, 48, 52, 55], [47, 50, 54, 57]], 1, false, 0.4, 9),
    ];

    public static float[] Render(Track t)
    {
        double beat = 60 / t.Bpm;
        double bar = beat * 4;
        int cycle = t.Chords.Length * t.BarsPerChord;
        int bars = (int)Math.Ceiling(30 / (bar * cycle)) * cycle;
        double length = bars * bar;
        var s = new Synth(length + Tail, t.Seed);
        var rnd = new Random(t.Seed);
        for (int b = 0; b < bars; b++)
        {
            int[] chord = t.Chords[b / t.BarsPerChord % t.Chords.Length];
            double at = b * bar;
            bool chordStart = b % t.BarsPerChord == 0;
            if (chordStart)
            {
                foreach (int note in chord)
                {
                    double f = Synth.NoteHz(note);
                    double d = bar * t.BarsPerChord;
                    s.Tone(at, d + 1.2, f, f, 0.05, 0.6, [1, 0.3 * t.Brightness, 0.1], 1.2);
                    s.Tone(at, d + 1.2, f * 1.003, f * 1.003, 0.04, 0.8, [1, 0.2], 1.2);
                }
            }

            double root = Synth.NoteHz(chord[0] - 12);
            s.Tone(at, beat * 1.8, root, root, 0.12, 0.01, [1, 0.4, 0.1], 2);
            s.Tone(at + (beat * 2), beat * 1.8, root, root, 0.1, 0.01, [1, 0.4, 0.1], 2);

            // Plucked arpeggio in eighths, now and then resting, always the same for a given seed.
            for (int e = 0; e < 8; e++)
            {
                if (rnd.NextDouble() < 0.2)
                {
                    continue;
                }

                int note = chord[(e + (b % 2)) % chord.Length] + 12 + (e >= 6 ? 12 : 0);
                double f = Synth.NoteHz(note);
                s.Tone(at + (e * beat / 2), beat * 1.5, f, f, 0.05 * (0.7 + (0.3 * t.Brightness)), 0.003, [1, 0.5 * t.Brightness, 0.2, 0.1], 5);
            }

            if (t.Drums)
            {
                for (int k = 0; k < 4; k++)
                {
                    double kt = at + (k * beat);
                    if (k % 2 == 0)
                    {
                        s.Tone(kt, 0.25, 110, 45, 0.22, 0.002, [1], 7);
                    }
                    else
                    {
                        s.Hiss(kt, 0.12, 1800, 1400, 0.12, 0.002, 6, 1);
                    }

                    s.Hiss(kt + (beat / 2), 0.05, 8000, 7000, 0.05, 0.001, 6, 2);
                }
            }
        }

        s.LowPass(3500 + (3000 * t.Brightness)).Room(0.35, 1.4);
        var loop = new float[(int)(length * Wav.Rate)];
        for (int i = 0; i < s.Length; i++)
        {
            loop[i % loop.Length] += s.Buf[i];
        }

        double peak = Wav.Peak(loop);
        return loop.Select(v => (float)(v * 0.42 / peak)).ToArray();
    }
}
