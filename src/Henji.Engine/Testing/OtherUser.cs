using System.Runtime.InteropServices;

namespace Henji.Engine.Testing;

/// <summary>
/// Runs a piece of a test with the file permissions of an ordinary user ("nobody") on the calling
/// thread only: a root process reads any file, so a file the player may not read can only be
/// tried this way. Linux's file-system user id is per thread and drops root's file rights.
/// </summary>
public static partial class OtherUser
{
    private const int Nobody = 65534;

    public static bool CanSwitch => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess;

    public static void Run(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        SetFileSystemUser(Nobody);
        try
        {
            action();
        }
        finally
        {
            SetFileSystemUser(0);
        }
    }

    [LibraryImport("libc", EntryPoint = "setfsuid")]
    private static partial int SetFileSystemUser(int user);
}
