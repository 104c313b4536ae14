/*
 * Notes each fetch but answers none; the test later calls Complete, which sets the values and
 * announces them.
 */
using Henji.Services.RemoteConfig;

namespace Henji.Services.Fakes;

/// <summary>A remote configuration service whose answer the test gives.</summary>
public sealed class FakeRemoteConfig : IRemoteConfigService
{
    private Dictionary<string, string> values = [];

    public event Action<ConfigResponse>? FetchCompleted;

    public int Fetches { get; private set; }

    public (object User, object App)? LastAttributes { get; private set; }

    public void FetchConfigs<TUser, TApp>(TUser userAttributes, TApp appAttributes)
        where TUser : notnull
        where TApp : notnull
    {
        Fetches++;
        // Only the latest pair is kept, while the counter covers all fetches.
        LastAttributes = (userAttributes, appAttributes);
    }

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void Pump()
    {
    }

    public void Complete(ConfigOrigin origin, Dictionary<string, string>? answer = null)
    {
        // Replaced before the event, so handlers calling GetString see the new answer; null clears
        // earlier values.
        values = answer ?? [];
        FetchCompleted?.Invoke(new ConfigResponse(origin));
    }
}
