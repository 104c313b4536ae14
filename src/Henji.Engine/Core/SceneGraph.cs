namespace Henji.Engine.Core;

/// <summary>
/// The object tree's roots, kept ordered by layer, and the making of objects: new ones, copies of
/// templates, and templates themselves.
/// </summary>
internal sealed class SceneGraph(Runtime runtime, ComponentLifecycle lifecycle)
{
    private readonly List<GameObject> roots = [];

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>A copy of the roots, for walks that destroy as they go.</summary>
    public GameObject[] RootsToArray() => roots.ToArray();

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var obj = new GameObject(runtime, name);
        if (parent != null)
        {
            parent.AddChildSilently(obj);
        }
        else
        {
            AddRoot(obj, -1);
        }

        runtime.MarkLayoutDirty();
        return obj;
    }

    public GameObject CreateDetached(string name) => new(runtime, name);

    /// <summary>Copies a template under <paramref name="parent"/>; the copy is active unless told otherwise.</summary>
    public GameObject Instantiate(GameObject template, GameObject? parent = null, bool activate = true)
    {
        var created = new List<Component>();
        var copy = TemplateCloner.Clone(runtime, template, created);
        copy.IsTemplate = false;
        if (activate)
        {
            copy.SetActiveSilently(true);
        }

        if (parent != null)
        {
            parent.AddChildSilently(copy);
        }
        else
        {
            AddRoot(copy, -1);
        }

        foreach (var c in created)
        {
            lifecycle.Register(c);
        }

        foreach (var c in created)
        {
            if (c.GameObject.ActiveInHierarchy)
            {
                lifecycle.Wake(c);
            }
        }

        runtime.MarkLayoutDirty();
        return copy;
    }

    /// <summary>Marks an object as a template: it is kept inactive and only ever copied.</summary>
    public static GameObject MakeTemplate(GameObject obj)
    {
        obj.SetActive(false);
        obj.IsTemplate = true;
        return obj;
    }

    public int RootIndexOf(GameObject obj) => roots.IndexOf(obj);

    public void RemoveRoot(GameObject obj) => roots.Remove(obj);

    /// <summary>Roots stay ordered by layer; within a layer, by the order they came.</summary>
    public void AddRoot(GameObject obj, int index)
    {
        var end = roots.Count;
        while (end > 0 && roots[end - 1].Layer > obj.Layer)
        {
            end--;
        }

        var startOfLayer = end;
        while (startOfLayer > 0 && roots[startOfLayer - 1].Layer == obj.Layer)
        {
            startOfLayer--;
        }

        var at = index < 0 ? end : Math.Clamp(startOfLayer + index, startOfLayer, end);
        roots.Insert(at, obj);
    }
}
