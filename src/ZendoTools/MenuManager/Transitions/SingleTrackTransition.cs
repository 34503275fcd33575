using System.Collections;
using Engine;

namespace ZendoTools.Menus.Transitions;

/// <summary>
/// A transition that animates one property of the body for <c>_duration</c> seconds along <c>_curve</c>.
/// <typeparamref name="TEnds"/> holds the start and end values worked out for one play (positions follow the body's size then).
/// </summary>
public abstract class SingleTrackTransition<TEnds> : Transition where TEnds : struct
{
#pragma warning disable CS0649 // editor values, filled by name from asset files
    private float _duration = 0.25f;
    private Ease _curve = Ease.Linear;
#pragma warning restore CS0649

    public float Duration => _duration;

    /// <summary>The start and end values for this body now.</summary>
    protected abstract TEnds Ends(Body body);

    /// <summary>Sets the property part-way: <paramref name="factor"/> is the eased progress, possibly past 0..1.</summary>
    protected abstract void Blend(Body body, in TEnds ends, float factor);

    /// <summary>Sets the property to its start or its end exactly.</summary>
    protected abstract void Rest(Body body, in TEnds ends, bool atEnd);

    public sealed override void Play(Menu menu, Action? callback = null) => Run(menu, Animate(BodyOf(menu), callback), callback);

    public sealed override void SetToFrom(Menu menu) => SetTo(menu, atEnd: false);

    public sealed override void SetToTo(Menu menu) => SetTo(menu, atEnd: true);

    private void SetTo(Menu menu, bool atEnd)
    {
        Stop(menu);
        var body = BodyOf(menu);
        Rest(body, Ends(body), atEnd);
    }

    private IEnumerator Animate(Body body, Action? callback)
    {
        var track = new Track(Now, 0f, _duration, _curve);
        var ends = Ends(body);
        Rest(body, ends, atEnd: false);
        while (true)
        {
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
