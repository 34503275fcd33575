using Raylib_cs;

// Checks that a screenshot is a real picture: the file loads as an image and is not one flat colour.
// Needs no window: Raylib's image loading runs on the CPU. Exit 0 when fine, 1 when not, 2 for bad usage.

if (args.Length is < 1 or > 2 || (args.Length == 2 && !int.TryParse(args[1], out _)))
{
    Console.Error.WriteLine("Usage: ScreenshotCheck PATH.png [MIN_DISTINCT_COLOURS (default 8)]");
    return 2;
}
string path = args[0];
int minColours = args.Length == 2 ? int.Parse(args[1]) : 8;
if (!File.Exists(path))
{
    Console.Error.WriteLine($"ScreenshotCheck: {path} does not exist");
    return 1;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var image = Raylib.LoadImage(path);
if (image.Width <= 0 || image.Height <= 0)
{
    Console.Error.WriteLine($"ScreenshotCheck: {path} is not a readable image");
    return 1;
}

var counts = new Dictionary<uint, int>();
unsafe
{
    var colours = Raylib.LoadImageColors(image);
    int n = image.Width * image.Height;
    for (int i = 0; i < n; i++)
    {
        var c = colours[i];
        uint key = (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);
        counts[key] = counts.TryGetValue(key, out var k) ? k + 1 : 1;
    }
    Raylib.UnloadImageColors(colours);
}
Raylib.UnloadImage(image);

int total = counts.Values.Sum();
double dominant = counts.Values.Max() / (double)total;
Console.WriteLine($"ScreenshotCheck: {path}: {image.Width}x{image.Height}, {counts.Count} distinct colours, the commonest covers {dominant:P1}");
if (counts.Count < minColours || dominant > 0.98)
{
    Console.Error.WriteLine("ScreenshotCheck: the picture is (nearly) one flat colour");
    return 1;
}
return 0;
