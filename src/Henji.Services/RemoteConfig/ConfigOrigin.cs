namespace Henji.Services.RemoteConfig;

/// <summary>Where an answer of the remote configuration came from.</summary>
public enum ConfigOrigin
{
    Default = 0,
    Cached = 1,
    Remote = 2,
}
