using Engine;
using Visuals;

public partial class Arrow
{
    /// <summary>A projectile template of one look, named after it: the body along its forward axis, its trail and any sparkles.</summary>
    public static Arrow BuildTemplate(ArrowLook look)
    {
        var root = GameObject.CreateTemplate(look.Name);
        var arrow = root.AddComponent<Arrow>();
        var parts = ArrowBodies.Build(root.transform, look);
        arrow._trailEmitter = parts.Trail;
        arrow._trailParticleSystem = parts.Sparkles;
        return arrow;
    }
}
