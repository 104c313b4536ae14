using System.Collections;
using Henji.Engine.Audio;
using Henji.Engine.Core;
using Henji.Engine.Time;
using Henji.Game.Minigames.CubeBoard;

namespace Henji.Game.Shell;

/// <summary>
/// Plays the named sounds that any screen asks for through <see cref="GameEvents.PlaySound"/>, on
/// a pool of at most ten players that lives for the whole run. A player is busy while its clip
/// plays and parked (inactive) again when the clip has had its length.
/// </summary>
public sealed class SoundController : Component
{
    public const int PoolSize = 10;

    public static SoundController? Instance;

    public List<Audios> AudioClips = [];
    public List<AudioPlayer> AudioSources = [];

    private bool listening;

    /// <summary>Over everything the controller plays (the menu's sound toggle sets it).</summary>
    public static float MasterVolume(Runtime rt) => AudioPlayer.Output(rt).MasterVolume;

    public static void SetMasterVolume(Runtime rt, float volume) => AudioPlayer.Output(rt).MasterVolume = Math.Clamp(volume, 0, 1);

    protected override void Awake()
    {
        if (!Singleton.Claim(ref Instance, this))
        {
            return;
        }

        GameObject.Persistent = true;
        ApplyStoredSound(Runtime);
    }

    /// <summary>
    /// A player who muted stays muted after a restart. Only a stored choice counts: before the
    /// first-launch defaults are written an absent "Sound" means nothing was chosen yet.
    /// </summary>
    public static void ApplyStoredSound(Runtime rt)
    {
        var settings = rt.Settings;
        if (settings.HasKey("Sound") && settings.GetInt("Sound") <= 0)
        {
            SetMasterVolume(rt, 0);
            rt.Log.Info("sound: muted, as the player chose");
        }
    }

    protected override void OnEnable()
    {
        if (Instance == this && !listening)
        {
            GameEvents.PlaySound += PlaySounds;
            listening = true;
        }
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            GameEvents.PlaySound -= PlaySounds;
            listening = false;
        }

        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void PlaySounds(object? sender, EventArgs e)
    {
        var name = sender?.ToString();
        var entry = AudioClips.Find(a => a.Name == name);
        if (entry == null)
        {
            Log.Debug($"sound: no clip is called '{name}'");
            return;
        }

        StartCoroutine(PlaySound(entry.Clip));
    }

    public IEnumerator PlaySound(AudioClip clip)
    {
        AudioPlayer? player = null;
        if (AudioSources.Count < PoolSize)
        {
            var index = AudioSources.Count;
            var obj = Runtime.CreateObject("AudioSource" + index, GameObject);
            player = obj.AddComponent<AudioPlayer>();
            player.Voice = index;
            player.PlayOnAwake = false;
            AudioSources.Add(player);
        }
        else
        {
            foreach (var p in AudioSources)
            {
                if (!p.GameObject.ActiveSelf)
                {
                    Log.Debug("worked");
                    player = p;
                }
            }

            if (player == null)
            {
                // All ten are still sounding: this one is dropped rather than cut one of them off.
                Log.Debug($"sound: every player is busy; '{clip.Name}' is not played");
                yield break;
            }

            player.GameObject.SetActive(true);
        }

        player.Clip = clip;
        player.Play();
        yield return Wait.For(clip.Length);
        player.GameObject.SetActive(false);
    }

    /// <summary>Creates the run's controller with the game's sounds, kept across screen changes.</summary>
    public static SoundController Create(Runtime rt)
    {
        var obj = rt.CreateObject("SoundController");
        obj.Persistent = true;
        return obj.Add(new SoundController { AudioClips = GameSounds.All() });
    }
}
