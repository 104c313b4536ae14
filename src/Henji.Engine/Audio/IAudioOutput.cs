namespace Henji.Engine.Audio;

/// <summary>
/// Where sounds go: the host's sound device, or nothing. A voice is one player of the pool; a
/// voice plays one clip at a time, and starting another clip on it cuts the first one off.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Over everything played, 0 (silent) to 1.</summary>
    float MasterVolume { get; set; }

    void Play(int voice, AudioClip clip);

    void Stop(int voice);
}
