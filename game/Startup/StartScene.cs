/*
 * Registers sprites and templates under path strings, then hangs the game's controllers on the
 * scene root. Create fills the registry before it builds any node, so code that loads by path
 * finds its entry. Templates are passed as factories, so listing a window here does not construct
 * it.
 */
namespace Kuai.Game;

/// <summary>The one scene of the game, and the resources that it loads by path.</summary>
public static class StartScene
{
    /// <summary>
    /// The store name in Global and the file name in PaidItem spell out this same text on their
    /// own, so a change here does not rename the player's files.
    /// </summary>
    public const string AppId = "jov101";

    /// <summary>Builds the scene, which can be drawn at once. The game starts with the next frame of the loop.</summary>
    public static void Create()
    {
        AddResources();
        Scene.Root.Add(new Node("Canvas")
        {
            Children =
            [
                new Backdrop("Background") { Color = Palette.BackgroundTop, BottomColor = Palette.BackgroundBottom },
                new ApplicationManager(),
                new WindowsController(),
                new HttpWaitController(),
                new ToolTipController(),
            ],
        });
    }

    private static void AddResources()
    {
        ItemKuaiInfo.AddSprites();
        ChestBar.AddSprites();
        // Paths come from the Item records, so a changed path there is registered here without a
        // second edit.
        Resources.Add(Item.Refresh.SpritePath, Icons.Refresh);
        Resources.Add(Item.Remove.SpritePath, Icons.RemoveBlock);
        Resources.Add(Item.AddOne.SpritePath, Icons.AddBlock);

        Resources.AddTemplate(HttpWaitController.IndicatorPath, HttpWaitController.IndicatorTemplate);
        Resources.AddTemplate(Effect.BigTokenPath, BigToken.Template);
        Resources.AddTemplate(Effect.TextTokenPath, () => new TextToken());
        Resources.AddTemplate(Nuv.NuvCanvas.TemplatePath, TesterOverlay.Template);

        AddWindow(WindowsName.WinUseItem, () => new UseItemWindow());
        AddWindow(WindowsName.WinEffectUseItem, () => new EffectUseItemWindow());
        AddWindow(WindowsName.WinEndGame, () => new EndGameWindow());
        AddWindow(WindowsName.WinGetDiamonds, () => new GetDiamondsWindow());
        AddWindow(WindowsName.WinSetting, () => new SettingWindow());
        AddWindow(WindowsName.WinRanking, () => new RankingWindow());
        AddWindow(WindowsName.WinTeaching, () => new TeachingWindow());
        AddWindow(WindowsName.WinChangeName, () => new ChangeNameWindow());
        AddWindow(WindowsName.WinScoreInfo, () => new WinScoreInfo());
        AddWindow(WindowsName.WinGetToken, () => new WinGetToken());
        AddWindow(WindowsName.WinRefill, () => new WinRefill());
        AddWindow(WindowsName.CountdownAd, () => new CountdownAd());
    }

    /// <summary>
    /// Prefixes the name with the folder of WindowsController, so a new window needs its bare
    /// WindowsName entry and one call above.
    /// </summary>
    private static void AddWindow(string name, Func<Node> template) =>
        Resources.AddTemplate(WindowsController.WindowsPath + name, template);
}
