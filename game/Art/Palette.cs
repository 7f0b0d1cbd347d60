/*
 * Holds the colours shared by the sprites, written as alpha, red, green, blue, along with the
 * block colours by cell value and the Shade helper that derives darker tones. Other names, such as
 * Accent, are copies of a base colour.
 */
using SkiaSharp;

namespace Kuai.Game;

public static class Palette
{
    public static readonly SKColor BackgroundTop = new(0xFF2B3170);
    public static readonly SKColor BackgroundBottom = new(0xFF171A40);
    /// <summary>
    /// The only translucent entry: alpha 0xB8 is 184 of 255, about 72 percent.
    /// </summary>
    public static readonly SKColor Dim = new(0xB8080A22);

    public static readonly SKColor Well = new(0xFF12153A);
    public static readonly SKColor EmptyCell = new(0xFF232864);
    public static readonly SKColor Panel = new(0xFF2F367F);
    public static readonly SKColor PanelEdge = new(0xFF4B55B8);
    public static readonly SKColor PlainButton = new(0xFF414AA3);

    public static readonly SKColor Yellow = new(0xFFFFC53D);
    public static readonly SKColor Green = new(0xFF6FD64B);
    public static readonly SKColor Blue = new(0xFF3EB8FF);
    public static readonly SKColor Orange = new(0xFFFF8A3D);
    public static readonly SKColor Violet = new(0xFFB583FF);
    public static readonly SKColor Red = new(0xFFFF5D7A);
    public static readonly SKColor Teal = new(0xFF2EE0D5);

    public static readonly SKColor Text = SKColors.White;
    public static readonly SKColor QuietText = new(0xFFA9B0F0);
    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Yellow, and Blocks below
    /// all the colours it lists; moved above them, they would copy empty, transparent values.
    /// </summary>
    public static readonly SKColor Accent = Yellow;
    public static readonly SKColor MainButton = Green;
    public static readonly SKColor MainButtonText = new(0xFF0E3A1C);

    public static readonly SKColor Wood = new(0xFFE0823D);
    public static readonly SKColor Silver = new(0xFFCDD4F5);

    /// <summary>By cell value; 0 is the diamond block.</summary>
    public static IReadOnlyList<SKColor> Blocks { get; } = [Silver, Yellow, Green, Blue, Orange, Violet, Red, Teal];

    /// <summary>A shadow that keeps its colour's glow instead of turning grey.</summary>
    public static SKColor Shade(this SKColor color, float amount)
    {
        // Saturation and value run from 0 to 100. Wood shaded by 0.55 goes from saturation 73 to
        // 113, capped at 100, while its value falls from 88 to about 40. The result is opaque.
        color.ToHsv(out float hue, out float saturation, out float value);
        return SKColor.FromHsv(hue, Math.Min(100, saturation * (1 + amount)), value * (1 - amount));
    }
}
