using System.Collections.Concurrent;

namespace Henji.Engine.Pictures;

/// <summary>
/// Pictures the game received while it runs, by name. An image component shows one by naming it;
/// the host turns it into a texture the first time it is drawn. A name is given once: a new picture
/// takes a new name, so nothing drawn before has to be forgotten.
/// </summary>
public sealed class PictureStore
{
    private readonly ConcurrentDictionary<string, LoadedPicture> pictures = new(StringComparer.Ordinal);
    private int counter;

    /// <summary>Keeps a picture under a fresh name made from <paramref name="prefix"/>, and returns the name.</summary>
    public string Add(string prefix, LoadedPicture picture)
    {
        var name = $"{prefix}/{Interlocked.Increment(ref counter)}";
        pictures[name] = picture;
        return name;
    }

    public LoadedPicture? Find(string name) => pictures.TryGetValue(name, out var p) ? p : null;

    public bool Knows(string name) => pictures.ContainsKey(name);
}
