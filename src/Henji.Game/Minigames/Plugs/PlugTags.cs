namespace Henji.Game.Minigames.Plugs;

/// <summary>The tags by which the plug levels tell their objects apart (compared exactly).</summary>
public static class PlugTags
{
    public const string Port = "s";
    public const string Pin = "pin";
    public const string ArmMachine = "ArmMachine";
    public const string CarPlug = "Carplug";
    public const string Door = "door";
    public const string AddOnCharger = "AddOnCharger";
    public const string Car = "Car";
    public const string Phone = "phone";
    public const string Obstacle = "Obstacle";
}
