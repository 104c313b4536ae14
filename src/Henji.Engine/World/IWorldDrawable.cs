using Henji.Engine.Draw;

namespace Henji.Engine.World;

/// <summary>
/// A component of a world object that draws itself. The world view calls it once per drawn frame,
/// parents before children, with the view's viewport as the clip; it submits commands in canvas
/// units, placing world points through <paramref name="camera"/>. It must not change state.
/// </summary>
public interface IWorldDrawable
{
    void DrawWorld(DrawList list, Camera2D camera);
}
