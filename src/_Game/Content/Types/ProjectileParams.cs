using Engine;

/// <summary>
/// How a damage card's projectiles look and fly. The i-th target of a card reads entry i of every list, cycling
/// through each list by its own length, so one description can give simultaneous projectiles different arcs.
/// </summary>
public class ProjectileParams : Asset
{
    // Content fields: the asset loader fills them from the asset files.
#pragma warning disable CS0649
    private List<Arrow> _projectiles = new();
    private List<GameObject> _hitEffects = new();
    private GameObject? _originEffect;
    private List<float> _lerpTimes = new();
    private List<AnimationCurve> _lerpCurves = new();
    private List<AnimationCurve> _xOffsetCurves = new();
    private List<AnimationCurve> _yOffsetCurves = new();
    private List<AnimationCurve> _zOffsetCurves = new();
    private List<int> _xAxisScales = new();
    private List<int> _yAxisScales = new();
    private List<int> _zAxisScales = new();
    private bool _mainAccelerateBasedOnDistance = true;
    private bool _secondaryAccelerateBasedOnDistance = false;
#pragma warning restore CS0649

    /// <summary>Projectile templates.</summary>
    public List<Arrow> Projectiles => _projectiles;

    /// <summary>Effects created under hit enemies: entry 0 under the main target, the others under enemies caught by area hits.</summary>
    public List<GameObject> HitEffects => _hitEffects;

    /// <summary>Effect also created under the main target on every hit; may be absent.</summary>
    public GameObject? OriginEffect => _originEffect;

    /// <summary>Base flight time of one leg, in seconds.</summary>
    public List<float> LerpTimes => _lerpTimes;

    /// <summary>Progress along the straight line over normalised time; clamped to 0..1 when read.</summary>
    public List<AnimationCurve> LerpCurves => _lerpCurves;

    public List<AnimationCurve> XOffsetCurves => _xOffsetCurves;
    public List<AnimationCurve> YOffsetCurves => _yOffsetCurves;
    public List<AnimationCurve> ZOffsetCurves => _zOffsetCurves;
    public List<int> XAxisScales => _xAxisScales;
    public List<int> YAxisScales => _yAxisScales;
    public List<int> ZAxisScales => _zAxisScales;

    /// <summary>Scales the first leg's time and arc by the distance ratio.</summary>
    public bool MainAccelerateBasedOnDistance => _mainAccelerateBasedOnDistance;

    /// <summary>Scales the bounce legs' time and arc by the distance ratio.</summary>
    public bool SecondaryAccelerateBasedOnDistance => _secondaryAccelerateBasedOnDistance;

    // Every list a flight reads must hold an entry; the hit effects may be empty.
    protected override void Validate(AssetValidation validation)
    {
        NotEmpty(validation, _projectiles, nameof(_projectiles));
        NotEmpty(validation, _lerpTimes, nameof(_lerpTimes));
        NotEmpty(validation, _lerpCurves, nameof(_lerpCurves));
        NotEmpty(validation, _xOffsetCurves, nameof(_xOffsetCurves));
        NotEmpty(validation, _yOffsetCurves, nameof(_yOffsetCurves));
        NotEmpty(validation, _zOffsetCurves, nameof(_zOffsetCurves));
        NotEmpty(validation, _xAxisScales, nameof(_xAxisScales));
        NotEmpty(validation, _yAxisScales, nameof(_yAxisScales));
        NotEmpty(validation, _zAxisScales, nameof(_zAxisScales));
        for (int i = 0; i < _lerpTimes.Count; i++)
            validation.Check(_lerpTimes[i] > 0f, $"{nameof(_lerpTimes)}[{i}]", $"a flight time must be above 0, got {_lerpTimes[i]}");
        for (int i = 0; i < _projectiles.Count; i++)
            validation.Check(_projectiles[i] is not null, $"{nameof(_projectiles)}[{i}]", "a projectile template is required");
        CheckCurves(validation, _lerpCurves, nameof(_lerpCurves));
        CheckCurves(validation, _xOffsetCurves, nameof(_xOffsetCurves));
        CheckCurves(validation, _yOffsetCurves, nameof(_yOffsetCurves));
        CheckCurves(validation, _zOffsetCurves, nameof(_zOffsetCurves));
    }

    private static void NotEmpty<T>(AssetValidation validation, List<T> list, string field)
        => validation.Check(list is { Count: > 0 }, field, "needs at least one entry");

    private static void CheckCurves(AssetValidation validation, List<AnimationCurve> curves, string field)
    {
        for (int i = 0; i < curves.Count; i++)
            validation.Check(curves[i] is { length: > 0 }, $"{field}[{i}]", "a curve needs at least one key");
    }
}
