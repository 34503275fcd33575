using Engine;

namespace Visuals;

/// <summary>Destroys its object a fixed time after it came alive: one-shot effects clean themselves up.</summary>
public sealed class EffectLifetime : Component
{
    /// <summary>Seconds of scaled game time the object lives.</summary>
    public float seconds = 1.5f;

    [NonSerialized] private float _age;

    protected override void Update()
    {
        _age += Time.deltaTime;
        if (_age >= seconds) Destroy(gameObject);
    }
}
