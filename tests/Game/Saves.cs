using System.Globalization;
using Google.Protobuf;
using Jov101Pb;
using Nuv.Proto;

namespace Kuai.Tests.Game;

/// <summary>Save records, written to and read from the store's file behind the game's back.</summary>
internal static class Saves
{
    /// <summary>No two free cells touch, and no line is one block short: only a single block fits.</summary>
    public const string Crowded =
        ".2222.2222 3.3333.333 44.4444.44 555.5555.5 6666.6666. .7777.7777 1.1111.111 22.2222.22 333.3333.3 4444.4444.";

    /// <summary>A board without an empty cell, which the game never leaves.</summary>
    public const string Full =
        "1111111111 2222222222 3333333333 4444444444 5555555555 6666666666 7777777777 1111111111 2222222222 3333333333";

    public static string PathIn(string folder) => Path.Combine(folder, "NuvSdk", "ss_jov101.bytes");

    /// <param name="rows">From the top, separated by blanks, "." for empty; the rows that are left out are empty.</param>
    public static int[] Board(string rows) =>
        [.. rows.Replace(" ", "").PadRight(100, '.').Select(cell => cell == '.' ? -1 : cell - '0')];

    public static string Text(IEnumerable<int> values) =>
        string.Join('|', values.Select(value => value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The save of a player who has done the tutorial.</summary>
    public static SaveGameData Of(string rows, int[] queue, int score = 0, int chestProgress = 0) => new()
    {
        IsTeaching = 1,
        Mainkuai = Text(Board(rows)),
        Nexttype = Text(queue),
        Integral = score,
        Activate = chestProgress,
    };

    /// <summary>Playing slot 1 on cell 9 fills the chest.</summary>
    public static SaveGameData OneLineFromTheChest() => Of("111111111.", [0, 0, 0], score: 500, chestProgress: 2);

    public static SaveGameData Lost(int score) => Of(Crowded, [9, -1, 22], score);

    public static void Write(string folder, SaveGameData save) => Write(folder, save.ToByteString());

    public static void Write(string folder, ByteString payload)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathIn(folder))!);
        File.WriteAllBytes(PathIn(folder), new CloudStoreData { Data = payload }.ToByteArray());
    }

    public static SaveGameData Read(string folder) =>
        SaveGameData.Parser.ParseFrom(CloudStoreData.Parser.ParseFrom(File.ReadAllBytes(PathIn(folder))).Data);
}
