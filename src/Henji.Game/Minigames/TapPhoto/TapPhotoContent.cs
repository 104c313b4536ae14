using Henji.Game.Minigames.Quiz;

namespace Henji.Game.Minigames.TapPhoto;

/// <summary>A photo to tap at the one right spot, with the chat that sets the task and the comment after the hit.</summary>
public sealed class TapPhotoContent : QuizContent
{
    public List<ChatLine> Opening { get; init; } = [];

    /// <summary>The photo's name in the picture book, without its "photo/" folder.</summary>
    public string Photo { get; init; } = "";

    /// <summary>The line over the photo that says what to tap.</summary>
    public string Task { get; init; } = "";

    public PhotoSpot Spot { get; init; } = new(0, 0, 0, 0);

    public string ClearComment { get; init; } = "";

    public string PhotoPicture => "photo/" + Photo;
}
