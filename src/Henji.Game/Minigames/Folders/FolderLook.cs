using Henji.Engine.UI;

namespace Henji.Game.Minigames.Folders;

/// <summary>The colour names a folder screen may use, the app pictures it knows, and the home grid's size.</summary>
public static class FolderLook
{
    public const int Columns = 4;
    public const int Rows = 5;

    public static readonly IReadOnlyDictionary<string, Rgba> Colors = new Dictionary<string, Rgba>
    {
        ["red"] = Rgba.Hex(0xF0525F),
        ["blue"] = Rgba.Hex(0x3E82F7),
        ["green"] = Rgba.Hex(0x34B36B),
        ["yellow"] = Rgba.Hex(0xF5B82E),
        ["purple"] = Rgba.Hex(0x9B5DE5),
        ["orange"] = Rgba.Hex(0xFF8A3D),
        ["pink"] = Rgba.Hex(0xFF6FB5),
        ["teal"] = Rgba.Hex(0x20B2AA),
    };

    /// <summary>The app pictures ("app/NAME" in the picture book).</summary>
    public static readonly IReadOnlyList<string> Glyphs =
        ["mail", "music", "camera", "map", "game", "chat", "calendar", "weather", "shop", "video", "note", "phone"];

    /// <summary>How the colour is said on the screen, so the instruction names it.</summary>
    public static readonly IReadOnlyDictionary<string, string> Said = new Dictionary<string, string>
    {
        ["red"] = "赤", ["blue"] = "青", ["green"] = "緑", ["yellow"] = "黄", ["purple"] = "紫", ["orange"] = "オレンジ", ["pink"] = "ピンク", ["teal"] = "水色",
    };
}
