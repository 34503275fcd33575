namespace Engine.UI;

/// <summary>Clips everything below it (drawing and pointer hits) to its rectangle.</summary>
public sealed class RectMask2D : UIBehaviour
{
}
