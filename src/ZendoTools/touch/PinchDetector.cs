using System.Numerics;
using Engine;

namespace ZendoTools.TouchInput;

/// <summary>Pinch and turn of two fingers, recomputed on demand from this frame's two touches.</summary>
public static class PinchDetector
{
    public const float pinchTurnRatio = MathF.PI / 2f;
    public const float minTurnAngle = 0.1f;
    public const float pinchRatio = 1f;
    public const float minPinchDistance = 0.1f;
    public const float panRatio = 1f;
    public const float minPanDistance = 0.1f;
    public const float minSwipeDistance = 0.1f;

    /// <summary>Change of the fingers' angle this frame in degrees, times π/2; 0 below the minimum.</summary>
    public static float turnAngleDelta;

    /// <summary>Counter-clockwise angle of the line from the first finger to the second, 0..360.</summary>
    public static float turnAngle;

    /// <summary>Change of the fingers' distance this frame, in pixels; 0 below the minimum.</summary>
    public static float pinchDistanceDelta;

    public static float pinchDistance;

    static PinchDetector() => Core.WorldReset.Register(Clear);

    /// <summary>Recomputes the four values from touches 0 and 1; all stay 0 unless exactly two touches exist and one of them moved.</summary>
    public static void CalculatePinch()
    {
        Clear();
        if (Input.touchCount != 2) return;
        var first = Input.GetTouch(0);
        var second = Input.GetTouch(1);
        if (first.phase != TouchPhase.Moved && second.phase != TouchPhase.Moved) return;

        var firstBefore = first.position - first.deltaPosition;
        var secondBefore = second.position - second.deltaPosition;

        pinchDistance = Vector2.Distance(first.position, second.position);
        pinchDistanceDelta = pinchDistance - Vector2.Distance(firstBefore, secondBefore);
        if (MathF.Abs(pinchDistanceDelta) <= minPinchDistance)
        {
            pinchDistance = 0f;
            pinchDistanceDelta = 0f;
        }

        turnAngle = Angle(first.position, second.position);
        turnAngleDelta = DeltaAngle(Angle(firstBefore, secondBefore), turnAngle);
        if (MathF.Abs(turnAngleDelta) > minTurnAngle) turnAngleDelta *= pinchTurnRatio;
        else
        {
            turnAngle = 0f;
            turnAngleDelta = 0f;
        }
    }

    /// <summary>The counter-clockwise angle in degrees from the x axis to the line from <paramref name="pos1"/> to <paramref name="pos2"/>, 0..360.</summary>
    public static float Angle(Vector2 pos1, Vector2 pos2)
    {
        var from = pos2 - pos1;
        if (from.LengthSquared() < 1e-30f) return 0f;
        float cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(from), Vector2.UnitX), -1f, 1f);
        float b = MathF.Acos(cos) * (180f / MathF.PI);
        return from.Y < 0f ? 360f - b : b;
    }

    /// <summary>The signed smallest difference from one angle to another, −180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }

    private static void Clear()
    {
        turnAngleDelta = 0f;
        turnAngle = 0f;
        pinchDistanceDelta = 0f;
        pinchDistance = 0f;
    }
}
