using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>Edits an int, a float or a text by typing; text that does not parse leaves the value as it is.</summary>
public sealed class InputFieldAgent : Agent
{
    public InputField? input;
    /// <summary>True while the text is being edited.</summary>
    public bool selected;
    /// <summary>The value whose type decides how the text is read.</summary>
    public object? link;

    [NonSerialized] private bool _listening;

    public override void Load()
    {
        base.Load();
        // A text field that holds none still edits as text.
        link = Value() ?? (Field()?.FieldType == typeof(string) ? "" : null);
        if (input is null) return;
        input.contentType = link switch
        {
            int => InputField.ContentType.IntegerNumber,
            float => InputField.ContentType.DecimalNumber,
            _ => InputField.ContentType.Standard,
        };
        input.SetTextWithoutNotify(AgentText.Format(link));
        if (_listening) return;
        input.onSelect.AddListener(_ => Select());
        input.onEndEdit.AddListener(_ =>
        {
            InputEdit();
            Deselect();
            // A linked value is not read back every frame: show what was kept, whether the text parsed or not.
            if (linked) input.SetTextWithoutNotify(AgentText.Format(value));
        });
        _listening = true;
    }

    public void Select() => selected = true;

    public void Deselect() => selected = false;

    public override void Tick()
    {
        base.Tick();
        if (!selected && Valid() && input is not null) input.SetTextWithoutNotify(AgentText.Format(Value()));
    }

    /// <summary>Reads the typed text as the linked value's type and edits with it when it reads.</summary>
    public void InputEdit()
    {
        if (input is null) return;
        var text = input.text;
        switch (link)
        {
            case int:
                if (AgentText.TryParseInt(text, out var whole)) Edit(whole);
                break;
            case float:
                if (AgentText.TryParseFloat(text, out var number)) Edit(number);
                break;
            case string:
                Edit(text);
                break;
        }
    }
}
