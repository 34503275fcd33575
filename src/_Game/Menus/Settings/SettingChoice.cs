using Engine;
using Engine.UI;

namespace Menus;

/// <summary>
/// One of a few named options, stepped through with a button on each side of its name; a button with nothing beyond
/// it is greyed out. <see cref="Changed"/> hears the player's steps.
/// </summary>
public sealed class SettingChoice : Component
{
    private Button? _previous;
    private Button? _next;
    private Text? _caption;

    [NonSerialized] private IReadOnlyList<string> _options = Array.Empty<string>();
    [NonSerialized] private int _index;

    /// <summary>Raised with the option's position when the player steps to it.</summary>
    [field: NonSerialized]
    public event Action<int>? Changed;

    public int Index => _index;

    internal void Wire(Button previous, Button next, Text caption) => (_previous, _next, _caption) = (previous, next, caption);

    /// <summary>The options' names, in order.</summary>
    public void SetOptions(IReadOnlyList<string> options)
    {
        _options = options;
        Show(Math.Clamp(_index, 0, Math.Max(0, options.Count - 1)), caption: null);
    }

    /// <summary>Shows an option, or with <paramref name="caption"/> a value between them (a size set by hand), without telling anyone.</summary>
    public void Show(int index, string? caption = null)
    {
        _index = index;
        if (_caption is not null) _caption.text = caption ?? (index >= 0 && index < _options.Count ? _options[index] : "");
        if (_previous is not null) _previous.interactable = index > 0;
        if (_next is not null) _next.interactable = index < _options.Count - 1;
    }

    /// <summary>Steps by <paramref name="step"/> options when there is one there.</summary>
    public void Step(int step)
    {
        int to = _index + step;
        if (to < 0 || to >= _options.Count) return;
        Show(to);
        Changed?.Invoke(to);
    }

    protected override void Awake()
    {
        _previous?.onClick.AddListener(() => Step(-1));
        _next?.onClick.AddListener(() => Step(1));
    }
}
