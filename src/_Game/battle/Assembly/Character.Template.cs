using Engine;
using Engine.UI;

public abstract partial class Character
{
    /// <summary>Gives a character template the parts every actor has: body, marker, health canvas and bar, hit particles, numbers and animations.</summary>
    private protected void TakeCommonParts(SkinnedMeshRenderer body, GameObject marker, (GameObject Canvas, GameObject Container, Image Bar) health,
        ParticleSystem damageParticles, DamageNumber numberTemplate, Animator animator)
    {
        _renderer = body;
        _targeted = marker;
        (_healthCanvas, _healthBarContainer, _healthBar) = health;
        _damageParticleSystem = damageParticles;
        _flashCurve = FlashCurve();
        _damageNumberPrefab = numberTemplate;
        _animator = animator;
        _idleTrigger = CharacterAnimations.Idle;
    }

    /// <summary>Full strength at once, fading to nothing over the flash.</summary>
    internal static AnimationCurve FlashCurve() => new(new Keyframe(0f, 1f, 0f, -2f), new Keyframe(1f, 0f, 0f, 0f));
}
