using Engine;

namespace ZendoTools.CameraManager;

using CameraTransition = ZendoTools.CameraManager.Transition;

public partial class CameraManager
{
    /// <summary>Makes <paramref name="_managedCamera"/> current with an ease-in-out blend of <paramref name="_duration"/> seconds.</summary>
    public void Transition(ManagedCamera? _managedCamera, float _duration, Action? _callback = null)
        => Transition(_managedCamera, CameraTransition.Create(_duration), _callback);

    public void Transition(ManagedCamera? _managedCamera, float _duration, CameraBlendStyle _style, Action? _callback = null)
        => Transition(_managedCamera, CameraTransition.Create(_duration, _style), _callback);

    public void Transition(ManagedCamera? _managedCamera, float _duration, AnimationCurve _curve, Action? _callback = null)
        => Transition(_managedCamera, CameraTransition.Create(_duration, _curve), _callback);

    /// <summary>Makes <paramref name="_managedCamera"/> current with an ease-in-out blend as long as the view takes to travel to it at <paramref name="_speed"/>.</summary>
    public void TransitionBySpeed(ManagedCamera? _managedCamera, float _speed, Action? _callback = null)
        => TransitionBySpeed(_managedCamera, _speed, float.PositiveInfinity, CameraBlendStyle.EaseInOut, _callback);

    public void TransitionBySpeed(ManagedCamera? _managedCamera, float _speed, float _maxDuration, Action? _callback = null)
        => TransitionBySpeed(_managedCamera, _speed, _maxDuration, CameraBlendStyle.EaseInOut, _callback);

    public void TransitionBySpeed(ManagedCamera? _managedCamera, float _speed, CameraBlendStyle _style, Action? _callback = null)
        => TransitionBySpeed(_managedCamera, _speed, float.PositiveInfinity, _style, _callback);

    public void TransitionBySpeed(ManagedCamera? _managedCamera, float _speed, AnimationCurve _curve, Action? _callback = null)
        => TransitionBySpeed(_managedCamera, _speed, float.PositiveInfinity, _curve, _callback);

    public void TransitionBySpeed(ManagedCamera? _managedCamera, float _speed, float _maxDuration, CameraBlendStyle _style, Action? _callback = null)
        => Transition(_managedCamera, DurationFromSpeed(_managedCamera, _speed, _maxDuration), _style, _callback);

    public void TransitionBySpeed(ManagedCamera? _managedCamera, float _speed, float _maxDuration, AnimationCurve _curve, Action? _callback = null)
        => Transition(_managedCamera, DurationFromSpeed(_managedCamera, _speed, _maxDuration), _curve, _callback);

    /// <summary>
    /// Seconds the view takes to travel from the manager (on the rendering camera) to the target's virtual camera at
    /// <paramref name="_speed"/> units a second, at most <paramref name="_maxDuration"/>; 0 without a target.
    /// </summary>
    public float DurationFromSpeed(ManagedCamera? _managedCamera, float _speed, float _maxDuration)
    {
        if (!(_speed > 0f)) throw new ArgumentOutOfRangeException(nameof(_speed), _speed, "A transition's speed must be above 0.");
        if (_managedCamera?.VirtualCameraBase is not { } target) return 0f;
        float distance = System.Numerics.Vector3.Distance(target.transform.position, transform.position);
        return Math.Min(distance / _speed, _maxDuration);
    }
}
