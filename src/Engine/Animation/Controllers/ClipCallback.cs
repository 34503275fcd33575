namespace Engine;

/// <summary>Code run by a clip every step: with a curve it receives the curve's value at the clip time, else the normalized time 0..1.</summary>
public sealed class ClipCallback
{
    public ClipCallback(Action<Animator, float> action, AnimationCurve? curve = null)
    {
        this.action = action ?? throw new ArgumentNullException(nameof(action));
        this.curve = curve;
    }

    public Action<Animator, float> action { get; }

    public AnimationCurve? curve { get; }
}
