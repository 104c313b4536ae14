namespace Henji.Game.Story.Check;

/// <summary>What the chat screen can show, whatever story it plays.</summary>
public static class StoryLimits
{
    /// <summary>The inline pictures the bubble renderer has, as written in "&lt;sprite=N&gt;".</summary>
    public static readonly IReadOnlySet<int> Pictures = new HashSet<int> { 2, 3, 4, 9, 16, 17, 20, 21 };

    /// <summary>The clock fields a text may hold; the tables fill them in when they are built.</summary>
    public static readonly IReadOnlySet<string> Placeholders = new HashSet<string>(StringComparer.Ordinal) { "year", "hour", "minute" };

    /// <summary>The longest conversation, counted in nodes entered from the first one to the end.</summary>
    public const int MaxPartnerNodes = 11;

    public const string GameOver = "gameover";

    public const string Next = "next";
}
