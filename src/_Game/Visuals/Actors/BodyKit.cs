using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>The shared start of every body: the "Body" node at the actor's feet, scaled to the look's size, and the look's four materials.</summary>
internal sealed class BodyKit
{
    public BodyKit(Transform actor, ActorLook look)
    {
        Look = look;
        Root = GameObject.Create("Body", actor).transform;
        Root.localScale = new Vector3(look.Size);
        Parts = new PartBuilder(Root);
        Skin = Materials.Lit(look.Body, look.Name + " Body");
        Accent = Materials.Lit(look.Accent, look.Name + " Accent");
        Trim = Materials.Lit(look.Trim, look.Name + " Trim");
        Glow = Materials.Glowing(look.Glow, 0.9f, look.Name + " Glow");
    }

    public ActorLook Look { get; }
    public Transform Root { get; }
    public PartBuilder Parts { get; }

    /// <summary>The node of the small parts an enemy shows only near the camera (<see cref="DetailByDistance"/>); made on first use.</summary>
    public Transform Detail
    {
        get
        {
            if (_detail is not null) return _detail;
            _detail = Parts.Node("Detail", Vector3.Zero);
            Root.gameObject.AddComponent<DetailByDistance>().detail = _detail.gameObject;
            return _detail;
        }
    }

    private Transform? _detail;

    /// <summary>The body colour: the torso owns it and the other body-coloured parts share it.</summary>
    public Material Skin { get; }
    public Material Accent { get; }
    public Material Trim { get; }
    public Material Glow { get; }

    /// <summary>The torso: the renderer the character flashes.</summary>
    public SkinnedMeshRenderer Torso(PrimitiveType shape, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var torso = Parts.Add<SkinnedMeshRenderer>("Torso", shape, position, scale, Skin, euler);
        torso.material = Skin;
        return torso;
    }

    /// <summary>A pair of parts mirrored across the body's middle (x and −x; the rotation's y and z mirror too).</summary>
    public void Pair(string name, PrimitiveType shape, Vector3 position, Vector3 scale, Material material, Vector3 euler = default)
    {
        Parts.Add(name + " L", shape, position with { X = -position.X }, scale, material, euler with { Y = -euler.Y, Z = -euler.Z });
        Parts.Add(name + " R", shape, position, scale, material, euler);
    }

    /// <summary>Glowing eyes looking forward from a head centred at <paramref name="head"/>.</summary>
    public void Eyes(Vector3 head, float spacing, float forward, float size)
        => Pair("Eye", PrimitiveType.Sphere, head + new Vector3(spacing, 0f, forward), new Vector3(size), Glow);

    public ActorBody Finish(SkinnedMeshRenderer torso, Vector3 arrowContainer, float height, Vector3? arrowOrigin = null)
    {
        var container = Parts.Node("Arrows", arrowContainer);
        var origin = arrowOrigin is { } o ? Parts.Node("Arrow Origin", o) : null;
        return new ActorBody(Root, torso, container, origin, height * Look.Size);
    }
}
