using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Engine.World;
using Henji.Game.Minigames.CubeBoard;
using Henji.Game.Minigames.Plugs.Cable;
using Henji.Game.Minigames.Plugs.Levels;
using Henji.Game.Shell;
using Henji.Game.Ui;

namespace Henji.Game.Minigames.Plugs;

/// <summary>
/// Builds a plug level screen: the room behind, the world seen through a camera 72 canvas units
/// a world unit, the level's pieces (they draw themselves through it), the level's two managers and the UI over it.
/// </summary>
public static class PlugScreen
{
    public const float PixelsPerUnit = 72;

    /// <summary>The canvas height of the play area's middle (world y = 0).</summary>
    public const float PlayCentreY = 620;

    /// <summary>Where a world point shows on the canvas (the camera is fixed, so this holds before the first layout too).</summary>
    /// <summary>At most this much physics runs before the first frame, for the cables to come to rest.</summary>
    public const float SettleSeconds = 6;

    /// <summary>
    /// Where a plug may be taken, in canvas units: below the header and above the controls at the
    /// bottom, so that nothing the player drags comes to rest under a button or off the screen.
    /// </summary>
    public static RectF PlayArea => new(0, PlugUi.HeaderHeight, Runtime.DefaultCanvas.X, PlugUi.ControlsTop - PlugUi.HeaderHeight);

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
        foreach (var plug in world.Plugs)
        {
            plug.GetComponent<PlugMover>()!.PlayArea = PlayArea;
        }

        // The cables hang still from the first frame on.
        view.GameObject.Add(new SettleOnOpen { Seconds = SettleSeconds });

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
