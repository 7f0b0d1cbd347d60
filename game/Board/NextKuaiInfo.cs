namespace Kuai.Game;

/// <summary>One slot of the queue. Its position is that of its shape's centre cell.</summary>
public sealed class NextKuaiInfo : Component
{
    public const float RestingScale = 0.5f;

    private const int ITEMMAX = 25;

    private readonly List<ItemKuaiInfo> mList = [];
    private readonly Node shadow = new("Shadow") { Position = new(0, -20), Active = false };

    public NextKuaiInfo(string name) : base(name)
    {
        Node.Scale = RestingScale;
        Node.Add(shadow);

        var mBufferPool = new BufferPool<ItemKuaiInfo>(() => new ItemKuaiInfo(), Node, ITEMMAX);
        for (int i = 0; i < ITEMMAX; i++)
        {
            mList.Add(mBufferPool.GetObject());
            mList[i].Node.Position = new Vector2(getPosX(i), getPosY(i));
            shadow.Add(new Image(BoardArt.Shadow) { Position = mList[i].Node.Position, Active = false });
        }
    }

    /// <summary>The grid of the shape that was set last, also after it has been placed.</summary>
    public int[] mKuaiData { get; private set; } = Config.GetKuaiTypeData(Config.NoShape);

    public int mKuaiTypeIndex { get; private set; } = Config.NoShape;

    /// <summary>The slot is used: it can't be picked up, and doesn't count for game over.</summary>
    public bool mIsClear => mKuaiTypeIndex == Config.NoShape;

    public bool CastsShadow
    {
        set => shadow.Active = value;
    }

    public static float getPosX(int aIndex) => Config.ITEMWIDTH * (aIndex % Config.NEXTCOLUMN) - 200;

    public static float getPosY(int aIndex) => 200 - Config.ITEMHEIGHT * (aIndex / Config.NEXTCOLUMN);

    public int[] GetKuaiData() => mKuaiData;

    public int GetKuaiTypeIndex() => mKuaiTypeIndex;

    public bool GetIsClear() => mIsClear;

    public void SetNextKuaiData(int aIndex)
    {
        mKuaiData = Config.GetKuaiTypeData(aIndex);
        Show(aIndex, mKuaiData);
    }

    public void ClearData() => Show(Config.NoShape, Config.GetKuaiTypeData(Config.NoShape));

    private void Show(int shape, int[] grid)
    {
        mKuaiTypeIndex = shape;
        for (int i = 0; i < ITEMMAX; i++)
        {
            mList[i].SetKuaiData(grid[i]);
            shadow.Children[i].Active = grid[i] != Cell.Empty;
        }
    }
}
