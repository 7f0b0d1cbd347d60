/*
 * Covers the screen with a transparent backdrop at once, and brings up the indicator only after
 * 0.3 seconds. Calls reach Show directly or through the ShowSendLoading event; Hide ends the wait
 * and cancels both timers, and AutoHide does the same when the 30 seconds run out. OnCreate must
 * have run before Instance is read.
 */
using SkiaSharp;

namespace Kuai.Game;

public enum HttpWaitType
{
    /// <summary>Dims the screen when the indicator appears.</summary>
    ShowBg = 0,
    /// <summary>
    /// The indicator appears while the backdrop stays transparent.
    /// </summary>
    Show = 1,
    Hide = 2,
    Refresh = 3,
}

/// <summary>Takes the pointer while a request is under way, and shows that it does once the request proves slow.</summary>
public sealed class HttpWaitController : Component
{
    public const string IndicatorPath = "Prefabs/HttpWait";

    private const double WAIT_MAX_TIME = 30;
    private const double WAIT_SHOW_TIME = 0.3;

    private static HttpWaitController? created;

    private readonly Backdrop goBlackBg = Kit.Dim("Dim");
    private Node? goWait;
    private HttpWaitType mHttpWaitType;

    public HttpWaitController() : base("Wait") => Node.Add(goBlackBg);

    public static HttpWaitController Instance => created ?? throw new InvalidOperationException("There is no start scene.");

    public static Node IndicatorTemplate() => Kit.Ring("Indicator", 150, fillAmount: 0.75f).Hidden()
        .Playing(0.9, static (ring, time) => ring.Rotation = -360 * time, loops: true);

    public void Show(HttpWaitType aShowType)
    {
        if (goWait is null)
            InstantiateHttpWait();

        mHttpWaitType = aShowType;
        if (aShowType == HttpWaitType.Hide)
        {
            Hide();
            return;
        }

        After(WAIT_MAX_TIME, AutoHide);
        // Refresh only schedules the time limit; it neither touches the backdrop nor schedules
        // ShowWait.
        if (aShowType == HttpWaitType.Refresh)
            return;

        (goBlackBg.Color, goBlackBg.Active) = (SKColors.Empty, true);
        // Hide cancels this, so a request that ends after 0.2 seconds shows no indicator, while
        // one of 0.5 seconds shows it for about 0.2.
        After(WAIT_SHOW_TIME, ShowWait);
    }

    public void Hide()
    {
        // The indicator is made by the first Show, so it can still be null here.
        goWait?.Active = false;
        goBlackBg.Active = false;
        Cancel(AutoHide);
        Cancel(ShowWait);
    }

    protected override void OnCreate()
    {
        created = this;
        EventCenter.AddListener<HttpWaitType>(EventTypes.ShowSendLoading, Show);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener<HttpWaitType>(EventTypes.ShowSendLoading, Show);

    private void InstantiateHttpWait() => Node.Add(goWait = Resources.Instantiate(IndicatorPath));

    private void ShowWait()
    {
        goWait?.Active = true;
        if (mHttpWaitType == HttpWaitType.ShowBg)
            goBlackBg.Color = SKColors.Black.WithOpacity(0.8f);
    }

    private void AutoHide() => Hide();
}
