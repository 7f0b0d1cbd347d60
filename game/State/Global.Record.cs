using Google.Protobuf;
using Nuv;
using Nuv.Common;
using Record = Jov101Pb.SaveGameData;

namespace Kuai.Game;

public static partial class Global
{
    private const string StoreName = "jov101";

    private static CloudStore? mCloudStore;

    /// <summary>Empty until <see cref="InitCloudStore"/> has replaced it with the stored one.</summary>
    public static Record saveGameData { get; private set; } = new();

    private static CloudStore Store => mCloudStore ?? throw new InvalidOperationException("The store has not been opened.");

    public static void NewCloudStore() => mCloudStore = StoreService.Instance.NewStore(StoreName);

    public static void InitCloudStore()
    {
        try
        {
            saveGameData = Record.Parser.ParseFrom(Store.LoadStore());
        }
        catch (InvalidProtocolBufferException)
        {
            Store.KeepPayloadAside();
            saveGameData = new Record();
        }

        Log.Info($"<color=yellow>同步的存档数据: {LogText.Of(saveGameData)}</color>");
        Log.Info("saveGameData.Integral = " + saveGameData.Integral.ToDecimal());
    }

    /// <summary>Writes the record. If that fails the earlier file stays, the user is told, and play goes on.</summary>
    /// <returns>Whether the record is on disk.</returns>
    public static bool SaveCloudStore() =>
        StoredRecord.TryWrite(Store.GetStoreName(), static () => Store.SaveStore(saveGameData));

    /// <summary>Saves with that board and queue. Does nothing during the tutorial.</summary>
    /// <returns>Whether that board is on disk.</returns>
    public static bool SaveGameData(int[] aMainKuai, int[] aNextType)
    {
        if (GetIsTeaching() == 0)
            return false;

        saveGameData.Mainkuai = SaveTexts.Join(aMainKuai);
        saveGameData.Nexttype = SaveTexts.Join(aNextType);
        SetIsTeaching(1);
        saveGameData.NextTime = GetNextTime().ToDecimal();
        if (currentUser.GetFirstTime() == 0)
            currentUser.SetFirstTime(GetTimeStamp());

        return SaveCloudStore();
    }

    /// <summary>
    /// Fills <see cref="mainKuaiData"/> and <see cref="nextDataList"/>. A damaged one starts afresh, and so does a
    /// damaged chest.
    /// </summary>
    public static void LoadGameData()
    {
        CheckChest();
        if (GetIsTeaching() == 0)
        {
            (mainKuaiData, nextDataList) = (Lesson.Board(), Lesson.Queue());
            return;
        }

        mainKuaiData = SaveTexts.ParseBoard(saveGameData.Mainkuai) ?? SaveTexts.EmptyBoard();
        nextDataList = SaveTexts.ParseQueue(saveGameData.Nexttype) ?? Config.GetNextDataAll();
    }

    /// <summary>A chest that the game can't have left reads as a fresh one, or its progress could overflow.</summary>
    private static void CheckChest()
    {
        var (progress, level) = (saveGameData.Activate, saveGameData.ActivateLevel);
        bool isLevel = level is 0 or (>= Config.FirstChestLevel and <= Config.LastChestLevel);
        if (progress is >= 0 and <= Config.MostChestProgress && isLevel)
            return;

        Log.Error($"The chest's progress {progress.ToDecimal()} at level {level.ToDecimal()} is damaged; it starts afresh.");
        (saveGameData.Activate, saveGameData.ActivateLevel) = (0, 0);
    }

    /// <returns>0 until the tutorial is done, then 1.</returns>
    public static int GetIsTeaching() => saveGameData.IsTeaching;

    public static void SetIsTeaching(int aValue) => saveGameData.IsTeaching = aValue;

    public static bool GetShakeState() => saveGameData.Shake == 0;

    public static void SetShakeState(bool aIsShake)
    {
        saveGameData.Shake = aIsShake ? 0 : 1;
        SaveCloudStore();
    }

    public static bool GetSoundState() => saveGameData.Sound != 1;

    public static void SetSoundState(bool aIsOpen)
    {
        saveGameData.Sound = aIsOpen ? 0 : 1;
        SaveCloudStore();
    }

    public static void UpLevelActivate()
    {
        currentUser.SetActivateLevel(Math.Min(Config.GetActivateMax() + 1, Config.LastChestLevel));
        SaveCloudStore();
    }
}
