using System.Numerics;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// The cube board's camera, looking straight at the board: world units (y up, one unit per cell)
/// to canvas units (y down) and back. The camera's x and y sit at the canvas point <see cref="Centre"/>.
/// </summary>
public sealed class BoardCamera
{
    public Vector3 Position { get; set; } = new(0, 0, -10);

    public float PixelsPerUnit { get; set; } = 100;

    public Vector2 Centre { get; set; } = new(360, 640);

    public Vector2 WorldToCanvas(Vector2 world) =>
        new(Centre.X + ((world.X - Position.X) * PixelsPerUnit), Centre.Y - ((world.Y - Position.Y) * PixelsPerUnit));

    public Vector2 CanvasToWorld(Vector2 canvas) =>
        new(Position.X + ((canvas.X - Centre.X) / PixelsPerUnit), Position.Y - ((canvas.Y - Centre.Y) / PixelsPerUnit));
}
