/*
 * Paints coins, diamonds, chests, light effects, bars and praise banners from layered Brush
 * shapes, later layers covering earlier ones. The closed and open chests share PaintChestBase, and
 * wood and metal are parameters so that the locked chest is the same drawing in grey. PaintDiamond
 * also serves the board's diamond block.
 */
using SkiaSharp;
using static Kuai.Game.Brush;

namespace Kuai.Game;

internal static class RewardArt
{
    private static readonly SKColor Gold = Palette.Yellow;

    public static Sprite Coin { get; } = new(72, 72, PaintCoin);

    public static Sprite Diamond { get; } = new(280, 280, PaintDiamond);

    public static Sprite Chest { get; } = new(340, 340, canvas => PaintClosedChest(canvas, Palette.Wood, Gold));

    public static Sprite LockedChest { get; } = new(340, 340, canvas =>
        PaintClosedChest(canvas, new SKColor(0xFF747AAB), Palette.Silver.Darker(0.1f)));

    public static Sprite OpenChest { get; } = new(340, 340, canvas =>
    {
        const string Lid = "M-140 0L-126-112Q-122-140-92-140H92Q122-140 126-112L140 0Z";
        canvas.Fill(Lid, Palette.Wood.Shade(0.55f));
        canvas.Stroke(Lid, Gold.Shade(0.12f), 16);
        foreach (var (x, y) in new[] { (-28, -62), (34, -54), (-72, -28), (78, -22), (-104, 0), (2, -20), (-44, 2), (46, 4) })
            canvas.At(x, y, 1.1f, PaintCoin);

        // Painted after the coins so that it hides their lower parts and they seem to lie inside;
        // the lowest coins reach about y 40, well below the rim.
        PaintChestBase(canvas, Palette.Wood, Gold);
    });

    public static Sprite Glow { get; } = new(560, 560, canvas =>
    {
        using var glow = Brush.Glow(Gold.WithOpacity(0.6f), 280);
        canvas.DrawCircle(0, 0, 280, glow);
    });

    public static Sprite Rays { get; } = new(560, 560, canvas =>
    {
        using var glow = Brush.Glow(Gold.WithOpacity(0.5f), 280);
        canvas.DrawCircle(0, 0, 280, glow);
        // Twelve wedges 14 degrees wide, each centred on a multiple of 30, with gaps of 16 between
        // them. They reuse the glow paint, so they fade out towards the sprite's edge.
        for (int angle = 0; angle < 360; angle += 30)
            canvas.DrawArc(Square(560), angle - 7, 14, useCenter: true, glow);
    });

    public static Sprite BarFill(float width, float height, SKColor color) => new(width, height, canvas =>
    {
        canvas.Fill(Around(0, 0, width, height), height / 2, color.Lighter(0.35f), color);
        // The highlight is shorter by the bar's height, which keeps it between the round ends and
        // requires a width above the height. A 200 by 40 bar gets one 160 by 5, placed 10.8 above
        // the middle.
        canvas.Fill(Around(0, -height * 0.27f, width - height, height / 8), height / 16, SKColors.White.WithOpacity(0.35f));
    });

    /// <summary>A word of praise in fat, outlined letters. The text is looked up when the sprite is first shown.</summary>
    public static Sprite Banner(string key, SKColor color) => new(960, 280, canvas =>
    {
        using var word = new TextLayout(Localized(key), new TextStyle(156, FontWeight.ExtraBold), new Vector2(860, 220));
        // Pens are centred on the letters' edges, so 44 shows 22 outside and 16 shows 8. The word
        // must be drawn from the widest pen to the face, or the outline would cover the rim and
        // the letters.
        using var outline = Pen(Palette.Well, 44);
        using var rim = Pen(SKColors.White, 16);
        using var shine = Downwards(Square(120), color.Lighter(0.45f), color.Shade(0.1f));
        using var face = new SKPaint { IsAntialias = true, Shader = shine };
        // The same dark outline, 12 lower, serves as the drop shadow.
        canvas.At(0, 12, 1, shadow => word.Draw(shadow, outline));
        word.Draw(canvas, outline);
        word.Draw(canvas, rim);
        word.Draw(canvas, face);
    });

    public static void PaintDiamond(SKCanvas canvas)
    {
        // The whole silhouette comes first in the darkest blue; the crown, the middle facet and
        // the top facet then go over it, each leaving part of the layer below visible.
        canvas.Blob("M-66-88H66L122-22L0 112L-122-22Z", Palette.Blue.Shade(0.12f), 6);
        canvas.Fill("M-66-88H66L122-22H-122Z", Palette.Blue.Lighter(0.35f));
        canvas.Fill("M-52-22H52L0 112Z", Palette.Blue.Lighter(0.2f));
        canvas.Fill("M0-88L52-22H-52Z", Palette.Blue.Lighter(0.72f));
    }

    private static void PaintCoin(SKCanvas canvas)
    {
        // The face sits 3 higher and is 1 smaller, so this darker disc shows mainly along the
        // bottom as the coin's edge.
        canvas.Disc(0, 1, 32, Gold.Shade(0.2f));
        canvas.Disc(0, -2, 31, Gold.Lighter(0.4f), Gold);
        canvas.Stroke(Around(0, -2, 45, 45), 22.5f, Gold.Shade(0.12f), 3);
        canvas.Blob("M0-14L12-2L0 10L-12-2Z", Gold.Shade(0.2f), 1.5f);
    }

    private static void PaintClosedChest(SKCanvas canvas, SKColor wood, SKColor metal)
    {
        canvas.Fill("M-150 0V-46Q-150-126-70-126H70Q150-126 150-46V0Z", wood);
        canvas.Stroke("M-146-46H146M-132-90H132", wood.Shade(0.1f), 4);
        // The metal straps span x 76 to 110 on both sides, as in PaintChestBase, so they run on
        // unbroken from lid to base.
        canvas.Fill("M-110 0V-118Q-96-125-76-126V0ZM110 0V-118Q96-125 76-126V0Z", metal);
        canvas.Stroke("M-50-108H10", SKColors.White.WithOpacity(0.35f), 9);
        // Comes last because its rim, from y -15 to 15, covers the seam where the lid ends at 0.
        PaintChestBase(canvas, wood, metal);
    }

    private static void PaintChestBase(SKCanvas canvas, SKColor wood, SKColor metal)
    {
        canvas.Fill(new SKRect(-150, 0, 150, 128), 20, wood.Shade(0.16f), wood.Shade(0.28f));
        canvas.Stroke("M-148 70H148", wood.Shade(0.34f), 4);
        canvas.Fill("M-110 0H-76V128H-110ZM110 0H76V128H110Z", metal.Shade(0.07f));
        // The rim is 316 wide against the body's 300, so it juts out 8 on each side. This dark
        // copy reaches y 22 and the light one only 15, which leaves a 7 high shadow; the lock
        // plate below is built the same way.
        canvas.Fill(Around(0, 6, 316, 32), 16, metal.Shade(0.2f));
        canvas.Fill(Around(0, 0, 316, 30), 15, metal.Lighter(0.35f));
        canvas.Fill(Around(0, 20, 72, 82), 20, metal.Shade(0.2f));
        canvas.Fill(Around(0, 14, 72, 82), 20, metal.Lighter(0.62f));
        canvas.Disc(0, 6, 12, wood.Shade(0.55f));
        canvas.Stroke("M0 8V30", wood.Shade(0.55f), 10);
    }
}
