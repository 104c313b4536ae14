/*
 * Plays audio clips on numbered voices through raylib, keeping three tables: uploaded sounds by
 * clip, aliases by clip and voice, and the alias last started on each voice. Play stops the voice,
 * finds or makes the alias (uploading the clip on first use) and starts it. The ready flag gates
 * the raylib calls, so without a device the methods only keep state or log once. Dispose releases
 * what the tables own and then closes the device.
 */
using Henji.Engine.Audio;
using Henji.Engine.Logging;
using Raylib_cs;

namespace Henji.Desktop.Audio;

/// <summary>
/// Plays clips through raylib's audio device. Each clip is uploaded once; each voice of the pool
/// gets its own alias of the clip, so the same sound can ring on several voices at once. Without
/// a sound device the game goes on silently and says so once in the log.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> loaded = [];
    private readonly Dictionary<(AudioClip, int), Sound> aliases = [];
    /// <summary>
    /// An entry stays after its sound has run out by itself; it goes when the voice is next stopped
    /// or played.
    /// </summary>
    private readonly Dictionary<int, Sound> playing = [];
    private readonly Log log;
    private bool ready;
    private bool toldSilent;
    private float masterVolume = 1;

    public RaylibAudioOutput(Log log)
    {
        this.log = log;
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (ready)
        {
            Raylib.SetMasterVolume(masterVolume);
        }
        else
        {
            TellSilent();
        }
    }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            // The clamped value is stored even without a device, so 1.5 reads back as 1 either
            // way.
            masterVolume = Math.Clamp(value, 0, 1);
            if (ready)
            {
                Raylib.SetMasterVolume(masterVolume);
            }
        }
    }

    public void Play(int voice, AudioClip clip)
    {
        if (!ready)
        {
            TellSilent();
            return;
        }

        // The voice may be ringing with another clip's alias; stopping it first keeps one voice to
        // one sound.
        Stop(voice);
        if (!aliases.TryGetValue((clip, voice), out var sound))
        {
            sound = Raylib.LoadSoundAlias(Upload(clip));
            aliases[(clip, voice)] = sound;
        }

        Raylib.PlaySound(sound);
        playing[voice] = sound;
    }

    public void Stop(int voice)
    {
        if (ready && playing.Remove(voice, out var sound))
        {
            Raylib.StopSound(sound);
        }
    }

    private unsafe Sound Upload(AudioClip clip)
    {
        if (loaded.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            // Clamping comes before scaling because a sample beyond 1 would overflow a short. For
            // example, 0.5 becomes 16383, and -1 becomes -32767.
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1, 1) * short.MaxValue);
        }

        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // raylib copies the samples into its own buffer, so the array needs to stay pinned
            // only during this call.
            sound = Raylib.LoadSoundFromWave(wave);
        }

        loaded[clip] = sound;
        return sound;
    }

    private void TellSilent()
    {
        if (!toldSilent)
        {
            toldSilent = true;
            log.Warn("sound: no audio device was found; the game plays without sound");
        }
    }

    public void Dispose()
    {
        if (!ready)
        {
            return;
        }

        // Aliases share the sample data of the sound they were made from, so they are unloaded
        // before those sounds.
        foreach (var alias in aliases.Values)
        {
            Raylib.UnloadSoundAlias(alias);
        }

        foreach (var sound in loaded.Values)
        {
            Raylib.UnloadSound(sound);
        }

        aliases.Clear();
        loaded.Clear();
        Raylib.CloseAudioDevice();
        // Makes a second Dispose return early, and keeps later calls away from the closed device.
        ready = false;
    }
}
