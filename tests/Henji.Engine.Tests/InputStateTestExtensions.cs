/*
 * Presses a key and returns the same InputState, so a press can follow an object initializer in
 * one expression.
 */
using Henji.Engine.Input;

namespace Henji.Engine.Tests;

internal static class InputStateTestExtensions
{
    public static InputState With(this InputState input, Key key)
    {
        input.Press(key);
        return input;
    }
}
