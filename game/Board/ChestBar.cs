namespace Kuai.Game;

/// <summary>The look of the chest and its progress bar, on the board screen and in the tutorial.</summary>
internal static class ChestBar
{
    public const string FillingSprite = "Textures/progressbar_top";
    public const string FullSprite = "Textures/progressbar_full";

    private const float Width = 490;
    private const float Height = 56;
    private const float ChestWidth = 124;

    private static readonly Sprite Filling = RewardArt.BarFill(Width, Height, Palette.Accent);
    private static readonly Sprite Blank = RewardArt.BarFill(Width, Height, Palette.Text);

    /// <summary>Of the bar; the chest stands on its left end.</summary>
    public static Vector2 Position { get; } = new(-170, 548);

    public static void AddSprites()
    {
        Resources.Add(FillingSprite, Filling);
        Resources.Add(FullSprite, RewardArt.BarFill(Width, Height, Palette.PanelEdge));
    }

    public static Bar NewBar() => new(Track(), Filling);

    public static Image NewFlash(string name) => new Image(Blank, name).Hidden();

    public static Image NewChest() => Chest(RewardArt.Chest);

    /// <summary>Lies over the bar and the chest, and hides both.</summary>
    public static Node NewLock() => new("ChestLock")
    {
        Children = [Track(), Chest(RewardArt.LockedChest), LockNotice().At(10, 0)],
    };

    public static Node LockNotice() => new("LockNotice")
    {
        Children =
        [
            Kit.Picture(Icons.Padlock, 54, tint: Palette.QuietText).At(-76, 2),
            Kit.Heavy("TextLock", Localized("DESC_10023"), 34, 160, Palette.QuietText, TextAlign.Left).At(36, 0),
        ],
    };

    private static Box Track() => Kit.Pill("Track", Width + 4, Height + 4);

    private static Image Chest(Sprite sprite) => Kit.Picture(sprite, ChestWidth, "Chest").At(-Width / 2 - 36, 4);
}
