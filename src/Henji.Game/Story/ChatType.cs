/*
 * Picks a bubble's side: partner on the left, player on the right.
 */
namespace Henji.Game.Story;

public enum ChatType
{
    Left = 0,
    Right = 1,
}
