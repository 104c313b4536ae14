using Henji.Engine.Draw;

namespace Henji.Engine.Core;

/// <summary>The draw layers between the UI's root layers, kept ordered by layer number, then by arrival.</summary>
internal sealed class DrawLayerList
{
    private readonly List<IDrawLayer> drawLayers = [];

    public IReadOnlyList<IDrawLayer> Layers => drawLayers;

    /// <summary>Adds a draw layer after those of the same layer number.</summary>
    public void Add(IDrawLayer layer)
    {
        var at = drawLayers.Count;
        while (at > 0 && drawLayers[at - 1].Layer > layer.Layer)
        {
            at--;
        }

        drawLayers.Insert(at, layer);
    }

    /// <summary>Removes a draw layer; false when it was not there.</summary>
    public bool Remove(IDrawLayer layer) => drawLayers.Remove(layer);
}
