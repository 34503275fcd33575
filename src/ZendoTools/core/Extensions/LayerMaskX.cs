namespace ZendoTools.Core.Extensions;

/// <summary>Layer bit masks.</summary>
public static class LayerMaskX
{
    /// <summary>True when bit <paramref name="layer"/> of the mask is set.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
