/*
 * Checks ordinary saving and loading of settings, recovery from damaged files, and how often the
 * frame loop saves. Tests on disk write through one store and read back through a fresh one from
 * Open, which stands for a restart of the game. The frame loop test uses a memory backend that
 * counts saves instead.
 */
using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Settings;

namespace Henji.Engine.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("henji-settings").FullName;
    private readonly MemoryLogSink lines = new();
    private readonly Log log = new();

    public SettingsTests() => log.AddSink(lines);

    private string FilePath => Path.Combine(dir, "settings.json");

    private SettingsStore Open() => new(new JsonSettingsFile(FilePath, log), log);

    [Fact]
    public void ValuesSurviveARestartAndDefaultsApplyToAbsentKeys()
    {
        var s = Open();
        s.SetInt("CRNT_STAGE_ID", 5);
        s.SetString("SKIP_MINIGAME", "false");
        s.SetFloat("volume", 0.5f);
        s.Flush();
        var again = Open();
        Assert.Equal(5, again.GetInt("CRNT_STAGE_ID"));
        Assert.Equal("false", again.GetString("SKIP_MINIGAME"));
        Assert.Equal(0.5f, again.GetFloat("volume"));
        Assert.Equal("null", again.GetString("installVer", "null"));
        // A key that was never stored reads as 0 when no default is given.
        Assert.Equal(0, again.GetInt("CRNT_STAGE_ID_typo"));
    }

    [Fact]
    public void AKillDuringASaveLeavesTheLastWholeFile()
    {
        var s = Open();
        s.SetInt("CRNT_STAGE_ID", 3);
        s.Flush();
        // A save that died after writing half its temporary file: the real file is untouched.
        File.WriteAllText(FilePath + ".tmp", "{\"Ints\":{\"CRNT_STAGE_ID\":");
        Assert.Equal(3, Open().GetInt("CRNT_STAGE_ID"));
        // The leftover temporary file must not block the next save, which also has to leave none
        // behind.
        s.SetInt("CRNT_STAGE_ID", 4);
        s.Flush();
        Assert.Equal(4, Open().GetInt("CRNT_STAGE_ID"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// Covers JSON cut off midway, text that is not JSON, and valid JSON whose root is a list
    /// instead of an object.
    /// </summary>
    [Theory]
    [InlineData("{\"Ints\":{\"CRNT_STAGE_ID\":")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    public void ABrokenFileIsKeptAsideAndTheGameStartsFromDefaults(string broken)
    {
        File.WriteAllText(FilePath, broken);
        var s = Open();
        Assert.Equal(0, s.GetInt("CRNT_STAGE_ID"));
        // A file that cannot be read is kept aside during loading, before any value is set or
        // saved.
        Assert.Equal(broken, File.ReadAllText(FilePath + ".broken-1"));
        Assert.Contains(lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("broken-1", StringComparison.Ordinal));
        s.SetInt("CRNT_STAGE_ID", 1);
        s.Flush();
        Assert.Equal(1, Open().GetInt("CRNT_STAGE_ID"));
    }

    [Fact]
    public void TheFrameLoopWritesOnlyFramesThatChangedSomething()
    {
        var backend = new MemorySettingsBackend();
        // The test never calls Flush; the Runtime has to save the store it was given from within
        // Frame.
        using var rt = new Runtime(new SettingsStore(backend, log), log);
        rt.Frame(0.01f);
        Assert.Equal(0, backend.Saves);
        rt.Settings.SetInt("PLAY_COUNT", 1);
        rt.Frame(0.01f);
        rt.Frame(0.01f);
        // Two frames follow the change but only the first one saves, since the second finds
        // nothing new.
        Assert.Equal(1, backend.Saves);
        Assert.Equal(1, backend.Stored.Ints["PLAY_COUNT"]);
    }

    /// <summary>
    /// Deletes recursively, because the folder still holds settings files and kept-aside copies.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, true);
}
