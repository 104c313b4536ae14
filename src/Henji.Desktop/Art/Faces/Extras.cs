/*
 * Stores add-ons as bits, so one look can combine several with | and painters can test each with
 * HasFlag. A new member needs the next unused power of two.
 */
namespace Henji.Desktop.Art.Faces;

[Flags]
internal enum Extras
{
    None = 0,
    Blush = 1,
    Freckles = 2,
    Moustache = 4,
    Beard = 8,
    Stubble = 16,
    Goatee = 32,
    Earrings = 64,
    Wrinkles = 128,
    Sweat = 256,
    Bandage = 512,
    Mole = 1024,
    Sparkles = 2048,
    Chain = 4096,
    Guitar = 8192,
    Snow = 16384,
    Flush = 32768,
    Tie = 65536,
    BowTie = 131072,
    Lanyard = 262144,
    Pacifier = 524288,
    Rose = 1048576,
    Mic = 2097152,
    Lipstick = 4194304,
}
