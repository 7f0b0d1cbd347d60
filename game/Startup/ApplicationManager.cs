/*
 * Holds the top-level state and switches the screens with it: login and loading are panels built
 * once and turned on and off, while the board screen is created on entering main and destroyed on
 * leaving it. OnStart begins the service start-up, whose callbacks move the state on through
 * SetApplicationState. On pause and quit, a move in progress is saved before the SDK is told.
 */
using Kuai.Platform;
using Nuv;

namespace Kuai.Game;

public enum ApplicationState
{
    None = 0,
    login = 1,
    loading = 2,
    main = 3,
}

/// <summary>The root of the game: it brings the services up, keeps the top-level state and owns the board screen.</summary>
public sealed partial class ApplicationManager : Component
{
    private static ApplicationManager? first;

    private readonly Node goStartBg = new Image(Logo.Name, "StartBackground").At(0, 260);
    private readonly Node loginWindow = new LoginManager().Node.Hidden();
    private readonly Node loadingWindow = new LoadingManager().Node.Hidden();
    private MainWindow? mainWindow;
    private ApplicationState m_state;

    public ApplicationManager() : base("Application") => Node.Add(goStartBg, loginWindow, loadingWindow);

    public static ApplicationManager instance => first ?? throw new InvalidOperationException("There is no start scene.");

    public ApplicationState GetApplicationState() => m_state;

    public void SetApplicationState(ApplicationState a_state)
    {
        SetActiveWindow(m_state, false);
        // Stored between hiding and showing, so code run by the new screen's activation already
        // sees the new state. Setting main again replaces the board screen with a new one.
        m_state = a_state;
        SetActiveWindow(a_state, true);
    }

    protected override void OnCreate()
    {
        // The first instance created keeps the role; a later one doesn't replace it.
        first ??= this;
        // Effects become siblings of this node, so destroying the board screen doesn't take them
        // along.
        Effect.GetInstance().SetCanvas(Node.Parent);
    }

    protected override void OnStart()
    {
        InitAdjust();
        // Loaded before NuvSdkInit, whose failures open dialogs that need texts.
        I18nService.Instance.load(EnglishTexts.Language);
        App.Host.InitializeNotifications();
        // Can only switch the log on; for a non-tester the setting stays as it was.
        Log.Enabled |= NuvSdk.Instance.GetIsTester();
        NuvSdkInit();
    }

    protected override void OnUpdate() => CountdownAdManager.GetInstance().Update();

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            SaveAndUpload();
            return;
        }

        NuvSdk.Instance.onActive();
        App.Host.CancelAllNotifications();
        JOVService.GetInstance().OnApplicationPause(false);
        GlobalAD.Instance.ShowSessionOnAd();
    }

    protected override void OnFocus(bool focused) => Log.Info($"OnApplicationFocus focus: {focused}");

    protected override void OnQuit()
    {
        Log.Info("应用退出");
        SaveAndUpload();
    }

    private void SaveAndUpload()
    {
        mainWindow?.SaveMoveUnderWay();
        NuvSdk.Instance.onPause();
    }

    private void SetActiveWindow(ApplicationState state, bool active)
    {
        switch (state)
        {
            case ApplicationState.login:
                loginWindow.Active = active;
                break;
            case ApplicationState.loading:
                loadingWindow.Active = active;
                break;
            case ApplicationState.main:
                goStartBg.Active = !active;
                if (active)
                    InstantiateMainWindow();
                else
                    DeleteMainWindow();
                break;
        }
    }

    private void InstantiateMainWindow()
    {
        if (mainWindow is null)
            Node.Add(mainWindow = new MainWindow());
    }

    private void DeleteMainWindow()
    {
        mainWindow?.Node.Destroy();
        // InstantiateMainWindow builds a window only when this is null.
        mainWindow = null;
    }
}
