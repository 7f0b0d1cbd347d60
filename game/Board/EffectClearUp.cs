/*
 * Picks a word, a colour and a sound by the number of cleared lines, and hides itself after 1.3
 * seconds. The caller makes the component's node active and then calls SetClearUpView, which
 * switches on one banner and starts the timer for CloseWin. The banners are built with the
 * component and reused after that.
 */
using SkiaSharp;

namespace Kuai.Game;

/// <summary>The banner that praises a clear of two or more lines.</summary>
public sealed class EffectClearUp : Component
{
    private const double Seconds = 1.3;

    private static readonly Sprite Great = RewardArt.Banner("DESC_20001", Palette.Green);
    private static readonly Sprite Excellent = RewardArt.Banner("DESC_20002", Palette.Blue);
    private static readonly Sprite Perfect = RewardArt.Banner("DESC_20003", Palette.Yellow);

    private readonly Node goImageGreat = Banner("Great", Great, Palette.Green, sparks: 8);
    private readonly Node goImageExcellent = Banner("Excellent", Excellent, Palette.Blue, sparks: 14);
    private readonly Node goImagePerfect = Banner("Perfect", Perfect, Palette.Yellow, sparks: 22);

    public EffectClearUp() : base("Banner") => Node.Hidden().Add(goImageGreat, goImageExcellent, goImagePerfect);

    public void SetClearUpView(int aCount)
    {
        if (aCount >= 2)
        {
            var (banner, sound) = aCount switch
            {
                2 => (goImageGreat, Config.SoundClear2),
                3 => (goImageExcellent, Config.SoundClear3),
                _ => (goImagePerfect, Config.SoundClear4),
            };
            // Hidden first even if the same banner is due again, so that its animation starts
            // over.
            goImageGreat.Active = goImageExcellent.Active = goImagePerfect.Active = false;
            banner.Active = true;
            Global.PlaySound(sound);
        }

        After(Seconds, CloseWin);
    }

    public void CloseWin() => Node.Active = false;

    private static Node Banner(string name, Sprite word, SKColor color, int sparks) => new(name)
    {
        Active = false,
        Children =
        [
            Sparks.Burst(sparks, new Vector2(520, 330), color, seconds: 1),
            new Image(word).Playing(Seconds, static (image, time) =>
            {
                // Here time runs from 0 to 1 over the 1.3 seconds. The word springs to full size
                // in the first 0.26 seconds; in the last quarter it rises by 90 and fades out.
                float leaving = Ease.InQuad(Ease.Between(time, 0.75f, 1));
                image.Scale = Ease.OutBack(Ease.Between(time, 0, 0.2f));
                (image.Position, image.Opacity) = (new Vector2(0, 90 * leaving), 1 - leaving);
            }),
        ],
    };
}
