namespace Kuai.Game;

/// <summary>The fixed data of the puzzle.</summary>
public static partial class Config
{
    public const int KUAIMAX = 100;
    public const int ITEMWIDTH = 100;
    public const int ITEMHEIGHT = 100;
    public const int COLUMN = 10;
    public const int NEXTCOLUMN = 5;
    public const float NEXTPOSX1 = -348;
    public const float NEXTPOSX2 = 0;
    public const float NEXTPOSX3 = 348;
    public const float NEXTPOSY = -742;
    public const float MAINPOSX = -450;
    public const float MAINPOSY = 407;

    public const int SlotCount = 3;

    /// <summary>The shape index of a slot whose shape has been placed.</summary>
    public const int NoShape = -1;

    public const int FirstChestLevel = 3;
    public const int LastChestLevel = 10;

    /// <summary>
    /// Far more lines than a chest ever gathers: it opens at 10 at most, and only the moves made during its flash add
    /// to that. A stored progress above this is damage.
    /// </summary>
    public const int MostChestProgress = 100;

    public const string SoundOpenWin = "sound_01";
    public const string SoundCloseWin = "sound_02";
    public const string SoundPlace = "sound_03";
    public const string SoundClear = "sound_04";
    public const string SoundUseItem1 = "sound_05";
    public const string SoundUseItem2 = "sound_06";
    public const string SoundUseItem3 = "sound_07";
    public const string SoundClear2 = "sound_08";
    public const string SoundClear3 = "sound_09";
    public const string SoundClear4 = "sound_10";
    public const string SoundAddDiamonds = "sound_11";
    public const string SoundGiveDiamonds = "sound_12";
    public const string SoundNewIntegral = "sound_13";
    public const string SoundFull = "sound_14";

    public static float getPosX(int aIndex) => ITEMWIDTH * (aIndex % COLUMN);

    public static float getPosY(int aIndex) => -ITEMHEIGHT * (aIndex / COLUMN);

    /// <summary>Where slot 1, 2 or 3 rests so that its shape looks centred.</summary>
    public static Vector2 GetNextTypePos(int aNextShowInex, int aNextTypeIndex)
    {
        var home = new Vector2(aNextShowInex switch { 1 => NEXTPOSX1, 2 => NEXTPOSX2, _ => NEXTPOSX3 }, NEXTPOSY);
        return IsShape(aNextTypeIndex) ? home + KuaiTypePosList[aNextTypeIndex] : home;
    }

    /// <summary>The lines that have to be cleared for the next chest.</summary>
    public static int GetActivateMax() => Math.Min(Global.currentUser.GetActivateLevel(), LastChestLevel);
}
