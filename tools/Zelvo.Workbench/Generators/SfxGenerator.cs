/*
 * Synthesises the game's short sounds in code and hands them out as named sample arrays. All is an
 * iterator, so each sound is rendered only when the caller reaches it, and walking the sequence
 * again renders it again. Simple sounds are Synth chains written in place; whistles, crowds,
 * fireworks, coins and sparkles go through helpers that take timings, notes and a level. Scaling
 * comes after the filters and room effect, so the loudness tiers apply to the finished sound. The
 * random sources made here have fixed seeds.
 */
namespace Zelvo.Workbench.Generators;

/// <summary>The game's short sounds: interface clicks and pops, whistles, the ball, the crowd and money.</summary>
public static class SfxGenerator
{
    // Loudness tiers: interface sounds sit well below match sounds so a busy screen never shouts.
    private const double Ui = 0.35;
    private const double Match = 0.6;
    private const double Big = 0.8;

    private static readonly double[] Soft = [1, 0.25, 0.08];
    private static readonly double[] Bell = [1, 0.0, 0.35, 0.0, 0.15];

    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield return ("popupSFX", new Synth(0.16).Tone(0, 0.14, 420, 880, 1, 0.004, Soft, 5).Room(0.15).Scale(Ui).Buf);
        yield return ("okSFX", new Synth(0.4).Tone(0, 0.2, Synth.NoteHz(76), Synth.NoteHz(76), 1, 0.003, Bell, 5).Tone(0.08, 0.3, Synth.NoteHz(83), Synth.NoteHz(83), 1, 0.003, Bell, 5).Room(0.2).Scale(Ui).Buf);
        yield return ("cancelSFX", new Synth(0.35).Tone(0, 0.16, Synth.NoteHz(69), Synth.NoteHz(69), 1, 0.004, Soft, 5).Tone(0.08, 0.24, Synth.NoteHz(64), Synth.NoteHz(62), 1, 0.004, Soft, 5).Room(0.15).Scale(Ui * 0.85).Buf);
        yield return ("RowClick", new Synth(0.06).Hiss(0, 0.02, 3000, 2000, 1, 0.001, 6, 2).Tone(0, 0.04, 1500, 1100, 0.5, 0.001, null, 8).LowPass(6000).Scale(Ui * 0.7).Buf);
        yield return ("DragPlayerStart", new Synth(0.2).Tone(0, 0.16, 260, 620, 1, 0.01, Soft, 3).Hiss(0, 0.14, 800, 2500, 0.4, 0.02, 3).Scale(Ui).Buf);
        yield return ("DragPlayerRelease", new Synth(0.2).Tone(0, 0.14, 520, 220, 1, 0.002, Soft, 5).Hiss(0, 0.05, 1200, 600, 0.5, 0.001, 5).Scale(Ui).Buf);
        // The slash in the name carries into the path built by SoundGenerator, which places this
        // file in an SFX subfolder.
        yield return ("SFX/slide", new Synth(0.35).Hiss(0, 0.3, 500, 3500, 1, 0.08, 2, 1.5).Scale(Ui * 0.8).Buf);
        yield return ("specialPopupSFX", Sparkle(0.9, [72, 76, 79, 84, 88], 0.07, Ui * 1.2));
        yield return ("whistleStartMatch", Whistle([(0, 0.9)]));
        yield return ("whistleHalfTime", Whistle([(0, 0.5), (0.65, 0.9)]));
        yield return ("whistleEndMatch", Whistle([(0, 0.45), (0.6, 0.45), (1.2, 1.1)]));
        yield return ("whistleFoul", Whistle([(0, 0.35)]));
        yield return ("whistleCard", Whistle([(0, 0.22), (0.32, 0.5)]));
        yield return ("whistleOut", Whistle([(0, 0.25)]));
        yield return ("ballKick", new Synth(0.25).Tone(0, 0.2, 140, 50, 1, 0.001, [1, 0.3], 6).Hiss(0, 0.03, 2500, 900, 0.6, 0.001, 6, 1).Scale(Match).Buf);
        yield return ("goal", Crowd(4.5, 11, 1.0, t => Swell(t, 0.25, 1.2, 4.5), Big));
        yield return ("HypedCrowd", Crowd(3.5, 12, 0.8, t => Swell(t, 0.3, 1.0, 3.5), Big * 0.85));
        // An excitement of 0.25 keeps the sung voices out, and the constant shape leaves no swell
        // that would give the loop away. The var pattern just names the loop within the
        // expression. Looping changes the samples after Crowd has scaled them, so the level is set
        // again here, to 0.36.
        yield return ("stadiumCrowdAmbience", Synth.Loop(Crowd(13, 13, 0.25, _ => 1, 1), 3) is var loop ? Normalised(loop, Match * 0.6) : []);
        yield return ("fireworks", Fireworks());
        yield return ("coinEarn", Coins([0, 0.07, 0.15], [88, 91, 95], Ui * 1.1));
        yield return ("coinSpend", Coins([0, 0.09], [91, 84], Ui));
        yield return ("diamondEarn", Sparkle(0.8, [84, 88, 91, 96], 0.05, Ui * 1.1));
        yield return ("diamondSpend", Sparkle(0.6, [96, 91, 88], 0.06, Ui));
        yield return ("researchEarn", new Synth(0.7).Tone(0, 0.6, 300, 900, 0.6, 0.02, Soft, 2).Tone(0.1, 0.5, Synth.NoteHz(79), Synth.NoteHz(79), 0.6, 0.01, Bell, 4).Room(0.3).Scale(Ui).Buf);
    }

    /// <summary>
    /// Linear rise, flat hold, then a linear fall that reaches 0 at dur. For the goal sound (0.25,
    /// 1.2, 4.5) it gives 0.5 at 0.125 s, 1 until 1.45 s, and 0.5 again at 2.975 s, halfway through
    /// the 3.05 s fall. Rise plus hold must stay below dur, since the remainder is the divisor.
    /// </summary>
    private static double Swell(double t, double rise, double hold, double dur) =>
        t < rise ? t / rise : t < rise + hold ? 1 : Math.Max(0, 1 - ((t - rise - hold) / (dur - rise - hold)));

    private static float[] Normalised(float[] x, double peak)
    {
        // The measured peak is the divisor, so the input must contain some sound.
        double max = Wav.Peak(x);
        return x.Select(v => (float)(v * peak / max)).ToArray();
    }

    /// <summary>A pea whistle: a bright tone warbled by the rattling pea, over breath noise.</summary>
    private static float[] Whistle((double Start, double Dur)[] blasts)
    {
        // The last blast sizes the buffer, with 0.3 s added for the room tail, so blasts must be
        // listed in time order and there must be at least one. Half time gives 0.65 + 0.9 + 0.3 =
        // 1.85 s.
        var last = blasts[^1];
        var s = new Synth(last.Start + last.Dur + 0.3, 7);
        var bp = new Synth.BandPass();
        bp.Set(2900, 6);
        foreach (var (start, dur) in blasts)
        {
            int s0 = (int)(start * Wav.Rate);
            int n = (int)(dur * Wav.Rate);
            double phase = 0;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)Wav.Rate;
                double trill = Math.Sin(2 * Math.PI * 38 * t);
                double f = 2850 + (120 * trill);
                // The pitch swings between 2730 and 2970 Hz, 38 times a second. Adding up the
                // phase sample by sample keeps the wave continuous while the frequency moves;
                // computing it from t and the current f would distort the warble.
                phase += 2 * Math.PI * f / Wav.Rate;
                // Fades in over 20 ms and out over the last 50 ms, so a blast neither starts nor
                // stops with a click.
                double env = Math.Min(1, t / 0.02) * Math.Clamp((dur - t) / 0.05, 0, 1);
                double v = (Math.Sin(phase) * (0.75 + (0.25 * trill))) + (0.3 * bp.Run(s.Noise()));
                s.Buf[s0 + i] += (float)(v * env);
            }
        }

        return s.Room(0.25, 1.3).Scale(Match).Buf;
    }

    /// <summary>Many voices of band-passed noise, each rising and falling on its own, plus a low rumble.</summary>
    private static float[] Crowd(double seconds, int voices, double excitement, Func<double, double> shape, double peak)
    {
        // Both seeds come from the voice count, so changing it alters the whole noise pattern as
        // well as the density. The three crowds use 11, 12 and 13 voices and so differ from each
        // other.
        var s = new Synth(seconds, 11 + voices);
        var rnd = new Random(voices * 31);
        for (int v = 0; v < voices; v++)
        {
            var bp = new Synth.BandPass();
            double centre = 350 + (rnd.NextDouble() * (600 + (1400 * excitement)));
            bp.Set(centre, 1.5 + rnd.NextDouble());
            double level = 0.5, target = rnd.NextDouble();
            double rate = 0.3 + (excitement * 1.5);
            for (int i = 0; i < s.Length; i++)
            {
                // A per-sample chance that averages rate * 4 new targets a second: at excitement 1
                // the rate is 1.8, giving about 7. The level then glides towards the target,
                // because a jump would be heard as a click.
                if (rnd.NextDouble() < rate / Wav.Rate * 4)
                {
                    target = 0.2 + (rnd.NextDouble() * 0.8);
                }

                level += (target - level) * (rate * 2 / Wav.Rate);
                s.Buf[i] += (float)(bp.Run(s.Noise()) * level);
            }
        }

        // Sung "oh" of the whole stand, stronger as excitement rises.
        if (excitement > 0.5)
        {
            for (int v = 0; v < 24; v++)
            {
                double f = Synth.NoteHz(50 + rnd.Next(0, 14)) * (1 + ((rnd.NextDouble() - 0.5) * 0.02));
                // Starts are spread over 0.3 s and each voice lasts 0.4 s less than the clip, so
                // they end at least 0.1 s before it does.
                s.Tone(rnd.NextDouble() * 0.3, seconds - 0.4, f, f * 1.01, 0.05 * excitement, 0.3, [1, 0.6, 0.4, 0.2], 0.5);
            }
        }

        var rumble = new Synth(seconds, 3).Hiss(0, seconds, 120, 120, 1, 0.5, 0.01, 0.7);
        for (int i = 0; i < s.Length; i++)
        {
            // The shape is applied after mixing, so voices, singing and rumble swell together.
            // Both buffers are built from the same seconds, which lets one index serve both.
            s.Buf[i] = (float)((s.Buf[i] + (rumble.Buf[i] * 0.6)) * shape(Synth.Time(i)));
        }

        return s.LowPass(5000).Scale(peak).Buf;
    }

    private static float[] Fireworks()
    {
        var s = new Synth(3.5, 5);
        var rnd = new Random(5);
        foreach (double t in new[] { 0.0, 0.7, 1.1, 1.8, 2.2 })
        {
            // Each rocket is a rising hiss for half a second, then a bang at t + 0.5 and 14
            // crackles scattered from t + 0.6 to t + 1.3.
            s.Hiss(t, 0.5, 400, 3000, 0.3, 0.3, 1, 1);
            s.Tone(t + 0.5, 0.5, 90, 40, 1, 0.001, [1, 0.5], 6);
            s.Hiss(t + 0.5, 0.25, 1500, 400, 1, 0.001, 5, 0.8);
            for (int c = 0; c < 14; c++)
            {
                s.Hiss(t + 0.6 + (rnd.NextDouble() * 0.7), 0.02, 4000, 3000, 0.4, 0.001, 8, 2);
            }
        }

        return s.Room(0.35, 1.6).Scale(Match).Buf;
    }

    private static float[] Coins(double[] times, int[] notes, double peak)
    {
        // The last time sizes the buffer, so times must be ascending and not empty, with a note
        // for each.
        var s = new Synth(times[^1] + 0.5);
        for (int i = 0; i < times.Length; i++)
        {
            double f = Synth.NoteHz(notes[i]);
            s.Tone(times[i], 0.35, f, f, 1, 0.001, [1, 0, 0, 0.4, 0, 0, 0.2], 6);
            // 2.76 is not a whole multiple of the note, which makes the ring sound metallic.
            s.Tone(times[i], 0.2, f * 2.76, f * 2.76, 0.3, 0.001, null, 8);
        }

        return s.Room(0.2).Scale(peak).Buf;
    }

    private static float[] Sparkle(double seconds, int[] notes, double gap, double peak)
    {
        var s = new Synth(seconds);
        for (int i = 0; i < notes.Length; i++)
        {
            double f = Synth.NoteHz(notes[i]);
            // Each note rings to the end of the clip, so the last start must fall before seconds.
            // With five notes 0.07 s apart in 0.9 s, the last starts at 0.28 and lasts 0.62.
            s.Tone(i * gap, seconds - (i * gap), f, f, 1, 0.002, Bell, 6);
            s.Tone(i * gap, 0.15, f * 4, f * 4, 0.15, 0.001, null, 8);
        }

        return s.Room(0.35, 1.2).Scale(peak).Buf;
    }
}
