/*
 * Names a label's vertical placement; Top, being zero, is the type's default.
 */
namespace Henji.Engine.UI;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
