namespace Henji.Engine.Draw;

/// <summary>
/// Something drawn as a whole between the UI's root layers, such as the world seen through a
/// screen's camera. Registered in <see cref="Core.Runtime.DrawLayers"/>, it is drawn after the UI
/// roots whose <c>Layer</c> is at most <see cref="Layer"/> and before those above it, so the UI
/// can sit over or under it.
/// </summary>
public interface IDrawLayer
{
    /// <summary>Compared with the UI roots' <c>GameObject.Layer</c>: higher is drawn later, on top.</summary>
    int Layer { get; }

    /// <summary>Adds the layer's commands; it may push its own transform (a camera) and clips, and must pop them.</summary>
    void Draw(DrawList list);
}
