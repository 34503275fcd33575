/*
 * Supplies the opacities, timings and scales that the two-track base class animates on a menu's
 * body. The base class reads them at the start of each play, blends the scale while its track
 * runs, and calls back once the later track has ended.
 */
using System.Numerics;
using Engine;

namespace ZendoTools.Menus.Transitions;

/// <summary>Scales and fades the body, each with its own delay, duration and ease: a panel that pops up or shrinks away.</summary>
public sealed class Pop : FadeAndTrackTransition<(Vector3 From, Vector3 To)>
{
    /// <summary>The two tracks' settings.</summary>
    [Serializable]
    public sealed class PopProperties
    {
        public float FromAlpha;
        public float ToAlpha = 1f;
        public float FadeDelay;
        public float FadeDuration = 0.25f;
        public Ease FadeCurve = Ease.Linear;
        public float ScaleDelay;
        public float ScaleDuration = 0.25f;
        public Ease ScaleCurve = Ease.Linear;
        /// <summary>
        /// Zero by default, so the body grows from nothing unless the asset sets another start.
        /// </summary>
        public Vector3 FromScale;
        public Vector3 ToScale = Vector3.One;
    }

#pragma warning disable CS0649 // editor values, filled by name from asset files
    private PopProperties _popProperties = new();
#pragma warning restore CS0649

    protected override (float From, float To) Alphas => (_popProperties.FromAlpha, _popProperties.ToAlpha);

    protected override TrackSettings FadeTrack => new(_popProperties.FadeDelay, _popProperties.FadeDuration, _popProperties.FadeCurve);

    /// <summary>
    /// With a ScaleDelay of 0.1 and the other defaults, the fade ends at 0.25 s, the scale at 0.35
    /// s, and the callback waits for the latter.
    /// </summary>
    protected override TrackSettings OtherTrack => new(_popProperties.ScaleDelay, _popProperties.ScaleDuration, _popProperties.ScaleCurve);

    protected override (string Field, string Other) Names => (nameof(_popProperties), "Scale");

    protected override (Vector3 From, Vector3 To) Ends(Body body) => (_popProperties.FromScale, _popProperties.ToScale);

    /// <summary>
    /// The factor is not clamped: scaling from 0 to 1, an ease that reaches 1.1 shows the body at
    /// 1.1 before it settles.
    /// </summary>
    protected override void Blend(Body body, in (Vector3 From, Vector3 To) ends, float factor)
        => BodyPoses.Scale(body, ends, factor);

    protected override void Rest(Body body, in (Vector3 From, Vector3 To) ends, bool atEnd)
        => BodyPoses.Scale(body, ends, atEnd);
}
