namespace Visuals;

using Engine;

/// <summary>What a built body offers the actor that carries it: the node the animations move, the renderer that flashes, and where arrows stick and leave.</summary>
public sealed class ActorBody
{
    public ActorBody(Transform root, SkinnedMeshRenderer renderer, Transform arrowContainer, Transform? arrowOrigin, float height)
    {
        Root = root;
        Renderer = renderer;
        ArrowContainer = arrowContainer;
        ArrowOrigin = arrowOrigin;
        Height = height;
    }

    /// <summary>The "Body" child of the actor; every procedural clip drives this node, never the actor's own.</summary>
    public Transform Root { get; }

    /// <summary>The torso; every part in the body colour shares its material, so flashing it lights them all.</summary>
    public SkinnedMeshRenderer Renderer { get; }

    /// <summary>Where arrows that end in this actor are attached; it moves with the body, so they fall with it.</summary>
    public Transform ArrowContainer { get; }

    /// <summary>The bow's grip, where projectiles leave (the archer only).</summary>
    public Transform? ArrowOrigin { get; }

    /// <summary>Height of the top of the head above the actor's feet, in world units (size included).</summary>
    public float Height { get; }
}
