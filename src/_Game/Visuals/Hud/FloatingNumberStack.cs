using System.Globalization;
using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>
/// On a character's health canvas: spreads the floating numbers that start close together, so consecutive hits stay
/// readable, and sizes each by its amount, so big hits look bigger than small ones. A new number takes the lowest free
/// place of a zigzag that climbs above the first place; a place frees once its number has risen clear of it.
/// </summary>
public sealed class FloatingNumberStack : Component
{
    public const int Places = 6;

    /// <summary>Seconds a number keeps its place; by then it has risen above a new number's label.</summary>
    public const float HoldSeconds = 0.35f;

    /// <summary>Canvas units a place lies beside and above the previous one.</summary>
    public const float SideStep = 58f, RiseStep = 34f;

    public const float SmallestSize = 0.8f, LargestSize = 1.9f;

    /// <summary>Scales every number on this canvas: a canvas close to the camera (the archer's) shows its numbers smaller.</summary>
    public float numberScale = 1f;

    [NonSerialized] private readonly Transform?[] _numbers = new Transform?[Places];
    [NonSerialized] private readonly float[] _placedAt = new float[Places];

    /// <summary>
    /// Places and sizes a number that has just started playing on <paramref name="canvas"/> (showing <paramref name="value"/>),
    /// through the canvas's stack; on a canvas without one it stays at the centre, at its own size.
    /// </summary>
    public static void Arrange(Transform canvas, Transform number, string value)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(number);
        if (canvas.GetComponent<FloatingNumberStack>() is { } stack) stack.Place(number, value);
        else number.localScale = Vector3.One;
    }

    // The number's animation starts from the place and size given here: it rises from there and pops around that size.
    private void Place(Transform number, string value)
    {
        float now = Time.time;
        int place = FreePlace(now);
        _numbers[place] = number;
        _placedAt[place] = now;
        number.localPosition = Offset(place);
        float size = SizeFor(Amount(value)) * numberScale;
        number.localScale = new Vector3(size, size, 1f);
    }

    /// <summary>Where a place lies from the canvas's centre: the first in the middle, then alternately right and left, each a step higher.</summary>
    public static Vector3 Offset(int place)
        => place <= 0 ? Vector3.Zero : new Vector3((place % 2 == 1 ? 1f : -1f) * SideStep, place * RiseStep, 0f);

    /// <summary>The label's scale for an amount: each doubling of the amount grows it by the same step, within the smallest and largest sizes.</summary>
    public static float SizeFor(float amount)
        => Math.Clamp(SmallestSize + 0.3f * MathF.Log2(MathF.Max(amount, 1f)), SmallestSize, LargestSize);

    // The lowest place whose number is gone, elsewhere or old enough; with none, the one taken longest ago.
    private int FreePlace(float now)
    {
        int oldest = 0;
        for (int i = 0; i < Places; i++)
        {
            var number = _numbers[i];
            if (number is null || !IsAlive(number) || !number.gameObject.activeSelf || number.parent != transform) return i;
            if (now - _placedAt[i] >= HoldSeconds) return i;
            if (_placedAt[i] < _placedAt[oldest]) oldest = i;
        }
        return oldest;
    }

    private static float Amount(string value)
        => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float amount) ? MathF.Abs(amount) : 1f;
}
