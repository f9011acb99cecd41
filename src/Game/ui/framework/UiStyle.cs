using System.Numerics;
using Engine;

namespace PilePick.UI.Framework;

/// <summary>The look every screen shares: a warm, friendly palette that stays readable over the
/// busy 3D field, big rounded buttons, cream panels on soft shadows, and the text sizes. Screens
/// take their colours and sizes from here so the game looks like one piece.</summary>
internal static class UiStyle
{
    // Palette. White text reads on every button and header colour (4.5:1 and more), and those
    // colours read as text on the cream panels.
    public static readonly Color Backdrop = new(0.13f, 0.07f, 0.04f, 0.62f);
    public static readonly Color PanelFill = Rgb(0xFFF4E0);
    public static readonly Color PanelInset = Rgb(0xF6E2C0);
    public static readonly Color Header = Rgb(0xC4501A);
    public static readonly Color Primary = Rgb(0xBF4A14);
    public static readonly Color Secondary = Rgb(0x1A7F75);
    public static readonly Color Accept = Rgb(0x2B7F20);
    public static readonly Color Danger = Rgb(0xC62F3B);
    public static readonly Color Gold = Rgb(0xFFC93C);
    public static readonly Color Muted = Rgb(0xC9B59A);
    public static readonly Color Ink = Rgb(0x5A3A22);
    public static readonly Color InkSoft = Rgb(0x6E5038);
    public static readonly Color TextOnColour = Color.White;
    public static readonly Color TextOutline = new(0.35f, 0.17f, 0.06f, 0.85f);
    public static readonly Color BarTrack = Rgb(0x7A5034, 0.35f);
    public static readonly Color BarFill = Rgb(0xFFB347);
    public static readonly Color ShadowTint = new(0.25f, 0.12f, 0.04f, 1f);

    // Text sizes in layout units (1080 × 1920 reference).
    public const float TitleSize = 76f;
    public const float HeadingSize = 58f;
    public const float ButtonTextSize = 56f;
    public const float BodySize = 46f;
    public const float SmallSize = 36f;
    /// <summary>Names under icons, tab names, counts on bars.</summary>
    public const float CaptionSize = 34f;
    /// <summary>Best fit never shrinks a text below this: smaller is unreadable on a phone.</summary>
    public const float MinTextSize = 30f;

    // Metrics.
    public static readonly Vector2 ButtonSize = new(520f, 150f);
    public static readonly Vector2 SmallButtonSize = new(300f, 120f);
    public static readonly Vector2 IconButtonSize = new(140f, 140f);
    public static readonly Vector2 DialogSize = new(900f, 1100f);
    public const float IconInButton = 96f;
    public const float Padding = 40f;
    public const float BarHeight = 56f;
    /// <summary>How far a drop shadow falls below its shape.</summary>
    public static readonly Vector2 ShadowOffset = new(0f, -14f);
    /// <summary>Layout units per skin texture pixel, so rounded corners keep one size everywhere.</summary>
    public const float CornerScale = 1f;

    public static Color Rgb(int hex, float alpha = 1f) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha);

    /// <summary>A colour a little darker, for the lower lip of buttons.</summary>
    public static Color Darker(Color c, float by = 0.18f) => new(c.r * (1f - by), c.g * (1f - by), c.b * (1f - by), c.a);
}
