using Henji.Engine.Audio;

namespace Henji.Game.Shell;

/// <summary>One named clip of the sound controller.</summary>
public sealed class Audios(string name, AudioClip clip)
{
    public string Name = name;
    public AudioClip Clip = clip;
}
