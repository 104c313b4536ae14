namespace Henji.Game.Minigames.Plugs.Art;

/// <summary>How a thing of a plug level is drawn.</summary>
public enum Look
{
    Picture,
    Plug,
    Gate,
    Charger,
    Wall,
    KeySlot,
    Tray,
    Strip,
    Boom,
    Caption,
    Table,
}
