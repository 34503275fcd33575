/*
 * Forwards requests to make this camera current to the camera manager, passing the camera itself
 * along with a transition, a duration or a speed. Nothing is decided or stored here; the manager
 * does the switching. When there is no manager instance, the null-conditional call skips
 * everything, so the callback is not called either and callers must not wait on it. The alias is
 * needed because inside the class the plain name means these methods, not the transition type.
 */
using Engine;

namespace ZendoTools.CameraManager;

using CameraTransition = ZendoTools.CameraManager.Transition;

public partial class ManagedCamera
{
    /// <summary>Makes this camera current with its own default transition, or the manager's when it has none.</summary>
    public void Transition(Action? _callback = null)
    {
        // The instance is read once, so the fallback default comes from the same manager that
        // plays it. The creation step also ends here when the camera is set to become current at
        // once.
        var manager = CameraManager.Instance;
        manager?.Transition(this, defaultTransition ?? manager.DefaultTransition, _callback);
    }

    /// <summary>Makes this camera current with <paramref name="_transition"/>.</summary>
    public void Transition(CameraTransition? _transition, Action? _callback = null) => CameraManager.Instance?.Transition(this, _transition, _callback);

    public void Transition(float _duration, Action? _callback = null) => CameraManager.Instance?.Transition(this, _duration, _callback);

    public void Transition(float _duration, CameraBlendStyle _style, Action? _callback = null) => CameraManager.Instance?.Transition(this, _duration, _style, _callback);

    public void Transition(float _duration, AnimationCurve _curve, Action? _callback = null) => CameraManager.Instance?.Transition(this, _duration, _curve, _callback);

    /// <summary>Makes this camera current with a blend whose duration is the distance the view travels over <paramref name="_speed"/>.</summary>
    public void TransitionBySpeed(float _speed, Action? _callback = null) => CameraManager.Instance?.TransitionBySpeed(this, _speed, _callback);

    /// <summary>
    /// A second bare number here is the maximum duration, whereas in the duration overloads the
    /// first number is already the duration.
    /// </summary>
    public void TransitionBySpeed(float _speed, float _maxDuration, Action? _callback = null)
        => CameraManager.Instance?.TransitionBySpeed(this, _speed, _maxDuration, _callback);

    public void TransitionBySpeed(float _speed, CameraBlendStyle _style, Action? _callback = null)
        => CameraManager.Instance?.TransitionBySpeed(this, _speed, _style, _callback);

    public void TransitionBySpeed(float _speed, AnimationCurve _curve, Action? _callback = null)
        => CameraManager.Instance?.TransitionBySpeed(this, _speed, _curve, _callback);

    public void TransitionBySpeed(float _speed, float _maxDuration, CameraBlendStyle _style, Action? _callback = null)
        => CameraManager.Instance?.TransitionBySpeed(this, _speed, _maxDuration, _style, _callback);

    public void TransitionBySpeed(float _speed, float _maxDuration, AnimationCurve _curve, Action? _callback = null)
        => CameraManager.Instance?.TransitionBySpeed(this, _speed, _maxDuration, _curve, _callback);
}
