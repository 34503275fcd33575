namespace Engine;

/// <summary>How a rotation tween given Euler angles gets there.</summary>
public enum RotateMode
{
    /// <summary>Along the shortest arc to the target orientation.</summary>
    Shortest,
    /// <summary>Blends the Euler angles themselves, so 0° → 360° is one full turn.</summary>
    FullAngles,
}
