using System.Runtime.InteropServices;

namespace Henji.Engine.Files;

/// <summary>
/// Tells a regular file from a pipe, a socket or a device before anything opens it: opening a
/// pipe blocks until someone writes to it, and a device such as /dev/zero never ends. Links are
/// followed, as opening the path would.
/// </summary>
public static partial class FileKinds
{
    private const int AtCurrentDirectory = -100;
    private const uint WantType = 1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            // statx's record has the same layout on every architecture, unlike stat's.
            var buffer = new byte[256];
            if (StatX(AtCurrentDirectory, path, 0, WantType, buffer) != 0)
            {
                return FileKind.Missing;
            }

            return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) switch
            {
                RegularType => FileKind.Regular,
                DirectoryType => FileKind.Directory,
                _ => FileKind.Special,
            };
        }

        if (Directory.Exists(path))
        {
            return FileKind.Directory;
        }

        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatX(int directory, string path, int flags, uint mask, [Out] byte[] buffer);
}
