namespace Kuai.Game;

/// <summary>The timer of the advertisement that follows a chest claimed without one.</summary>
public sealed class CountdownAdManager
{
    private const int DefaultPeriod = 90;

    private static CountdownAdManager? mInstance;
    private static object? mLocker;

    /// <summary>Seconds left; the timer is armed while there are any.</summary>
    private double mTimer;

    private CountdownAdManager()
    {
    }

    public static CountdownAdManager GetInstance() =>
        LazyInitializer.EnsureInitialized(ref mInstance, ref mLocker, static () => new CountdownAdManager());

    /// <summary>Arms the timer, unless it is running.</summary>
    public void Start()
    {
        if (mTimer <= 0)
            mTimer = Numbers.Parse(GarvelAds.getCustomParameter3()) ?? DefaultPeriod;

        Log.Info(FormattableString.Invariant($"CountdownAd time:{mTimer:0.##}"));
    }

    public void Stop() => mTimer = 0;

    public void Update()
    {
        if (mTimer <= 0)
            return;

        mTimer -= MainLoop.DeltaTime;
        if (mTimer > 0)
            return;

        if (GlobalAD.Instance.isRewardedVideoReady())
            WindowsController.Open(WindowsName.CountdownAd);
        else
            Start();
    }
}
