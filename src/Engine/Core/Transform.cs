using System.Numerics;

namespace Engine;

/// <summary>Position, rotation and scale of a scene object, and its place in the hierarchy.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;

    // The world matrix is worked out when read: a change of the local placement only flags this transform, and a child
    // sees that its parent's world matrix changed by the parent's version, so moving an object does not visit its
    // whole subtree (every animated bone of every actor moves every frame, and most are never read).
    private bool _localDirty = true;
    private int _worldVersion;
    private int _parentVersionSeen;

    /// <summary>The getters and setters tweens of this transform use, made on the first tween.</summary>
    [NonSerialized] internal TransformTweenAccess? TweenAccess;

    /// <summary>The scene a root transform belongs to; none below the root and for templates.</summary>
    internal Scene? RootScene { get; set; }

    internal List<Transform> Children => _children;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkWorldDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkWorldDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkWorldDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(_localRotation);
        set => localRotation = Rotation.Euler(value);
    }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : _parent.rotation * _localRotation;
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>World scale, ignoring shear from rotated non-uniform parents.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotation.LookRotation(value);
    }

    /// <summary>Row-vector matrix: a local point p maps to Vector3.Transform(p, localToWorldMatrix).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_parent is null)
            {
                if (_localDirty) Recompute(null);
                return _localToWorld;
            }
            var parentWorld = _parent.localToWorldMatrix;
            if (_localDirty || _parentVersionSeen != _parent._worldVersion) Recompute(parentWorld);
            return _localToWorld;
        }
    }

    private void Recompute(Matrix4x4? parentWorld)
    {
        var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
        _localToWorld = parentWorld is { } world ? local * world : local;
        if (_parent is not null) _parentVersionSeen = _parent._worldVersion;
        _localDirty = false;
        _worldVersion++;
    }

    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, rotation);
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 worldVector) => Vector3.TransformNormal(worldVector, worldToLocalMatrix);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void Translate(Vector3 worldOffset) => position += worldOffset;

    /// <summary>Rotates by Euler angles in local space.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = _localRotation * Rotation.Euler(eulerDegrees);

    /// <summary>Turns the forward axis toward a world point, keeping the up axis close to <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 worldUp) => rotation = Rotation.LookRotation(worldPoint - position, worldUp);

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    /// <summary>Moves under a new parent (none for a root). With <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent)) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent {name} under its own descendant {newParent.name}.");

        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var owner = gameObject;
        bool wasLive = owner.IsLiveAndActive;
        var previousScene = owner.scene;

        HierarchyChanges.Note();
        if (_parent is not null) _parent._children.Remove(this);
        else RootScene?.RemoveRoot(owner);

        _parent = newParent;
        if (newParent is not null)
        {
            newParent._children.Add(this);
            RootScene = null;
        }
        else
        {
            previousScene?.AddRoot(owner);
        }

        if (worldPositionStays)
        {
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            _localScale = SafeDivide(worldScale, parentScale);
            _localRotation = newParent is null ? worldRot : Quaternion.Inverse(newParent.rotation) * worldRot;
            MarkWorldDirty();
            _localPosition = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
        }
        MarkWorldDirty();
        OnParentChanged();
        Lifecycle.OnLiveStateChanged(owner, wasLive);
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b)
        => new(b.X == 0 ? a.X : a.X / b.X, b.Y == 0 ? a.Y : a.Y / b.Y, b.Z == 0 ? a.Z : a.Z / b.Z);

    /// <summary>Called after the parent changed; rectangles use it to keep their layout.</summary>
    protected virtual void OnParentChanged() { }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex()
        => _parent is not null ? _parent._children.IndexOf(this) : RootScene?.RootIndexOf(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        HierarchyChanges.Note();
        if (_parent is null) { RootScene?.MoveRoot(gameObject, index); return; }
        var siblings = _parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Called after the order of this transform among its siblings changed.</summary>
    protected virtual void OnSiblingOrderChanged() { }

    /// <summary>Finds a descendant by name or by a path of names ("Child/Grandchild").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var child in current._children)
                if (part.SequenceEqual(child.name)) { next = child; break; }
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    public void DetachChildren()
    {
        while (_children.Count > 0) _children[^1].SetParent(null, true);
    }

    /// <summary>The local placement or the parent changed: the world matrix is worked out again when next read.</summary>
    protected void MarkWorldDirty() => _localDirty = true;

    /// <summary>Takes the place of the object's previous transform: placement, parent, children and order.</summary>
    internal void TakeOver(Transform previous)
    {
        _localPosition = previous._localPosition;
        _localRotation = previous._localRotation;
        _localScale = previous._localScale;
        HierarchyChanges.Note();
        _parent = previous._parent;
        RootScene = previous.RootScene;
        if (_parent is not null) _parent._children[_parent._children.IndexOf(previous)] = this;
        foreach (var child in previous._children)
        {
            child._parent = this;
            _children.Add(child);
        }
        previous._children.Clear();
        previous._parent = null;
        previous.RootScene = null;
        previous.destroyed = true;
        // A fresh version count: the children must not take it for the one they last saw of the previous transform.
        _localDirty = true;
        foreach (var child in _children) child._localDirty = true;
    }
}
