/*
 * Fixed colours shared by the code that builds the field; FieldEffects reads its burst and magnet
 * colours here, so changing one entry can recolour several effects.
 */
using Engine;

namespace PilePick.Playfield;

/// <summary>The field's colours: a warm floor, a cream tray with sand slot marks.</summary>
internal static class FieldPalette
{
    public static readonly Color Background = new(0.98f, 0.86f, 0.68f);
    public static readonly Color Floor = new(0.93f, 0.74f, 0.52f);
    public static readonly Color Mat = new(0.97f, 0.82f, 0.62f);
    public static readonly Color MatEdge = new(0.85f, 0.62f, 0.42f);
    public static readonly Color Tray = new(0.99f, 0.95f, 0.86f);
    public static readonly Color TrayRim = new(0.72f, 0.45f, 0.30f);
    public static readonly Color SlotMark = new(0.93f, 0.84f, 0.70f);
    /// <summary>
    /// Alpha 0.55 lets about 45% of what lies behind show through; the other entries pass no alpha.
    /// </summary>
    public static readonly Color Pusher = new(1f, 1f, 1f, 0.55f);
    public static readonly Color Gold = new(1f, 0.80f, 0.20f);
    /// <summary>
    /// Tints both the glow on the magnet's poles and burst sparks 0, 5, 10 and so on, as the sparks
    /// cycle through five colours.
    /// </summary>
    public static readonly Color Star = new(1f, 0.93f, 0.35f);
    public static readonly Color Power = new(0.40f, 0.85f, 0.45f);
    public static readonly Color Time = new(0.40f, 0.70f, 1f);
    public static readonly Color MagnetBody = new(0.90f, 0.22f, 0.22f);
    public static readonly Color MagnetTip = new(0.82f, 0.84f, 0.88f);
}
