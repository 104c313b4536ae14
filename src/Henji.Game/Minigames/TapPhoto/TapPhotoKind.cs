using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.TapPhoto;

/// <summary>A photo sent in the chat with one spot to find and tap.</summary>
public static class TapPhotoKind
{
    public static readonly MinigameKind Kind = MinigameKind.Lines<TapPhotoContent>("photo", TapPhotoReader.Read, (rt, c) => TapPhotoScreen.Build(rt, c));
}
