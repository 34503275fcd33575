using System.Numerics;
using System.Reflection;
using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>
/// Base of the console's editing widgets: edits one field of its target component (or, when <see cref="linked"/>, one value
/// of another agent), and removes itself once its target is destroyed.
/// </summary>
public abstract class Agent : Component
{
    public RectTransform? self;
    /// <summary>The label.</summary>
    public Text? noon;
    /// <summary>The group view this agent belongs to.</summary>
    public Minion? manager;
    /// <summary>The component whose field is edited; none for linked agents.</summary>
    public Component? target;
    /// <summary>The agent belongs to another agent and has no target of its own.</summary>
    public bool linked;
    /// <summary>The field's (or parameter's) name.</summary>
    public string field = "";
    /// <summary>The last value.</summary>
    public object? value;
    /// <summary>Called after every edit.</summary>
    public UIEvent onEdit = new();
    public Vector2 pOffsetMin, pOffsetMax, pAnchorMin, pAnchorMax, pPivot, pSize;

    public virtual void Load()
    {
        if (noon is not null) noon.text = field;
    }

    public virtual void Settings(Settings s)
    {
        if (noon is not null) noon.fontSize = (int)MathF.Round(s.parapgraphFontSize * s.size);
    }

    /// <summary>Keeps the layout, then sits as a bar at the bottom of the parent.</summary>
    public virtual void Watch()
    {
        if (self is null) return;
        (pAnchorMin, pAnchorMax, pOffsetMin, pOffsetMax, pPivot, pSize) = (self.anchorMin, self.anchorMax, self.offsetMin, self.offsetMax, self.pivot, self.sizeDelta);
        self.pivot = new Vector2(0.5f, 0f);
        self.anchorMin = Vector2.Zero;
        self.anchorMax = new Vector2(1f, 0f);
        self.offsetMin = new Vector2(25f, 0f);
        self.offsetMax = new Vector2(-25f, 0f);
        self.anchoredPosition += new Vector2(0f, 25f);
        self.sizeDelta = self.sizeDelta with { Y = 200f };
    }

    /// <summary>Puts back the layout kept by <see cref="Watch"/>.</summary>
    public virtual void UnWatch()
    {
        if (self is null) return;
        self.anchorMin = pAnchorMin;
        self.anchorMax = pAnchorMax;
        self.pivot = pPivot;
        self.offsetMin = pOffsetMin;
        self.offsetMax = pOffsetMax;
        self.sizeDelta = pSize;
        pAnchorMin = pAnchorMax = pOffsetMin = pOffsetMax = pPivot = pSize = Vector2.Zero;
    }

    /// <summary>Stores the value in the target's field (a float for an int field is rounded); remembers it in every case.</summary>
    public virtual void Write(object? v)
    {
        if (Valid() && Field() is { } info)
        {
            if (info.FieldType == typeof(int) && v is float f) v = (int)MathF.Round(f, MidpointRounding.AwayFromZero);
            try { info.SetValue(target, v); }
            catch (ArgumentException)
            {
                Engine.Log.Warning($"[Nadir] {field} of {target!.GetType().Name} takes a {info.FieldType.Name}, not {v?.GetType().Name ?? "none"}.");
            }
        }
        value = v;
    }

    public virtual void Edit(object? v)
    {
        value = v;
        Write(v);
        onEdit.Invoke();
    }

    /// <summary>The target's field value when there is a target, else the last value.</summary>
    public virtual object? Value() => Valid() && Field() is { } info ? info.GetValue(target) : value;

    public virtual void Tick()
    {
        if (Valid())
        {
            if (noon is not null) noon.text = field;
        }
        else if (!linked)
        {
            if (manager?.manager is { } window) window.Destroy(this);
            else Destroy(gameObject);
        }
    }

    /// <summary>The target's field of that name, public or not.</summary>
    public FieldInfo? Field() => target?.GetType().GetField(field, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    /// <summary>True while the target is present.</summary>
    public bool Valid() => IsAlive(target);

    protected override void Update() => Tick();
}
