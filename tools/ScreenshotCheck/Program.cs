using System.Globalization;
using Engine.Desktop;

// Checks that a screenshot is a real picture: the file loads as an image and is not one flat colour; with
// --text-contrast X,Y,W,H[,RATIO], also that light text in that region reads (see TextContrast). Needs no window:
// the image is read on the processor. Exit 0 when fine, 1 when not, 2 for bad usage.

const string Usage = "Usage: ScreenshotCheck PATH.png [MIN_DISTINCT_COLOURS (default 8)] [--text-contrast X,Y,W,H[,RATIO (default 3)]]...";
var positional = new List<string>();
var regions = new List<((int X, int Y, int W, int H) Box, double Ratio)>();
for (int i = 0; i < args.Length; i++)
{
    if (args[i] != "--text-contrast") { positional.Add(args[i]); continue; }
    if (i + 1 >= args.Length || ParseRegion(args[++i]) is not { } region)
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
    regions.Add(region);
}
if (positional.Count is < 1 or > 2 || (positional.Count == 2 && !int.TryParse(positional[1], out _)))
{
    Console.Error.WriteLine(Usage);
    return 2;
}
string path = positional[0];
int minColours = positional.Count == 2 ? int.Parse(positional[1]) : 8;
if (!File.Exists(path))
{
    Console.Error.WriteLine($"ScreenshotCheck: {path} does not exist");
    return 1;
}

if (ImageFile.ReadPixels(path, out int width, out int height) is not { } packed)
{
    Console.Error.WriteLine($"ScreenshotCheck: {path} is not a readable image");
    return 1;
}
var pixels = Array.ConvertAll(packed, Rgba.Unpack);

var counts = new Dictionary<uint, int>();
foreach (uint key in packed) counts[key] = counts.TryGetValue(key, out var k) ? k + 1 : 1;
double dominant = counts.Values.Max() / (double)pixels.Length;
Console.WriteLine($"ScreenshotCheck: {path}: {width}x{height}, {counts.Count} distinct colours, the commonest covers {dominant:P1}");
if (counts.Count < minColours || dominant > 0.98)
{
    Console.Error.WriteLine("ScreenshotCheck: the picture is (nearly) one flat colour");
    return 1;
}

// Nine in ten glyph pixels must stand against a dark enough neighbour: the rest are the glyphs' own anti-aliased rims.
const double ReadableShare = 0.9;
int failed = 0;
foreach (var (box, ratio) in regions)
{
    var (glyphs, readable) = TextContrast.Measure(pixels, width, height, box, ratio);
    bool ok = glyphs > 0 && readable >= ReadableShare;
    Console.WriteLine($"ScreenshotCheck: text at {box.X},{box.Y} {box.W}x{box.H}: {glyphs} glyph pixels, {readable:P0} against a contrast of {ratio} or more{(ok ? "" : " (too few)")}");
    if (!ok) failed++;
}
if (failed > 0)
{
    Console.Error.WriteLine($"ScreenshotCheck: the text of {failed} region(s) does not read");
    return 1;
}
return 0;

static ((int, int, int, int), double)? ParseRegion(string text)
{
    var parts = text.Split(',');
    if (parts.Length is not (4 or 5)) return null;
    var numbers = new int[4];
    for (int i = 0; i < 4; i++)
        if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]) || numbers[i] < 0) return null;
    double ratio = 3;
    if (parts.Length == 5 && (!double.TryParse(parts[4], NumberStyles.Float, CultureInfo.InvariantCulture, out ratio) || ratio < 1)) return null;
    if (numbers[2] == 0 || numbers[3] == 0) return null;
    return ((numbers[0], numbers[1], numbers[2], numbers[3]), ratio);
}
