/*
 * Tells whether an overlap has begun, goes on or has ended.
 */
namespace Henji.Engine.Physics;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
