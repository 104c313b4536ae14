namespace Henji.Services.Device;

/// <summary>What the game asks of the device: its language, the app's version and whether the network is reachable.</summary>
public interface IDeviceInfo
{
    /// <summary>The system language as a language code ("ja", "en" ...).</summary>
    string SystemLanguage { get; }

    string AppVersion { get; }

    NetworkReachability Reachability { get; }
}
