using System.Runtime.CompilerServices;

namespace Kuai.Game;

public static partial class Config
{
    /// <summary>Grids of 5 × 5 cells, top row first. Saves hold indices into this list, so its order is fixed.</summary>
    public static readonly IReadOnlyList<int[]> KuaiTypeList =
    [
        Grid("..... ..... ..1.. ..... ....."), // 0
        Grid("..... ..... ..22. ..... ....."), // 1
        Grid("..... ..2.. ..2.. ..... ....."), // 2
        Grid("..... ..... ..33. ..3.. ....."), // 3
        Grid("..... ..... .33.. ..3.. ....."), // 4
        Grid("..... ..... ..3.. .33.. ....."), // 5
        Grid("..... ..... ..3.. ..33. ....."), // 6
        Grid("..... ..... .333. ..... ....."), // 7
        Grid("..... ..3.. ..3.. ..3.. ....."), // 8
        Grid("..... ..44. ..44. ..... ....."), // 9
        Grid("..... .4... .444. ..... ....."), // 10
        Grid("..... ...4. .444. ..... ....."), // 11
        Grid("..... ..... .444. ...4. ....."), // 12
        Grid("..... ..... .444. .4... ....."), // 13
        Grid("..... ..... .555. ..5.. ....."), // 14
        Grid("..... ..5.. .555. ..... ....."), // 15
        Grid("..... ..5.. .55.. ..5.. ....."), // 16
        Grid("..... ..5.. ..55. ..5.. ....."), // 17
        Grid("..... ..2.. .22.. .2... ....."), // 18
        Grid("..... ..2.. ..22. ...2. ....."), // 19
        Grid("..... ..... .22.. ..22. ....."), // 20
        Grid("..... ..... ..22. .22.. ....."), // 21
        Grid("..... ..... .4444 ..... ....."), // 22
        Grid("..... ..4.. ..4.. ..4.. ..4.."), // 23
        Grid("..... .666. .6... .6... ....."), // 24
        Grid("..... .666. ...6. ...6. ....."), // 25
        Grid("..... ...6. ...6. .666. ....."), // 26
        Grid("..... .6... .6... .666. ....."), // 27
        Grid("..... ..6.. .666. ..6.. ....."), // 28
        Grid("..7.. ..7.. ..7.. ..7.. ..7.."), // 29
        Grid("..... ..... 77777 ..... ....."), // 30
        Grid("..... ..... .555. .555. ....."), // 31
        Grid("..... ..55. ..55. ..55. ....."), // 32
        Grid("..... .777. .777. .777. ....."), // 33
    ];

    /// <summary>For each shape, the offset that centres it in a slot at half scale.</summary>
    public static readonly IReadOnlyList<Vector2> KuaiTypePosList = [.. KuaiTypeList.Select(CentringOffset)];

    /// <summary>Builds the tables now, unless they have been built, rather than in the middle of a move.</summary>
    public static void InitConfig() => RuntimeHelpers.RunClassConstructor(typeof(Config).TypeHandle);

    public static int GetKuaiTypeCount() => KuaiTypeList.Count;

    /// <returns>A shared grid that must not be changed; an empty one for an index that names no shape.</returns>
    public static int[] GetKuaiTypeData(int aIndex) =>
        IsShape(aIndex) ? KuaiTypeList[aIndex] : Grid("..... ..... ..... ..... .....");

    private static bool IsShape(int index) => index >= 0 && index < KuaiTypeList.Count;

    private static int[] Grid(string rows) => [.. rows.Replace(" ", "").Select(cell => cell == '.' ? Cell.Empty : cell - '0')];

    private static Vector2 CentringOffset(int[] grid)
    {
        int left = NEXTCOLUMN, right = 0, top = NEXTCOLUMN, bottom = 0;
        for (int i = 0; i < grid.Length; i++)
        {
            if (grid[i] == Cell.Empty)
                continue;

            (int row, int column) = Math.DivRem(i, NEXTCOLUMN);
            (left, right) = (Math.Min(left, column), Math.Max(right, column));
            (top, bottom) = (Math.Min(top, row), Math.Max(bottom, row));
        }

        return new Vector2(-25 * (left + right - 4), 25 * (top + bottom - 4));
    }
}
