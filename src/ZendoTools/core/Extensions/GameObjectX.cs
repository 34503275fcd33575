using System.Numerics;
using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>Component and layer helpers on scene objects.</summary>
public static class GameObjectX
{
    /// <summary>The object's component of class T, added when it has none.</summary>
    public static T GetOrAddComponent<T>(this GameObject obj) where T : Component
        => obj.GetComponent<T>() ?? obj.AddComponent<T>();

    /// <summary>Adds a new component of the copied one's class and copies its values into it.</summary>
    public static T CopyComponent<T>(this GameObject obj, T componentToCopy) where T : Component
    {
        var copy = (T)obj.AddComponent(componentToCopy.GetType());
        copy.CopyFieldsOf(componentToCopy);
        return copy;
    }

    /// <summary>Sets the object's layer; with <paramref name="recursively"/>, every descendant's too, depth first.</summary>
    public static void SetLayer(this GameObject obj, int layer, bool recursively = false)
    {
        obj.layer = layer;
        if (!recursively) return;
        foreach (var child in obj.transform.GetOnlyChildren()) child.gameObject.SetLayer(layer, true);
    }

    /// <summary>Among the active components of class T in the loaded scenes, the one nearest to <paramref name="center"/> (the first wins a tie); none when there is none.</summary>
    public static T? FindClosestObjectsOfType<T>(Vector3 center) where T : Component
    {
        T? closest = null;
        float best = float.PositiveInfinity;
        foreach (var candidate in EngineObject.FindObjectsOfType<T>())
        {
            float distance = Vector3.DistanceSquared(candidate.transform.position, center);
            if (distance < best)
            {
                best = distance;
                closest = candidate;
            }
        }
        return closest;
    }
}
