using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>Helpers over a node's direct children.</summary>
public static class TransformX
{
    /// <summary>The node's direct children, in child order.</summary>
    public static Transform[] GetOnlyChildren(this Transform container)
    {
        var children = new Transform[container.childCount];
        for (int i = 0; i < children.Length; i++) children[i] = container.GetChild(i);
        return children;
    }

    /// <summary>The component of class T of each direct child that has one, in child order.</summary>
    public static T[] GetOnlyChildrenOfType<T>(this Transform container) where T : class
    {
        var found = new List<T>();
        foreach (var child in container.GetOnlyChildren())
            if (child.GetComponent<T>() is { } component) found.Add(component);
        return found.ToArray();
    }

    /// <summary>Requests destruction of every direct child's object.</summary>
    public static void SafeDestroyChildren(this Transform container, bool forceImmediate = false)
    {
        foreach (var child in container.GetOnlyChildren()) ObjectX.SafeDestroy(child.gameObject, forceImmediate);
    }

    /// <summary>Requests destruction of the object of every direct child that carries a component of class T.</summary>
    public static void SafeDestroyChildrenOfType<T>(this Transform container, bool forceImmediate = false) where T : Component
    {
        foreach (var child in container.GetOnlyChildrenOfType<T>()) ObjectX.SafeDestroy(child.gameObject, forceImmediate);
    }
}
