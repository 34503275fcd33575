using System.Numerics;
using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>The foldable group of one registered component in the console: its title, its operations and its field agents.</summary>
public sealed class Minion : Component
{
    /// <summary>The window.</summary>
    public NadirGUI? manager;
    public Text? title;
    public RectTransform? self;
    /// <summary>Holds the field agents.</summary>
    public RectTransform? fieldHolder;
    public GridLayoutGroup? fieldLayout;
    public List<Agent> agents = new();
    public RectTransform? foldIconRT;
    public Image? foldIconImage;
    public bool folded;
    /// <summary>The title bar; a click folds or unfolds the group.</summary>
    public Button? foldButton;

    [NonSerialized] private bool _listening;

    protected override void Awake()
    {
        if (_listening || foldButton is null) return;
        foldButton.onClick.AddListener(ToggleFold);
        _listening = true;
    }

    /// <summary>Hides every agent when folded, shows them when not; the fold icon turns a quarter when folded.</summary>
    public void Fold(bool value)
    {
        foreach (var agent in agents)
            if (IsAlive(agent)) agent.gameObject.SetActive(!value);
        folded = value;
        if (foldIconRT is not null) foldIconRT.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value ? MathF.PI / 2f : 0f);
        if (fieldHolder is not null) fieldHolder.gameObject.SetActive(!value);
    }

    public void ToggleFold()
    {
        Fold(!folded);
        if (self is not null) LayoutRebuilder.ForceRebuildLayoutImmediate(self);
        manager?.CallRebuild();
    }
}
