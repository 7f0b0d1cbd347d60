namespace Kuai.Game;

/// <remarks>The three items share one cool-down.</remarks>
public sealed partial class MainWindow
{
    /// <summary>
    /// A paid item has changed a cell, and no board with that change is on disk yet. Until one is, its record stays, so
    /// that a run ended in between gives the item again rather than losing it.
    /// </summary>
    private bool hasUnsavedItem;

    private static long CoolDownSeconds => Numbers.Parse(GarvelAds.getCustomParameter1()) is >= 4 and long seconds ? seconds : 3;

    public void OnBtnItem1Click() => OfferItem(Item.Refresh);

    public void OnBtnItem2Click() => OfferItem(Item.Remove);

    public void OnBtnItem3Click() => OfferItem(Item.AddOne);

    private static bool GetIsUseItem() =>
        Global.mUseItemTime == 0 || Global.GetTimeStamp() > Global.mUseItemTime + CoolDownSeconds;

    private void OfferItem(Item item)
    {
        if (!GetIsUseItem())
            return;

        HandOver();
        Global.useItemIndex = item.Number;
        OpenWindow(WindowsName.WinUseItem);
    }

    /// <summary>
    /// An item that an earlier run was paid for, but ended before a board with its change was saved, asks for the cell
    /// first: the end of the game waits for its window. A board without a cell that the item can take leaves it waiting for a later
    /// start: a remove needs a block, and an add an empty cell.
    /// </summary>
    private void ReopenPaidItemOrCheckTheEnd()
    {
        if (PaidItem.Find() is { } item && Array.Exists(GetMainKuaiData(), value => CanTake(item, value)))
        {
            HandOver();
            Global.useItemIndex = item.Number;
            WindowsController.Open(WindowsName.WinEffectUseItem);
        }

        RefreshIsHaveCanAddNextSeat();

        static bool CanTake(Item item, int cell) => item == Item.AddOne ? cell == Cell.Empty : cell != Cell.Empty;
    }

    private void OnSetUseItemTime()
    {
        Global.mUseItemTime = Global.GetTimeStamp();
        ShowCoolDown(CoolDownSeconds);
        Cancel(RefreshUseItemTime);
        Every(1, RefreshUseItemTime);
    }

    private void RefreshUseItemTime()
    {
        ShowCoolDown(Math.Max(0, CoolDownSeconds + Global.mUseItemTime - Global.GetTimeStamp()));
        if (GetIsUseItem())
            Cancel(RefreshUseItemTime);
    }

    private void ShowCoolDown(long seconds)
    {
        foreach (var (button, goItemTime, itemTimeText) in itemButtons)
        {
            (button.Enabled, goItemTime.Active) = (GetIsUseItem(), seconds > 0);
            itemTimeText.Text = Global.GetTimeCountDown((int)seconds);
        }
    }
}
