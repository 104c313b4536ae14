namespace Henji.Engine.Core;

/// <summary>The per-frame and per-physics-step behaviours a component may leave to its base class.</summary>
[Flags]
internal enum BaseStep : byte
{
    None = 0,
    Update = 1,
    Fixed = 2,
}
