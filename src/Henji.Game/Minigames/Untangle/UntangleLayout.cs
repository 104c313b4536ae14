using System.Numerics;
using Henji.Engine.UI;
using Henji.Game.Minigames.Plugs.Levels;

namespace Henji.Game.Minigames.Untangle;

/// <summary>Where the row, the slots and the devices stand (world units, y up) and how the cables look.</summary>
public static class UntangleLayout
{
    public const int MinSlots = 3;
    public const int MaxSlots = 6;
    public const float RowY = 3.2f;
    public const float SlotY = RowY - 0.65f;
    public const float SlotHeight = 0.5f;
    public const float DeviceY = -4.3f;
    public const float DeviceSize = 1.3f;
    public const float DeviceSpread = 5.8f;
    public const float CameraHeight = 14;
    public static readonly Vector2 CameraCentre = new(0, -0.3f);

    /// <summary>Where a cable meets its device: a little below the device's top, so the slack hangs behind it.</summary>
    public static readonly Vector2 DeviceInlet = new(0, 0.5f);

    /// <summary>Where the cable leaves the plug, from the plug's centre.</summary>
    public static readonly Vector2 PlugTail = new(0, -0.4f);

    public static Vector2 PlugSize => PlugLayout.PlugSize;

    public static readonly IReadOnlyList<string> Devices = ["phone", "lamp", "speaker", "console", "laptop", "radio"];

    public static readonly IReadOnlyList<Rgba> CableColors =
    [
        Rgba.Hex(0xE8505B), Rgba.Hex(0x3E82F7), Rgba.Hex(0x34B36B), Rgba.Hex(0xF5B82E), Rgba.Hex(0x9B5DE5), Rgba.Hex(0xFF8A3D),
    ];

    public static float SlotPitch(int slots) => 2 * Untangle.RowPlug.RowEdge / slots;

    public static float SlotX(int slot, int slots) => -Untangle.RowPlug.RowEdge + (SlotPitch(slots) * (slot + 0.5f));

    /// <summary>How wide and tall a device is drawn: smaller when many stand on the desk.</summary>
    public static float DeviceWidth(int devices) => MathF.Min(DeviceSize, DeviceSpread / devices * 0.92f);

    public static float DeviceX(int place, int devices) => (-DeviceSpread / 2) + (DeviceSpread * (place + 0.5f) / devices);

    /// <summary>The cable's length: enough to reach its plug lifted at either end of the row, and a little more.</summary>
    public static float CableLength(Vector2 inlet)
    {
        var top = RowY + Untangle.RowPlug.Lift + PlugTail.Y;
        var far = MathF.Max(MathF.Abs(inlet.X - Untangle.RowPlug.RowEdge), MathF.Abs(inlet.X + Untangle.RowPlug.RowEdge));
        return new Vector2(far, top - inlet.Y).Length() + 0.15f;
    }
}
