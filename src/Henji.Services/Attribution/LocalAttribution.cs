/*
 * Hands out one client per API key and keeps it, so repeated requests share its store and connect
 * count. Connecting only checks the key's format, counts and logs.
 */
using Henji.Engine.Logging;
using Henji.Services.Config;

namespace Henji.Services.Attribution;

/// <summary>The desktop's attribution service: there is no store install to attribute, so a connect is only logged.</summary>
public sealed class LocalAttribution(Log log) : IAttribution
{
    private readonly Dictionary<string, Client> clients = [];

    /// <summary>
    /// Sums over the clients of all keys; refused connects are not included.
    /// </summary>
    public int ConnectCount => clients.Values.Sum(c => c.Connects);

    public IAttributionClient GetInstance(string apiKey)
    {
        if (!clients.TryGetValue(apiKey, out var client))
        {
            client = new Client(apiKey, log);
            clients[apiKey] = client;
        }

        return client;
    }

    private sealed class Client(string apiKey, Log log) : IAttributionClient
    {
        /// <summary>
        /// Stays Other unless SetAppStore is called; call that before Connect for the log line to
        /// show it.
        /// </summary>
        private AppStoreType store = AppStoreType.Other;

        public int Connects { get; private set; }

        public void SetAppStore(AppStoreType value) => store = value;

        public void Connect()
        {
            if (!KeyFormats.IsAttributionKey(apiKey))
            {
                log.Error($"attribution: the API key is missing or malformed ({Secret.Mask(apiKey)}); not connected");
                return;
            }

            Connects++;
            log.Debug($"attribution: connected ({store}, key {Secret.Mask(apiKey)})");
        }
    }
}
