/*
 * Lists the kinds of face; Human, being first, is the default value.
 */
namespace Henji.Desktop.Art.Faces;

internal enum Species
{
    Human,
    Baby,
    Dog,
    Cat,
    Speaker,
    Blob,
    Robot,
    Ghost,
    Alien,
}
