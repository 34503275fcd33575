namespace Engine;

/// <summary>A character body: drawn exactly like a <see cref="MeshRenderer"/>; the name is the one game code expects.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
}
