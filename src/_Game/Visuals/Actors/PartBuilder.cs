using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>Adds primitive parts under one node: a shape, a placement and a material per part.</summary>
internal sealed class PartBuilder
{
    private readonly Transform _root;

    public PartBuilder(Transform root) => _root = root;

    public MeshRenderer Add(string name, PrimitiveType shape, Vector3 position, Vector3 scale, Material material, Vector3 euler = default, Transform? parent = null)
        => Add<MeshRenderer>(name, shape, position, scale, material, euler, parent);

    /// <summary>A part with a renderer of class T (the torso is a skinned renderer, the one the character flashes).</summary>
    public T Add<T>(string name, PrimitiveType shape, Vector3 position, Vector3 scale, Material material, Vector3 euler = default, Transform? parent = null)
        where T : MeshRenderer
    {
        var part = GameObject.Create(name, parent ?? _root);
        part.transform.localPosition = position;
        part.transform.localScale = scale;
        if (euler != default) part.transform.localRotation = Rotation.Euler(euler);
        var renderer = part.AddComponent<T>();
        renderer.Primitive = shape;
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// <summary>An empty node (a pivot, a grip, an attachment point).</summary>
    public Transform Node(string name, Vector3 position, Transform? parent = null)
    {
        var node = GameObject.Create(name, parent ?? _root).transform;
        node.localPosition = position;
        return node;
    }
}
