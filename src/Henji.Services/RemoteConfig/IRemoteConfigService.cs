namespace Henji.Services.RemoteConfig;

/// <summary>
/// The remote configuration service: one fetch with the user's and the app's attributes, an answer
/// with its origin, and string values by key. <see cref="FetchCompleted"/> is raised from
/// <see cref="Pump"/>, on the main thread.
/// </summary>
public interface IRemoteConfigService
{
    event Action<ConfigResponse>? FetchCompleted;

    void FetchConfigs<TUser, TApp>(TUser userAttributes, TApp appAttributes)
        where TUser : notnull
        where TApp : notnull;

    string GetString(string key, string defaultValue = "");

    void Pump();
}
