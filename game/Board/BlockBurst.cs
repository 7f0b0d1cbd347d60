/*
 * The constructor builds the block, its flash and four chips, then starts an animation that calls
 * Pose with the elapsed share of the given seconds. Pose derives everything from that time and the
 * fixed throws, so no state builds up between frames.
 */
namespace Kuai.Game;

/// <summary>A cleared block flashes, shrinks away and throws chips of itself.</summary>
internal sealed class BlockBurst : Node
{
    private const int ChipCount = 4;
    private const float Gravity = 190;

    private readonly Image imageClear;
    private readonly Image flash = new(BoardArt.Flash);
    private readonly (Image Image, Vector2 Throw)[] chips = new (Image, Vector2)[ChipCount];

    public BlockBurst(Sprite block, double seconds) : base("Burst")
    {
        for (int i = 0; i < chips.Length; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * (i + Random.Shared.NextSingle()) / chips.Length);
            // Adding i to the random part keeps each chip in its own quarter turn, so they never
            // bunch up. The extra 0.8 shifts the vertical part to between -0.2 and 1.8, mostly
            // upwards, and the speed is 70 to 120.
            chips[i] = (Kit.Picture(block, 36), new Vector2(cos, sin + 0.8f) * (70 + 50 * Random.Shared.NextSingle()));
            Add(chips[i].Image);
        }

        Add(imageClear = new Image(block) { Children = [flash] });
        this.Playing(seconds, static (burst, time) => burst.Pose(time));
    }

    public Sprite Block
    {
        set
        {
            imageClear.Sprite = value;
            foreach (var chip in chips)
                chip.Image.Sprite = value;
        }
    }

    private void Pose(float time)
    {
        // The flash builds up over the first 0.16; the block then shrinks until 0.5, and the
        // flash, being its child, shrinks with it.
        flash.Opacity = 0.85f * Ease.Between(time, 0, 0.16f);
        imageClear.Scale = 1 - Ease.InQuad(Ease.Between(time, 0.16f, 0.5f));

        float flight = Ease.Between(time, 0.16f, 1);
        foreach (var (image, direction) in chips)
        {
            image.Position = direction * Ease.OutQuad(flight) - new Vector2(0, Gravity * flight * flight);
            image.Rotation = -direction.X * 2 * flight;
            // Chips stay at scale 0 until their flight starts at 0.16; otherwise they would appear
            // at full size beforehand.
            image.Scale = flight == 0 ? 0 : 1 - Ease.InQuad(flight);
        }
    }
}
