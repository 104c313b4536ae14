namespace Henji.Services.Apps;

/// <summary>The applications installed on this machine, by their application ids.</summary>
public interface IInstalledApps
{
    /// <summary>
    /// Every id that could be read. A failure part-way is reported through <paramref name="failed"/>
    /// with its message, and the ids read until then are returned.
    /// </summary>
    IReadOnlyList<string> GetAll(Action<string> failed);
}
