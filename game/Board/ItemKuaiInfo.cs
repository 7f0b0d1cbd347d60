using SkiaSharp;

namespace Kuai.Game;

/// <summary>One cell of a board or of a slot. Its markers and effects are built when they are first needed.</summary>
public sealed partial class ItemKuaiInfo : Component
{
    private const double ClearSeconds = 0.5;
    private const double PlaceSeconds = 0.3;
    private const int NonePending = -1;

    private static readonly string[] mKuaiImagePath = ["box_0", "box_1", "box_2", "box_3", "box_4", "box_5", "box_6", "box_7"];
    private static readonly string[] SpritePaths = Array.ConvertAll(mKuaiImagePath, name => "Textures/" + name);

    private bool mIsMove;
    private int mMainIndex = NonePending;

    public int mKuaiType { get; private set; } = Cell.Empty;

    public void SetKuaiData(int aKuaiType)
    {
        (mKuaiType, mIsMove, IconImage.Color) = (aKuaiType, false, SKColors.White);
        if (aKuaiType == Cell.Hint)
            TeachImage ??= AddPart(HintMarker());

        TeachImage?.Active = aKuaiType == Cell.Hint;
        if (aKuaiType < Cell.Diamond)
            IconImage.Active = false;
        else
            ShowIcon(aKuaiType);
    }

    /// <summary>Previews a block of that colour at half opacity; <see cref="Cell.Empty"/> ends the preview.</summary>
    public void ShowMoveEffect(int aKuaiType)
    {
        if (aKuaiType != Cell.Empty && ShowIcon(aKuaiType))
            (mIsMove, IconImage.Color) = (true, SKColors.White.WithOpacity(0.5f));
        else if (aKuaiType == Cell.Empty && mIsMove)
            (mIsMove, IconImage.Color, IconImage.Active) = (false, SKColors.White, false);
    }

    /// <summary>Empties the cell at once. The burst shows a copy of the block, so the cell can be filled meanwhile.</summary>
    public void ClearUp(int aMainIndex)
    {
        mMainIndex = aMainIndex;
        GoClearInfo ??= AddPart(new BlockBurst(IconImage.Sprite, ClearSeconds));
        GoClearInfo.Block = IconImage.Sprite;
        SetKuaiData(Cell.Empty);
        Play(GoClearInfo, ClearSeconds, CloseClearInfo);
    }

    public void ClearUpBg() => Play(GoSelectBg ??= AddPart(ClearGlow()), ClearSeconds, CloseClearInfo);

    public void CloseClearInfo()
    {
        GoSelectBg?.Active = false;
        GoClearInfo?.Active = false;
        SetMainIndex();
    }

    public void AddEffect() => Play(GoSelectInfo ??= AddPart(PlaceGlow()), PlaceSeconds, CloseSelectInfo);

    public void CloseSelectInfo() => GoSelectInfo?.Active = false;

    /// <summary>The block has just been placed: it pops, and then sinks back to that place in the drawing order.</summary>
    public void SetAddMainIndex(int aMainIndex)
    {
        mMainIndex = aMainIndex;
        IconImage.Animate(PlaceSeconds, time => IconImage.Scale = Pop(time)).Eased(Ease.Linear);
        After(PlaceSeconds, SetMainIndex);
    }

    public void SetMainIndex()
    {
        if (mMainIndex != NonePending)
            Node.SiblingIndex = mMainIndex;

        mMainIndex = NonePending;
    }

    public void ShowEndEmpty() => (goEndEmpty ??= AddPart(new Image(BoardArt.DeadEnd, "EndEmpty"))).Active = true;

    public void CloseEndEmpty() => goEndEmpty?.Active = false;

    public int GetKuaiData() => mKuaiType;

    private bool ShowIcon(int value)
    {
        if (Resources.Load<Sprite>(SpritePaths[value]) is not { } sprite)
            return false;

        (IconImage.Sprite, IconImage.Scale, IconImage.Active) = (sprite, 1, true);
        return true;
    }

    private void Play(Node effect, double seconds, Action close)
    {
        // Hidden first, so that an effect which is still running starts over.
        effect.Active = false;
        effect.Active = true;
        Cancel(close);
        After(seconds, close);
    }
}
