using System.Numerics;

namespace ZendoTools.TouchInput;

/// <summary>The geometry shared by swipe records: start and end points, the clockwise angle from up, the length and the direction.</summary>
public abstract class SwipeGesture
{
    /// <summary>Where a swipe points, by quarter of the circle around up.</summary>
    public enum Direction
    {
        UP = 0,
        RIGHT = 1,
        DOWN = 2,
        LEFT = 3,
    }

    public Vector2 start;
    public Vector2 end;

    /// <summary>Degrees clockwise from up: right is 90, down 180, left 270.</summary>
    public float angle;

    /// <summary>Pixels from start to end.</summary>
    public float length;

    public Direction direction;
    public bool started;
    public bool ended;
    public bool cancelled;

    protected void Begin(Vector2 position)
    {
        start = position;
        started = true;
        ended = false;
        cancelled = false;
    }

    /// <summary>Ends the swipe at a point and measures it.</summary>
    public void End(Vector2 pos = default)
    {
        started = false;
        ended = true;
        end = pos;
        angle = Angle();
        length = Length();
        direction = DirectionOf(angle);
    }

    /// <summary>Drops the swipe: nothing will be reported for it. Length, direction and id keep their values.</summary>
    public void Cancel()
    {
        started = false;
        ended = false;
        cancelled = true;
        start = Vector2.Zero;
        end = Vector2.Zero;
        angle = 0f;
    }

    /// <summary>The angle in degrees clockwise from up of the line from start to end; 0 for a swipe without length.</summary>
    public float Angle()
    {
        double dx = (double)end.X - start.X, dy = (double)end.Y - start.Y;
        if (dx * dx + dy * dy < 1e-30) return 0f;
        // atan2 in double lands exactly on the quarter and eighth angles, which the direction rule's edges need.
        double unsigned = Math.Abs(Math.Atan2(dx, dy)) * (180.0 / Math.PI);
        return (float)(end.X < start.X ? 360.0 - unsigned : unsigned);
    }

    public float Length() => Vector2.Distance(start, end);

    /// <summary>UP from 315 up to 45 (45 excluded), RIGHT up to 135, DOWN up to 225, LEFT for the rest.</summary>
    public static Direction DirectionOf(float angle)
    {
        if (angle >= 315f || angle < 45f) return Direction.UP;
        if (angle < 135f) return Direction.RIGHT;
        if (angle < 225f) return Direction.DOWN;
        return Direction.LEFT;
    }
}
