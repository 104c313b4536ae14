namespace Henji.Engine.Core;

/// <summary>
/// The screen-singleton rule: the first object of a class takes the slot; while it lives, later
/// ones destroy their own object at once. An object destroyed with an earlier screen counts as absent.
/// </summary>
public static class Singleton
{
    /// <summary>Returns true when <paramref name="self"/> took the slot; otherwise its object is destroyed.</summary>
    public static bool Claim<T>(ref T? slot, T self) where T : Component
    {
        if (slot != null && slot != self && slot.IsAlive)
        {
            self.GameObject.Destroy();
            return false;
        }

        slot = self;
        return true;
    }

    /// <summary>Takes the slot only when it is empty or dead; a live holder keeps it and the newcomer lives on.</summary>
    public static bool ClaimIfFree<T>(ref T? slot, T self) where T : Component
    {
        if (slot != null && slot != self && slot.IsAlive)
        {
            return false;
        }

        slot = self;
        return true;
    }
}
