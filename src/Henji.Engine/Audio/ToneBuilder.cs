namespace Henji.Engine.Audio;

/// <summary>
/// Makes short sound effects from notes: each note is a wave gliding from one pitch to another
/// under a quick attack and an exponential decay, mixed into one buffer at its start time.
/// Noise comes from a seeded source, so a clip is the same on every run.
/// </summary>
public sealed class ToneBuilder(int sampleRate = 44100, int seed = 1)
{
    private const float Attack = 0.004f;
    private readonly List<(float Start, float[] Samples)> notes = [];
    private readonly Random random = new(seed);

    public int SampleRate => sampleRate;

    /// <param name="start">seconds from the clip's start</param>
    /// <param name="length">seconds the note sounds</param>
    /// <param name="fromHz">pitch at the note's start</param>
    /// <param name="toHz">pitch at its end (the same for a steady note)</param>
    /// <param name="volume">peak level, 0 to 1</param>
    /// <param name="decay">how fast the note fades: the level falls by e every 1/decay seconds</param>
    public ToneBuilder Note(float start, float length, float fromHz, float toHz, float volume, Waveform wave = Waveform.Sine, float decay = 8)
    {
        var count = Math.Max(1, (int)(length * sampleRate));
        var samples = new float[count];
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sampleRate;
            var progress = i / (float)count;
            var hz = fromHz + ((toHz - fromHz) * progress);
            phase += hz / sampleRate;
            var envelope = Math.Min(1, t / Attack) * MathF.Exp(-decay * t);
            // The last few milliseconds fade to zero so no note ends in a click.
            var tail = Math.Min(1, (count - i) / (0.006f * sampleRate));
            samples[i] = Wave(wave, phase) * envelope * tail * volume;
        }

        notes.Add((start, samples));
        return this;
    }

    public AudioClip Build(string name)
    {
        var length = 0;
        foreach (var (start, samples) in notes)
        {
            length = Math.Max(length, (int)(start * sampleRate) + samples.Length);
        }

        var mix = new float[length];
        foreach (var (start, samples) in notes)
        {
            var at = (int)(start * sampleRate);
            for (var i = 0; i < samples.Length; i++)
            {
                mix[at + i] += samples[i];
            }
        }

        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] = Math.Clamp(mix[i], -1, 1);
        }

        return new AudioClip(name, mix, sampleRate);
    }

    private float Wave(Waveform wave, double phase)
    {
        var p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Triangle => (float)(p < 0.5 ? (4 * p) - 1 : 3 - (4 * p)),
            Waveform.SoftSquare => (float)((Math.Sin(2 * Math.PI * phase) + (Math.Sin(6 * Math.PI * phase) / 3) + (Math.Sin(10 * Math.PI * phase) / 5)) * 0.8),
            Waveform.Noise => (float)((random.NextDouble() * 2) - 1),
            _ => (float)Math.Sin(2 * Math.PI * phase),
        };
    }
}
