using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>The tintable pictures every screen is drawn with: a rounded panel, a pill (buttons,
/// bars, badges) and a soft shadow. They are painted once at start into a cache folder and served
/// under "UI/Skin/..." by wrapping the packed assets, so the drawing backend loads them like any
/// other picture. Install before the window host is made, since the host keeps the asset source.</summary>
public static class UiSkin
{
    public const string PanelPath = "UI/Skin/panel";
    public const string PillPath = "UI/Skin/pill";
    public const string ShadowPath = "UI/Skin/shadow";

    public const int PanelSize = 128;
    public const float PanelRadius = 40f;
    public const int PillSize = 128;
    public const int ShadowSize = 192;
    /// <summary>How far the shadow reaches beyond the shape it lies under, in texture pixels.</summary>
    public const float ShadowMargin = 32f;

    public static readonly NineSlice PanelBorder = new(48f, 48f, 48f, 48f);
    public static readonly NineSlice PillBorder = new(63f, 63f, 63f, 63f);
    public static readonly NineSlice ShadowBorder = new(80f, 80f, 80f, 80f);

    /// <summary>Whether the pictures are being served; without them shapes draw as plain boxes.</summary>
    public static bool IsInstalled => Platform.Assets is SkinAssets;

    // Made on first use and kept in the game context, so every shape shares one of each.
    public static Sprite Panel => GameContext.Current.SkinPanel ??= new Sprite(PanelPath, border: PanelBorder);

    public static Sprite Pill => GameContext.Current.SkinPill ??= new Sprite(PillPath, border: PillBorder);

    public static Sprite Shadow => GameContext.Current.SkinShadow ??= new Sprite(ShadowPath, border: ShadowBorder);

    /// <summary>Paints the pictures into folder (the app's cache; a new private temporary folder
    /// when null, for tools) and returns an asset source that serves them beside <paramref name="assets"/>;
    /// the start-up installs it. Without a usable folder (logged) and for a source that serves
    /// them already, <paramref name="assets"/> itself.</summary>
    public static IAssetSource Over(IAssetSource assets, string? folder = null)
    {
        ArgumentNullException.ThrowIfNull(assets);
        if (assets is SkinAssets)
            return assets;
        // A fixed name in the shared temporary folder could be planted by another user first.
        folder ??= Directory.CreateTempSubdirectory("pilepick-skin-").FullName;
        try
        {
            PrivateFiles.EnsureFolder(folder);
            // A folder given by name may be one that others can write into too.
            if (PrivateFiles.CheckDataFolder(folder, Log.Warn) is { } problem)
                throw new IOException(problem);
            var files = new Dictionary<string, string>
            {
                [PanelPath] = Write(folder, "panel.png", PanelSize, SkinPainter.RoundedBox(PanelSize, PanelRadius)),
                [PillPath] = Write(folder, "pill.png", PillSize, SkinPainter.RoundedBox(PillSize, PillSize / 2f)),
                [ShadowPath] = Write(folder, "shadow.png", ShadowSize, SkinPainter.Shadow(ShadowSize, ShadowMargin, PanelRadius, 0.45f)),
            };
            return new SkinAssets(assets, files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the skin the shapes draw as plain tinted boxes; the game still works.
            Log.Warn($"Interface skin not written to {folder}: {e.Message}");
            return assets;
        }
    }

    private static string Write(string folder, string name, int size, byte[] rgba)
    {
        string path = Path.Combine(folder, name);
        byte[] png = PngWriter.Encode(size, size, rgba);
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(png))
        {
            // Never through a link planted under the picture's name.
            using Stream file = PrivateFiles.Open(path, FileMode.Create);
            file.Write(png);
        }
        return path;
    }
}
