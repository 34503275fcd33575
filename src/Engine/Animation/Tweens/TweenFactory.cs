using System.Numerics;

namespace Engine;

public abstract partial class Tween
{
    /// <summary>Tweens a float from its current value (read when the tween starts) to <paramref name="endValue"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Tweener<float>.Create(getter, setter, endValue, duration, Interpolation.Float);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Tweener<Vector2>.Create(getter, setter, endValue, duration, Interpolation.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Tweener<Vector3>.Create(getter, setter, endValue, duration, Interpolation.Vector3);

    /// <summary>Tweens a rotation along the shortest arc (spherical interpolation).</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => Tweener<Quaternion>.Create(getter, setter, endValue, duration, Interpolation.Rotation);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Tweener<Color>.Create(getter, setter, endValue, duration, Interpolation.Color);

    /// <summary>Tweens any value type with a blend of your own; <paramref name="interpolate"/>(a, b, t) should extrapolate for t outside 0..1.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate)
        => Tweener<T>.Create(getter, setter, endValue, duration, interpolate);

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/>, handing every step to <paramref name="onValue"/>.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> onValue)
        => Tweener<float>.Create(NoRead, onValue, to, duration, Interpolation.Float).From(from);

    // A value tween starts from the value it was given, so its getter is never read; one shared getter makes no closure.
    private static readonly Func<float> NoRead = static () => 0f;

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/> of game time (or real time).</summary>
    public static Tween DelayedCall(float seconds, Action action, bool realTime = false)
        => new DelayedCall(seconds, action) { realTime = realTime };

    /// <summary>
    /// Makes idle tweens of every kind the factories make, and sequences with room for a few members, until
    /// <paramref name="count"/> of each wait for reuse, with room for as many more in play: recyclable tweens then allocate
    /// nothing until more than that play at once.
    /// </summary>
    public static void Reserve(int count)
    {
        Tweener<float>.ReserveIdle(count);
        Tweener<Vector2>.ReserveIdle(count);
        Tweener<Vector3>.ReserveIdle(count);
        Tweener<Quaternion>.ReserveIdle(count);
        Tweener<Color>.ReserveIdle(count);
        Engine.Sequence.ReserveIdle(count, entries: 8);
        Tweens.MakeRoom(count);
    }

    /// <summary>A new empty sequence, playing from the next frame.</summary>
    public static Sequence Sequence() => Engine.Sequence.Create();
}
