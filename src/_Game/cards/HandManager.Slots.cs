using System.Numerics;
using Engine;

public partial class HandManager
{
    /// <summary>The innermost pair of slots sits closer together and tilts less, by this divisor.</summary>
    private const float InnerPairDivisor = 1.5f;

    /// <summary>
    /// Makes <paramref name="count"/> slots in mirrored pairs (even indexes right, odd left), each pair one card width and
    /// spread further out, lower by the vertical step and tilted more; then sorts them from the rightmost to the leftmost.
    /// </summary>
    public void CreateCardPositions(int count)
    {
        _cardParams = new List<CardPositionParams>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            int b = i / 2;
            float c = i % 2 == 0 ? 1f : -1f;
            bool inner = i < 2;
            float gap = inner ? _handSpreadX / InnerPairDivisor : _handSpreadX;
            float tilt = inner ? _handRotation / InnerPairDivisor : _handRotation;
            float x = c * (_cardWidth / 2f + gap + b * (_handSpreadX + _cardWidth));
            float y = _offsetY + (b + 1) * _handSpreadY;
            _cardParams.Add(new CardPositionParams(new Vector2(x, y), Rotation.Euler(0f, 0f, c * (b * _handRotation + tilt))));
        }
        _cardParams.Sort(SortByBiggestX);
    }
}
