using Nuv.Common;

namespace Kuai.Game;

/// <summary>
/// An item that has been paid for and waits for its cell. It has a file of its own, written like the save, so that a
/// close or a kill of the game before a board with its change is saved costs nothing: the next start asks for the cell
/// again, unpaid.
/// </summary>
internal static class PaidItem
{
    private const string FileName = "jov101_item.txt";

    /// <summary>The items that wait for a cell. A redraw is done as soon as it is paid for.</summary>
    private static readonly Item[] Waiting = [Item.Remove, Item.AddOne];

    public static void Keep(Item item)
    {
        if (Waiting.Contains(item))
            StoredRecord.TryWrite(FileName, () => StoredRecord.SaveText(FileName, item.Uid));
    }

    /// <returns>Whether the record is gone.</returns>
    public static bool Drop() => StoredRecord.TryWrite(FileName, () => SIO.Instance.deleteFile(FileName));

    /// <returns>The item that an earlier run left waiting; null for none, and for a damaged record.</returns>
    public static Item? Find()
    {
        if (StoredRecord.LoadText(FileName) is not { } uid)
            return null;

        if (Array.Find(Waiting, item => item.Uid == uid) is { } waiting)
            return waiting;

        StoredRecord.LogUnreadable(FileName, "it names no item that waits for a cell");
        Drop();
        return null;
    }
}
