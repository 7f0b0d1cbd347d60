namespace Kuai.Game;

/// <summary>The board and the queue as the save record holds them: decimal values joined by "|".</summary>
internal static class SaveTexts
{
    public static int[] EmptyBoard() => [.. Enumerable.Repeat(Cell.Empty, Config.KUAIMAX)];

    public static string Join(int[] values) => string.Join('|', values.Select(Numbers.ToDecimal));

    /// <returns>Null when the text is no board. A diamond block loads as an empty cell.</returns>
    public static int[]? ParseBoard(string text) =>
        Parse(text, Config.KUAIMAX, Cell.LastColour)?.Select(value => value == Cell.Diamond ? Cell.Empty : value).ToArray();

    /// <returns>Null when the text is no queue, or one that has nothing left to play.</returns>
    public static int[]? ParseQueue(string text) =>
        Parse(text, Config.SlotCount, Config.GetKuaiTypeCount() - 1) is { } queue && queue.Any(shape => shape != Config.NoShape)
            ? queue
            : null;

    private static int[]? Parse(string text, int count, int highest)
    {
        long?[] values = Array.ConvertAll(text.Split('|'), Numbers.Parse);
        return values.Length == count && values.All(value => value >= -1 && value <= highest)
            ? Array.ConvertAll(values, value => (int)value.GetValueOrDefault())
            : null;
    }
}
