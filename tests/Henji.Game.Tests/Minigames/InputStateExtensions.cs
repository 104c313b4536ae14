/*
 * Applies a change to an input state and returns it for chaining.
 */
using Henji.Engine.Input;

namespace Henji.Game.Tests.Minigames;

internal static class InputStateExtensions
{
    public static InputState Also(this InputState input, Action<InputState> change)
    {
        change(input);
        return input;
    }
}
