/*
 * Supplies the opacities, timings and positions for sliding and fading a menu's body, while the
 * base class runs the clock. Each play reads them once at its start, then calls Blend while the
 * move track runs and Rest for its exact ends. A body resized during a play therefore keeps the
 * distances worked out at the start.
 */
using System.Numerics;
using Engine;

namespace ZendoTools.Menus.Transitions;

/// <summary>Moves the body (positions in body widths and heights) and fades it, each with its own delay, duration and ease.</summary>
public sealed class MoveAndFade : FadeAndTrackTransition<(Vector2 From, Vector2 To)>
{
    /// <summary>The two tracks' settings.</summary>
    [Serializable]
    public sealed class MoveFadeProperties
    {
        public float FromAlpha;
        public float ToAlpha = 1f;
        public float FadeDelay;
        public float FadeDuration = 0.25f;
        public Ease FadeCurve = Ease.Linear;
        public float MoveDelay;
        public float MoveDuration = 0.25f;
        public Ease MoveCurve = Ease.Linear;
        /// <summary>
        /// In body sizes, not pixels: (-1, 0) is one body width to the left. With both positions
        /// left at zero the body only fades.
        /// </summary>
        public Vector2 FromPosition;
        public Vector2 ToPosition;
    }

#pragma warning disable CS0649 // editor values, filled by name from asset files
    private MoveFadeProperties _moveFadeProperties = new();
#pragma warning restore CS0649

    protected override (float From, float To) Alphas => (_moveFadeProperties.FromAlpha, _moveFadeProperties.ToAlpha);

    protected override TrackSettings FadeTrack => new(_moveFadeProperties.FadeDelay, _moveFadeProperties.FadeDuration, _moveFadeProperties.FadeCurve);

    protected override TrackSettings OtherTrack => new(_moveFadeProperties.MoveDelay, _moveFadeProperties.MoveDuration, _moveFadeProperties.MoveCurve);

    /// <summary>
    /// "Move" has to match the prefix of MoveDelay and MoveDuration, because validation joins these
    /// into names such as _moveFadeProperties.MoveDelay.
    /// </summary>
    protected override (string Field, string Other) Names => (nameof(_moveFadeProperties), "Move");

    protected override (Vector2 From, Vector2 To) Ends(Body body)
        => (InBodySizes(body, _moveFadeProperties.FromPosition), InBodySizes(body, _moveFadeProperties.ToPosition));

    protected override void Blend(Body body, in (Vector2 From, Vector2 To) ends, float factor)
        => BodyPoses.Position(body, ends, factor);

    protected override void Rest(Body body, in (Vector2 From, Vector2 To) ends, bool atEnd)
        => BodyPoses.Position(body, ends, atEnd);
}
