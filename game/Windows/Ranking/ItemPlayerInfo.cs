/*
 * Builds a row's nodes once and fills them from a leaderboard unit as often as needed, so the same
 * row can show one player after another.
 */
using Jov101Pb;
using SkiaSharp;

namespace Kuai.Game;

/// <summary>One row of the leaderboard.</summary>
public sealed class ItemPlayerInfo : Component
{
    /// <summary>
    /// Rows are 108 high, which leaves a gap of 16 between them.
    /// </summary>
    public const float Pitch = 124;

    private readonly Image headImage;
    private readonly Label rankingIndexText;
    private readonly Label nameText;
    private readonly Label scoreText;

    /// <summary>
    /// The x positions -326, -44 and 264 are also those of the column headings in RankingWindow;
    /// move them together.
    /// </summary>
    public ItemPlayerInfo(bool isOwn) : base(isOwn ? "OwnRow" : "Row") => Node.Add(
        new Box
        {
            Size = new(780, 108),
            Radius = 28,
            Color = isOwn ? Palette.PlainButton : Palette.EmptyCell,
            EdgeColor = Palette.Accent,
            EdgeWidth = isOwn ? 4 : 0,
        },
        headImage = new Image(Icons.Disc, "Medal").At(-326, 0),
        rankingIndexText = Kit.Heavy("Rank", "", 36, 100).At(-326, 0),
        nameText = Kit.Plain("Name", "", 40, 400, align: TextAlign.Left).At(-44, 0),
        scoreText = Kit.Heavy("Score", "", 40, 180, Palette.Accent, TextAlign.Right).At(264, 0));

    public void SetPlayerData(LeaderboardUnit aPlayerData)
    {
        rankingIndexText.Text = aPlayerData.Rank.ToDecimal();
        nameText.Text = aPlayerData.Name;
        scoreText.Text = aPlayerData.Score.ToDecimal();

        // Rank 2 gets a silver disc and the dark text colour; rank 4 gets no medal, so the disc
        // turns transparent and the text takes its normal colour. Both are set every time, since a
        // reused row may have had a medal.
        SKColor? medal = aPlayerData.Rank switch { 1 => Palette.Accent, 2 => Palette.Silver, 3 => Palette.Wood, _ => null };
        (headImage.Color, rankingIndexText.Color) = (medal ?? SKColors.Empty, medal is null ? Palette.Text : Palette.Well);
    }
}
