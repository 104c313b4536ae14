namespace Henji.Services.Device;

/// <summary>Whether reachability comes from the operating system or is forced, so the no-internet notice can be seen on purpose.</summary>
public enum NetworkOverride
{
    Auto,
    On,
    Off,
}
