using System.Numerics;
using Raylib_cs;

// Draws the game's icon (the window's and the launcher's): a bow and an arrow on a rounded dusk-blue square, each shape
// a distance field so its edges are smooth at any size. Usage: IconDraw OUT.png [SIZE]
if (args.Length is < 1 or > 2 || (args.Length == 2 && !int.TryParse(args[1], out _)))
{
    Console.Error.WriteLine("Usage: IconDraw OUT.png [SIZE]");
    return 2;
}
int size = args.Length == 2 ? int.Parse(args[1]) : 256;
var image = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
float unit = size / 256f;
for (int y = 0; y < size; y++)
    for (int x = 0; x < size; x++)
    {
        // Work in a 256-unit square; the bow and arrow lie along the diagonal, pointing up and right.
        var p = new Vector2(x + 0.5f, y + 0.5f) / unit;
        var colour = Vector4.Zero;
        colour = Over(colour, Background(p), Coverage(RoundedSquare(p - new Vector2(128, 128), 116, 52), unit));
        var q = Rotate(p - new Vector2(128, 128), -MathF.PI / 4f);
        colour = Over(colour, Rgb(0xF4, 0xEC, 0xDA), Coverage(Segment(q, new Vector2(-8, -78), new Vector2(-8, 78)) - 2.5f, unit));
        colour = Over(colour, Rgb(0xE8, 0xA9, 0x3C), Coverage(BowArc(q) - 9f, unit));
        colour = Over(colour, Rgb(0xF4, 0xEC, 0xDA), Coverage(Segment(q, new Vector2(-56, 0), new Vector2(70, 0)) - 4.5f, unit));
        colour = Over(colour, Rgb(0xFF, 0x6B, 0x4A), Coverage(Triangle(q, new Vector2(96, 0), new Vector2(62, -17), new Vector2(62, 17)), unit));
        foreach (float side in new[] { -1f, 1f })
            colour = Over(colour, Rgb(0xFF, 0x6B, 0x4A), Coverage(Triangle(q, new Vector2(-42, 0), new Vector2(-72, 20 * side), new Vector2(-60, 0)), unit));
        Raylib.ImageDrawPixel(ref image, x, y, new Color(
            (byte)MathF.Round(colour.X * 255), (byte)MathF.Round(colour.Y * 255), (byte)MathF.Round(colour.Z * 255), (byte)MathF.Round(colour.W * 255)));
    }
bool written = Raylib.ExportImage(image, args[0]);
Raylib.UnloadImage(image);
if (!written) Console.Error.WriteLine($"IconDraw: {args[0]} could not be written");
return written ? 0 : 1;

static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

// Dusk blue, lighter at the top.
static Vector4 Background(Vector2 p) => Vector4.Lerp(Rgb(0x2B, 0x5C, 0x8A), Rgb(0x12, 0x26, 0x3F), Math.Clamp((p.Y - 12) / 232f, 0f, 1f));

static float Coverage(float distance, float unit) => Math.Clamp(0.5f - distance * unit, 0f, 1f);

static Vector4 Over(Vector4 below, Vector4 colour, float coverage)
{
    float alpha = colour.W * coverage;
    float outAlpha = alpha + below.W * (1 - alpha);
    if (outAlpha <= 0) return Vector4.Zero;
    var rgb = (new Vector3(colour.X, colour.Y, colour.Z) * alpha + new Vector3(below.X, below.Y, below.Z) * below.W * (1 - alpha)) / outAlpha;
    return new Vector4(rgb, outAlpha);
}

static Vector2 Rotate(Vector2 p, float angle) => new(p.X * MathF.Cos(angle) + p.Y * MathF.Sin(angle), -p.X * MathF.Sin(angle) + p.Y * MathF.Cos(angle));

static float RoundedSquare(Vector2 p, float half, float radius)
{
    var d = Vector2.Abs(p) - new Vector2(half - radius);
    return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0) - radius;
}

static float Segment(Vector2 p, Vector2 a, Vector2 b)
{
    var ab = b - a;
    float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
    return Vector2.Distance(p, a + ab * t);
}

// The bow: an arc of a circle bulging forward, its tips on the string's ends.
static float BowArc(Vector2 p)
{
    var centre = new Vector2(-58, 0);
    float radius = 92;
    float tip = MathF.Asin(78 / radius);
    var local = p - centre;
    float angle = MathF.Atan2(local.Y, local.X);
    if (MathF.Abs(angle) <= tip) return MathF.Abs(local.Length() - radius);
    var end = centre + radius * new Vector2(MathF.Cos(tip), MathF.Sin(tip) * MathF.Sign(angle));
    return Vector2.Distance(p, end);
}

static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
{
    // Each edge's distance along its outward normal; the largest is the distance to the triangle (negative inside).
    float Edge(Vector2 from, Vector2 to, Vector2 opposite)
    {
        var e = to - from;
        var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
        if (Vector2.Dot(opposite - from, n) > 0) n = -n;
        return Vector2.Dot(p - from, n);
    }
    return MathF.Max(MathF.Max(Edge(a, b, c), Edge(b, c, a)), Edge(c, a, b));
}
