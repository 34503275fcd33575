using System.Numerics;

namespace Engine;

/// <summary>
/// Tweens of a transform's placement; each targets the transform, so destroying its object stops them. The getters
/// and setters are made once per transform, so a recyclable tween of a transform allocates nothing when replayed.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener<Vector3> TweenMove(this Transform transform, Vector3 endValue, float duration)
    {
        var access = AccessOf(transform);
        return Tween.To(access.GetPosition, access.SetPosition, endValue, duration).SetTarget(transform);
    }

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tweener<Vector3> TweenLocalMove(this Transform transform, Vector3 endValue, float duration)
    {
        var access = AccessOf(transform);
        return Tween.To(access.GetLocalPosition, access.SetLocalPosition, endValue, duration).SetTarget(transform);
    }

    /// <summary>Scales the local scale to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration)
    {
        var access = AccessOf(transform);
        return Tween.To(access.GetLocalScale, access.SetLocalScale, endValue, duration).SetTarget(transform);
    }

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
    {
        var access = AccessOf(transform);
        return Tween.To(access.GetRotation, access.SetRotation, endValue, duration).SetTarget(transform);
    }

    /// <summary>Turns the local rotation along the shortest arc.</summary>
    public static Tweener<Quaternion> TweenLocalRotate(this Transform transform, Quaternion endValue, float duration)
    {
        var access = AccessOf(transform);
        return Tween.To(access.GetLocalRotation, access.SetLocalRotation, endValue, duration).SetTarget(transform);
    }

    /// <summary>Makes now the getter and setter that scale tweens of the transform use, so that its first scale tween makes no garbage.</summary>
    public static void PrepareScaleTweens(this Transform transform)
    {
        var access = AccessOf(transform);
        _ = access.GetLocalScale;
        _ = access.SetLocalScale;
    }

    /// <summary>Makes now the getter and setter that world rotation tweens of the transform use, so that its first rotation tween makes no garbage.</summary>
    public static void PrepareRotateTweens(this Transform transform)
    {
        var access = AccessOf(transform);
        _ = access.GetRotation;
        _ = access.SetRotation;
    }

    internal static TransformTweenAccess AccessOf(Transform transform) => transform.TweenAccess ??= new TransformTweenAccess(transform);
}
