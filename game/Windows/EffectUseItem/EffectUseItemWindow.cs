/*
 * Runs one use of the chosen item, from the first caption to closing the window. OnStart branches
 * on the item: a redraw plays by itself on timers, while removing or adding a block waits for a
 * touch on a fitting cell. Results leave through EventCenter, as new shapes from ChangeNextInfo or
 * as a changed cell from Finish. mIsCanMouseDown opens the board for touches and mIsUse shuts it
 * once the item is spent.
 */
namespace Kuai.Game;

/// <summary>Applies the item that has been paid for, on a copy of the board, and tells the board screen.</summary>
public sealed partial class EffectUseItemWindow : GameWindow
{
    /// <summary>
    /// The same value is placed here and broadcast, so both boards show the same block.
    /// </summary>
    private const int AddedColour = 1;

    private bool mIsCanMouseDown;
    private bool mIsUse;
    private bool hasRedrawn;
    private int mUseItemIndex;

    protected override void OnStart()
    {
        goInfo.Scale = Global.GetMiddleScale(Node.Size.X);
        board.Show(Global.mainKuaiData);
        mUseItemIndex = Global.useItemIndex;
        PaidItem.Keep(Item.Chosen);
        if (mUseItemIndex == Item.Refresh.Number)
            BeginRedraw();
        else if (mUseItemIndex == Item.Remove.Number)
            After(0.4, ShowItem2TopText);
        else if (mUseItemIndex == Item.AddOne.Number)
            After(0.4, ShowItem3TopText);
    }

    /// <summary>A redraw that has been paid for is not lost to its animation.</summary>
    protected override void OnQuit()
    {
        // Quitting before the 1 second timer fires would leave the new shapes undealt, so they are
        // dealt now; hasRedrawn prevents a second deal.
        if (Global.useItemIndex == Item.Refresh.Number && !hasRedrawn)
            ChangeNextInfo();
    }

    private void BeginRedraw()
    {
        Global.PlaySound(Config.SoundUseItem1);
        Log.Info(Global.nextDataList.Length.ToDecimal());
        goEffectItem1Info.Active = true;
        queue.Show(Global.nextDataList);
        board.goKuaiImageBg.Active = false;
        item1Animator.SetTrigger("in");
        After(0.2, ShowChangeEffect);
        After(1, ChangeNextInfo);
        EventCenter.Broadcast(EventTypes.SetUseItemTime);
        // The item counts as used from the start, though the shapes change a second later.
        mIsUse = true;
    }

    private void ShowChangeEffect() => goEffectNext.Active = true;

    private void ChangeNextInfo()
    {
        hasRedrawn = true;
        int[] shapes = Config.GetNextDataAll();
        // The queue here and the listeners of the event receive the same shapes, so what is shown
        // is what will be played.
        queue.Deal(shapes);
        EventCenter.Broadcast(EventTypes.RefreshNextData, shapes);
        item1Animator.SetTrigger("out");
        After(0.5, CloseWindow);
    }

    private void ShowItem2TopText() => AskForCell(item2Animator);

    private void ShowItem3TopText() => AskForCell(item3Animator);

    private void AskForCell(Animator caption)
    {
        caption.SetTrigger("in");
        mIsCanMouseDown = true;
    }

    private void OnTouch(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
            UseItem(touch.Position);
    }

    private void UseItem(Vector2 position)
    {
        // Touches are ignored before the caption appears, after the item is used, and outside the
        // cells, where CellAt gives null.
        if (!mIsCanMouseDown || mIsUse || board.CellAt(position) is not { } index)
            return;

        Log.Info("t_select_index..............." + index.ToDecimal());
        bool isEmpty = board[index].mKuaiType == Cell.Empty;
        // Removing needs a filled cell and adding an empty one. On any other cell the item stays
        // unused and the player can touch again.
        if (mUseItemIndex == Item.Remove.Number && !isEmpty)
        {
            Log.Info("use 2");
            Global.PlaySound(Config.SoundUseItem2);
            Global.PlayShake();
            board.Clear([index]);
            Finish(item2Animator, index, Cell.Empty);
        }
        else if (mUseItemIndex == Item.AddOne.Number && isEmpty)
        {
            Log.Info("use 3");
            Global.PlaySound(Config.SoundUseItem3);
            board.Place(index, AddedColour);
            Finish(item3Animator, index, AddedColour);
        }

        EventCenter.Broadcast(EventTypes.SetUseItemTime);
    }

    private void Finish(Animator caption, int index, int value)
    {
        caption.SetTrigger("out");
        After(0.5, CloseWindow);
        // The payload is the cell's index followed by its new value: a block added at cell 12 is
        // sent as [12, 1].
        EventCenter.Broadcast<int[]>(EventTypes.RefreshMainKuaiData, [index, value]);
        // Blocks further touches during the half second before the window closes.
        mIsUse = true;
    }

    private void CloseWindow() => Close();
}
