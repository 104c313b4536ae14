using Henji.Engine.Core;
using Henji.Engine.Physics;

namespace Henji.Game.Minigames.Untangle;

/// <summary>
/// The wiring from a cable to the UntangleJudge: a contact with another cable starting or ending. Both
/// cables of a pair hear it; the one whose name sorts first reports it, so each contact counts once.
/// </summary>
public sealed class CableContacts : Component, IRopeContactHandler
{
    public UntangleJudge? UntangleJudge;

    public void OnRopeContactBegin(Rope other)
    {
        if (Reports(other))
        {
            UntangleJudge?.OnContactStarted();
        }
    }

    public void OnRopeContactEnd(Rope other)
    {
        if (Reports(other))
        {
            UntangleJudge?.OnContactEnded();
        }
    }

    private bool Reports(Rope other) => string.CompareOrdinal(GameObject.Name, other.GameObject.Name) < 0;
}
