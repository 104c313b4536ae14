using Henji.Engine.Core;

namespace Henji.Game.Minigames.Folders;

/// <summary>An app icon's colour name, which a folder compares with its own.</summary>
public sealed class IconController : Component
{
    public string Color = "";

    public string GetColor() => Color;
}
