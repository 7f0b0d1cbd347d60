/*
 * Draws the shapes that the player gets next. The score picks a row of weights, the weights pick a
 * group, and the shapes of that group have equal chances. The shapes of a queue are drawn in
 * order, since a big one bars another after it.
 */
namespace Kuai.Game;

public static partial class Config
{
    private const int FirstBigShape = 24;
    private const int LastSmallGroup = 4;

    /// <summary>The shapes of each group. Group 0 is never drawn.</summary>
    public static readonly IReadOnlyList<int[]> KuaiTypeCountConf =
    [
        [0],
        [0],
        [1, 2],
        [3, 4, 5, 6, 7, 8],
        [9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23],
        [24, 25, 26, 27, 28, 29, 30],
        [31, 32],
        [33],
    ];

    /// <summary>The score below which a row holds, then the weights of groups 1 to 7.</summary>
    public static readonly IReadOnlyList<int[]> KuaiWeightConf =
    [
        [1000, 5, 30, 45, 20, 0, 0, 0],
        [1500, 5, 25, 42, 25, 2, 1, 0],
        [2000, 5, 25, 33, 27, 5, 3, 2],
        [5000, 5, 23, 33, 27, 5, 4, 3],
        [10000, 2, 15, 32, 35, 8, 6, 2],
        [999999999, 2, 15, 31, 30, 10, 8, 4],
    ];

    public static Random Random { get; set; } = Random.Shared;

    public static int GetNextDataIndex(bool aIsAddBig)
    {
        int score = Global.currentUser.GetIntegral();
        // A limit itself belongs to the next row: a score of 1000 takes the row of 1500.
        int[] row = KuaiWeightConf.FirstOrDefault(row => row[0] > score, KuaiWeightConf[^1]);
        int[] weights = aIsAddBig ? row[1..] : row[1..(LastSmallGroup + 1)];

        int group = 0;
        // The loop stops one past the weight that takes drawn below zero, which is the group's
        // number. With weights 5, 30, 45 and 20, a draw of 40 goes to 35, 5 and -40, and gives
        // group 3.
        for (int drawn = Random.Next(weights.Sum()); drawn >= 0; group++)
            drawn -= weights[group];

        int[] shapes = KuaiTypeCountConf[group];
        return shapes[Random.Next(shapes.Length)];
    }

    /// <summary>A new queue, with at most one big shape.</summary>
    public static int[] GetNextDataAll()
    {
        int first = GetNextDataIndex(aIsAddBig: true);
        int second = GetNextDataIndex(first < FirstBigShape);
        return [first, second, GetNextDataIndex(first < FirstBigShape && second < FirstBigShape)];
    }
}
