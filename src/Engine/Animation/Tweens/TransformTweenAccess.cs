/*
 * Caches the delegates through which tweens read and write one transform. TransformTweens.AccessOf
 * makes one instance per transform and stores it there; each property then builds its delegate on
 * first read and returns the same object afterwards. The lambdas capture this instance and reach
 * the transform only when invoked, so a getter yields the value at the moment the tween starts,
 * not when it was made.
 */
using System.Numerics;

namespace Engine;

/// <summary>The getters and setters tweens use on one transform, made on first use and kept with it.</summary>
internal sealed class TransformTweenAccess
{
    private readonly Transform _transform;
    /// <summary>
    /// Null until the matching property is first read, so a transform that is only moved never
    /// allocates rotation delegates.
    /// </summary>
    private Func<Vector3>? _getPosition, _getLocalPosition, _getLocalScale;
    private Action<Vector3>? _setPosition, _setLocalPosition, _setLocalScale;
    private Func<Quaternion>? _getRotation, _getLocalRotation;
    private Action<Quaternion>? _setRotation, _setLocalRotation;
    private Func<Vector2>? _getAnchoredPosition;
    private Action<Vector2>? _setAnchoredPosition;

    public TransformTweenAccess(Transform transform) => _transform = transform;

    public Func<Vector3> GetPosition => _getPosition ??= () => _transform.position;
    public Action<Vector3> SetPosition => _setPosition ??= v => _transform.position = v;
    public Func<Vector3> GetLocalPosition => _getLocalPosition ??= () => _transform.localPosition;
    public Action<Vector3> SetLocalPosition => _setLocalPosition ??= v => _transform.localPosition = v;
    public Func<Vector3> GetLocalScale => _getLocalScale ??= () => _transform.localScale;
    public Action<Vector3> SetLocalScale => _setLocalScale ??= v => _transform.localScale = v;
    public Func<Quaternion> GetRotation => _getRotation ??= () => _transform.rotation;
    public Action<Quaternion> SetRotation => _setRotation ??= v => _transform.rotation = v;
    public Func<Quaternion> GetLocalRotation => _getLocalRotation ??= () => _transform.localRotation;
    public Action<Quaternion> SetLocalRotation => _setLocalRotation ??= v => _transform.localRotation = v;

    /// <summary>For rectangles only.</summary>
    public Func<Vector2> GetAnchoredPosition => _getAnchoredPosition ??= () => ((UI.RectTransform)_transform).anchoredPosition;
    /// <summary>
    /// The cast runs when the delegate is invoked, not when this property is read, so a plain
    /// transform would throw only once a tween writes.
    /// </summary>
    public Action<Vector2> SetAnchoredPosition => _setAnchoredPosition ??= v => ((UI.RectTransform)_transform).anchoredPosition = v;
}
