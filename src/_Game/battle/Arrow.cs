using Engine;

/// <summary>The component of a projectile template; it can stop the projectile's trail when it comes to rest.</summary>
public partial class Arrow : Component
{
    private TrailRenderer? _trailEmitter;
    private ParticleSystem? _trailParticleSystem;

    /// <summary>Stops the trail's emission and the trail particles, where present.</summary>
    public void DisableTrail()
    {
        if (IsAlive(_trailEmitter)) _trailEmitter.emitting = false;
        if (IsAlive(_trailParticleSystem)) _trailParticleSystem.Stop();
    }
}
