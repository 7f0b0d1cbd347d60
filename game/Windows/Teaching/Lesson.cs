namespace Kuai.Game;

/// <summary>One step of the tutorial: the shape that it offers, and the cell that the shape's centre has to land on.</summary>
/// <param name="Cells">What the shape covers there.</param>
/// <param name="Cleared">The lines that this completes.</param>
internal sealed record Lesson(int Slot, int Shape, int Target, int[] Cells, int[] Cleared)
{
    public static IReadOnlyList<Lesson> All { get; } =
    [
        new(Slot: 1, Shape: 13, Target: 45, [44, 45, 46, 54], [40, 41, 42, 43, 44, 45, 46, 47, 48, 49]),
        new(Slot: 2, Shape: 9, Target: 44, [34, 35, 44, 45], []),
        new(Slot: 3, Shape: 18, Target: 65, [55, 64, 65, 74],
            [4, 5, 14, 15, 24, 25, 34, 35, 44, 45, 74, 75, 84, 85, 94, 95, 50, 51, 52, 53, 54, 55, 56, 57, 58, 59]),
    ];

    /// <summary>The board that the tutorial starts on; "?" is a hint.</summary>
    public static int[] Board() =>
    [
        .. string.Concat(
            "....33....",
            "....33....",
            "....33....",
            "..........",
            "5555???555",
            "5555?.5555",
            "..........",
            ".....3....",
            "....33....",
            "....33....").Select(cell => cell switch { '.' => Cell.Empty, '?' => Cell.Hint, _ => cell - '0' }),
    ];

    /// <summary>What the board screen shows behind the tutorial: the shapes of the steps after <paramref name="step"/>.</summary>
    public static int[] Queue(int step = 0) => [.. All.Select((lesson, index) => index > step ? lesson.Shape : Config.NoShape)];
}
