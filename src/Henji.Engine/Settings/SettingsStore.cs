using Henji.Engine.Logging;

namespace Henji.Engine.Settings;

/// <summary>
/// The key-value settings store: integers, floats and texts with defaults. Changes are kept in
/// memory and written by <see cref="Flush(double)"/>, which the frame loop calls at the end of every
/// frame that changed something, and the host calls when the game closes. A save that fails is
/// tried again after a growing pause (1, 2, 4 … 60 seconds), each kind of failure is logged once,
/// and <see cref="Failure"/> tells the game what to show the player until a save works again.
/// </summary>
public sealed class SettingsStore
{
    public const double FirstRetrySeconds = 1;
    public const double LongestRetrySeconds = 60;

    private readonly ISettingsBackend backend;
    private readonly Log log;
    private readonly SettingsData data;
    private readonly HashSet<string> loggedFailures = new(StringComparer.Ordinal);
    private double retryAt = double.NegativeInfinity;
    private double retryPause = FirstRetrySeconds;
    private int failedTries;

    public SettingsStore(ISettingsBackend backend, Log log)
    {
        this.backend = backend;
        this.log = log;
        data = backend.Load();
        Failure = backend.FailureOnLoad;
    }

    public bool IsDirty { get; private set; }

    /// <summary>Why the last save failed; null once a save has worked (or none failed).</summary>
    public SaveFailure? Failure { get; private set; }

    /// <summary>Saves tried, failed ones included (for tests and the log).</summary>
    public int SaveAttempts { get; private set; }

    public bool HasKey(string key) =>
        data.Ints.ContainsKey(key) || data.Floats.ContainsKey(key) || data.Strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => data.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => data.Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => data.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        RemoveOthers(key, data.Ints);
        if (!data.Ints.TryGetValue(key, out var old) || old != value)
        {
            data.Ints[key] = value;
            IsDirty = true;
        }
    }

    public void SetFloat(string key, float value)
    {
        RemoveOthers(key, data.Floats);
        if (!data.Floats.TryGetValue(key, out var old) || !old.Equals(value))
        {
            data.Floats[key] = value;
            IsDirty = true;
        }
    }

    public void SetString(string key, string value)
    {
        RemoveOthers(key, data.Strings);
        if (!data.Strings.TryGetValue(key, out var old) || old != value)
        {
            data.Strings[key] = value;
            IsDirty = true;
        }
    }

    public void DeleteKey(string key)
    {
        if (data.Ints.Remove(key) | data.Floats.Remove(key) | data.Strings.Remove(key))
        {
            IsDirty = true;
        }
    }

    /// <summary>Writes the changes now, whatever the pause after a failure (the game is closing).</summary>
    public void Flush() => Flush(double.PositiveInfinity);

    /// <summary>Writes the changes unless a failed save asked to wait; <paramref name="now"/> is game time in seconds.</summary>
    public void Flush(double now)
    {
        if (!IsDirty || now < retryAt)
        {
            return;
        }

        SaveAttempts++;
        try
        {
            backend.Save(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept dirty: a later frame tries again, and nothing in memory is lost.
            failedTries++;
            Failure = backend.FailureOnLoad ?? SaveFailure.From(e);
            if (loggedFailures.Add($"{e.GetType().Name} {e.Message}"))
            {
                log.Error($"settings could not be saved: {e.Message}; the game keeps playing and tries again");
            }

            if (!double.IsPositiveInfinity(now))
            {
                retryAt = now + retryPause;
                retryPause = Math.Min(retryPause * 2, LongestRetrySeconds);
            }

            return;
        }

        IsDirty = false;
        if (Failure != null)
        {
            log.Info($"settings saved again after {failedTries} failed tries");
        }

        Failure = null;
        failedTries = 0;
        loggedFailures.Clear();
        retryAt = double.NegativeInfinity;
        retryPause = FirstRetrySeconds;
    }

    private void RemoveOthers<T>(string key, Dictionary<string, T> keep)
    {
        // A key holds one kind of value, as on the phones' store: writing another kind replaces it.
        if (!ReferenceEquals(keep, data.Ints) && data.Ints.Remove(key))
        {
            IsDirty = true;
        }

        if (!ReferenceEquals(keep, data.Floats) && data.Floats.Remove(key))
        {
            IsDirty = true;
        }

        if (!ReferenceEquals(keep, data.Strings) && data.Strings.Remove(key))
        {
            IsDirty = true;
        }
    }
}
