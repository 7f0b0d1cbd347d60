namespace Kuai.Game;

/// <summary>The three slots under a board, numbered from 1.</summary>
public sealed class QueueView : Node
{
    private readonly NextKuaiInfo[] slots = [new("goNext1Info"), new("goNext2Info"), new("goNext3Info")];

    public QueueView() : base("Queue") => Add([.. slots]);

    public int[] Shapes => Array.ConvertAll(slots, slot => slot.mKuaiTypeIndex);

    public IEnumerable<NextKuaiInfo> Unused => slots.Where(slot => !slot.mIsClear);

    public NextKuaiInfo this[int slot] => slots[slot - 1];

    public void Show(IReadOnlyList<int> shapes)
    {
        for (int slot = 1; slot <= Config.SlotCount; slot++)
            Show(slot, shapes[slot - 1]);
    }

    /// <summary>Puts a shape at rest in a slot, even if the slot was still gliding home.</summary>
    public void Show(int slot, int shape)
    {
        var view = this[slot];
        view.SetNextKuaiData(shape);
        view.Node.CancelTweens();
        (view.Node.Position, view.Node.Scale) = (Config.GetNextTypePos(slot, shape), NextKuaiInfo.RestingScale);
    }

    /// <summary>Shows new shapes, which spring up.</summary>
    public void Deal(IReadOnlyList<int> shapes)
    {
        Show(shapes);
        foreach (var slot in slots)
        {
            slot.Node.Scale = 0;
            slot.Node.ScaleTo(NextKuaiInfo.RestingScale, 0.2).Eased(Ease.OutBack);
        }
    }
}
