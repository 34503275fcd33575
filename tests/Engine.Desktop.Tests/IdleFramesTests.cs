namespace Engine.Desktop.Tests;

/// <summary>Which frames a window at 60 frames a second leaves out, by what changes from frame to frame.</summary>
public sealed class IdleFramesTests
{
    private const int Rate = 60;

    // Runs three seconds of frames; returns how many of the last second's were drawn.
    private static int DrawnInTheLastSecond(Func<int, (ulong Picture, ulong Canvases, bool Input)> frameAt, bool calmAllowed)
    {
        double now = 0;
        var idle = new IdleFrames(() => now);
        int drawn = 0;
        for (int n = 0; n < 3 * Rate; n++)
        {
            now = n / (double)Rate;
            idle.BeginFrame(1f / Rate);
            var (picture, canvases, input) = frameAt(n);
            bool rests = idle.MayRest(picture, canvases, input, mustDraw: false, Rate, calmAllowed);
            if (!rests && n >= 2 * Rate) drawn++;
        }
        return drawn;
    }

    [Fact]
    public void A_frame_is_left_out_only_when_nothing_that_matters_moved()
    {
        var cases = new (string What, Func<int, (ulong, ulong, bool)> FrameAt, bool CalmAllowed, int Least, int Most)[]
        {
            // A menu over a turning decoration: drawn at the calm rate once the interface has stood still.
            ("the scene moving under a still interface", n => ((ulong)n, 7, false), true, IdleFrames.CalmRate - 1, IdleFrames.CalmRate + 1),
            // A battle's enemies walking under a still panel keep the full rate.
            ("the scene moving, calm not allowed", n => ((ulong)n, 7, false), false, Rate, Rate),
            // The same picture is drawn again twice a second, calm or not.
            ("nothing changing", _ => (3, 7, false), true, 2, 3),
            ("nothing changing, calm not allowed", _ => (3, 7, false), false, 2, 3),
            ("the pointer moving over a moving scene", n => ((ulong)n, 7, true), true, Rate, Rate),
            ("the interface changing", n => ((ulong)n, (ulong)n, false), true, Rate, Rate),
        };
        var wrong = new List<string>();
        foreach (var (what, frameAt, calmAllowed, least, most) in cases)
        {
            int drawn = DrawnInTheLastSecond(frameAt, calmAllowed);
            if (drawn < least || drawn > most) wrong.Add($"{what}: {drawn} frames drawn in a second, expected {least} to {most}");
        }
        Assert.Empty(wrong);
    }
}
