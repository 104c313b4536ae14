/*
 * Separates SettingsStore from the storage; a Save that throws IOException or
 * UnauthorizedAccessException is retried later.
 */
namespace Henji.Engine.Settings;

public interface ISettingsBackend
{
    SettingsData Load();

    void Save(SettingsData data);
}
