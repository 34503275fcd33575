using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>Edits an enumeration value with a drop-down of all its values.</summary>
public sealed class DropAgent : Agent
{
    public Dropdown? dropdown;
    /// <summary>The open list's rectangle.</summary>
    public Engine.UI.RectTransform? content;
    /// <summary>The enumeration.</summary>
    public Type? type;
    /// <summary>Its values, in the order of the options.</summary>
    public Array? values;

    /// <summary>Height of one option.</summary>
    public const float OptionHeight = 100f;

    [NonSerialized] private bool _listening;

    public override void Load()
    {
        base.Load();
        if (dropdown is null) return;
        dropdown.ClearOptions();
        if (Valid() && Field() is { FieldType.IsEnum: true } info)
        {
            type = info.FieldType;
            values = Enum.GetValues(type);
        }
        if (values is null) return;
        var names = new List<string>();
        foreach (var v in values) names.Add(v.ToString() ?? "");
        dropdown.AddOptions(names);
        dropdown.itemHeight = OptionHeight;
        if (content is not null) content.sizeDelta = content.sizeDelta with { Y = values.Length * OptionHeight };
        ShowValue();
        if (_listening) return;
        dropdown.onValueChanged.AddListener(index =>
        {
            if (values is not null && index >= 0 && index < values.Length) Edit(values.GetValue(index));
        });
        _listening = true;
    }

    /// <summary>Gives a target-less drop-down its enumeration (a parameter's type).</summary>
    public void Use(Type enumeration)
    {
        type = enumeration;
        values = Enum.GetValues(enumeration);
    }

    public override void Tick()
    {
        base.Tick();
        if (Valid()) ShowValue();
    }

    private void ShowValue()
    {
        if (dropdown is null || values is null) return;
        int index = Array.IndexOf(values, Value());
        if (index >= 0 && index != dropdown.value) dropdown.SetValueWithoutNotify(index);
    }
}
