/*
 * Builds the chest effect as one node whose look is computed from the playback time, with the
 * burst at 0.35 as the turning point.
 */
namespace Kuai.Game;

/// <summary>The chest strains, bursts open and throws up a big coin.</summary>
internal static class BigToken
{
    private const float Bursts = 0.35f;

    public static Node Template()
    {
        var chest = new Image(RewardArt.Chest);
        var coin = Kit.Picture(RewardArt.Coin, 260);
        var burst = new Node { Children = [Sparks.Burst(16, new Vector2(420), Palette.Accent, seconds: 0.65), coin] };
        return new Node("BigToken") { Children = [chest, burst] }.At(0, WinGetToken.ChestY).Playing(1, (_, time) =>
        {
            burst.Active = time >= Bursts;
            chest.Sprite = burst.Active ? RewardArt.OpenChest : RewardArt.Chest;
            // The swing widens with time: up to 5 degrees at 0.2, nearly 9 just before the burst.
            chest.Rotation = burst.Active ? 0 : 25 * time * MathF.Sin(MathF.Tau * 11 * time);

            // Rescales the rest of the playback: time 0.675 gives flight 0.5, where the coin has
            // reached full size and is still opaque.
            float flight = Ease.Between(time, Bursts, 1);
            coin.At(0, 20 + 80 * Ease.OutQuad(flight)).Scale = Ease.OutBack(Ease.Between(flight, 0, 0.5f));
            coin.Opacity = 1 - Ease.Between(flight, 0.75f, 1);
        });
    }
}
