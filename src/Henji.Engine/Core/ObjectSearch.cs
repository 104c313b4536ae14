/*
 * Walks the tree under a list of roots and picks out objects or components by name, tag or type.
 * The searches run over ActiveObjects, which yields lazily, so those that return a single result
 * stop walking at the first match. An inactive or destroyed object is skipped with its whole
 * subtree.
 */
namespace Henji.Engine.Core;

/// <summary>Searches of the active objects under a list of roots, depth first in drawing order.</summary>
internal static class ObjectSearch
{
    /// <summary>Every object in drawing order, depth first, active ones only.</summary>
    public static IEnumerable<GameObject> ActiveObjects(IReadOnlyList<GameObject> roots)
    {
        var stack = new Stack<GameObject>();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            // Pushed last to first, so that the stack gives the first root first: roots [A, B] are
            // visited as A, A's subtree, then B.
            stack.Push(roots[i]);
        }

        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (!o.ActiveSelf || o.IsDestroyed)
            {
                continue;
            }

            yield return o;
            // The children are read only when the caller asks for the next object, so changes made
            // to them meanwhile are seen.
            for (var i = o.Children.Count - 1; i >= 0; i--)
            {
                stack.Push(o.Children[i]);
            }
        }
    }

    /// <summary>Depth-first search of active objects by name.</summary>
    public static GameObject? Find(IReadOnlyList<GameObject> roots, string name)
    {
        foreach (var o in ActiveObjects(roots))
        {
            if (o.Name == name)
            {
                return o;
            }
        }

        return null;
    }

    public static GameObject? FindWithTag(IReadOnlyList<GameObject> roots, string tag)
    {
        foreach (var o in ActiveObjects(roots))
        {
            if (o.Tag == tag)
            {
                return o;
            }
        }

        return null;
    }

    public static List<GameObject> FindAllWithTag(IReadOnlyList<GameObject> roots, string tag) =>
        ActiveObjects(roots).Where(o => o.Tag == tag).ToList();

    public static T? FindComponent<T>(IReadOnlyList<GameObject> roots) where T : class
    {
        foreach (var o in ActiveObjects(roots))
        {
            var c = o.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>
    /// Gives at most one component per object, the first that GetComponent finds.
    /// </summary>
    public static List<T> FindComponents<T>(IReadOnlyList<GameObject> roots) where T : class =>
        ActiveObjects(roots).Select(o => o.GetComponent<T>()).Where(c => c != null).Select(c => c!).ToList();
}
