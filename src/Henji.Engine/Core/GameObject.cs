/*
 * Holds one node of the object tree: its child and component lists, its parent link and its own
 * active flag. Changes to the tree or to activity are made here first and then reported to the
 * Runtime, which wakes or disables the components and marks the layout for a new pass. Whether an
 * object is active is worked out from the parent chain on each read, so nothing is pushed down to
 * children. The methods ending in Silently skip these reports and leave that work to their
 * callers.
 */
using System.Numerics;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Engine.Core;

/// <summary>
/// A thing on a screen: a name, a tag, a place in the hierarchy, a rectangle and its components.
/// Objects are made through a <see cref="Runtime"/>, which owns their life cycle.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private GameObject? parent;
    private bool activeSelf = true;
    private int layer;

    internal GameObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Rect = new RectTransform(this);
        Transform = new WorldTransform(this);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>Drawing layer of a root object: higher layers are drawn above and catch the pointer first.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
            {
                return;
            }

            layer = value;
            // Roots are kept sorted by layer, so a root is taken out and put back after the others
            // of its new layer. The value is stored first because AddRoot reads it.
            if (parent == null && !IsDestroyed)
            {
                Runtime.RemoveRoot(this);
                Runtime.AddRoot(this, -1);
            }

            Runtime.MarkLayoutDirty();
        }
    }

    public RectTransform Rect { get; }

    /// <summary>Position, rotation and scale in world units (y up), for objects under a world view.</summary>
    public WorldTransform Transform { get; }

    /// <summary>Kept when another screen opens (the managers that live for the whole run).</summary>
    public bool Persistent { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// Held up by a drag: drawn after everything else of its screen (UI) or of its world, until it
    /// is dropped, so the piece under the player's finger is never hidden.
    /// </summary>
    public bool IsLifted { get; internal set; }

    public bool DestroyPending { get; internal set; }

    /// <summary>An object made to be copied; it never runs its components itself.</summary>
    public bool IsTemplate { get; internal set; }

    public GameObject? Parent => parent;

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (parent?.ActiveInHierarchy ?? true);

    /// <summary>
    /// For a root this counts across all layers, while the index given to SetParent counts within
    /// the object's layer; -1 when the object is in neither list.
    /// </summary>
    public int SiblingIndex => parent?.children.IndexOf(this) ?? Runtime.RootIndexOf(this);

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }

        // Compared before and after, because under an inactive parent the flag changes but the
        // effective state does not, and then no component is to be woken or disabled.
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        Runtime.MarkLayoutDirty();
        if (wasActive != ActiveInHierarchy)
        {
            Runtime.OnActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>
    /// A negative or too large index places the object last. The index counts after the object has
    /// left its old place: moving A in [A, B, C] to index 2 under the same parent gives [B, C, A].
    /// </summary>
    public void SetParent(GameObject? newParent, int index = -1)
    {
        // Checked before anything is changed, since a cycle would make the walks up and down the
        // tree endless.
        if (newParent == this || newParent?.IsAncestorOrSelf(this) == true)
        {
            throw new InvalidOperationException($"'{Name}' cannot be its own ancestor");
        }

        var wasActive = ActiveInHierarchy;
        if (parent != null)
        {
            parent.children.Remove(this);
        }
        else
        {
            Runtime.RemoveRoot(this);
        }

        parent = newParent;
        if (newParent != null)
        {
            if (index < 0 || index > newParent.children.Count)
            {
                newParent.children.Add(this);
            }
            else
            {
                newParent.children.Insert(index, this);
            }
        }
        else
        {
            Runtime.AddRoot(this, index);
        }

        Runtime.MarkLayoutDirty();
        if (wasActive != ActiveInHierarchy)
        {
            Runtime.OnActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Walks up from this object: true when the other is this object or one of its ancestors, not
    /// the reverse.
    /// </summary>
    public bool IsAncestorOrSelf(GameObject other)
    {
        for (var o = this; o != null; o = o.parent)
        {
            if (o == other)
            {
                return true;
            }
        }

        return false;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    /// <summary>
    /// Bind comes first because the Runtime reads the component's GameObject to decide whether to
    /// wake it. On an active object that is no template, Awake has therefore run by the time
    /// AddComponent returns, while Start waits for a later frame.
    /// </summary>
    private void Attach(Component component)
    {
        component.Bind(this);
        components.Add(component);
        Runtime.OnComponentAdded(component);
    }

    internal void RemoveComponentInternal(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    /// <summary>Depth first, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Below a parent that is not active in the hierarchy the search ends at once, even when
        // this object's own flag is set.
        if (!includeInactive && !ActiveInHierarchy && parent != null && !parent.ActiveInHierarchy)
        {
            return null;
        }

        if (includeInactive || activeSelf)
        {
            var own = GetComponent<T>();
            if (own != null)
            {
                return own;
            }

            foreach (var child in children)
            {
                var found = child.GetComponentInChildren<T>(includeInactive);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Only the objects' own flags are checked on the way down, so an inactive child hides its
    /// whole branch, but an inactive ancestor of the starting object makes no difference.
    /// </summary>
    private void CollectComponents<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        foreach (var child in children)
        {
            child.CollectComponents(list, includeInactive);
        }
    }

    /// <summary>The first descendant with this name, depth first (inactive ones too).</summary>
    public GameObject? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }

            var found = child.Find(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A path of child names separated by '/', from this object.</summary>
    public GameObject? FindPath(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // Follows just the first live child of each name and does not go back: for "a/b" with
            // two children named a, a b that only the second one holds is not found.
            current = current.children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (current == null)
            {
                return null;
            }
        }

        return current;
    }

    public GameObject FindRequired(string name) =>
        Find(name) ?? throw new InvalidOperationException($"'{Name}' has no child '{name}'");

    public void Destroy() => Runtime.Destroy(this);

    public Vector2 Size => Rect.Rect.Size;

    public override string ToString() => $"GameObject({Name})";

    /// <summary>
    /// Called on the top of a destroyed subtree, whose descendants keep their parent links. No
    /// activity change is reported, as the components have been disabled by then.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
        }
        else
        {
            Runtime.RemoveRoot(this);
        }

        parent = null;
    }

    internal void SetActiveSilently(bool active) => activeSelf = active;

    /// <summary>
    /// Leaves registering and waking to the caller, so a copy's tree can be complete before its
    /// first Awake runs.
    /// </summary>
    internal void AttachSilently(Component component)
    {
        component.Bind(this);
        components.Add(component);
    }

    /// <summary>
    /// The child must not have a parent or be a root already, since it is not taken out of an old
    /// place here.
    /// </summary>
    internal void AddChildSilently(GameObject child)
    {
        child.parent = this;
        children.Add(child);
    }
}
