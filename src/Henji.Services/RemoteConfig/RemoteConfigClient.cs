using System.Globalization;
using System.Text;
using Henji.Engine.Files;
using Henji.Engine.Logging;

namespace Henji.Services.RemoteConfig;

/// <summary>
/// The desktop's remote configuration service. A fetch reads the document from the configured
/// address in the background; its answer is remote when that worked (and is then kept in the cache
/// folder), cached when it failed but an earlier answer is kept, and default otherwise. The answer
/// reaches the game only through <see cref="Pump"/>, on the main thread. One deadline covers the
/// whole reply, headers and body, and no more than <see cref="MaxDocumentBytes"/> are ever read,
/// whatever the server or the file claims. Web addresses are read by the same web reader as the
/// house ad's: a few redirects at most, to http or https only, never from https down to http.
/// </summary>
public sealed class RemoteConfigClient : IRemoteConfigService, IDisposable
{
    public const string CacheFileName = "remote-config.json";
    public const int MaxDocumentBytes = 256 * 1024;

    private readonly RemoteConfigAddress address;
    private readonly string cachePath;
    private readonly Log log;
    private readonly Web.WebClient web;
    private readonly TimeSpan deadline;
    private Dictionary<string, string> values = new(StringComparer.Ordinal);
    private Task<Outcome>? pending;

    public RemoteConfigClient(RemoteConfigAddress address, string cacheDir, Log log, HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        this.address = address;
        cachePath = Path.Combine(cacheDir, CacheFileName);
        this.log = log;
        deadline = timeout ?? TimeSpan.FromSeconds(10);
        web = new Web.WebClient(deadline, handler);
    }

    public event Action<ConfigResponse>? FetchCompleted;

    /// <summary>The fetch under way, for a host or a test that must wait for it; null when none is.</summary>
    public Task? PendingFetch => pending;

    public void FetchConfigs<TUser, TApp>(TUser userAttributes, TApp appAttributes)
        where TUser : notnull
        where TApp : notnull
    {
        if (pending != null)
        {
            log.Debug("remote configuration: a fetch is already under way");
            return;
        }

        pending = address.IsNone
            ? Task.FromResult(new Outcome(ConfigOrigin.Default, [], "no remote configuration address is set"))
            : Task.Run(FetchAsync);
    }

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void Pump()
    {
        if (pending is not { IsCompleted: true } task)
        {
            return;
        }

        pending = null;
        var outcome = task.IsCompletedSuccessfully
            ? task.Result
            : new Outcome(ConfigOrigin.Default, [], $"remote configuration failed: {task.Exception?.GetBaseException().Message}");
        values = outcome.Values;
        if (outcome.Note.Length > 0)
        {
            log.Write(outcome.Origin == ConfigOrigin.Remote ? LogLevel.Debug : LogLevel.Warn, outcome.Note);
        }

        FetchCompleted?.Invoke(new ConfigResponse(outcome.Origin));
    }

    public void Dispose() => web.Dispose();

    private async Task<Outcome> FetchAsync()
    {
        string failure;
        using var timer = new CancellationTokenSource(deadline);
        try
        {
            var text = await ReadDocumentAsync(timer.Token).ConfigureAwait(false);
            var notes = new List<string>();
            var fresh = RemoteConfigDocument.Parse(text, notes);
            var note = notes.Count == 0 ? "" : $"remote configuration from {address}: {string.Join("; ", notes)}";
            try
            {
                SaveCache(fresh);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                note = $"{note} (cache not written: {e.Message})".TrimStart();
            }

            return new Outcome(ConfigOrigin.Remote, fresh, note);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or HttpRequestException or OperationCanceledException or FormatException)
        {
            failure = e is OperationCanceledException
                ? string.Format(CultureInfo.InvariantCulture, "no whole answer within {0:0.#} s", deadline.TotalSeconds)
                : e.Message;
        }

        var cached = LoadCache(out var cacheProblem);
        return cached != null
            ? new Outcome(ConfigOrigin.Cached, cached, $"remote configuration from {address} failed ({failure}); using the cached answer")
            : new Outcome(ConfigOrigin.Default, [], $"remote configuration from {address} failed ({failure}); {cacheProblem}; using the defaults");
    }

    private async Task<string> ReadDocumentAsync(CancellationToken cancel)
    {
        if (address.FilePath is { } path)
        {
            // Only a regular file, and only up to the cap: a device such as /dev/zero never ends.
            return BoundedFile.ReadAllText(path, MaxDocumentBytes);
        }

        var reply = await web.GetAsync(address.Url!.OriginalString, MaxDocumentBytes).WaitAsync(cancel).ConfigureAwait(false);
        if (!reply.Ok)
        {
            throw new HttpRequestException(reply.Error);
        }

        return Encoding.UTF8.GetString(reply.Body);
    }

    private void SaveCache(Dictionary<string, string> fresh)
    {
        // Written whole or not at all: a kill half-way leaves the last good answer in place.
        var dir = Path.GetDirectoryName(cachePath)!;
        Directory.CreateDirectory(dir);
        var temp = cachePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(Encoding.UTF8.GetBytes(RemoteConfigDocument.Write(fresh)));
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, cachePath, overwrite: true);
    }

    private Dictionary<string, string>? LoadCache(out string problem)
    {
        problem = "no cached answer";
        if (!File.Exists(cachePath))
        {
            return null;
        }

        try
        {
            return RemoteConfigDocument.Parse(BoundedFile.ReadAllText(cachePath, MaxDocumentBytes), []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            problem = $"the cached answer {cachePath} is unreadable ({e.Message})";
            return null;
        }
    }

    private sealed record Outcome(ConfigOrigin Origin, Dictionary<string, string> Values, string Note);
}
