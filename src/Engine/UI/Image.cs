using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Draws a sprite over its rectangle: a texture region, or the sprite's procedural shape when it has no texture
/// (no sprite draws a plain rectangle). Sliced images keep their borders; filled images show a fraction of themselves.
/// </summary>
public class Image : Graphic
{
    public enum Type { Simple, Sliced, Tiled, Filled }

    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

    public enum OriginHorizontal { Left, Right }

    public enum OriginVertical { Bottom, Top }

    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }

    public enum Origin180 { Bottom, Left, Top, Right }

    public enum Origin360 { Bottom, Right, Top, Left }

    private readonly List<Vector2> _outline = new();
    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }

    /// <summary>Alias of <see cref="sprite"/> kept for callers that swap sprites at run time.</summary>
    public Sprite? overrideSprite { get => sprite; set => sprite = value; }

    public Type type { get; set; } = Type.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; read as the origin enum of <see cref="fillMethod"/>.</summary>
    public int fillOrigin { get; set; }

    public bool fillClockwise { get; set; } = true;

    /// <summary>Shown fraction 0..1 of a filled image.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether a sliced image draws its middle part.</summary>
    public bool fillCenter { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle (procedural shapes are square).</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Scales a sliced image's borders: sprite pixels per canvas unit.</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    public override Texture2D? mainTexture => sprite?.texture;

    public bool hasBorder => sprite is { texture: not null } s && s.border != Vector4.Zero;

    public override void SetNativeSize()
    {
        if (sprite?.texture is null) return;
        rectTransform.anchorMax = rectTransform.anchorMin;
        rectTransform.sizeDelta = SpriteRect(sprite).size;
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var r = DrawingRect();
        if (r.width <= 0 || r.height <= 0) return;
        if (sprite is { texture: null } shaped && shaped.shape != SpriteShape.Rectangle)
        {
            ShapeOutline.Build(shaped.shape, r, shaped.cornerRadius, _outline);
            mesh.AddFan(ShapeOutline.Center(shaped.shape, r), _outline, r, color);
        }
        else if (type == Type.Sliced && hasBorder) AddSliced(mesh, r);
        else mesh.AddQuad(r.min, r.max, UvRect(), color);
        if (type == Type.Filled) FillClip.Apply(mesh, r, fillMethod, fillOrigin, fillClockwise, _fillAmount);
    }

    private Rect DrawingRect()
    {
        var r = rectTransform.rect;
        if (!preserveAspect || type == Type.Sliced || r.width <= 0 || r.height <= 0) return r;
        float aspect = sprite?.texture is not null && SpriteRect(sprite).height > 0 ? SpriteRect(sprite).width / SpriteRect(sprite).height : 1f;
        var pivot = rectTransform.pivot;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
    }

    private static Rect SpriteRect(Sprite s)
        => s.rect.width > 0 && s.rect.height > 0 || s.texture is null ? s.rect : new Rect(0, 0, s.texture.width, s.texture.height);

    private Rect UvRect()
    {
        if (sprite?.texture is not { } texture) return new Rect(0, 0, 1, 1);
        var px = SpriteRect(sprite);
        return new Rect(px.x / texture.width, px.y / texture.height, px.width / texture.width, px.height / texture.height);
    }

    private void AddSliced(UIMesh mesh, Rect r)
    {
        var s = sprite!;
        var uv = UvRect();
        var px = SpriteRect(s);
        var border = s.border / Math.Max(0.0001f, pixelsPerUnitMultiplier);
        // Borders that do not fit shrink in proportion.
        float kx = border.X + border.Z > r.width ? r.width / (border.X + border.Z) : 1f;
        float ky = border.Y + border.W > r.height ? r.height / (border.Y + border.W) : 1f;
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + border.X * kx, r.xMax - border.Z * kx, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + border.Y * ky, r.yMax - border.W * ky, r.yMax };
        Span<float> us = stackalloc float[] { uv.xMin, uv.xMin + s.border.X / px.width * uv.width, uv.xMax - s.border.Z / px.width * uv.width, uv.xMax };
        Span<float> vs = stackalloc float[] { uv.yMin, uv.yMin + s.border.Y / px.height * uv.height, uv.yMax - s.border.W / px.height * uv.height, uv.yMax };
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
            {
                if (x == 1 && y == 1 && !fillCenter) continue;
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
                mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), Rect.MinMax(us[x], vs[y], us[x + 1], vs[y + 1]), color);
            }
    }
}
