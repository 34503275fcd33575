using System.Numerics;

namespace Engine;

/// <summary>Tweens of a transform's placement; each targets the transform, so destroying its object stops them.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener<Vector3> TweenMove(this Transform transform, Vector3 endValue, float duration)
        => Tween.To(() => transform.position, v => transform.position = v, endValue, duration).SetTarget(transform);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tweener<Vector3> TweenLocalMove(this Transform transform, Vector3 endValue, float duration)
        => Tween.To(() => transform.localPosition, v => transform.localPosition = v, endValue, duration).SetTarget(transform);

    /// <summary>Scales the local scale to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration)
        => Tween.To(() => transform.localScale, v => transform.localScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Scales the local scale uniformly to <paramref name="endValue"/> on every axis.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration)
        => transform.TweenScale(new Vector3(endValue), duration);

    /// <summary>Turns the world rotation to the given Euler angles (degrees).</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest)
        => mode == RotateMode.FullAngles
            ? Tween.To(() => transform.eulerAngles, v => transform.eulerAngles = v, endEuler, duration).SetTarget(transform)
            : transform.TweenRotate(Rotation.Euler(endEuler), duration);

    /// <summary>Turns the local rotation to the given Euler angles (degrees).</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest)
        => mode == RotateMode.FullAngles
            ? Tween.To(() => transform.localEulerAngles, v => transform.localEulerAngles = v, endEuler, duration).SetTarget(transform)
            : transform.TweenLocalRotate(Rotation.Euler(endEuler), duration);

    /// <summary>Turns the world rotation along the shortest arc.</summary>
    public static Tweener<Quaternion> TweenRotate(this Transform transform, Quaternion endValue, float duration)
        => Tween.To(() => transform.rotation, v => transform.rotation = v, endValue, duration).SetTarget(transform);

    /// <summary>Turns the local rotation along the shortest arc.</summary>
    public static Tweener<Quaternion> TweenLocalRotate(this Transform transform, Quaternion endValue, float duration)
        => Tween.To(() => transform.localRotation, v => transform.localRotation = v, endValue, duration).SetTarget(transform);
}
