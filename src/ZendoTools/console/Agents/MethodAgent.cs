/*
 * Builds a form for one method found by reflection and calls that method from it. Load takes the
 * method, its component and its mark, and must run before Execute can do anything. It fills
 * parametorObjects with one starting value per parameter and makes editors for the types it
 * supports. Each editor's onEdit writes back into its own slot, so the list holds the current
 * arguments when the button runs Execute. Settings and Tick only write the label with name and
 * description.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>Runs a marked operation of its target: one editor per parameter (started at its declared default) and an execute button.</summary>
public sealed class MethodAgent : Agent
{
    public Button? executeButton;
    /// <summary>The argument values, one per parameter.</summary>
    public List<object?> parametorObjects = new();
    /// <summary>The text shown under the operation's name.</summary>
    public string description = "";
    /// <summary>Where the parameter editors go.</summary>
    public RectTransform? parameterHolder;

    [NonSerialized] private MethodInfo? _operation;
    /// <summary>
    /// Can be shorter than parametorObjects: for parameters (Type, int) there is a single editor,
    /// at index 0, which writes slot 1.
    /// </summary>
    [NonSerialized] private readonly List<Agent> _editors = new();
    [NonSerialized] private bool _listening;

    /// <summary>The parameter editors, in parameter order (parameters of other types have none).</summary>
    public IReadOnlyList<Agent> Editors => _editors;

    /// <summary>
    /// May be called again for another operation: the old arguments and editors are dropped first,
    /// while the button keeps its one listener.
    /// </summary>
    public void Load(MethodInfo operation, Component component, Nadir.Command mark)
    {
        parametorObjects.Clear();
        foreach (var editor in _editors)
            if (IsAlive(editor)) Destroy(editor.gameObject);
        _editors.Clear();
        _operation = operation;
        target = component;
        field = operation.Name;
        description = mark.description ?? "";
        var window = manager?.manager;
        var parameters = operation.GetParameters();
        for (int i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            var initial = Declared(parameter) ?? Initial(parameter.ParameterType);
            // Added even when no editor follows, because Invoke needs a value for each parameter
            // at its own position.
            parametorObjects.Add(initial);
            if (window is not null && Editor(window, parameter.ParameterType, initial) is { } editor)
            {
                // The lambda needs its own copy: the loop shares one i, which equals
                // parameters.Length once the loop ends, so a later edit would write past the list.
                int slot = i;
                editor.onEdit.AddListener(() => parametorObjects[slot] = editor.value);
                editor.linked = true;
                editor.field = parameter.Name ?? $"argument {i + 1}";
                editor.manager = manager;
                editor.Load();
                if (window.settings is { } s) editor.Settings(s);
                _editors.Add(editor);
            }
        }
        if (window?.settings is { } settings) Settings(settings);
        // Without a parameterHolder the editors become children of this transform, after the
        // button; this moves the button below them again.
        executeButton?.transform.SetAsLastSibling();
        // A second listener would run the operation twice per click. One is enough, as Execute
        // reads _operation at the time of the click.
        if (_listening || executeButton is null) return;
        executeButton.onClick.AddListener(Execute);
        _listening = true;
    }

    // A declared "default" of a struct reads as none: it is the type's zero value.
    private static object? Declared(ParameterInfo parameter)
    {
        if (!parameter.HasDefaultValue || parameter.DefaultValue is DBNull) return null;
        return parameter.DefaultValue ?? (parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null);
    }

    /// <summary>The value a parameter without a declared default starts at.</summary>
    public static object? Initial(Type type)
    {
        if (type == typeof(bool)) return false;
        if (type == typeof(int)) return 0;
        if (type == typeof(float)) return 0f;
        if (type == typeof(string)) return "string";
        if (type == typeof(Vector2)) return Vector2.Zero;
        if (type == typeof(Vector3)) return Vector3.Zero;
        // Enum.GetValues sorts by value, so an enum of A = 1 and B = 2 starts at A, not at an
        // undefined 0; an enum without members gets its zero value.
        if (type.IsEnum) return Enum.GetValues(type) is { Length: > 0 } values ? values.GetValue(0) : Activator.CreateInstance(type);
        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }

    private Agent? Editor(NadirGUI window, Type type, object? initial)
    {
        Agent? editor = null;
        if (type == typeof(bool)) editor = window.Create(window.toggleAgent);
        else if (type == typeof(float) || type == typeof(int) || type == typeof(string)) editor = window.Create(window.fieldAgent);
        else if (type.IsEnum && window.Create(window.dropAgent) is DropAgent drop)
        {
            drop.Use(type);
            editor = drop;
        }
        else if (type == typeof(Vector2) || type == typeof(Vector3)) editor = window.Create(window.vectorAgent);
        if (editor is null) return null;
        // Set before Load calls the editor's own Load, which reads the value to choose its input
        // type and first text.
        editor.value = initial;
        editor.transform.SetParent(parameterHolder ?? transform, false);
        editor.gameObject.SetActive(true);
        return editor;
    }

    /// <summary>Runs the operation on the target with the current arguments; what it throws is logged, never passed on.</summary>
    public void Execute()
    {
        if (_operation is null || !Valid()) return;
        try
        {
            // Invoke gets a copy of the list, so what a ref or out parameter returns does not
            // reach the editors.
            var result = _operation.Invoke(target, parametorObjects.ToArray());
            if (_operation.ReturnType != typeof(void)) Engine.Log.Message($"[Nadir] {field} returned {AgentText.Format(result)}");
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Engine.Log.Exception(e.InnerException);
        }
        catch (ArgumentException e)
        {
            Engine.Log.Error($"[Nadir] {field} could not be called: {e.Message}");
        }
    }

    public override void Settings(Settings s)
    {
        if (noon is null) return;
        // The invariant culture keeps the point in the size tags: 15 * 1.5 is written 22.5, where
        // some cultures would write 22,5.
        noon.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "<size={0}>{1}</size>\n<size={2}><color=#808080>{3}</size>",
            s.headerFontSize * s.size, field, s.parapgraphFontSize * s.size, description);
    }

    public override void Tick()
    {
        if (!Valid())
        {
            base.Tick();
            return;
        }
        // Rewritten on each tick, so changed font sizes show without another Load.
        if (manager?.manager?.settings is { } s) Settings(s);
    }
}
