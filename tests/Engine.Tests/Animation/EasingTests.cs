/*
 * Pins down the easing functions by value: exact ends, the halfway point of the symmetric ones,
 * known points in between, name parsing, and curves used in place of an ease. Easing.Evaluate and
 * Easing.TryParse are called directly, without stepping an engine.
 */
namespace Engine.Tests.Animation;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so an ease added later is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases
    {
        get
        {
            var data = new TheoryData<Ease>();
            foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Times outside 0 to 1 are held to the ends, so a frame that overshoots cannot push a
        // value past its target.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 2f));
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutBounce)]
    public void Symmetric_eases_are_half_way_at_half_time(Ease ease)
        => Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 5);

    /// <summary>
    /// An Out ease mirrors its In partner, Out(t) = 1 - In(1 - t): OutElastic at 0.1 is 1.25 and
    /// InElastic at 0.9 is -0.25. Back and Elastic leave the 0 to 1 range between their ends, so
    /// clamping the result would break them.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.InElastic, 0.9f, -0.25f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void Known_midpoints(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Theory]
    [InlineData("InCubic", Ease.InCubic)]
    [InlineData("easeInCubic", Ease.InCubic)]
    [InlineData("inCubic", Ease.InCubic)]
    [InlineData("EASEOUTBACK", Ease.OutBack)]
    [InlineData("ease-in-out-sine", Ease.InOutSine)]
    [InlineData(" Linear ", Ease.Linear)]
    public void TryParse_accepts_the_usual_spellings(string name, Ease expected)
    {
        Assert.True(Easing.TryParse(name, out var ease));
        Assert.Equal(expected, ease);
    }

    /// <summary>
    /// Enum.TryParse alone would accept the number and the comma list, so the parser has to be
    /// stricter than that. Cubic fails because it names no direction.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Cubic")]
    [InlineData("3")]
    [InlineData("InCubic,OutSine")]
    [InlineData(null)]
    public void TryParse_rejects_anything_else(string? name)
        => Assert.False(Easing.TryParse(name, out _));

    [Fact]
    public void A_curve_used_as_an_ease_is_read_over_0_to_1()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        // The curve replaces the named ease: InQuad would give 0.25 here. On the next line time 3
        // is held to 1 and gives the curve's own 2, so a curve need not end at 1.
        Assert.Equal(1f, Easing.Evaluate(Ease.InQuad, curve, 0.5f));
        Assert.Equal(2f, Easing.Evaluate(Ease.InQuad, curve, 3f));
    }
}
