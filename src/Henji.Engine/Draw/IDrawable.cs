using Henji.Engine.UI;

namespace Henji.Engine.Draw;

/// <summary>
/// A component that draws itself. The tree drawer calls <see cref="Draw"/> once per drawn frame for
/// every enabled drawable of an active object whose rectangle shows inside the current clip, in
/// component order, parents before children. It adds commands to <paramref name="list"/> and must
/// not change state: anything it shows that can change asks for a redraw where it is set
/// (<c>Component.Changed</c>), never here.
/// </summary>
public interface IDrawable
{
    /// <param name="list">The frame's command list, with the object's clip and transform in force.</param>
    /// <param name="rect">The object's laid-out rectangle, canvas units.</param>
    void Draw(DrawList list, RectF rect);
}
