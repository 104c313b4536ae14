using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.UI;

namespace Henji.Engine.World;

/// <summary>A picture on a world object: <see cref="Size"/> world units around the object's position, turned and scaled with it.</summary>
public sealed class WorldPicture : Component, IWorldDrawable
{
    private string picture = "";
    private Vector2 size = Vector2.One;
    private Rgba tint = Rgba.White;
    private PictureFit fit = PictureFit.Stretch;

    public string Picture { get => picture; set { picture = value; Changed(); } }

    /// <summary>Width and height in the object's own units.</summary>
    public Vector2 Size { get => size; set { size = value; Changed(); } }

    public Rgba Tint { get => tint; set { tint = value; Changed(); } }

    public PictureFit Fit { get => fit; set { fit = value; Changed(); } }

    public void DrawWorld(DrawList list, Camera2D camera)
    {
        if (picture.Length == 0)
        {
            return;
        }

        var t = GameObject.Transform;
        var pixels = size * Vector2.Abs(t.Scale) * camera.PixelsPerUnit;
        var centre = camera.WorldToCanvas(t.Position);
        var rect = new RectF(centre.X - (pixels.X / 2), centre.Y - (pixels.Y / 2), pixels.X, pixels.Y);

        // World turns count counter-clockwise with y up; on the canvas (y down) that is the other sign.
        list.Picture(picture, rect, tint, new RectF(0, 0, 1, 1), new Vector2(0.5f, 0.5f), -t.Rotation, fit);
    }
}
