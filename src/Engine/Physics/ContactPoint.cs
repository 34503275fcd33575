using System.Numerics;

namespace Engine;

/// <summary>Where two bodies touch: the point in world space and the normal there, pointing away from the other body.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal);
