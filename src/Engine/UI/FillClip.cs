using System.Numerics;

namespace Engine.UI;

/// <summary>Cuts a mesh down to the filled fraction of an image: a strip along an axis or a sector about a corner, edge or centre.</summary>
internal static class FillClip
{
    public static void Apply(UIMesh mesh, Rect r, Image.FillMethod method, int origin, bool clockwise, float amount)
    {
        if (amount >= 1f) return;
        if (amount <= 0f) { mesh.Clear(); return; }
        switch (method)
        {
            case Image.FillMethod.Horizontal:
                if (origin == (int)Image.OriginHorizontal.Right) mesh.ClipHalfPlane(new Vector2(1, 0), r.xMax - r.width * amount);
                else mesh.ClipHalfPlane(new Vector2(-1, 0), -(r.xMin + r.width * amount));
                return;
            case Image.FillMethod.Vertical:
                if (origin == (int)Image.OriginVertical.Top) mesh.ClipHalfPlane(new Vector2(0, 1), r.yMax - r.height * amount);
                else mesh.ClipHalfPlane(new Vector2(0, -1), -(r.yMin + r.height * amount));
                return;
        }
        var (center, from, span) = Sector(method, origin);
        float sweep = span * amount;
        float start = clockwise ? from + span - sweep : from;
        ClipSector(mesh, r, center, start, start + sweep);
    }

    /// <summary>Centre in normalised rectangle space and the angle range (degrees, counter-clockwise) a full fill covers.</summary>
    private static (Vector2 Center, float From, float Span) Sector(Image.FillMethod method, int origin) => method switch
    {
        Image.FillMethod.Radial90 => (Image.Origin90)origin switch
        {
            Image.Origin90.TopLeft => (new Vector2(0, 1), -90f, 90f),
            Image.Origin90.TopRight => (new Vector2(1, 1), 180f, 90f),
            Image.Origin90.BottomRight => (new Vector2(1, 0), 90f, 90f),
            _ => (new Vector2(0, 0), 0f, 90f),
        },
        Image.FillMethod.Radial180 => (Image.Origin180)origin switch
        {
            Image.Origin180.Left => (new Vector2(0, 0.5f), -90f, 180f),
            Image.Origin180.Top => (new Vector2(0.5f, 1), 180f, 180f),
            Image.Origin180.Right => (new Vector2(1, 0.5f), 90f, 180f),
            _ => (new Vector2(0.5f, 0), 0f, 180f),
        },
        // Radial 360 starts at the origin's edge and, clockwise, sweeps the full turn ending there.
        _ => (new Vector2(0.5f, 0.5f), (Image.Origin360)origin switch
        {
            Image.Origin360.Right => 0f,
            Image.Origin360.Top => 90f,
            Image.Origin360.Left => 180f,
            _ => -90f,
        } - 360f, 360f),
    };

    // Scratch meshes of the sector clip, kept between calls (radial fills are clipped every frame they are drawn).
    private static readonly UIMesh Source = new(), Piece = new();

    /// <summary>Keeps the part of the mesh between two angles (counter-clockwise from <paramref name="from"/>), measured in normalised space.</summary>
    private static void ClipSector(UIMesh mesh, Rect r, Vector2 center, float from, float to)
    {
        if (r.width <= 0 || r.height <= 0) { mesh.Clear(); return; }
        var source = Source;
        source.Clear();
        source.Append(mesh);
        mesh.Clear();
        for (float a = from; a < to - 1e-4f; a += 180f)
        {
            float b = MathF.Min(a + 180f, to);
            var piece = Piece;
            piece.Clear();
            piece.Append(source);
            ClipSide(piece, r, center, a, left: true);
            ClipSide(piece, r, center, b, left: false);
            mesh.Append(piece);
        }
    }

    /// <summary>Keeps the side of the ray at <paramref name="degrees"/> from the centre: its left (counter-clockwise) or right side.</summary>
    private static void ClipSide(UIMesh mesh, Rect r, Vector2 center, float degrees, bool left)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var normal = left ? new Vector2(-d.Y, d.X) : new Vector2(d.Y, -d.X);
        // A half-plane in normalised space u = (p − min) / size is a half-plane in local space.
        var local = normal / r.size;
        var centerLocal = r.min + center * r.size;
        mesh.ClipHalfPlane(local, Vector2.Dot(local, centerLocal));
    }
}
