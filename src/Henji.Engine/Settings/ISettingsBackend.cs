namespace Henji.Engine.Settings;

public interface ISettingsBackend
{
    /// <summary>Why saves cannot work from the start (a file the game may not read); null when they may.</summary>
    SaveFailure? FailureOnLoad => null;

    SettingsData Load();

    void Save(SettingsData data);
}
