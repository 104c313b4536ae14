using Henji.Engine.Testing;

namespace Henji.Engine.Tests.Support;

/// <summary>A test that mounts a small disk of its own; it is skipped where that is not allowed.</summary>
public sealed class NeedsRootFactAttribute : FactAttribute
{
    public NeedsRootFactAttribute()
    {
        if (!HostileDisk.CanMount)
        {
            Skip = "needs root on Linux to mount a small tmpfs";
        }
    }
}
