/*
 * Keeps the open windows as nodes under one parent, together with a single dimmer. Callers use the
 * static Open and Close, which only broadcast; the listeners registered in OnCreate do the work,
 * so requests need a living controller. A window's name serves as its resource key, its identity
 * in the list and its choice of animation. Opening and deleting both end in PlaceDim, because
 * either can change which window is in front.
 */
namespace Kuai.Game;

/// <summary>Opens windows by name and closes them, as the event bus asks.</summary>
public sealed class WindowsController : Component
{
    public const string WindowsPath = "Prefabs/Windows/";

    /// <summary>Oldest first, whatever the order in which they are drawn.</summary>
    private readonly List<Node> windowsList = [];
    private readonly Node GoWinsBg = Kit.Dim("Dim");

    public WindowsController() : base("Windows") => Node.Add(GoWinsBg);

    public static WindowsController? Instance { get; private set; }

    public IReadOnlyList<Node> WindowsList => windowsList;

    private Node WinsParent => Node;

    public static bool IsHaveOpenWin() => Instance is { windowsList.Count: > 0 };

    /// <summary>Short for broadcasting <see cref="EventTypes.WindowOpen"/>.</summary>
    public static void Open(string name) => EventCenter.Broadcast(EventTypes.WindowOpen, name);

    /// <summary>Short for broadcasting <see cref="EventTypes.WindowCloseCurrent"/>; null is the one opened last.</summary>
    public static void Close(Node? window = null) => EventCenter.Broadcast(EventTypes.WindowCloseCurrent, window);

    protected override void OnCreate()
    {
        Instance = this;
        RegisterEvent();
    }

    protected override void OnDestroy() => RemoveEvent();

    private static void OnWindowHideAll(string a_data) => Log.Info("隐藏所有界面 a_data" + a_data);

    private static void OnWindowRevert(string a_data) => OnWindowHideAll(a_data);

    private void RegisterEvent()
    {
        EventCenter.AddListener<string>(EventTypes.WindowOpen, OnWindowOpen);
        EventCenter.AddListener<Node?>(EventTypes.WindowCloseCurrent, OnWindowCloseCurrent);
        EventCenter.AddListener<string>(EventTypes.WindowCloseAll, OnWindowCloseAll);
        EventCenter.AddListener<string>(EventTypes.WindowHideAll, OnWindowHideAll);
        EventCenter.AddListener<string>(EventTypes.WindowRevert, OnWindowRevert);
    }

    /// <summary>
    /// Has to mirror RegisterEvent pair by pair: a listener left behind would still be called after
    /// this component is destroyed.
    /// </summary>
    private void RemoveEvent()
    {
        EventCenter.RemoveListener<string>(EventTypes.WindowOpen, OnWindowOpen);
        EventCenter.RemoveListener<Node?>(EventTypes.WindowCloseCurrent, OnWindowCloseCurrent);
        EventCenter.RemoveListener<string>(EventTypes.WindowCloseAll, OnWindowCloseAll);
        EventCenter.RemoveListener<string>(EventTypes.WindowHideAll, OnWindowHideAll);
        EventCenter.RemoveListener<string>(EventTypes.WindowRevert, OnWindowRevert);
    }

    private void OnWindowOpen(string aWindowName)
    {
        // A name is open once at most; asking again only raises the window. Its place in the list
        // stays, so after opening A, B and A again, A is in front, yet a close without a window
        // takes B.
        if (windowsList.Find(window => window.Name == aWindowName) is { } open)
            open.BringToFront();
        else
            InstantiateWindow(aWindowName);

        PlaceDim();
    }

    private void InstantiateWindow(string aWindowName)
    {
        // The resource is a factory, and each call builds a new node. For an unknown name nothing
        // is added, and the log entry is the only sign of it.
        if (Resources.Load<Func<Node>>(WindowsPath + aWindowName) is not { } template)
        {
            Log.Info("不存在资源界面 aWindowName: " + aWindowName);
            return;
        }

        var window = template();
        // Later lookups depend on this name: OnWindowOpen finds duplicates by it, and closing
        // picks the animation by it.
        window.Name = aWindowName;
        windowsList.Add(window);
        WinsParent.Add(window);
        if (WindowsName.GetWinEnterAnimation(aWindowName))
            window.PopIn();
    }

    private void OnWindowCloseCurrent(Node? window)
    {
        if (windowsList.Count == 0)
            return;

        window ??= windowsList[^1];
        if (WindowsName.GetWinCloseAnimation(window.Name))
            LeaveAnimation(window);
        else
            DeleteWin(window);
    }

    private void OnWindowCloseAll(string a_data)
    {
        // Ends only because DeleteWin takes the window out of the list. No leave animation is
        // played here, whatever the window's name.
        while (windowsList.Count > 0)
            DeleteWin(windowsList[0]);
    }

    /// <summary>
    /// The window stays in the list until the scaling is done, so IsHaveOpenWin still counts it and
    /// the dimmer stays up meanwhile.
    /// </summary>
    private void LeaveAnimation(Node window) => window.ScaleOut(() => DeleteWin(window));

    private void DeleteWin(Node window)
    {
        windowsList.Remove(window);
        window.Destroy();
        PlaceDim();

        // The second half of a double click must not press what the window covered, such as "New game".
        WinsParent.Interactive = windowsList.Count == 0;
        After(0.2, () => WinsParent.Interactive = true);
    }

    /// <summary>Right behind the front window, so that it also keeps the pointer from the other windows.</summary>
    private void PlaceDim()
    {
        GoWinsBg.Active = windowsList.Count > 0;
        // With three windows the parent has four children: the dimmer goes to index 2 and the
        // front window is at 3. With one window it goes to 0, and Max keeps it there when none is
        // left.
        GoWinsBg.SiblingIndex = Math.Max(0, windowsList.Count - 1);
    }
}
