namespace Velmora.Engine.Audio.Recipes;

/// <summary>Turns a recipe into samples. The same recipe always gives the same sound.</summary>
public static class Synthesiser
{
    private const int Rate = Sound.SampleRate;
    private const float HighestPeak = 0.8f;
    private const float VibratoHertz = 5.5f;

    public static short[] Render(Sound sound)
    {
        var signal = new float[(int)(sound.Length * Rate)];
        var hiss = new Random(1);
        foreach (var track in sound.Tracks.Values)
        {
            // In a loop, a short pattern such as a drum's repeats under the long ones.
            var step = track.Step * sound.Beat;
            var rounds = sound.Loop ? (int)MathF.Round(sound.Length / (track.Notes.Steps * step)) : 1;
            for (var round = 0; round < rounds; round++)
            {
                foreach (var note in track.Notes.Notes)
                    AddNote(
                        signal,
                        track,
                        note.Pitch,
                        (round * track.Notes.Steps + note.FirstStep) * step,
                        note.Steps * step,
                        hiss
                    );
            }
        }

        if (sound.Echo > 0f)
            AddEchoes(signal, sound.Echo, sound.Loop);
        var scale = GainFor(signal, sound.Level) * short.MaxValue;
        return Array.ConvertAll(signal, sample => (short)(sample * scale));
    }

    /// <summary>The overtones of each voice: frequency ratio, strength, and how many times a second they fade by a third.</summary>
    private static (float Ratio, float Strength, float Fade)[] PartialsOf(Timbre timbre) =>
        timbre switch
        {
            Timbre.Triangle => [(1, 1, 0), (3, -0.11f, 0), (5, 0.04f, 0)],
            Timbre.Square => [(1, 0.8f, 0), (3, 0.25f, 0), (5, 0.13f, 0), (7, 0.07f, 0)],
            Timbre.Saw => [(1, 0.7f, 0), (2, 0.35f, 0), (3, 0.22f, 0), (4, 0.14f, 0), (5, 0.09f, 0), (6, 0.05f, 0)],
            Timbre.Flute => [(1, 1, 0), (2, 0.25f, 0), (3, 0.08f, 1)],
            Timbre.Pluck => [(1, 0.8f, 0), (2, 0.45f, 4), (3, 0.3f, 8), (4, 0.18f, 13), (5, 0.1f, 20)],
            Timbre.Marimba => [(1, 1, 0), (4, 0.3f, 18), (9.2f, 0.08f, 45)],
            Timbre.Bell => [(1, 0.8f, 0), (2, 0.3f, 2), (2.76f, 0.2f, 6), (5.4f, 0.1f, 14)],
            _ => [(1, 1, 0)],
        };

    private static void AddNote(float[] signal, Track track, int pitch, float start, float held, Random hiss)
    {
        var partials = PartialsOf(track.Wave);
        var first = (int)(start * Rate);
        var (phase, low, band) = (0.0, 0f, 0f);
        for (var i = 0; i < (held + track.Release) * Rate; i++)
        {
            var time = (float)i / Rate;
            var bend =
                track.Slide * MathF.Min(1f, time / held) + track.Vibrato * MathF.Sin(MathF.Tau * VibratoHertz * time);
            var turn = MathF.Tau * 440f * MathF.Pow(2f, (pitch - 69 + bend) / 12f) / Rate;
            phase += turn;

            var sample = 0f;
            if (track.Wave == Timbre.Noise)
            {
                // A two-pole band filter, which is stable only well below half the sample rate.
                var tuning = MathF.Min(turn, 1f);
                low += tuning * band;
                band += tuning * (hiss.NextSingle() * 2f - 1f - low - band);
                sample = band / MathF.Sqrt(tuning);
            }
            else
            {
                foreach (var (ratio, strength, fade) in partials)
                {
                    if (turn * ratio < MathF.PI)
                        sample += strength * MathF.Exp(-fade * time) * (float)Math.Sin(phase * ratio);
                }
            }

            // What rings past the end of a loop sounds over its start, so the seam cannot be heard.
            signal[(first + i) % signal.Length] += sample * track.Gain * Envelope(track, time, held);
        }
    }

    private static float Envelope(Track track, float time, float held) =>
        (time < track.Attack ? time / track.Attack : 1f)
        * (track.Decay > 0f ? MathF.Exp(-time / track.Decay) : 1f)
        * (time > held ? 1f - (time - held) / track.Release : 1f);

    private static void AddEchoes(float[] signal, float strength, bool wraps)
    {
        ReadOnlySpan<float> delays = [0.089f, 0.157f, 0.241f, Sound.EchoLength];
        var dry = (float[])signal.Clone();
        foreach (var delay in delays)
        {
            var offset = (int)(delay * Rate);
            for (var i = 0; i < (wraps ? dry.Length : dry.Length - offset); i++)
                signal[(i + offset) % signal.Length] += dry[i] * strength;
            strength *= 0.6f;
        }
    }

    // Levelled by the loudest tenth of a second, which follows the ear better than the peak or the mean would.
    private static float GainFor(float[] signal, float decibels)
    {
        const int Window = Rate / 10;
        var (energy, loudest, peak) = (0.0, 0.0, 0f);
        for (var i = 0; i < signal.Length; i++)
        {
            energy += signal[i] * signal[i] - (i >= Window ? signal[i - Window] * signal[i - Window] : 0f);
            loudest = Math.Max(loudest, energy);
            peak = MathF.Max(peak, MathF.Abs(signal[i]));
        }
        return peak == 0f
            ? 0f
            : MathF.Min(MathF.Pow(10f, decibels / 20f) / (float)Math.Sqrt(loudest / Window), HighestPeak / peak);
    }
}
