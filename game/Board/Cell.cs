namespace Kuai.Game;

/// <summary>The values that a cell can hold; 1 to <see cref="LastColour"/> are coloured blocks.</summary>
public static class Cell
{
    public const int Hint = -2;
    public const int Empty = -1;
    public const int Diamond = 0;
    public const int LastColour = 7;
}
