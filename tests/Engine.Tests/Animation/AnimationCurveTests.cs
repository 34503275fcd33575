/*
 * Checks `AnimationCurve` as a plain calculation, without a game loop. Each row of `Cases` names a
 * curve, a time and the expected value, and `Make` builds the named curve afresh for that row. The
 * remaining tests cover the rule that evaluation depends on: keys are held in time order, however
 * they were supplied.
 */
namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    public static TheoryData<string, float, float> Cases => new()
    {
        // Linear 0→10 over 0..1, clamped outside.
        { "linear", -1f, 0f },
        { "linear", 0f, 0f },
        { "linear", 0.25f, 2.5f },
        { "linear", 0.5f, 5f },
        { "linear", 1f, 10f },
        { "linear", 3f, 10f },
        // Flat tangents: an S-curve, h01(0.25) = 0.15625.
        { "easeInOut", 0.25f, 0.15625f },
        { "easeInOut", 0.5f, 0.5f },
        { "easeInOut", 0.75f, 0.84375f },
        { "constant", -5f, 3f },
        { "constant", 0.5f, 3f },
        { "constant", 5f, 3f },
        // A leaving slope of 2 lifts a flat 0→0 segment: h10(0.5) * 1 s * 2 = 0.25.
        { "outTangent", 0.5f, 0.25f },
        { "outTangent", 0f, 0f },
        // Three keys: each segment is evaluated between its own keys.
        { "hill", 1f, 1f },
        { "hill", 1.5f, 0.5f },
        { "hill", 2.5f, 0f },
        { "hill", -0.5f, 0f },
        // Keys start at 2: before the first key the first value holds.
        { "late", 0f, 4f },
        { "late", 3f, 6f },
        { "late", 10f, 8f },
        { "step", 0.5f, 1f },
        { "step", 1f, 5f },
        { "empty", 0.3f, 0f },
        { "single", -3f, 7f },
        { "single", 9f, 7f },
    };

    /// <summary>
    /// A new name in the table needs an arm here, or its row fails with the exception. `Keyframe`
    /// takes time, value, arriving slope and leaving slope. The infinite leaving slope in "step"
    /// holds 1 until the next key, and "hill" is given out of order so that its rows also depend on
    /// sorting.
    /// </summary>
    private static AnimationCurve Make(string name) => name switch
    {
        "linear" => AnimationCurve.Linear(0f, 0f, 1f, 10f),
        "easeInOut" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        "constant" => AnimationCurve.Constant(0f, 1f, 3f),
        "outTangent" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 0f)),
        "hill" => new AnimationCurve(new Keyframe(2f, 0f), new Keyframe(0f, 0f), new Keyframe(1f, 1f)),
        "late" => AnimationCurve.Linear(2f, 4f, 4f, 8f),
        "step" => new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f)),
        "empty" => new AnimationCurve(),
        "single" => new AnimationCurve(new Keyframe(1f, 7f)),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Evaluate_gives_the_keyed_value(string curve, float time, float expected)
        => Assert.Equal(expected, Make(curve).Evaluate(time), 5);

    [Fact]
    public void Keys_are_kept_in_time_order_and_a_key_at_an_existing_time_replaces_it()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f));
        Assert.Equal(0f, curve[0].time);
        Assert.Equal(1f, curve[1].time);

        // `AddKey` returns the index of the key in time order: 0.5 falls between 0 and 1, so 1.
        // The second call replaces the value 9 with 2 at the same index, and the length stays at
        // 3.
        Assert.Equal(1, curve.AddKey(0.5f, 9f));
        Assert.Equal(1, curve.AddKey(0.5f, 2f));
        Assert.Equal(3, curve.length);
        Assert.Equal(2f, curve.Evaluate(0.5f));
        Assert.Equal(1f, curve.endTime);
    }

    [Fact]
    public void Keys_set_by_a_loader_are_sorted()
    {
        var curve = new AnimationCurve { keys = new[] { new Keyframe(3f, 30f), new Keyframe(1f, 10f) } };
        // Time 0 is before the first key and gives that key's value. Left unsorted, the first key
        // would be the one at 3 s, with value 30.
        Assert.Equal(10f, curve.Evaluate(0f));
        Assert.Equal(30f, curve.Evaluate(5f));
    }
}
