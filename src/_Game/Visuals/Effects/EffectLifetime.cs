using Engine;
using ZendoTools.Core.DesignPatterns;

namespace Visuals;

/// <summary>Ends its object a fixed time after it came alive (back to its pool when it came from one): one-shot effects clean themselves up.</summary>
public sealed class EffectLifetime : Component
{
    /// <summary>Seconds of scaled game time the object lives.</summary>
    public float seconds = 1.5f;

    [NonSerialized] private float _age;

    protected override void OnEnable() => _age = 0f;

    protected override void Update()
    {
        _age += Time.deltaTime;
        if (_age >= seconds) ObjectPooler.Release(gameObject);
    }
}
