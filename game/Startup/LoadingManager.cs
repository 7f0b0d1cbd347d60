/*
 * Runs two things side by side each time the panel is shown: a timed bar and the download of the
 * save record. Both end in ExitIfReady, so whichever finishes last starts the change to main. A
 * failed download leaves isRecordLoaded false, and its dialog leads to login instead. Hiding the
 * panel drops the handler and both timers.
 */
using Nuv;
using Nuv.Common;

namespace Kuai.Game;

/// <summary>The loading panel. The main state begins when its bar has run out and the save record has been loaded.</summary>
public sealed class LoadingManager : Component
{
    private const int Steps = 100;

    private readonly Bar loadingSlider;
    private readonly Label loadingText;
    private readonly Label appVersionText;
    private int loadingCount;
    private bool isRecordLoaded;

    public LoadingManager() : base("Loading") => Node.Add(
        loadingSlider = new Bar(Kit.Pill("Track", 716, 60), RewardArt.BarFill(700, 44, Palette.Accent)).At(0, -330),
        loadingText = Kit.Heavy("Progress", "", 42, 700, Palette.QuietText).At(0, -420),
        appVersionText = Kit.Plain("Version", "", 28, 900, Palette.PanelEdge.Lighter(0.2f)).At(0, -890));

    protected override void OnShow()
    {
        // Subscribed before startLoading, so a result that arrives inside the Download call isn't
        // missed.
        StoreService.Instance.onDownloadFinish += onDownloadFinish;
        startLoading();
        appVersionText.Text = Global.GetShowAppVersion();
    }

    protected override void OnHide()
    {
        StoreService.Instance.onDownloadFinish -= onDownloadFinish;
        Cancel(updateLoading);
        // A pending exit would otherwise still switch to main after the panel had been left.
        Cancel(ExitLoading);
    }

    private static void ExitLoading()
    {
        Log.Info(nameof(ExitLoading));
        ApplicationManager.instance.SetApplicationState(ApplicationState.main);
    }

    private static void OnTipCallBack(ToolTipClickType answer) =>
        ApplicationManager.instance.SetApplicationState(ApplicationState.login);

    private void startLoading()
    {
        (loadingCount, isRecordLoaded) = (0, false);
        // Comes after the reset, which would otherwise erase the result of a download that
        // finishes at once.
        StoreService.Instance.Download();
        ShowProgress();
        // The first tick comes after 0.1 s and the hundredth 99 times 0.02 s later, so the bar
        // takes about 2.1 s.
        Every(0.02, updateLoading, firstAfter: 0.1);
    }

    private void updateLoading()
    {
        loadingCount++;
        ShowProgress();
        if (loadingCount >= Steps)
            Cancel(updateLoading);

        ExitIfReady();
    }

    private void onDownloadFinish(int aCode)
    {
        Log.Info("同步云存档  aCode: " + aCode.ToDecimal());
        if (aCode != ResultCode.Success)
        {
            Global.ShowErrorCode(aCode, OnTipCallBack);
            return;
        }

        Global.InitCloudStore();
        isRecordLoaded = true;
        ExitIfReady();
    }

    private void ExitIfReady()
    {
        if (loadingCount >= Steps && isRecordLoaded)
            After(0.3, ExitLoading);
    }

    private void ShowProgress()
    {
        loadingText.Text = $"{Localized("DESC_10018")}{loadingCount.ToDecimal()}%";
        loadingSlider.Value = (float)loadingCount / Steps;
    }
}
