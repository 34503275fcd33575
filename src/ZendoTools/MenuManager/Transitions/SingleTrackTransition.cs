/*
 * Plays a single eased track as a routine. Animate asks the subclass for both end values once,
 * calls Blend on each step while the track runs, and leaves the exact start and finish poses to
 * Rest.
 */
using System.Collections;
using Engine;

namespace ZendoTools.Menus.Transitions;

/// <summary>A transition that animates one property of the body for <c>_duration</c> seconds along <c>_curve</c>.</summary>
public abstract class SingleTrackTransition<TEnds> : BodyTransition<TEnds> where TEnds : struct
{
#pragma warning disable CS0649 // editor values, filled by name from asset files
    private float _duration = 0.25f;
    private Ease _curve = Ease.Linear;
#pragma warning restore CS0649

    public float Duration => _duration;

    protected sealed override IEnumerator Animate(Body body, Action? callback)
    {
        var track = new Track(Now, 0f, _duration, _curve);
        var ends = Ends(body);
        Rest(body, ends, atEnd: false);
        while (true)
        {
            // A duration of 0 is already Done on the first check, so the end pose and callback
            // come without any Blend.
            if (track.At(Now, out var factor) == Track.Phase.Done)
            {
                Rest(body, ends, atEnd: true);
                callback?.Invoke();
                yield break;
            }
            Blend(body, ends, factor);
            yield return null;
        }
    }

    protected override void Validate(AssetValidation validation) => CheckDuration(validation, _duration, nameof(_duration));
}
