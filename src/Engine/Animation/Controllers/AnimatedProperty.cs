namespace Engine;

/// <summary>A transform channel a clip curve drives: local position, local rotation (Euler degrees) or local scale, per axis.</summary>
public enum AnimatedProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    LocalRotationX, LocalRotationY, LocalRotationZ,
    LocalScaleX, LocalScaleY, LocalScaleZ,
}
