namespace Engine;

/// <summary>One step of a <see cref="BlendListGroup"/>: the blend into a member, then how long the view holds on it (real seconds).</summary>
public readonly record struct BlendListStep(VirtualCameraBase Camera, float Hold, CameraBlendDefinition BlendIn);
