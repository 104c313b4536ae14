/*
 * Builds a copy of a template subtree in passes whose order matters. CopyTree first makes the
 * objects and a map from each original to its copy, then the components are cloned into a second
 * map. Only when both maps are complete are fields remapped, because a field may refer to any
 * object or component in the tree. Components are attached last and handed back through the
 * created list, which Runtime.Instantiate uses to register and wake them.
 */
using System.Collections;
using System.Reflection;

namespace Henji.Engine.Core;

/// <summary>
/// Copies a template subtree as a copied screen object would be: names, tags, rectangles and
/// components with their field values, with every reference into the template pointing at the copy.
/// </summary>
internal static class TemplateCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];

    public static GameObject Clone(Runtime runtime, GameObject template, List<Component> created)
    {
        var objects = new Dictionary<GameObject, GameObject>();
        var comps = new Dictionary<Component, Component>();
        var root = CopyTree(runtime, template, null, objects);
        foreach (var (original, copy) in objects)
        {
            foreach (var c in original.Components)
            {
                // A destroyed component gets no entry in the map, so the attach pass skips it and
                // references to it are left as they are.
                if (!c.IsDestroyed)
                {
                    comps[c] = c.CloneShallow();
                }
            }
        }

        foreach (var (original, copy) in comps)
        {
            RemapFields(copy, objects, comps);
        }

        foreach (var (original, copy) in objects)
        {
            foreach (var c in original.Components)
            {
                if (comps.TryGetValue(c, out var cc))
                {
                    copy.AttachSilently(cc);
                    created.Add(cc);
                }
            }
        }

        // The hook runs once all copies are remapped and attached, but before Runtime.Instantiate
        // registers or wakes them.
        foreach (var (original, copy) in comps)
        {
            copy.RunOnCloned(original);
        }

        return root;
    }

    private static GameObject CopyTree(Runtime runtime, GameObject source, GameObject? parent, Dictionary<GameObject, GameObject> map)
    {
        var copy = runtime.CreateDetached(source.Name);
        copy.Tag = source.Tag;
        // The template's inactive state is copied too; Runtime.Instantiate switches the root on
        // afterwards if asked.
        copy.SetActiveSilently(source.ActiveSelf);
        var s = source.Rect;
        var d = copy.Rect;
        d.AnchorMin = s.AnchorMin;
        d.AnchorMax = s.AnchorMax;
        d.Pivot = s.Pivot;
        d.AnchoredPosition = s.AnchoredPosition;
        d.SizeDelta = s.SizeDelta;
        d.Scale = s.Scale;
        copy.Transform.CopyFrom(source.Transform);
        map[source] = copy;
        if (parent != null)
        {
            parent.AddChildSilently(copy);
        }

        foreach (var child in source.Children)
        {
            if (!child.IsDestroyed)
            {
                CopyTree(runtime, child, copy, map);
            }
        }

        return copy;
    }

    private static void RemapFields(Component copy, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> comps)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null)
            {
                continue;
            }

            var mapped = Remap(value, objects, comps, field.FieldType);
            // Arrays and lists come back as new objects and are written; an unchanged value
            // returns as the same reference and needs no write.
            if (!ReferenceEquals(mapped, value))
            {
                field.SetValue(copy, mapped);
            }
        }
    }

    /// <summary>
    /// References to something outside the template are kept: a list holding a template child and
    /// an outside object becomes a new list holding the child's copy and the same outside object.
    /// Types without a case here are returned as they are, without a search inside them.
    /// </summary>
    private static object? Remap(object value, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> comps, Type declared)
    {
        switch (value)
        {
            case GameObject go:
                return objects.TryGetValue(go, out var g) ? g : go;
            case Component c:
                return comps.TryGetValue(c, out var cc) ? cc : c;
            case UI.RectTransform r:
                // A rectangle is in neither map, so its copy is found through the object that owns
                // it.
                return objects.TryGetValue(r.Owner, out var ro) ? ro.Rect : r;
            case Delegate d:
                return RemapDelegate(d, comps);
            case string:
                return value;
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    for (var i = 0; i < copy.Length; i++)
                    {
                        var item = copy.GetValue(i);
                        if (item != null)
                        {
                            copy.SetValue(Remap(item, objects, comps, item.GetType()), i);
                        }
                    }

                    return copy;
                }

            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                    {
                        copy.Add(item == null ? null : Remap(item, objects, comps, item.GetType()));
                    }

                    return copy;
                }

            default:
                return value;
        }
    }

    /// <summary>
    /// Rebinds handlers one by one, since a delegate can hold several. With one handler on a
    /// template component and one elsewhere, the result calls the copy's component and then the
    /// same outside target, in the original order.
    /// </summary>
    private static Delegate RemapDelegate(Delegate d, Dictionary<Component, Component> comps)
    {
        var parts = d.GetInvocationList();
        var changed = false;
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].Target is Component c && comps.TryGetValue(c, out var cc))
            {
                parts[i] = Delegate.CreateDelegate(parts[i].GetType(), cc, parts[i].Method);
                changed = true;
            }
        }

        return changed ? Delegate.Combine(parts)! : d;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var list = new List<FieldInfo>();
        // Reflection does not return a base class's private fields for a derived type, so each
        // level is read separately, stopping before Component, whose own fields are not remapped.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        var fields = list.ToArray();
        FieldCache[type] = fields;
        return fields;
    }
}
