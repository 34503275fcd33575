namespace Engine;

/// <summary>How a blend between two viewpoints moves over its duration.</summary>
public enum CameraBlendStyle
{
    /// <summary>No blend: the new viewpoint at once.</summary>
    Cut = 0,
    /// <summary>Gentle at both ends.</summary>
    EaseInOut = 1,
    /// <summary>Leaves the old viewpoint at full pace and settles gently on the new one.</summary>
    EaseIn = 2,
    /// <summary>Leaves the old viewpoint gently and arrives on the new one at full pace.</summary>
    EaseOut = 3,
    /// <summary>Starts gently and speeds up into the new viewpoint.</summary>
    HardIn = 4,
    /// <summary>Starts fast and slows down into the new viewpoint.</summary>
    HardOut = 5,
    /// <summary>An even pace.</summary>
    Linear = 6,
    /// <summary>The blend's own curve over 0..1.</summary>
    Custom = 7,
}
