using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>Edits a bool with a two-state switch.</summary>
public sealed class ToggleAgent : Agent
{
    public Image? back;
    /// <summary>The switch.</summary>
    public Toggle? niceToggle;

    [NonSerialized] private bool _listening;

    public override void Load()
    {
        base.Load();
        if (niceToggle is null) return;
        niceToggle.SetIsOnWithoutNotify(Value() is true);
        if (_listening) return;
        niceToggle.onValueChanged.AddListener(on => Edit(on));
        _listening = true;
    }

    public override void Settings(Settings s)
    {
        base.Settings(s);
        if (back is not null) back.color = s.back;
    }

    public override void Tick()
    {
        base.Tick();
        // The field may change elsewhere: the switch follows it.
        if (Valid() && niceToggle is not null) niceToggle.SetIsOnWithoutNotify(Value() is true);
    }
}
