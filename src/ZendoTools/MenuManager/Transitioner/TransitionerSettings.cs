using System.Numerics;
using Engine;

namespace ZendoTools.Menus.Transitions;

/// <summary>The look and timing of the screen transitioner, as content: which cover, its colour, shape, durations and eases.</summary>
public sealed class TransitionerSettings : Asset
{
#pragma warning disable CS0649 // editor values, filled by name from asset files
    private Transitioner.EMode _mode = Transitioner.EMode.ColorFade;
    private bool _startClosed = true;
    private bool _autoOpenAtStart = true;
    private bool _hideAllMenusOnClosed = true;
    private Sprite? _sprite;
    private Color _color = new(0f, 0f, 0f, 1f);
    private float _closeDuration = 0.5f;
    private Ease _closeCurve = Ease.Linear;
    private float _openDuration = 0.5f;
    private Ease _openCurve = Ease.Linear;
    private Vector2 _fullSize = new(2600f, 2600f);
    private int _sortingOrder = 10000;
#pragma warning restore CS0649

    public Transitioner.EMode Mode => _mode;
    public bool StartClosed => _startClosed;
    /// <summary>Only with <see cref="StartClosed"/>: a transitioner that starts open has nothing to open.</summary>
    public bool AutoOpenAtStart => _startClosed && _autoOpenAtStart;
    public bool HideAllMenusOnClosed => _hideAllMenusOnClosed;
    public Sprite? Sprite => _sprite;
    public Color Color => _color;
    public float CloseDuration => _closeDuration;
    public Ease CloseCurve => _closeCurve;
    public float OpenDuration => _openDuration;
    public Ease OpenCurve => _openCurve;

    /// <summary>The mask window's size when open, in canvas units: large enough for its shape to clear the whole screen.</summary>
    public Vector2 FullSize => _fullSize;

    /// <summary>The overlay's canvas order: above the menus, below the menu manager's input blocker.</summary>
    public int SortingOrder => _sortingOrder;

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(_closeDuration >= 0f, nameof(_closeDuration), $"a duration cannot be negative, got {_closeDuration}");
        validation.Check(_openDuration >= 0f, nameof(_openDuration), $"a duration cannot be negative, got {_openDuration}");
        validation.Check(_fullSize.X > 0f && _fullSize.Y > 0f, nameof(_fullSize), "the open window needs a positive size");
        validation.Check(_sortingOrder < MenuManager.BlockerSortingOrder, nameof(_sortingOrder),
            $"must stay below the input blocker's {MenuManager.BlockerSortingOrder}");
    }
}
