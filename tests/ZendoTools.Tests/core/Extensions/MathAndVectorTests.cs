/*
 * Checks small numeric, vector, rotation, colour and layer mask helpers. Each call depends on its
 * arguments alone, so the tests need no game world and compare results with values worked out by
 * hand.
 */
using System.Numerics;
using Engine;
using ZendoTools.Core.Extensions;

namespace ZendoTools.Tests.Extensions;

public sealed class MathAndVectorTests
{
    [Theory]
    [InlineData(12, 18, 6)]
    [InlineData(18, 12, 6)]
    [InlineData(7, 13, 1)]
    [InlineData(5, 5, 5)]
    public void PGCD_is_the_greatest_common_divisor(int a, int b, int expected) => Assert.Equal(expected, MathX.PGCD(a, b));

    /// <summary>
    /// The range 0..10 maps to 100..200, so 5 gives 150, while -3 and 25 are held at the ends.
    /// </summary>
    [Theory]
    [InlineData(5, 150)]
    [InlineData(-3, 100)]
    [InlineData(25, 200)]
    public void Remap_maps_and_clamps(float value, float expected) => Assert.Equal(expected, MathX.Remap(value, 0, 10, 100, 200));

    /// <summary>
    /// The remainder takes the sign of the dividend, so that p = d * q + r holds: -7 = 2 * -3 - 1.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 3, 1)]
    [InlineData(-7, 2, -3, -1)]
    [InlineData(7, -2, -3, 1)]
    public void EuclidianDivision_truncates_towards_zero(int p, int d, int q, int r)
    {
        Assert.Equal(q, MathX.EuclidianDivision(p, d, out int remainder));
        Assert.Equal(r, remainder);
    }

    [Fact]
    public void Inside_includes_its_bounds()
    {
        Assert.True(MathX.Inside(1, 1, 3));
        Assert.True(MathX.Inside(3f, 1f, 3f));
        Assert.False(MathX.Inside(3.01f, 1f, 3f));
    }

    [Fact]
    public void Vector_conversions_put_x_and_y_on_the_named_axes()
    {
        var v = new Vector2(1, 2);
        Assert.Equal(new Vector3(2, 0, 1), v.ToVector3ZX());
        Assert.Equal(new Vector3(1, 0, 2), v.ToVector3XZ());
        Assert.Equal(new Vector3(0, 2, 1), v.ToVector3ZY());
        Assert.Equal(new Vector2(1, 3), new Vector3(1, 2, 3).ToVector2XZ());
        Assert.Equal(new Vector3(1, 9, 3), new Vector3(1, 2, 3).WithY(9));
        // The vector serves as a range from X to Y: 10 + (20 - 10) * 0.5 = 15. A factor of 4 is
        // held at 1 and gives 20.
        Assert.Equal(15f, new Vector2(10, 20).Lerp(0.5f));
        Assert.Equal(20f, new Vector2(10, 20).Lerp(4f));
        Assert.InRange(new Vector2(-1, 1).RandomRange(), -1f, 1f);
    }

    [Fact]
    public void Rotations_compare_within_a_tolerance_in_degrees()
    {
        var q = Rotation.Euler(0, 30, 0);
        // A tolerance of 0 still accepts an identical rotation.
        Assert.True(q.IsEqualTo(q, 0));
        Assert.True(q.IsEqualTo(Rotation.Euler(0, 34, 0), 5));
        // The gap is 6 degrees here and 4 above; a negative tolerance doesn't make the wider one
        // equal.
        Assert.False(q.IsEqualTo(Rotation.Euler(0, 36, 0), -5));
    }

    [Fact]
    public void Colours_from_hex_and_channel_swaps()
    {
        // The first six digits give 255, 128 and 0; the trailing characters that aren't hex digits
        // don't change the colour.
        var c = ColorX.HexToColor("FF8000zz");
        Assert.Equal(Color.FromBytes(255, 128, 0), c);
        // Red, green and blue come from the argument, while alpha stays at the receiver's 0.5.
        Assert.Equal(new Color(0, 0, 1, 0.5f), new Color(1, 1, 1, 0.5f).WithColor(Color.blue));
        Assert.Equal(0.25f, c.WithAlpha(0.25f).a);
        var texture = Color.red.ToTexture2D(2, 3);
        Assert.Equal((2, 3), (texture.width, texture.height));
        Assert.Equal(Color.red, texture.GetPixel(1, 2));
        // The second argument is a layer number, not a mask: 0b100 has bit 2 set and bit 1 clear.
        Assert.True(LayerMaskX.Contains(0b100, 2));
        Assert.False(LayerMaskX.Contains(0b100, 1));
    }
}
