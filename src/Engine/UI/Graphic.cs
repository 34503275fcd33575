using System.Numerics;

namespace Engine.UI;

/// <summary>Base of everything a canvas draws: a colour, and whether it takes pointer hits.</summary>
public abstract class Graphic : UIBehaviour
{
    private Color _color = Color.white;

    /// <summary>Tint of the whole graphic, alpha included.</summary>
    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether the pointer hit test can stop on this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Texture the triangles sample; none draws plain colour.</summary>
    public virtual Texture2D? mainTexture => null;

    /// <summary>The canvas this graphic draws in, or none outside every canvas.</summary>
    public Canvas? canvas => Canvas.FindFor(transform);

    /// <summary>Colour multiplied in by controls (pressed, disabled looks); not part of <see cref="color"/>.</summary>
    internal Color StateTint = Color.white;

    /// <summary>The tint a control currently gives this graphic (white when none).</summary>
    public Color stateColor => StateTint;

    /// <summary>Extra opacity set by controls (a toggle's check mark).</summary>
    internal float StateAlpha = 1f;

    /// <summary>Fills <paramref name="mesh"/> with the graphic's triangles in local space.</summary>
    protected virtual void OnPopulateMesh(UIMesh mesh) => mesh.AddRect(rectTransform.rect, _color);

    /// <summary>Lets a graphic refuse a hit at a point inside its rectangle (a hole, a transparent window).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => true;

    internal void PopulateMesh(UIMesh mesh) => OnPopulateMesh(mesh);

    /// <summary>Resizes the rectangle to the graphic's natural size, where it has one.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>The colour factor from control states and alpha groups.</summary>
    internal Color DrawFactor(float groupAlpha) => StateTint * new Color(1, 1, 1, groupAlpha * StateAlpha);

    /// <summary>Emits the graphic into a draw list.</summary>
    internal virtual void Draw(CanvasPainter painter, float groupAlpha)
    {
        var mesh = painter.Mesh;
        mesh.Clear();
        PopulateMesh(mesh);
        mesh.MultiplyColors(DrawFactor(groupAlpha));
        painter.AddMesh(rectTransform, mesh, mainTexture);
    }
}
