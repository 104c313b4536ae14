using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Photos;

/// <summary>The tap puzzles' photos by name, each with the point a player is meant to find (in drawing units).</summary>
internal static class PhotoTable
{
    public static readonly IReadOnlyDictionary<string, (Action<Canvas> Paint, Vector2 Target)> Photos = new Dictionary<string, (Action<Canvas>, Vector2)>(StringComparer.Ordinal)
    {
        ["room"] = (RoomPhoto.Paint, RoomPhoto.KeyAt),
        ["street"] = (StreetPhoto.Paint, StreetPhoto.CatAt),
        ["desk"] = (DeskPhoto.Paint, DeskPhoto.HeadbandAt),
        ["fridge"] = (FridgePhoto.Paint, FridgePhoto.PhoneAt + new Vector2(0, 4.5f)),
        ["shelf"] = (ShelfPhoto.Paint, ShelfPhoto.OddBookAt),
    };
}
