using System.Numerics;
using Engine;
using Visuals;

public abstract partial class Character
{
    /// <summary>
    /// Gives a character template the looks kit's visuals: the body's torso as the flashed renderer, the billboarded health
    /// canvas and bar, the target marker, hit sparks, the floating-number template and the animator with its idle trigger.
    /// </summary>
    protected void DressWith(ActorBody body, HealthBarParts bar, GameObject marker, Animator animator, DamageNumber numbers, BattlePalette palette)
    {
        bar.Canvas.AddComponent<CanvasBillboard>();
        bar.Container.SetActive(false);
        _renderer = body.Renderer;
        _healthCanvas = bar.Canvas;
        _healthBarContainer = bar.Container;
        _healthBar = bar.Fill;
        _targeted = marker;
        _damageParticleSystem = ParticleLooks.Build("Hurt Sparks", body.Root.parent!, ParticleLooks.Hurt(palette),
            new Vector3(0f, body.Height * 0.55f, 0f), playOnAwake: false);
        _flashCurve = Enemy.FlashCurve();
        _damageNumberPrefab = numbers;
        _animator = animator;
        _idleTrigger = ActorTriggers.Idle;
    }
}
