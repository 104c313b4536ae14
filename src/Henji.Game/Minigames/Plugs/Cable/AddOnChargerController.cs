using Henji.Engine.Core;

namespace Henji.Game.Minigames.Plugs.Cable;

/// <summary>An add-on charger in the plug's way; it acts only through its tag "AddOnCharger".</summary>
public sealed class AddOnChargerController : Component
{
}
