namespace Engine.UI;

/// <summary>An alpha group: multiplies the opacity of everything below it and can make it ignore touches or controls.</summary>
public sealed class CanvasGroup : UIBehaviour
{
    private float _alpha = 1f;

    // The getter and setter fades use, made on the first fade.
    [NonSerialized] private Func<float>? _getAlpha;
    [NonSerialized] private Action<float>? _setAlpha;

    internal Func<float> AlphaGetter => _getAlpha ??= () => alpha;
    internal Action<float> AlphaSetter => _setAlpha ??= v => alpha = v;

    /// <summary>Opacity 0..1 applied to everything below.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether controls below respond to input.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Whether graphics below take pointer hits; when false, touches pass through to what lies behind.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from affecting this one and what is below it.</summary>
    public bool ignoreParentGroups { get; set; }

    /// <summary>The combined effect of the enabled groups on and above a transform.</summary>
    internal static GroupState StateAt(Transform? from)
    {
        var state = GroupState.Default;
        for (var t = from; t is not null; t = t.parent)
        {
            bool stop = false;
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup group || !group.isActiveAndEnabled) continue;
                state = state.Apply(group);
                stop |= group.ignoreParentGroups;
            }
            if (stop) break;
        }
        return state;
    }

    /// <summary>True when the groups on and above <paramref name="from"/> let its controls respond.</summary>
    public static bool AllowsInteraction(Transform from) => StateAt(from).Interactable;
}

/// <summary>Combined opacity and switches of nested alpha groups.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static GroupState Default => new(1f, true, true);

    public GroupState Apply(CanvasGroup group)
        => new(Alpha * group.alpha, Interactable && group.interactable, BlocksRaycasts && group.blocksRaycasts);

    /// <summary>Adds a group below the current state; a group that ignores its parents starts afresh.</summary>
    public GroupState Below(CanvasGroup group) => group.ignoreParentGroups ? Default.Apply(group) : Apply(group);
}
