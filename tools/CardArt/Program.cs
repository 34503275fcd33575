using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;

// Draws the card art the game ships: one picture per card kind, from the game-icons set (CC BY 3.0) as the
// npm package @iconify-json/game-icons gives it, each filled with its kind's colours over a dark outline and a
// soft shadow. Run once when the art changes; the PNGs it writes into content/ are what the game loads.
//   npm install @iconify-json/game-icons
//   dotnet run --project tools/CardArt -- node_modules/@iconify-json/game-icons/icons.json content/game/sprites/cards

if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: CardArt ICONS.json OUTPUT_FOLDER");
    return 2;
}

const int Size = 256;

// File name (the card file's), icon, and the fill's top and bottom colours.
(string File, string Icon, SKColor Top, SKColor Bottom)[] picks =
[
    ("sharp-shot", "broadhead-arrow", new(0xF4, 0xF4, 0xFF), new(0xA8, 0xB0, 0xC8)),
    ("frost-arrow", "frozen-arrow", new(0xE0, 0xF6, 0xFF), new(0x5C, 0xB8, 0xF0)),
    ("split-shot", "split-arrows", new(0xFF, 0xD8, 0x8A), new(0xF0, 0x8C, 0x28)),
    ("arrow-rain", "arrow-cluster", new(0xFF, 0x9C, 0x90), new(0xD0, 0x3C, 0x3C)),
    ("ricochet", "ricochet", new(0xD6, 0xFF, 0xA8), new(0x6C, 0xC0, 0x3C)),
    ("fire-pot", "fire-bomb", new(0xFF, 0xE0, 0x50), new(0xF0, 0x50, 0x14)),
    ("mud-pie", "gooey-impact", new(0xD8, 0xB4, 0x84), new(0x7C, 0x54, 0x30)),
    ("gale-bolt", "whirlwind", new(0xE4, 0xDC, 0xFF), new(0x8C, 0x74, 0xE8)),
    ("healing-draught", "health-potion", new(0xFF, 0xA8, 0xB8), new(0xE0, 0x34, 0x5C)),
    ("echo-quiver", "quiver", new(0xFF, 0xF4, 0xA0), new(0xE8, 0xB4, 0x20)),
];

using var document = JsonDocument.Parse(File.ReadAllText(args[0]));
var root = document.RootElement;
var icons = root.GetProperty("icons");
Directory.CreateDirectory(args[1]);

foreach (var pick in picks)
{
    if (!icons.TryGetProperty(pick.Icon, out var icon))
    {
        Console.Error.WriteLine($"CardArt: the icon set has no \"{pick.Icon}\"");
        return 1;
    }
    using var path = IconPath(icon.GetProperty("body").GetString() ?? "");
    var target = Path.Combine(args[1], pick.File + ".png");
    File.WriteAllBytes(target, Draw(path, pick.Top, pick.Bottom));
    Console.WriteLine($"{target}: {pick.Icon}");
}
return 0;

// The icon's outline: every path element's data, in the icon's own units.
static SKPath IconPath(string body)
{
    var whole = new SKPath();
    foreach (Match match in Regex.Matches(body, "\\sd=\"([^\"]+)\""))
        using (var part = SKPath.ParseSvgPathData(match.Groups[1].Value))
            whole.AddPath(part);
    return whole;
}

static byte[] Draw(SKPath icon, SKColor top, SKColor bottom)
{
    using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
    var canvas = surface.Canvas;
    canvas.Clear(SKColors.Transparent);
    // Each icon is fitted by its own outline, so all fill the card alike, with room for the outline and the shadow.
    var bounds = icon.Bounds;
    float scale = Size * 0.84f / MathF.Max(bounds.Width, bounds.Height);
    canvas.Translate(Size / 2f, Size * 0.48f);
    canvas.Scale(scale);
    canvas.Translate(-bounds.MidX, -bounds.MidY);

    using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f / scale) };
    canvas.Save();
    canvas.Translate(0f, 7f / scale);
    canvas.DrawPath(icon, shadow);
    canvas.Restore();

    using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10f / scale, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(0x18, 0x16, 0x24) };
    canvas.DrawPath(icon, outline);

    using var fill = new SKPaint
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0f, bounds.Top), new SKPoint(0f, bounds.Bottom), [top, bottom], SKShaderTileMode.Clamp),
    };
    canvas.DrawPath(icon, fill);

    using var image = surface.Snapshot();
    using var png = image.Encode(SKEncodedImageFormat.Png, 100);
    return png.ToArray();
}
