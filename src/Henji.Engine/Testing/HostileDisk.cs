using System.Diagnostics;

namespace Henji.Engine.Testing;

/// <summary>
/// A small disk of its own for tests of hostile machines: a tmpfs of a few KiB mounted on a fresh
/// folder, which can be filled up or turned read-only. Mounting needs root on Linux; tests that
/// need it skip elsewhere (<see cref="CanMount"/>).
/// </summary>
public sealed class HostileDisk : IDisposable
{
    private HostileDisk(string path) => Path = path;

    public static bool CanMount => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess && File.Exists("/bin/mount");

    public string Path { get; }

    public static HostileDisk Mount(int kibibytes)
    {
        var dir = Directory.CreateTempSubdirectory("henji-disk").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={kibibytes}k,mode=0755", "tmpfs", dir);
        return new HostileDisk(dir);
    }

    /// <summary>Writes a filler file until the disk is full.</summary>
    public void Fill()
    {
        using var stream = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[1024];
        try
        {
            while (true)
            {
                stream.Write(block);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
        }
    }

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Path);

    /// <summary>A named pipe: opening it for reading blocks until someone writes.</summary>
    public static void MakeFifo(string path) => Run("mkfifo", path);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        Directory.Delete(Path, true);
    }

    private static void Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var p = Process.Start(info)!;
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed: {error}");
        }
    }
}
