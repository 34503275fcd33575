namespace ZendoTools.Audio;

/// <summary>
/// The loudness of a layer over time: a straight rise over the attack, a fall to the sustain level over the decay that
/// starts steep (as a struck string does), the sustain until the gate closes, then a smooth release to silence.
/// </summary>
internal readonly struct Envelope
{
    private readonly float _attack, _decay, _sustain, _release, _gate, _levelAtGate;

    public Envelope(ToneLayer layer, float gate)
    {
        _attack = layer._attack;
        _decay = layer._decay;
        _sustain = layer._sustain;
        _release = layer._release;
        _gate = gate;
        _levelAtGate = BeforeRelease(gate);
    }

    /// <summary>Seconds from the start until the envelope is silent for good.</summary>
    public float Length => _gate + _release;

    public float Level(float t)
    {
        if (t < _gate) return BeforeRelease(t);
        float x = (t - _gate) / _release;
        if (x >= 1f) return 0f;
        float remaining = 1f - x;
        return _levelAtGate * remaining * remaining;
    }

    private float BeforeRelease(float t)
    {
        if (t < _attack) return t / _attack;
        if (_decay <= 0f) return _sustain;
        float x = (t - _attack) / _decay;
        if (x >= 1f) return _sustain;
        float remaining = 1f - x;
        return _sustain + (1f - _sustain) * remaining * remaining * remaining;
    }
}
