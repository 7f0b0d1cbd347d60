using System.Numerics;
using Jov101Pb;
using Kuai.Desktop;
using Kuai.Engine;
using Kuai.Game;

namespace Kuai.Tests.Game;

/// <summary>The program as <c>kuai</c> wires it, without its window, played with pointer events. Disposing it quits.</summary>
internal sealed class GameRig : IDisposable
{
    private readonly Launcher launcher;
    private Vector2 pointer;

    /// <param name="settings">Null for the local server.</param>
    public GameRig(string folder, Settings? settings, HeadlessHost? host = null)
    {
        (Folder, Host) = (folder, host ?? new HeadlessHost(folder));
        Config.Random = new Random(7);
        launcher = new Launcher(Host, Host.Clock, folder, settings, new Options(Verbose: true));
        launcher.Connect();
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public MainWindow? Main => Scene.Root.Find("Canvas/Application").Children[^1].GetComponent<MainWindow>();

    public BoardView Board => Shown<BoardView>("Board");

    public QueueView Queue => Shown<QueueView>("Queue");

    public string[] Windows => [.. WindowsController.Instance!.WindowsList.Select(window => window.Name)];

    /// <summary>The message of the dialog in front, if there is one.</summary>
    public string? Dialog => (Find("Message") as Label)?.Text;

    public SaveGameData Stored => Saves.Read(Folder);

    public static GameRig Offline(string folder, SaveGameData? save = null) => Playing(folder, Settings.Offline, save);

    public static GameRig Online(string folder, SaveGameData? save = null) => Playing(folder, settings: null, save);

    public static GameRig Through(Relay relay, SaveGameData? save = null) =>
        Playing(App.DataPath, relay.Settings, save, relay.Host);

    /// <summary>Starts, on that save if one is given, and runs up to the board.</summary>
    public static GameRig Playing(string folder, Settings? settings, SaveGameData? save = null, HeadlessHost? host = null)
    {
        if (save is not null)
            Saves.Write(folder, save);

        var game = new GameRig(folder, settings, host);
        game.Run(2.7);
        Assert.NotNull(game.Main);
        return game;
    }

    /// <summary>The shown node of that name that is drawn last.</summary>
    public Node? Find(string name) => Scene.Root.Descendants().LastOrDefault(node => node.Name == name && node.IsShown);

    public T Shown<T>(string name) where T : Node =>
        Find(name) as T ?? throw new InvalidOperationException($"{name} is not shown.");

    public bool Shows(string name) => Find(name) is not null;

    public string Text(string name) => Find(name) is KitButton button ? button.Text : Shown<Label>(name).Text;

    /// <summary>Lets game time pass. Every request is answered within the frame that sent it.</summary>
    public void Run(double seconds)
    {
        for (long frames = (long)Math.Round(seconds / HeadlessHost.Frame.TotalSeconds); frames > 0; frames--)
        {
            Host.Step();
            Host.Settle();
        }
    }

    public void Touch(TouchPhase phase, Vector2? at = null, ulong finger = 1)
    {
        Pointers.Send(new Touch(finger, phase, pointer = at ?? pointer));
        MainLoop.Step(TimeSpan.Zero);
    }

    /// <summary>A click that takes no time.</summary>
    public void Tap(Vector2 at)
    {
        Touch(TouchPhase.Began, at);
        Touch(TouchPhase.Ended);
    }

    public void Tap(string name) => Tap(Shown<Control>(name).WorldPosition);

    /// <summary>Clicks, and waits for whatever that opens or closes.</summary>
    public void Press(params string[] names)
    {
        foreach (string name in names)
        {
            Tap(name);
            Run(0.3);
        }
    }

    /// <summary>Picks a slot up, and holds it with its centre over a cell.</summary>
    public void Hold(int slot, int cell)
    {
        Touch(TouchPhase.Began, Queue[slot].Node.WorldPosition);
        Host.Advance(0.1);
        Touch(TouchPhase.Moved, Board[cell].Node.WorldPosition - new Vector2(0, ShapeDrag.Lift));
    }

    /// <summary>Drags a slot to a cell and lets go. No time passes after the drop.</summary>
    public void Drop(int slot, int cell)
    {
        Hold(slot, cell);
        Touch(TouchPhase.Ended);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Touch(TouchPhase.Began, from);
        Host.Advance(0.1);
        Touch(TouchPhase.Moved, to);
        Touch(TouchPhase.Ended);
    }

    public void Play(int slot, int cell)
    {
        Drop(slot, cell);
        Run(0.5);
    }

    /// <summary>Lets the advertisement that is showing run for so long, and closes it.</summary>
    public void WatchAd(double seconds = 9)
    {
        Run(seconds);
        Assert.True(App.IsPaused);
        Press(Shows("ButtonCloseAd") ? "ButtonCloseAd" : "ButtonCloseEarly");
    }

    /// <summary>From <see cref="Saves.OneLineFromTheChest"/> to the open chest with both its buttons.</summary>
    public void OpenChest()
    {
        Play(1, 9);
        Run(0.5);
        Press("ButtonOpen");
        Run(4);
    }

    public void MinimizeAndRestore()
    {
        App.SetPaused(PauseReasons.Minimized, true);
        Run(0.1);
        App.SetPaused(PauseReasons.Minimized, false);
        Run(0.1);
    }

    /// <summary>Ends as a killed process would: no quit hook runs, so only what is already on disk is left.</summary>
    public void Kill() => launcher.Dispose();

    public void Dispose() => launcher.Quit();
}
