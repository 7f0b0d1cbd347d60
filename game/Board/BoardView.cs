namespace Kuai.Game;

/// <summary>The 100 cells of a board in their well and, on boards that are played on, a layer of effects.</summary>
public sealed class BoardView : Node
{
    private readonly List<ItemKuaiInfo> mMainList = [];
    private readonly List<ItemKuaiInfo> mEffectList = [];
    private int mEffectIndex;

    public BoardView(bool hasEffects) : base("Board")
    {
        var mainTransform = new Node("Cells").At(Config.MAINPOSX, Config.MAINPOSY);
        var lastCell = new Vector2(Config.getPosX(Config.KUAIMAX - 1), Config.getPosY(Config.KUAIMAX - 1));
        Add(goKuaiImageBg = new Image(BoardArt.Well, "Well") { Position = mainTransform.Position + lastCell / 2 }, mainTransform);

        int count = hasEffects ? 2 * Config.KUAIMAX : Config.KUAIMAX;
        var mMainBufferPool = new BufferPool<ItemKuaiInfo>(() => new ItemKuaiInfo(), mainTransform, count);
        for (int i = 0; i < count; i++)
            (i < Config.KUAIMAX ? mMainList : mEffectList).Add(mMainBufferPool.GetObject());

        for (int i = 0; i < Config.KUAIMAX; i++)
            mMainList[i].Node.At(Config.getPosX(i), Config.getPosY(i));
    }

    private enum CellEffect
    {
        Place,
        Clear,
    }

    public Node goKuaiImageBg { get; }

    /// <summary>A fresh copy of the cell values.</summary>
    public int[] Values => [.. mMainList.Select(cell => cell.mKuaiType)];

    public ItemKuaiInfo this[int index] => mMainList[index];

    public void Show(IReadOnlyList<int> values)
    {
        for (int i = 0; i < Config.KUAIMAX; i++)
            mMainList[i].SetKuaiData(values[i]);
    }

    /// <returns>Null outside the board, and on the line between two cells.</returns>
    public int? CellAt(Vector2 worldPosition)
    {
        for (int i = 0; i < Config.KUAIMAX; i++)
        {
            if (new Area(mMainList[i].Node.WorldPosition, new(Config.ITEMWIDTH, Config.ITEMHEIGHT)).Contains(worldPosition))
                return i;
        }

        return null;
    }

    /// <summary>Sets a cell with the place effect, drawn over all others while that lasts.</summary>
    public void Place(int index, int value)
    {
        mMainList[index].SetKuaiData(value);
        AddKuaiEffectInList(index, CellEffect.Place);
        mMainList[index].SetAddMainIndex(index);
        mMainList[index].Node.BringToFront();
    }

    /// <summary>Empties cells with the clear effect, drawn over all others while that lasts.</summary>
    public void Clear(IEnumerable<int> indices)
    {
        foreach (int index in indices)
        {
            AddKuaiEffectInList(index, CellEffect.Clear);
            mMainList[index].ClearUp(index);
            mMainList[index].Node.BringToFront();
        }
    }

    /// <summary>Shows where a shape would land, if it fits there. The tutorial's hints count as free.</summary>
    public void ShowPreview(int[] shape, int? centreCell)
    {
        HidePreview();
        Span<int> values = stackalloc int[Config.KUAIMAX];
        for (int i = 0; i < values.Length; i++)
            values[i] = Math.Max(mMainList[i].mKuaiType, Cell.Empty);

        if (centreCell is not { } centre || !BoardRules.FitsAt(values, shape, centre))
            return;

        for (int i = 0; i < shape.Length; i++)
        {
            if (shape[i] != Cell.Empty)
                mMainList[BoardRules.CellUnder(i, centre)].ShowMoveEffect(shape[i]);
        }
    }

    public void HidePreview()
    {
        foreach (var cell in mMainList)
            cell.ShowMoveEffect(Cell.Empty);
    }

    private void AddKuaiEffectInList(int aMainIndex, CellEffect aType)
    {
        var effect = mEffectList[mEffectIndex];
        if (aType == CellEffect.Clear)
            effect.ClearUpBg();
        else
            effect.AddEffect();

        effect.Node.Position = mMainList[aMainIndex].Node.Position;
        effect.Node.SiblingIndex = mEffectIndex + Config.KUAIMAX;
        mEffectIndex = (mEffectIndex + 1) % mEffectList.Count;
    }
}
