namespace Engine;

/// <summary>
/// How a renderer colours its surface: a base colour, an emission colour added on top, a texture and any named
/// colour or number. A plain value holder; copies share nothing.
/// </summary>
[Serializable]
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionColorProperty = "_EmissionColor";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public string name { get; set; } = "Default";

    /// <summary>Texture multiplied by the colour, where the backend supports it (particles, sprites).</summary>
    public Texture2D? mainTexture { get; set; }

    public Material()
    {
        _colors[ColorProperty] = Color.white;
        _colors[EmissionColorProperty] = Color.black;
    }

    public Material(Color color) : this() => this.color = color;

    /// <summary>A copy of <paramref name="source"/> with every property.</summary>
    public Material(Material source)
    {
        name = source.name;
        mainTexture = source.mainTexture;
        foreach (var (key, value) in source._colors) _colors[key] = value;
        foreach (var (key, value) in source._floats) _floats[key] = value;
        foreach (var keyword in source._keywords) _keywords.Add(keyword);
    }

    /// <summary>The base colour ("_Color").</summary>
    public Color color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>Light the surface gives off whatever the lighting ("_EmissionColor"); black for none.</summary>
    public Color EmissionColor
    {
        get => GetColor(EmissionColorProperty);
        set => SetColor(EmissionColorProperty, value);
    }

    public void SetColor(string propertyName, Color value) => _colors[propertyName] = value;

    /// <summary>The named colour; transparent black when it was never set.</summary>
    public Color GetColor(string propertyName) => _colors.TryGetValue(propertyName, out var c) ? c : Color.clear;

    public void SetFloat(string propertyName, float value) => _floats[propertyName] = value;

    /// <summary>The named number; 0 when it was never set.</summary>
    public float GetFloat(string propertyName) => _floats.TryGetValue(propertyName, out var f) ? f : 0f;

    /// <summary>True for the built-in colours and for every property set so far.</summary>
    public bool HasProperty(string propertyName) => _colors.ContainsKey(propertyName) || _floats.ContainsKey(propertyName);

    /// <summary>Shader switches are remembered for callers that read them back; the backend's one shader ignores them.</summary>
    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public override string ToString() => $"{name} (Material)";
}
