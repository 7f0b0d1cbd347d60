/*
 * Drives the board screen from creation to destruction: it subscribes to the board, queue and item
 * events, fills the views from the loaded game, and unsubscribes at the end. After loading, the
 * views themselves hold the game, so GetMainKuaiData and GetNextKuaiData read them back whenever
 * Save or HandOver needs the state. OnStart therefore has to load, then show, then save. The
 * button handlers here open a window or write to the log.
 */
namespace Kuai.Game;

/// <summary>The screen of the running game. Its cells and slots are the live board and queue.</summary>
public sealed partial class MainWindow : Component
{
    public int[] GetMainKuaiData() => board.Values;

    public int[] GetNextKuaiData() => queue.Shapes;

    public void OnBtnQauseClick() => OpenWindow(WindowsName.WinSetting);

    public void OnBtnRankingClick() => OpenWindow(WindowsName.WinRanking);

    public void OnBtnNext1Click() => Log.Info(nameof(OnBtnNext1Click));

    public void OnBtnNext2Click() => Log.Info(nameof(OnBtnNext2Click));

    public void OnBtnNext3Click() => Log.Info(nameof(OnBtnNext3Click));

    /// <summary>For a pause or a quit: a move is saved when its animation ends, which may then never happen.</summary>
    public void SaveMoveUnderWay()
    {
        if (movesUnderWay == 0)
            return;

        GetIsCanClearUpRow();
        Save();
    }

    protected override void OnCreate()
    {
        Config.InitConfig();
        EventCenter.AddListener<int[]>(EventTypes.RefreshMainKuaiData, OnRefreshMainKuaiData);
        EventCenter.AddListener<int[]>(EventTypes.RefreshNextData, OnRefreshNextData);
        EventCenter.AddListener(EventTypes.RefreshNewGame, OnRefreshNewGame);
        EventCenter.AddListener(EventTypes.RefreshFreeNextData, OnRefreshFreeNextData);
        EventCenter.AddListener(EventTypes.SetUseItemTime, OnSetUseItemTime);
    }

    protected override void OnStart()
    {
        goMiddleInfo.Scale = Global.GetMiddleScale(Node.Size.X);
        Global.LoadGameData();
        InitText();
        // Has to come before Save below, which reads the board and queue back from the views;
        // saving first would store views that don't show the loaded game yet.
        InitMainKuaisInfo();
        RefreshActivateView();
        InitIntegralAndDiamonds();
        Save();
        if (Global.GetIsTeaching() == 0)
            WindowsController.Open(WindowsName.WinTeaching);
        else
            ReopenPaidItemOrCheckTheEnd();

        UpdateActivateView();
        // The direct call above covers the first second, so the timer waits that long before its
        // first tick.
        Every(1, UpdateActivateView, firstAfter: 1);
        Effect.GetInstance().SetTokenTransform(diamondsText);
    }

    protected override void OnDestroy()
    {
        // The event table is static and outlives this window, so a listener left in it would still
        // be called after the destruction. The type arguments must match those in OnCreate,
        // because EventCenter throws on a different delegate type.
        EventCenter.RemoveListener<int[]>(EventTypes.RefreshMainKuaiData, OnRefreshMainKuaiData);
        EventCenter.RemoveListener<int[]>(EventTypes.RefreshNextData, OnRefreshNextData);
        EventCenter.RemoveListener(EventTypes.RefreshNewGame, OnRefreshNewGame);
        EventCenter.RemoveListener(EventTypes.RefreshFreeNextData, OnRefreshFreeNextData);
        EventCenter.RemoveListener(EventTypes.SetUseItemTime, OnSetUseItemTime);
    }

    private static void OpenWindow(string name)
    {
        Global.PlaySound(Config.SoundOpenWin);
        WindowsController.Open(name);
    }

    private void InitText() => integralText.Text = Localized("DESC_10010") + Global.currentUser.GetIntegralMax().ToDecimal();

    private void InitMainKuaisInfo()
    {
        board.Show(Global.mainKuaiData);
        SetNextKuaiInfo(aIsInit: true);
    }

    private void InitIntegralAndDiamonds()
    {
        trophyText.Text = Global.currentUser.GetIntegral().ToDecimal();
        diamondsText.Text = Global.currentUser.GetDiamonds().ToDecimal();
    }

    private void Save()
    {
        // The paid item is dropped only after a successful save. If Drop returns false the flag
        // stays set, and the next successful save tries again.
        if (Global.SaveGameData(GetMainKuaiData(), GetNextKuaiData()) && hasUnsavedItem)
            hasUnsavedItem = !PaidItem.Drop();
    }

    /// <summary>Gives the window that is about to open its copy of the board and the queue.</summary>
    private void HandOver() => (Global.mainKuaiData, Global.nextDataList) = (GetMainKuaiData(), GetNextKuaiData());
}
