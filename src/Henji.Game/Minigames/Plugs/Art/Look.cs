namespace Henji.Game.Minigames.Plugs.Art;

/// <summary>How a thing of a plug level is drawn.</summary>
public enum Look
{
    Picture,
    Gate,
    Charger,
    Wall,
    KeySlot,
    Tray,
    Strip,
    Cable,
    Boom,
    Caption,
    Table,
}
