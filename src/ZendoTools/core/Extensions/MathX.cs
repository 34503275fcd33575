namespace ZendoTools.Core.Extensions;

/// <summary>Small arithmetic helpers.</summary>
public static class MathX
{
    /// <summary>True when <paramref name="min"/> ≤ <paramref name="value"/> ≤ <paramref name="max"/>.</summary>
    public static bool Inside<T>(T value, T min, T max) where T : IComparable<T>
        => min.CompareTo(value) <= 0 && value.CompareTo(max) <= 0;

    /// <summary>The quotient truncated towards zero; <paramref name="r"/> gets the remainder with the sign of <paramref name="p"/>. <paramref name="d"/> must not be 0.</summary>
    public static int EuclidianDivision(int p, int d, out int r)
    {
        int q = p / d;
        r = p - d * q;
        return q;
    }

    /// <summary>Greatest common divisor of two positive integers.</summary>
    public static int PGCD(int A, int B)
    {
        int larger = Math.Max(A, B), smaller = Math.Min(A, B);
        while (smaller != 0) (larger, smaller) = (smaller, larger % smaller);
        return larger;
    }

    /// <summary>Maps <paramref name="value"/> from [iMin, iMax] onto [fMin, fMax], clamped to the output range.</summary>
    public static float Remap(float value, float iMin, float iMax, float fMin, float fMax)
    {
        float t = Math.Clamp((value - iMin) / (iMax - iMin), 0f, 1f);
        return fMin + (fMax - fMin) * t;
    }
}
