/*
 * Plays both the attribution service and its client, so a test can see which key and store each
 * Connect used.
 */
using Henji.Services.Attribution;

namespace Henji.Services.Fakes;

/// <summary>Records each connect with the key and store type it was made with.</summary>
public sealed class FakeAttribution : IAttribution, IAttributionClient
{
    private readonly List<(string Key, AppStoreType Store)> connects = [];
    private string key = "";
    private AppStoreType store = AppStoreType.Other;

    public IReadOnlyList<(string Key, AppStoreType Store)> Connects => connects;

    public IAttributionClient GetInstance(string apiKey)
    {
        key = apiKey;
        // A store set for an earlier key must not carry over to the next one.
        store = AppStoreType.Other;
        return this;
    }

    public void SetAppStore(AppStoreType value) => store = value;

    public void Connect() => connects.Add((key, store));
}
