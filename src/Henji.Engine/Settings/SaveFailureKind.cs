/*
 * Sorts settings failures by cause, choosing the player's message.
 */
namespace Henji.Engine.Settings;

public enum SaveFailureKind
{
    DiskFull,
    NoPermission,
    /// <summary>
    /// Set while loading; SaveFailure.From never returns it.
    /// </summary>
    MayNotRead,
    Other,
}
