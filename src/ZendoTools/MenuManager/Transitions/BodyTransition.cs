using System.Collections;

namespace ZendoTools.Menus.Transitions;

/// <summary>
/// A transition that animates properties of the menu's body. <typeparamref name="TEnds"/> holds the start and end values
/// worked out for one play (positions follow the body's size at that moment).
/// </summary>
public abstract class BodyTransition<TEnds> : Transition where TEnds : struct
{
    /// <summary>The start and end values for this body now.</summary>
    protected abstract TEnds Ends(Body body);

    /// <summary>Sets the animated property part-way: <paramref name="factor"/> is the eased progress, possibly past 0..1.</summary>
    protected abstract void Blend(Body body, in TEnds ends, float factor);

    /// <summary>Sets the animated property to its start or its end exactly.</summary>
    protected abstract void Rest(Body body, in TEnds ends, bool atEnd);

    /// <summary>The routine of one play; its first step puts the body in the start pose.</summary>
    protected abstract IEnumerator Animate(Body body, Action? callback);

    /// <summary>Puts the body in the start or end pose at once.</summary>
    protected virtual void Pose(Body body, bool atEnd) => Rest(body, Ends(body), atEnd);

    public sealed override void Play(Menu menu, Action? callback = null) => Run(menu, Animate(BodyOf(menu), callback), callback);

    public sealed override void SetToFrom(Menu menu)
    {
        Stop(menu);
        Pose(BodyOf(menu), atEnd: false);
    }

    public sealed override void SetToTo(Menu menu)
    {
        Stop(menu);
        Pose(BodyOf(menu), atEnd: true);
    }
}
