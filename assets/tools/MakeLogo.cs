// Draws the game's logo: its name in the game's own bold face over a small heap of its icons.
//
// Run from the repository root:   dotnet run assets/tools/MakeLogo.cs
// Needs the .NET 10 SDK. Reads assets/Fonts/PilePickUI-Bold.ttf and assets/Sprites/Icons/*.png
// (made by RasterIcons.cs); writes assets/Sprites/Logo/logo.png, an RGBA PNG with a transparent
// background. Deterministic: a re-run with unchanged inputs writes the same bytes.

#:package Svg.Skia
#:package SkiaSharp.NativeAssets.Linux

using SkiaSharp;

const int Width = 960, Height = 400;
const string Name = "PilePick";

string assets = Path.GetFullPath("assets");
string outDir = Path.Combine(assets, "Sprites", "Logo");
Directory.CreateDirectory(outDir);

using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
SKCanvas canvas = surface.Canvas;
canvas.Clear(SKColors.Transparent);

// The heap: icons leaning on each other behind the name's middle, largest at the back.
(string Icon, float X, float Y, float Size, float Turn)[] heap =
[
    ("gift", 480, 118, 150, -6),
    ("coin", 372, 138, 118, -18),
    ("star", 590, 132, 124, 14),
    ("heart", 300, 170, 92, -24),
    ("magnet", 664, 176, 92, 22),
];
foreach (var (icon, x, y, size, turn) in heap)
{
    using var picture = SKImage.FromEncodedData(Path.Combine(assets, "Sprites", "Icons", icon + ".png"))
        ?? throw new InvalidDataException($"{icon}.png did not decode");
    var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
    canvas.Save();
    canvas.Translate(x, y);
    canvas.RotateDegrees(turn);
    using var shade = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(90, 40, 10, 90), SKBlendMode.SrcIn) };
    canvas.DrawImage(picture, new SKRect(-size / 2 + 5, -size / 2 + 8, size / 2 + 5, size / 2 + 8), sampling, shade);
    canvas.DrawImage(picture, new SKRect(-size / 2, -size / 2, size / 2, size / 2), sampling);
    canvas.Restore();
}

using var face = SKTypeface.FromFile(Path.Combine(assets, "Fonts", "PilePickUI-Bold.ttf"))
    ?? throw new InvalidDataException("PilePickUI-Bold.ttf did not load");
using var font = new SKFont(face, 176f) { Subpixel = true, Edging = SKFontEdging.Antialias };
float textWidth = font.MeasureText(Name);
float left = (Width - textWidth) / 2f, baseline = 352f;
using SKPath glyphs = font.GetTextPath(Name, new SKPoint(left, baseline));

using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(70, 30, 8, 110), Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 30, StrokeJoin = SKStrokeJoin.Round })
{
    canvas.Save();
    canvas.Translate(0, 12);
    canvas.DrawPath(glyphs, shadow);
    canvas.Restore();
}
using (var rim = new SKPaint { IsAntialias = true, Color = new SKColor(0x5A, 0x3A, 0x22), Style = SKPaintStyle.Stroke, StrokeWidth = 30, StrokeJoin = SKStrokeJoin.Round })
    canvas.DrawPath(glyphs, rim);
using (var ring = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeJoin = SKStrokeJoin.Round })
    canvas.DrawPath(glyphs, ring);
SKRect bounds = glyphs.Bounds;
using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
{
    fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
        [new SKColor(0xFF, 0xE0, 0x6A), new SKColor(0xFF, 0xA6, 0x3C), new SKColor(0xF2, 0x6A, 0x2E)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
    canvas.DrawPath(glyphs, fill);
}
// A soft shine across the top half of the letters.
using (var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) })
{
    canvas.Save();
    canvas.ClipPath(glyphs, antialias: true);
    canvas.DrawRect(new SKRect(0, bounds.Top, Width, bounds.Top + bounds.Height * 0.42f), shine);
    canvas.Restore();
}

using SKImage image = surface.Snapshot();
using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
using FileStream output = File.Create(Path.Combine(outDir, "logo.png"));
png.SaveTo(output);
Console.WriteLine($"logo written: {Width}x{Height}");
return 0;
