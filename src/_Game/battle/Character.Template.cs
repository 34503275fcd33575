using System.Numerics;
using Engine;
using Visuals;

public abstract partial class Character
{
    /// <summary>
    /// Gives a character template the parts every actor has: the body's torso as the flashed renderer, the billboarded
    /// health canvas with its bar hidden, the target marker, hurt sparks, the floating-number template and the animator.
    /// </summary>
    private protected void DressWith(ActorBody body, HealthBarParts bar, GameObject marker, Animator animator, DamageNumber numbers, BattlePalette palette)
    {
        bar.Canvas.AddComponent<CanvasBillboard>();
        bar.Container.SetActive(false);
        _renderer = body.Renderer;
        _targeted = marker;
        (_healthCanvas, _healthBarContainer, _healthBar) = (bar.Canvas, bar.Container, bar.Fill);
        _damageParticleSystem = ParticleLooks.Build("Hurt Sparks", body.Root.parent!, ParticleLooks.Hurt(palette), new Vector3(0f, body.Height * 0.55f, 0f), playOnAwake: false);
        // Full strength at once, fading to nothing over the flash.
        _flashCurve = new AnimationCurve(new Keyframe(0f, 1f, 0f, -2f), new Keyframe(1f, 0f, 0f, 0f));
        _damageNumberPrefab = numbers;
        _animator = animator;
        _idleTrigger = ActorTriggers.Idle;
    }
}
