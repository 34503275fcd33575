using System.Numerics;

namespace Engine;

/// <summary>
/// Writes a clip's curves into the transforms they drive. Each driven channel remembers its rest value (what it held
/// when animation began to drive it); a channel the next state no longer drives goes back to its rest value, so
/// interrupted states leave no offsets behind and channels no state drives stay free for code.
/// </summary>
internal sealed class AnimatorPose
{
    private const int Channels = 9;
    private const int PositionMask = 0b000_000_111, RotationMask = 0b000_111_000, ScaleMask = 0b111_000_000;

    private sealed class Node
    {
        public Transform Transform = null!;
        public readonly float[] Rest = new float[Channels];
        public readonly float[] Value = new float[Channels];
        public int Driven;
        public int Next;
        public bool Alive => EngineObject.IsAlive(Transform);
    }

    private struct Binding
    {
        public Node Node;
        public int Channel;
        public AnimationCurve Curve;
        public bool Absolute;
    }

    private readonly List<Node> _nodes = new();

    // Nodes of an earlier binding, reused: an animator binds again every time it is switched on.
    private readonly Stack<Node> _freeNodes = new();
    private readonly Dictionary<string, Node?> _byPath = new(StringComparer.Ordinal);
    private readonly List<Binding> _bindings = new();

    /// <summary>Binds the curves of <paramref name="clip"/>, releasing channels the previous clip drove and this one does not.</summary>
    public void BeginClip(Transform root, AnimationClip? clip)
    {
        foreach (var node in _nodes) node.Next = 0;
        _bindings.Clear();
        if (clip is not null)
        {
            foreach (var curve in clip.curves)
            {
                if (curve.curve is null) continue;
                var node = Resolve(root, curve.path, clip);
                if (node is null) continue;
                int channel = (int)curve.property;
                node.Next |= 1 << channel;
                _bindings.Add(new Binding { Node = node, Channel = channel, Curve = curve.curve, Absolute = curve.absolute });
            }
        }
        foreach (var node in _nodes)
        {
            if (!node.Alive) { node.Driven = 0; continue; }
            int released = node.Driven & ~node.Next;
            int captured = node.Next & ~node.Driven;
            if (released != 0) Restore(node, released);
            if (captured != 0) Read(node, captured, node.Rest);
            node.Driven = node.Next;
        }
    }

    /// <summary>Writes the bound curves at <paramref name="time"/> seconds.</summary>
    public void Apply(float time)
    {
        foreach (var binding in _bindings)
        {
            var node = binding.Node;
            float value = binding.Curve.Evaluate(time);
            float rest = node.Rest[binding.Channel];
            node.Value[binding.Channel] = binding.Absolute ? value : binding.Channel >= 6 ? rest * value : rest + value;
        }
        foreach (var node in _nodes)
            if (node.Driven != 0 && node.Alive) Write(node, node.Driven);
    }

    /// <summary>Puts every driven channel back to its rest value and drives nothing.</summary>
    public void RestoreAll()
    {
        foreach (var node in _nodes)
        {
            if (node.Driven != 0 && node.Alive) Restore(node, node.Driven);
            node.Driven = 0;
        }
        _bindings.Clear();
    }

    /// <summary>Forgets bound objects and rest values (after the controller or the hierarchy changed).</summary>
    public void Clear()
    {
        RestoreAll();
        foreach (var node in _nodes)
        {
            node.Transform = null!;
            _freeNodes.Push(node);
        }
        _nodes.Clear();
        _byPath.Clear();
    }

    private Node? Resolve(Transform root, string? path, AnimationClip clip)
    {
        path ??= "";
        if (_byPath.TryGetValue(path, out var known)) return known;
        var transform = path.Length == 0 ? root : root.Find(path);
        Node? node = null;
        if (transform is null)
            AnimatorWarnings.Once(clip, path, $"Animation clip '{clip.name}' drives '{path}', which is not below '{root.name}'.");
        else node = NodeFor(transform);
        _byPath[path] = node;
        return node;
    }

    /// <summary>Finds at once the objects the controller's clips drive, so that entering a state later searches nothing.</summary>
    public void Prepare(Transform root, AnimatorController controller)
    {
        foreach (var state in controller.states)
        {
            if (state.clip is not { } clip) continue;
            _bindings.EnsureCapacity(clip.curves.Count);
            foreach (var curve in clip.curves)
            {
                var path = curve.path ?? "";
                if (curve.curve is null || _byPath.ContainsKey(path)) continue;
                // A path that leads nowhere is left for the state's entry, which warns of it.
                var transform = path.Length == 0 ? root : root.Find(path);
                if (transform is not null) _byPath[path] = NodeFor(transform);
            }
        }
    }

    private Node NodeFor(Transform transform)
    {
        foreach (var existing in _nodes)
            if (ReferenceEquals(existing.Transform, transform)) return existing;
        var node = NewNode(transform);
        _nodes.Add(node);
        return node;
    }

    private Node NewNode(Transform transform)
    {
        var node = _freeNodes.TryPop(out var free) ? free : new Node();
        node.Transform = transform;
        node.Driven = node.Next = 0;
        return node;
    }

    private static void Restore(Node node, int mask)
    {
        for (int c = 0; c < Channels; c++)
            if ((mask & (1 << c)) != 0) node.Value[c] = node.Rest[c];
        Write(node, mask);
    }

    private static void Read(Node node, int mask, float[] into)
    {
        var t = node.Transform;
        if ((mask & PositionMask) != 0) Store(t.localPosition, 0, mask, into);
        if ((mask & RotationMask) != 0) Store(t.localEulerAngles, 3, mask, into);
        if ((mask & ScaleMask) != 0) Store(t.localScale, 6, mask, into);
    }

    private static void Write(Node node, int mask)
    {
        var t = node.Transform;
        if ((mask & PositionMask) != 0) t.localPosition = Merge(t.localPosition, 0, mask, node.Value);
        if ((mask & RotationMask) != 0) t.localEulerAngles = Merge(t.localEulerAngles, 3, mask, node.Value);
        if ((mask & ScaleMask) != 0) t.localScale = Merge(t.localScale, 6, mask, node.Value);
    }

    private static void Store(Vector3 v, int first, int mask, float[] into)
    {
        if ((mask & (1 << first)) != 0) into[first] = v.X;
        if ((mask & (2 << first)) != 0) into[first + 1] = v.Y;
        if ((mask & (4 << first)) != 0) into[first + 2] = v.Z;
    }

    // Channels outside the mask keep the transform's current value, so code may move the other axes freely.
    private static Vector3 Merge(Vector3 current, int first, int mask, float[] values) => new(
        (mask & (1 << first)) != 0 ? values[first] : current.X,
        (mask & (2 << first)) != 0 ? values[first + 1] : current.Y,
        (mask & (4 << first)) != 0 ? values[first + 2] : current.Z);
}
