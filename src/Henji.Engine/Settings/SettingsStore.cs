using Henji.Engine.Logging;

namespace Henji.Engine.Settings;

/// <summary>
/// The key-value settings store: integers, floats and texts with defaults. Changes are kept in
/// memory and written by <see cref="Flush"/>, which the frame loop calls at the end of every frame
/// that changed something, and the host calls when the game closes.
/// </summary>
public sealed class SettingsStore
{
    private readonly ISettingsBackend backend;
    private readonly Log log;
    private readonly SettingsData data;

    public SettingsStore(ISettingsBackend backend, Log log)
    {
        this.backend = backend;
        this.log = log;
        data = backend.Load();
    }

    public bool IsDirty { get; private set; }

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

    public void Flush()
    {
        if (!IsDirty)
        {
            return;
        }

        try
        {
            backend.Save(data);
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept dirty: the next frame tries again, and nothing in memory is lost.
            log.Error($"settings could not be saved: {e.Message}");
        }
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
