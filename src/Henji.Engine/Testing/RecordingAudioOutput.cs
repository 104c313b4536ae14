using Henji.Engine.Audio;

namespace Henji.Engine.Testing;

/// <summary>An audio output for tests: it remembers what was played on which voice, and the volume.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public float MasterVolume { get; set; } = 1;

    public List<(int Voice, string Clip, float Volume)> Played { get; } = [];

    public List<int> Stopped { get; } = [];

    public void Play(int voice, AudioClip clip) => Played.Add((voice, clip.Name, MasterVolume));

    public void Stop(int voice) => Stopped.Add(voice);
}
