namespace Henji.Game.Story.Check;

/// <summary>A link the chat really follows: an offered answer's, or a "next" node's.</summary>
/// <param name="Answer">0 or 1: the answer line it comes from.</param>
/// <param name="Text">The answer's text ("next" for a node that goes on by itself).</param>
/// <param name="Target">The key entered after it, or "gameover".</param>
public readonly record struct FollowedLink(int Answer, string Text, string Target)
{
    public string Line => Answer == 0 ? "a0" : "a1";
}
