using System.Numerics;
using Engine;
using Visuals;

public abstract partial class Character
{
    /// <summary>
    /// Gives a character template the looks kit's visuals: the body's torso as the flashed renderer, the billboarded health
    /// canvas with its bar hidden, the target marker, hit sparks, the floating-number template and the animator.
    /// </summary>
    private protected void DressWith(ActorBody body, HealthBarParts bar, GameObject marker, Animator animator, DamageNumber numbers, BattlePalette palette)
    {
        bar.Canvas.AddComponent<CanvasBillboard>();
        bar.Container.SetActive(false);
        var sparks = ParticleLooks.Build("Hurt Sparks", body.Root.parent!, ParticleLooks.Hurt(palette), new Vector3(0f, body.Height * 0.55f, 0f), playOnAwake: false);
        TakeCommonParts(body.Renderer, marker, (bar.Canvas, bar.Container, bar.Fill), sparks, numbers, animator);
    }
}
