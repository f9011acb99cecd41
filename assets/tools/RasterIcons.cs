// Rasterises the game's icons and rank-board avatars from freely licensed SVG icon packages.
//
// Run from the repository root:   dotnet run assets/tools/RasterIcons.cs
// Needs the .NET 10 SDK and npm (Debian: apt-get install npm). The SVG sources are the npm packages
// pinned in assets/tools/package.json; when assets/tools/node_modules is missing the script installs
// them with `npm install --prefix assets/tools`.
//
// Input: assets/Sprites/Icons/icons.json names every picture, its size and the package SVG files
// drawn on top of each other (a second file is an overlay, e.g. the "no" sign over the TV for no_ads).
// Output: assets/Sprites/Icons/<name>.png for "icons" and assets/Sprites/Hand/<name>.png for "hands",
// square RGBA PNGs with a transparent background. An entry's "color" paints outline icons
// (stroke="currentColor"); its "viewBox" replaces the source's own, to crop artwork drawn with wide margins.

#:package Svg.Skia
#:package SkiaSharp.NativeAssets.Linux

using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

string assets = Path.GetFullPath("assets");
string tools = Path.Combine(assets, "tools");
string modules = Path.Combine(tools, "node_modules");
if (!Directory.Exists(modules))
    InstallPackages(tools);

string manifestPath = Path.Combine(assets, "Sprites", "Icons", "icons.json");
using var manifest = JsonDocument.Parse(File.ReadAllText(manifestPath));
int count = 0;
count += RenderSection("icons", Path.Combine(assets, "Sprites", "Icons"));
count += RenderSection("hands", Path.Combine(assets, "Sprites", "Hand"));
Console.WriteLine($"{count} pictures written");
return 0;

int RenderSection(string section, string outDir)
{
    Directory.CreateDirectory(outDir);
    int written = 0;
    foreach (var item in manifest.RootElement.GetProperty(section).EnumerateObject())
    {
        int size = item.Value.GetProperty("size").GetInt32();
        var sources = item.Value.GetProperty("sources").EnumerateArray().Select(s => s.GetString()!).ToList();
        string? color = item.Value.TryGetProperty("color", out var c) ? c.GetString() : null;
        string? viewBox = item.Value.TryGetProperty("viewBox", out var v) ? v.GetString() : null;
        Render(sources, size, color, viewBox, Path.Combine(outDir, item.Name + ".png"));
        written++;
    }
    return written;
}

void Render(List<string> sources, int size, string? color, string? viewBox, string outPath)
{
    using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
    var canvas = surface.Canvas;
    canvas.Clear(SKColors.Transparent);
    foreach (string source in sources)
    {
        string file = Path.Combine(modules, source);
        if (!File.Exists(file))
            throw new FileNotFoundException($"icon source {source} is not in the installed packages", file);
        string markup = File.ReadAllText(file);
        if (color is not null)
            markup = markup.Replace("currentColor", color, StringComparison.Ordinal);
        if (viewBox is not null)
            markup = Regex.Replace(markup, "viewBox=\"[^\"]*\"", $"viewBox=\"{viewBox}\"");

        using var svg = new SKSvg();
        var picture = svg.FromSvg(markup) ?? throw new InvalidDataException($"{source} did not parse as SVG");
        var bounds = picture.CullRect;
        // Fit the artwork's own canvas into the square, centred, keeping its proportions.
        float scale = size / Math.Max(bounds.Width, bounds.Height);
        canvas.Save();
        canvas.Translate((size - bounds.Width * scale) / 2, (size - bounds.Height * scale) / 2);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }
    using var image = surface.Snapshot();
    using var png = image.Encode(SKEncodedImageFormat.Png, 100);
    using var output = File.Create(outPath);
    png.SaveTo(output);
}

static void InstallPackages(string dir)
{
    Console.WriteLine("installing icon packages with npm…");
    var npm = Process.Start(new ProcessStartInfo("npm", ["install", "--no-audit", "--no-fund", "--prefix", dir]))
        ?? throw new InvalidOperationException("npm could not be started (apt-get install npm)");
    npm.WaitForExit();
    if (npm.ExitCode != 0)
        throw new InvalidOperationException($"npm install failed with exit code {npm.ExitCode}");
}
