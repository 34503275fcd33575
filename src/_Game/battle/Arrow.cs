using Engine;

/// <summary>The component of a projectile template; it can stop the projectile's trail when it comes to rest.</summary>
public partial class Arrow : Component
{
    private TrailRenderer? _trailEmitter;
    private ParticleSystem? _trailParticleSystem;

    /// <summary>Starts the trail and its particles again for a projectile that is used once more.</summary>
    public void Relaunch()
    {
        if (IsAlive(_trailEmitter))
        {
            _trailEmitter.Clear();
            _trailEmitter.emitting = true;
        }
        if (IsAlive(_trailParticleSystem))
        {
            _trailParticleSystem.Clear();
            _trailParticleSystem.Play();
        }
    }

    /// <summary>Stops the trail's emission and the trail particles, where present.</summary>
    public void DisableTrail()
    {
        if (IsAlive(_trailEmitter)) _trailEmitter.emitting = false;
        if (IsAlive(_trailParticleSystem)) _trailParticleSystem.Stop();
    }
}
