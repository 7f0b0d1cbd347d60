using static Kuai.Game.Config;

namespace Kuai.Game;

/// <summary>The rules of the board as pure functions over 100 cell values and a shape's 5 × 5 grid.</summary>
public static class BoardRules
{
    /// <summary>From a grid's edge to its centre cell, by which a shape is held.</summary>
    private const int Reach = NEXTCOLUMN / 2;

    /// <summary>Whether the shape fits with its top-left grid cell on that column and row.</summary>
    public static bool GetIsAddInMainKuai(ReadOnlySpan<int> board, int aBeginCol, int aBeginRow, int[] aSelectData)
    {
        for (int i = 0; i < aSelectData.Length; i++)
        {
            int column = aBeginCol + i % NEXTCOLUMN, row = aBeginRow + i / NEXTCOLUMN;
            if (aSelectData[i] != Cell.Empty
                && (column is < 0 or >= COLUMN || row is < 0 or >= COLUMN || board[row * COLUMN + column] != Cell.Empty))
            {
                return false;
            }
        }

        return true;
    }

    public static bool FitsAt(ReadOnlySpan<int> board, int[] shape, int centreCell) =>
        GetIsAddInMainKuai(board, centreCell % COLUMN - Reach, centreCell / COLUMN - Reach, shape);

    /// <summary>Whether the shape fits anywhere.</summary>
    public static bool GetNextIsCanAdd(ReadOnlySpan<int> board, int[] aData)
    {
        // Every shape's centre lies within the box around its blocks, so it is on the board whenever they are.
        for (int cell = 0; cell < KUAIMAX; cell++)
        {
            if (FitsAt(board, aData, cell))
                return true;
        }

        return false;
    }

    /// <summary>The board cell under a cell of the grid of a shape that fits at <paramref name="centreCell"/>.</summary>
    public static int CellUnder(int gridIndex, int centreCell) =>
        centreCell + (gridIndex / NEXTCOLUMN - Reach) * COLUMN + gridIndex % NEXTCOLUMN - Reach;

    /// <returns>How many rows and columns are full, and their cells in index order, each once.</returns>
    public static (int Count, int[] Cells) FullLines(int[] board)
    {
        int[] steps = [.. Enumerable.Range(0, COLUMN)];
        var rows = steps.Select(row => Array.ConvertAll(steps, column => row * COLUMN + column));
        var columns = steps.Select(column => Array.ConvertAll(steps, row => row * COLUMN + column));
        int[][] full = [.. rows.Concat(columns).Where(line => line.All(cell => board[cell] != Cell.Empty))];
        return (full.Length, [.. full.SelectMany(line => line).Distinct().Order()]);
    }

    public static int ScoreFor(int lines) => 10 * lines * lines;
}
