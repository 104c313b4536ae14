namespace Henji.Engine.Files;

public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A pipe, a socket or a device: opening or reading it may block or never end.</summary>
    Special,
}
