namespace ZendoTools.Menus.Utils;

/// <summary>Bit-mask helpers for the menu tags: which bits of a mask are set, as 1-based positions.</summary>
public static class MasksUtility
{
    /// <summary>The highest power of two not above <paramref name="value"/> and its 1-based bit position; (0, 0) for 0, (0, 1) for a negative value.</summary>
    public static (int Power, int Index) GreaterPowerOfTwoAndIndex(int value)
    {
        if (value == 0) return (0, 0);
        if (value == 1) return (1, 1);
        if (value < 2) return (0, 1);
        long power = 1, result = 1;
        int index = 1;
        // A long, so that doubling past the largest int ends the loop instead of wrapping.
        while (true)
        {
            power *= 2;
            if (power <= value)
            {
                result = power;
                index++;
            }
            if (power >= value) break;
        }
        return ((int)result, index);
    }

    /// <summary>The 1-based positions of the set bits of <paramref name="mask"/>, highest first; empty for 0 and for negative masks.</summary>
    public static List<int> MaskIndexes(int mask)
    {
        var indexes = new List<int>();
        while (mask > 0)
        {
            var (power, index) = GreaterPowerOfTwoAndIndex(mask);
            indexes.Add(index);
            mask -= power;
        }
        return indexes;
    }
}
