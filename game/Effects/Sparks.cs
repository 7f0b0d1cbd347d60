/*
 * Lays out a ring of sparkles and places them by playback time alone, so each replay starts from
 * the centre again.
 */
using SkiaSharp;

namespace Kuai.Game;

internal static class Sparks
{
    /// <summary>Sparkles that fly out to an ellipse and die away, each time the node is shown.</summary>
    public static Node Burst(int count, Vector2 reach, SKColor color, double seconds)
    {
        var sparks = new Node("Sparks");
        for (int i = 0; i < count; i++)
            sparks.Add(new Image(Icons.Sparkle) { Color = i % 2 == 0 ? color : SKColors.White });

        return sparks.Playing(seconds, (node, time) =>
        {
            for (int i = 0; i < count; i++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * (i + 0.3f) / count);
                // The reach cycles through 1, 0.83 and 0.66 of the full one, which breaks up the
                // ring. Easing twice puts the speed at the start: at half time a spark is about
                // 94% of its way out.
                float distance = (1 - 0.17f * (i % 3)) * Ease.OutQuad(Ease.OutQuad(time));
                var spark = node.Children[i];
                spark.Position = new Vector2(cos, sin) * reach * distance;
                (spark.Scale, spark.Rotation) = (1.3f * (1 - Ease.InQuad(time)), 120 * time);
            }
        });
    }
}
