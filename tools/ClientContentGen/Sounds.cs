using System.Text.Json.Nodes;
using Platform;

namespace ClientContentGen;

/// <summary>The client's sounds, synthesised: two button clicks, four match events and two pieces of menu and match music.</summary>
/// <remarks>Every sample is computed from fixed formulas and one fixed-seed noise source, so each run writes the same files.</remarks>
public static class Sounds
{
    private const int EffectRate = 22050;
    private const int MusicRate = 11025;

    /// <summary>(kind, number, sound name) of every entry of the audio configuration.</summary>
    public static readonly (string Kind, int Id, string Name)[] Entries =
    {
        ("BUTTON_CLICK", 1, "click"),
        ("BUTTON_CLICK", 2, "tab"),
        ("EVENT", 1, "whistle"),
        ("EVENT", 2, "goal"),
        ("EVENT", 3, "reward"),
        // The replay's 2D host plays it on every pass.
        ("EVENT", 207, "pass"),
        ("BACK_GROUND", 1, "menu"),
        ("BACK_GROUND", 2, "match"),
    };

    public static IEnumerable<(string Name, byte[] Wav)> All()
    {
        yield return ("click", Encode(Click(), EffectRate));
        yield return ("tab", Encode(Tab(), EffectRate));
        yield return ("whistle", Encode(Whistle(), EffectRate));
        yield return ("goal", Encode(Crowd(), EffectRate));
        yield return ("reward", Encode(Chime(), EffectRate));
        yield return ("pass", Encode(Kick(), EffectRate));
        yield return ("menu", Encode(Music(major: true), MusicRate));
        yield return ("match", Encode(Music(major: false), MusicRate));
    }

    /// <summary>The audio configuration "Audio/AudioCfg" naming every sound.</summary>
    public static string Config()
    {
        var items = new JsonArray();
        foreach (var (kind, id, name) in Entries)
            items.Add(new JsonObject { ["ID"] = id, ["Type"] = kind, ["Clip"] = "Audio/Sounds/" + name });
        return ClientContent.Pretty(new JsonObject { ["m_AudioData"] = items });
    }

    // A short bright tick: two partials dying within a few milliseconds.
    private static double[] Click()
    {
        var s = new double[(int)(0.05 * EffectRate)];
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / EffectRate;
            double env = Math.Exp(-t / 0.008);
            s[i] = env * (0.7 * Math.Sin(2 * Math.PI * 2400 * t) + 0.3 * Math.Sin(2 * Math.PI * 1200 * t));
        }
        return s;
    }

    // A softer, lower tap with a breath of noise.
    private static double[] Tab()
    {
        var noise = new Noise(11);
        var s = new double[(int)(0.07 * EffectRate)];
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / EffectRate;
            double env = Math.Exp(-t / 0.014);
            s[i] = env * (0.8 * Math.Sin(2 * Math.PI * 1400 * t) + 0.2 * noise.Next() * Math.Exp(-t / 0.004));
        }
        return s;
    }

    // The referee's pea whistle: a high tone trilled by the pea, with breath, blown for most of a second.
    private static double[] Whistle()
    {
        var noise = new Noise(3);
        var s = new double[(int)(0.9 * EffectRate)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / EffectRate;
            double f = 3000 + 160 * Math.Sin(2 * Math.PI * 27 * t);
            phase += 2 * Math.PI * f / EffectRate;
            double env = Math.Min(1, t / 0.03) * Math.Min(1, (0.9 - t) / 0.12);
            s[i] = env * (0.85 * Math.Sin(phase) + 0.12 * Math.Sin(2 * phase) + 0.06 * noise.Next());
        }
        return s;
    }

    // A crowd rising to a roar and ebbing: noise through two soft filters, swelling and falling.
    private static double[] Crowd()
    {
        var noise = new Noise(7);
        var s = new double[(int)(1.8 * EffectRate)];
        double low = 0, band = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / EffectRate;
            double n = noise.Next();
            low += 0.08 * (n - low);
            band += 0.35 * (n - band);
            double env = Math.Sin(Math.PI * Math.Min(1, t / 1.8)) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 3.1 * t));
            s[i] = env * (1.6 * low + 0.5 * (band - low));
        }
        return s;
    }

    // A reward chime: C, E, G and the high C struck one after another.
    private static double[] Chime()
    {
        var s = new double[(int)(0.8 * EffectRate)];
        double[] notes = { 1046.5, 1318.5, 1568.0, 2093.0 };
        for (int k = 0; k < notes.Length; k++)
        {
            int start = (int)(k * 0.1 * EffectRate);
            for (int i = start; i < s.Length; i++)
            {
                double t = (double)(i - start) / EffectRate;
                double env = Math.Exp(-t / 0.22);
                s[i] += 0.3 * env * (Math.Sin(2 * Math.PI * notes[k] * t) + 0.25 * Math.Sin(2 * Math.PI * 2 * notes[k] * t));
            }
        }
        return s;
    }

    // A ball struck with the instep: a low thud falling in pitch with the leather's slap on top, over in a tenth of a second.
    private static double[] Kick()
    {
        var noise = new Noise(13);
        var s = new double[(int)(0.12 * EffectRate)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / EffectRate;
            double f = 90 + 140 * Math.Exp(-t / 0.02);
            phase += 2 * Math.PI * f / EffectRate;
            s[i] = 0.9 * Math.Exp(-t / 0.03) * Math.Sin(phase) + 0.35 * Math.Exp(-t / 0.004) * noise.Next();
        }
        return s;
    }

    // Four bars at 120 beats a minute (8 s, looping cleanly): pad chords, a bass on every beat, an arpeggio in
    // eighths; the match piece in A minor with a kick and a clap, the menu piece in C major.
    private static double[] Music(bool major)
    {
        double[][] chords = major
            ? new[] { new[] { 261.63, 329.63, 392.00 }, new[] { 196.00, 246.94, 293.66 }, new[] { 220.00, 261.63, 329.63 }, new[] { 174.61, 220.00, 261.63 } }
            : new[] { new[] { 220.00, 261.63, 329.63 }, new[] { 174.61, 220.00, 261.63 }, new[] { 261.63, 329.63, 392.00 }, new[] { 196.00, 246.94, 293.66 } };
        const double beat = 0.5, bar = 4 * beat;
        var noise = new Noise(major ? 21u : 23u);
        var s = new double[(int)(4 * bar * MusicRate)];
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / MusicRate;
            int b = (int)(t / bar);
            double[] chord = chords[b];
            double inBar = t - b * bar;
            double inBeat = inBar % beat;
            double v = 0;
            // Pad: the chord's tones with a soft swell at each bar.
            double pad = Math.Min(1, inBar / 0.25) * (1 - 0.3 * inBar / bar);
            foreach (double f in chord) v += 0.09 * pad * (Math.Sin(2 * Math.PI * f * t) + 0.3 * Math.Sin(2 * Math.PI * 2 * f * t));
            // Bass: the root an octave down, struck on each beat.
            v += 0.22 * Math.Exp(-inBeat / 0.18) * Math.Sin(2 * Math.PI * chord[0] / 2 * t);
            // Arpeggio: the chord's tones up an octave, in eighths.
            int eighth = (int)(inBar / (beat / 2));
            double inEighth = inBar % (beat / 2);
            double tone = chord[eighth % 3] * 2;
            v += 0.1 * Math.Exp(-inEighth / 0.09) * Math.Sin(2 * Math.PI * tone * t);
            if (!major)
            {
                // Kick on every beat, a clap of noise on beats two and four.
                v += 0.35 * Math.Exp(-inBeat / 0.05) * Math.Sin(2 * Math.PI * (55 + 90 * Math.Exp(-inBeat / 0.02)) * inBeat);
                int beatNo = (int)(inBar / beat);
                double n = noise.Next();
                if (beatNo % 2 == 1) v += 0.12 * Math.Exp(-inBeat / 0.03) * n;
            }
            s[i] = v;
        }
        // The last milliseconds fade into the first, so that the loop does not click.
        int fade = MusicRate / 100;
        for (int i = 0; i < fade; i++) s[s.Length - 1 - i] *= (double)i / fade;
        return s;
    }

    private static byte[] Encode(double[] s, int rate)
    {
        double peak = 1e-9;
        foreach (double v in s) peak = Math.Max(peak, Math.Abs(v));
        var pcm = new short[s.Length];
        for (int i = 0; i < s.Length; i++) pcm[i] = (short)Math.Round(s[i] / peak * 0.6 * short.MaxValue);
        return WavFile.Encode(pcm, rate);
    }

    /// <summary>A fixed-seed noise source from -1 to 1 (a linear congruential generator).</summary>
    private sealed class Noise
    {
        private uint _state;

        public Noise(uint seed) { _state = seed * 2654435761u + 1; }

        public double Next()
        {
            _state = _state * 1664525u + 1013904223u;
            return (_state >> 8) / (double)(1 << 23) - 1.0;
        }
    }
}
