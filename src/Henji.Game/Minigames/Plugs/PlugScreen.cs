using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Engine.World;
using Henji.Game.Minigames.CubeBoard;
using Henji.Game.Minigames.Plugs.Art;
using Henji.Game.Minigames.Plugs.Levels;
using Henji.Game.Shell;
using Henji.Game.Ui;

namespace Henji.Game.Minigames.Plugs;

/// <summary>
/// Builds a plug level screen: the room behind, the world seen through a camera 72 canvas units
/// a world unit, the level's pieces, its painter, the level's two managers and the UI over it.
/// </summary>
public static class PlugScreen
{
    public const float PixelsPerUnit = 72;

    /// <summary>The canvas height of the play area's middle (world y = 0).</summary>
    public const float PlayCentreY = 620;

    /// <summary>Where a world point shows on the canvas (the camera is fixed, so this holds before the first layout too).</summary>
    public static Vector2 CanvasOf(Vector2 world) => new((Runtime.DefaultCanvas.X / 2) + (world.X * PixelsPerUnit), PlayCentreY - (world.Y * PixelsPerUnit));

    public static void Build(Runtime rt, PlugLevel level)
    {
        var root = UiKit.Fill(rt, "Minigame", null);
        var room = UiKit.Fill(rt, "Room", root);
        UiKit.Paint(room, Rgba.Hex(0xE9EEF5));
        var wall = UiKit.Box(rt, "Wall", room, new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(720, 1280));
        UiKit.Paint(wall, Rgba.Hex(0xDCE4EE));

        var view = WorldView.Create(rt, "World", root, Runtime.DefaultCanvas.Y / PixelsPerUnit);
        view.Camera.Position = new Vector2(0, (PlayCentreY - (Runtime.DefaultCanvas.Y / 2)) / PixelsPerUnit);
        var world = PlugWorld.Build(view, level);

        var art = UiKit.Fill(rt, "LevelArt", root);
        art.Add(new LevelPainter { View = view });

        rt.CreateObject("GameManager", root).Add(new GameManager { PhoneSounds = PhoneSound() });
        var ui = PlugUi.Build(rt, root, level, world, view);
        ui.ScreenPanel = world.ScreenPanel;
        if (level.Tutorial.Length > 0)
        {
            ui.TutorialOn();
        }
    }

    /// <summary>The phone's sound on seating goes through the game's sound seam.</summary>
    private static Action PhoneSound() => () => GameEvents.Sound(GameSounds.Charge);
}
