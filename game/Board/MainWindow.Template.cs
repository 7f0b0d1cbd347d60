/*
 * Builds the node tree of the board screen and keeps the parts that change during play. The
 * constructor creates many of them inside one Node.Add call and stores them in fields on the way.
 * Later siblings are drawn over earlier ones, so the order of the arguments decides what covers
 * what. A finished drag goes to MouseUpConduct, and clicks go to the OnBtn methods.
 */
namespace Kuai.Game;

public sealed partial class MainWindow
{
    private const float TopRow = 856;

    private readonly BoardView board = new(hasEffects: true);
    private readonly QueueView queue = new();
    private readonly EffectClearUp effectClearUp = new();
    private readonly Node goMiddleInfo;
    private readonly Node goLockInfo;
    private readonly Label trophyText;
    private readonly Label integralText;
    private readonly Label diamondsText;
    private readonly Bar progressSlider;
    private readonly Image progressImage;
    private readonly Label progressText;
    private readonly Image goUpActivateImage;
    private readonly Image effectActivateFullImage;
    private readonly List<(Button Button, Node Timer, Label TimerText)> itemButtons = [];

    public MainWindow() : base("Main")
    {
        Node.Size = Scene.CanvasSize;
        // The lock follows the token pill and the chest so as to cover them, and the queue follows
        // the board, so that its shapes are drawn above the cells.
        Node.Add(
            new ShapeDrag(board, queue) { Dropped = MouseUpConduct },
            TokenPill(
                new Image(RewardArt.Coin).At(-106, 0),
                diamondsText = Kit.Heavy("Tokens", "", 44, 190, align: TextAlign.Left).At(36, 0)),
            KitButton.Icon("ButtonRanking", Icons.Trophy, OnBtnRankingClick).At(330, TopRow),
            KitButton.Icon("ButtonSettings", Icons.Settings, OnBtnQauseClick).At(456, TopRow),
            trophyText = Kit.Heavy("Score", "", 140, 540).At(0, 748),
            integralText = Kit.Heavy("Best", "", 40, 540, Palette.Accent).At(0, 648),
            new Node("Chest")
            {
                Position = ChestBar.Position,
                Children =
                [
                    progressSlider = ChestBar.NewBar(),
                    goUpActivateImage = ChestBar.NewFlash("ProgressFlash"),
                    effectActivateFullImage = ChestBar.NewFlash("FullFlash"),
                    progressText = Kit.Heavy("Countdown", "", 32, 420).At(10, 0).Hidden(),
                    ChestBar.NewChest(),
                ],
            },
            goLockInfo = new Node("Lock")
            {
                Active = false,
                Children = [TokenPill(ChestBar.LockNotice()), ChestBar.NewLock().At(ChestBar.Position.X, ChestBar.Position.Y)],
            },
            ItemButton("ButtonItem1", Icons.Refresh, OnBtnItem1Click, x: 204),
            ItemButton("ButtonItem2", Icons.RemoveBlock, OnBtnItem2Click, x: 330),
            ItemButton("ButtonItem3", Icons.AddBlock, OnBtnItem3Click, x: 456),
            goMiddleInfo = new Node("Middle") { Children = [board, effectClearUp, queue] });
        // The bar exists once the call above has evaluated its arguments, so this cannot come
        // earlier. ShowBarSprite swaps the sprite of this image.
        progressImage = progressSlider.Fill;
    }

    /// <summary>
    /// Serves both the token amount and the lock notice; the same place and size let the second
    /// hide the first.
    /// </summary>
    private static Box TokenPill(params Node[] content) => Kit.Pill("TokenPill", 304, 88, content).At(-358, TopRow);

    private KitButton ItemButton(string name, Sprite icon, Action onClick, float x)
    {
        var button = KitButton.Icon(name, icon, onClick).At(x, ChestBar.Position.Y + 2);
        var text = Kit.Heavy("Text", "", 28, 96);
        var timer = Kit.Pill("Timer", 108, 42, text).At(0, -40).Hidden();
        button.Add(timer);
        // ShowCoolDown goes through this list; a button left out of it would stay enabled during
        // the cool-down and show no timer.
        itemButtons.Add((button, timer, text));
        return button;
    }
}
