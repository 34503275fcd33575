namespace Engine;

/// <summary>Makes ready-to-draw scene objects of the basic shapes.</summary>
public static class Primitives
{
    /// <summary>A new object in the current scene with a <see cref="MeshRenderer"/> of the given shape, in the given colour.</summary>
    public static GameObject Create(PrimitiveType type, string? name = null, Color? color = null, Transform? parent = null)
    {
        var obj = GameObject.Create(name ?? type.ToString(), parent);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Primitive = type;
        if (color is { } c) renderer.sharedMaterial.color = c;
        return obj;
    }
}
