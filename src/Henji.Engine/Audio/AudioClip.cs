namespace Henji.Engine.Audio;

/// <summary>A sound as plain data: mono samples from -1 to 1 at a sample rate, and its length.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "a clip needs a positive sample rate");
        }

        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Seconds the clip plays.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
