using Engine.Desktop;

// Checks that a screenshot is a real picture: the file loads as an image and is not one flat colour.
// Needs no window: the image is read on the processor. Exit 0 when fine, 1 when not, 2 for bad usage.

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

var pixels = ImageFile.ReadPixels(path, out int width, out int height);
if (pixels is null)
{
    Console.Error.WriteLine($"ScreenshotCheck: {path} is not a readable image");
    return 1;
}

var counts = new Dictionary<uint, int>();
foreach (uint pixel in pixels) counts[pixel] = counts.TryGetValue(pixel, out var k) ? k + 1 : 1;

int total = counts.Values.Sum();
double dominant = counts.Values.Max() / (double)total;
Console.WriteLine($"ScreenshotCheck: {path}: {width}x{height}, {counts.Count} distinct colours, the commonest covers {dominant:P1}");
if (counts.Count < minColours || dominant > 0.98)
{
    Console.Error.WriteLine("ScreenshotCheck: the picture is (nearly) one flat colour");
    return 1;
}
return 0;
