using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.Plugs.Art;

/// <summary>
/// What a world object of a plug level looks like: a picture or a drawn shape of a size in world
/// units, centred on the object. <see cref="LevelPainter"/> draws every active one.
/// </summary>
public sealed class PlugArt : Component
{
    public Look Look { get; init; }

    public Vector2 Size { get; init; }

    public string Picture { get; init; } = "";

    public string Text { get; init; } = "";

    public Rgba Tint { get; init; } = Rgba.White;

    /// <summary>For a boom: the object it reaches out to.</summary>
    public GameObject? Reach { get; init; }
}
