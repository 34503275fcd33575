using System.Collections;
using Engine;

namespace ZendoTools.Menus.Transitions;

/// <summary>
/// A transition with two tracks, each with its own delay, duration and ease: the body's opacity, and one more property
/// (position or scale). It ends once both tracks have; before its delay a track holds its start value.
/// </summary>
public abstract class FadeAndTrackTransition<TEnds> : BodyTransition<TEnds> where TEnds : struct
{
    /// <summary>The settings of one track.</summary>
    protected readonly record struct TrackSettings(float Delay, float Duration, Ease Curve);

    protected abstract (float From, float To) Alphas { get; }

    protected abstract TrackSettings FadeTrack { get; }

    protected abstract TrackSettings OtherTrack { get; }

    /// <summary>The asset field holding the settings, and the other track's name in them ("Move", "Scale"), for load messages.</summary>
    protected abstract (string Field, string Other) Names { get; }

    /// <summary>The longer of the two tracks, delays included.</summary>
    public float TotalDuration => Math.Max(FadeTrack.Delay + FadeTrack.Duration, OtherTrack.Delay + OtherTrack.Duration);

    /// <summary>The opacity follows the fade track; the other property (position, scale) follows its own.</summary>
    protected sealed override void Pose(Body body, bool atEnd)
    {
        var alphas = Alphas;
        body.CanvasGroup.alpha = atEnd ? alphas.To : alphas.From;
        base.Pose(body, atEnd);
    }

    protected sealed override IEnumerator Animate(Body body, Action? callback)
    {
        double start = Now, end = start + TotalDuration;
        var (from, to) = Alphas;
        var fadeSettings = FadeTrack;
        var otherSettings = OtherTrack;
        var fade = new Track(start, fadeSettings.Delay, fadeSettings.Duration, fadeSettings.Curve);
        var other = new Track(start, otherSettings.Delay, otherSettings.Duration, otherSettings.Curve);
        var group = body.CanvasGroup;
        var ends = Ends(body);
        group.alpha = from;
        Rest(body, ends, atEnd: false);
        while (true)
        {
            double now = Now;
            if (now >= end)
            {
                group.alpha = to;
                Rest(body, ends, atEnd: true);
                callback?.Invoke();
                yield break;
            }
            switch (fade.At(now, out var fadeFactor))
            {
                case Track.Phase.Running: group.alpha = Track.Opacity(from, to, fadeFactor); break;
                case Track.Phase.Done: group.alpha = to; break;
            }
            switch (other.At(now, out var otherFactor))
            {
                case Track.Phase.Running: Blend(body, ends, otherFactor); break;
                case Track.Phase.Done: Rest(body, ends, atEnd: true); break;
            }
            yield return null;
        }
    }

    protected override void Validate(AssetValidation validation)
    {
        var (field, other) = Names;
        CheckDuration(validation, FadeTrack.Delay, $"{field}.FadeDelay");
        CheckDuration(validation, FadeTrack.Duration, $"{field}.FadeDuration");
        CheckDuration(validation, OtherTrack.Delay, $"{field}.{other}Delay");
        CheckDuration(validation, OtherTrack.Duration, $"{field}.{other}Duration");
    }
}
