namespace Engine;

/// <summary>
/// The numbers <c>new Random(seed)</c> gives (the subtractive generator .NET uses for seeded instances), from a
/// generator that can start over from another seed in place: particle effects restart their picks on every play.
/// </summary>
internal sealed class ReseedableRandom : Random
{
    private const int Seed0 = 161803398;

    private readonly int[] _state = new int[56];
    private int _next, _nextP;

    public ReseedableRandom(int seed) => Reseed(seed);

    /// <summary>Starts over as <c>new Random(seed)</c> would.</summary>
    public void Reseed(int seed)
    {
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = Seed0 - subtraction;
        _state[55] = mj;
        int mk = 1;
        int ii = 0;
        for (int i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            _state[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += int.MaxValue;
            mj = _state[ii];
        }
        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                int n = i + 30;
                if (n >= 55) n -= 55;
                _state[i] -= _state[1 + n];
                if (_state[i] < 0) _state[i] += int.MaxValue;
            }
        }
        _next = 0;
        _nextP = 21;
    }

    private int InternalSample()
    {
        int next = _next, nextP = _nextP;
        if (++next >= 56) next = 1;
        if (++nextP >= 56) nextP = 1;
        int value = _state[next] - _state[nextP];
        if (value == int.MaxValue) value--;
        if (value < 0) value += int.MaxValue;
        _state[next] = value;
        _next = next;
        _nextP = nextP;
        return value;
    }

    protected override double Sample() => InternalSample() * (1.0 / int.MaxValue);

    public override double NextDouble() => Sample();

    public override int Next() => InternalSample();

    public override int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(Sample() * maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        long range = (long)maxValue - minValue;
        if (range <= int.MaxValue) return (int)(Sample() * range) + minValue;
        // Wide ranges take two samples, as the seeded generator does.
        int result = InternalSample();
        if (InternalSample() % 2 == 0) result = -result;
        double d = result + (double)(int.MaxValue - 1);
        d /= 2.0 * int.MaxValue - 1;
        return (int)((long)(d * range) + minValue);
    }
}
