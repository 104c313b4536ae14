/*
 * Keeps settings in memory, copying on load and on save, so a caller's later edits reach Stored
 * only through another Save.
 */
namespace Henji.Engine.Settings;

public sealed class MemorySettingsBackend : ISettingsBackend
{
    public SettingsData Stored { get; private set; } = new();

    public int Saves { get; private set; }

    public SettingsData Load() => Stored.Copy();

    public void Save(SettingsData data)
    {
        Stored = data.Copy();
        Saves++;
    }
}
