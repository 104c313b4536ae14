namespace Henji.Engine.Audio;

/// <summary>A machine without a sound device: everything is accepted and nothing is heard.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public float MasterVolume { get; set; } = 1;

    public void Play(int voice, AudioClip clip)
    {
    }

    public void Stop(int voice)
    {
    }
}
