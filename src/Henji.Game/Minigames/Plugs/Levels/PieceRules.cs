using System.Collections.ObjectModel;

namespace Henji.Game.Minigames.Plugs.Levels;

/// <summary>Every piece a plug level may place, with the way its line is written.</summary>
public static class PieceRules
{
    public static readonly ReadOnlyDictionary<string, PieceRule> All = new(new Dictionary<string, PieceRule>
    {
        ["phone"] = new("phone", false, 2, 2, "phone: 0 -5"),
        ["strip"] = new("strip", false, 3, 3, "strip: 0 -5 2"),
        ["car"] = new("car", false, 2, 2, "car: -3 -4"),
        ["arm"] = new("arm", false, 4, 4, "arm: -3 4 0 5"),
        ["cable"] = new("cable", false, 1, 1, "cable: 6"),
        ["plug"] = new("plug", false, 2, 2, "plug: 0 -2"),
        ["port"] = new("port", false, 2, 2, "port: 0 5"),
        ["socket"] = new("socket", false, 2, 2, "socket: 2 -1"),
        ["door"] = new("door", true, 6, 7, "door: A 0 2 3 0.4 -2 0"),
        ["key"] = new("key", true, 4, 4, "key: A 3 4 1 1"),
        ["block"] = new("block", false, 4, 4, "block: 0 1 2 0.6"),
        ["drift"] = new("drift", false, 6, 7, "drift: 0 1 2 0.6 -0.1 0"),
        ["slider"] = new("slider", true, 6, 7, "slider: T -3 4 1.4 0.6 2 0"),
        ["goal"] = new("goal", false, 2, 2, "goal: 3 -4"),
        ["button"] = new("button", false, 2, 2, "button: 4 -4"),
        ["item"] = new("item", false, 2, 2, "item: 3 4"),
        ["display"] = new("display", false, 2, 2, "display: 4 -2"),
        ["wall"] = new("wall", false, 4, 4, "wall: 4.6 0 0.4 3"),
        ["coin"] = new("coin", false, 3, 4, "coin: 0 1 0"),
    });

    /// <summary>The pieces that own a cable and a plug, given by the "cable:" and "plug:" lines after them.</summary>
    public static readonly IReadOnlySet<string> CableOwners = new HashSet<string> { "phone", "strip", "car", "arm" };

    /// <summary>What every kind needs at least once.</summary>
    public static readonly ReadOnlyDictionary<string, string[]> Needed = new(new Dictionary<string, string[]>
    {
        ["cable"] = ["phone|strip", "port"],
        ["car"] = ["car", "socket", "goal", "button", "display"],
        ["arm"] = ["arm", "socket", "item", "port"],
        ["coins"] = ["arm", "socket", "coin"],
    });

    /// <summary>Half the play area: pieces must sit inside it.</summary>
    public const float HalfWidth = 4.8f;

    public const float HalfHeight = 6.6f;
}
