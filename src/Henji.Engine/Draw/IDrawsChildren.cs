using Henji.Engine.Core;

namespace Henji.Engine.Draw;

/// <summary>
/// A component that draws its object's children itself instead of the tree drawer, such as a view
/// onto a world: it pushes the camera's transform (and the viewport's clip), then submits the world
/// objects below it in world units. The tree drawer calls it when the object's rectangle shows,
/// after the object's own drawables, in the object's place among its siblings, so UI drawn before
/// it sits under the world and UI after it sits over it. It must pop what it pushes;
/// <see cref="TreeDrawer.DrawObject"/> draws a child as UI when it wants that.
/// </summary>
public interface IDrawsChildren
{
    void DrawChildren(DrawList list, GameObject owner);
}
