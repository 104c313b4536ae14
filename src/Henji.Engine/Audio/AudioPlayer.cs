using Henji.Engine.Core;

namespace Henji.Engine.Audio;

/// <summary>
/// One player of a sound pool: it plays a clip on its voice of the run's audio output. A parked
/// (inactive) player is free; hiding it stops what it plays.
/// </summary>
public sealed class AudioPlayer : Component
{
    public int Voice { get; set; }

    public AudioClip? Clip { get; set; }

    public bool PlayOnAwake { get; set; }

    public bool IsBusy => GameObject.ActiveInHierarchy;

    public void Play()
    {
        if (Clip != null)
        {
            Output(Runtime).Play(Voice, Clip);
        }
    }

    protected override void OnDisable() => Output(Runtime).Stop(Voice);

    /// <summary>The run's output; a run without one is silent.</summary>
    public static IAudioOutput Output(Runtime rt)
    {
        var output = rt.Services.Get<IAudioOutput>();
        if (output == null)
        {
            output = new SilentAudioOutput();
            rt.Services.Set(output);
        }

        return output;
    }
}
