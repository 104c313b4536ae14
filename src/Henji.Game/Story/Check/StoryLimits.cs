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

    /// <summary>The highest stage number a file may give; the game has 51 stages, with room to grow.</summary>
    public const int MaxStageId = 999;

    /// <summary>The most suffixes one stage's header may list.</summary>
    public const int MaxSuffixes = 10_000;

    /// <summary>The longest partner message, in characters; a longer one is cut there.</summary>
    public const int MaxMessageLength = 1_000;

    /// <summary>The longest answer, in characters; a longer one is cut there.</summary>
    public const int MaxAnswerLength = 200;

    /// <summary>The largest stage file read.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    public const string GameOver = "gameover";

    public const string Next = "next";
}
