namespace Engine;

/// <summary>
/// A candidate viewpoint for the rendering camera. While it is live (enabled on an active object) a <see cref="CameraBrain"/>
/// may follow it: the brain takes the live viewpoint of highest priority, and of equal priorities the one switched on last.
/// Viewpoints below a <see cref="VirtualCameraGroup"/> belong to that group and are never taken on their own.
/// </summary>
public abstract class VirtualCameraBase : Component
{
    private static readonly List<VirtualCameraBase> Live = new();
    private static int _activations;

    [NonSerialized] private int _activatedAt;
    [NonSerialized] private VirtualCameraGroup? _group;

    /// <summary>Higher wins; the brain looks again every frame.</summary>
    public int Priority { get; set; }

    /// <summary>The view this viewpoint asks for now.</summary>
    public abstract CameraState State { get; }

    /// <summary>True while the viewpoint is enabled on an active object, so the brain may follow it.</summary>
    public bool IsLive => isActiveAndEnabled;

    /// <summary>The group this viewpoint is part of, or none for a viewpoint of its own.</summary>
    public VirtualCameraGroup? Group => EngineObject.IsAlive(_group) ? _group : null;

    protected override void OnEnable()
    {
        _activatedAt = ++_activations;
        _group = transform.parent?.GetComponentInParent<VirtualCameraGroup>(includeInactive: true);
        _group?.Join(this);
        Live.Add(this);
    }

    protected override void OnDisable()
    {
        _group?.Leave(this);
        _group = null;
        Live.Remove(this);
    }

    /// <summary>The order in which live viewpoints were switched on; of equal priorities the latest wins.</summary>
    internal int ActivatedAt => _activatedAt;

    /// <summary>The live viewpoint of its own with the highest priority (of equals, the one switched on last), or none.</summary>
    internal static VirtualCameraBase? Highest()
    {
        VirtualCameraBase? best = null;
        for (int i = 0; i < Live.Count; i++)
        {
            var candidate = Live[i];
            if (candidate.Group is not null || !candidate.isActiveAndEnabled) continue;
            if (best is null || candidate.Priority > best.Priority
                || (candidate.Priority == best.Priority && candidate._activatedAt > best._activatedAt))
                best = candidate;
        }
        return best;
    }

    internal static void ResetAll()
    {
        Live.Clear();
        _activations = 0;
    }
}
