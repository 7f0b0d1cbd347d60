namespace Kuai.Game;

/// <summary>Offers the chosen item for an advertisement or for tokens.</summary>
public sealed class UseItemWindow : GameWindow
{
    private const float Height = 1040;

    private readonly Node goWinInfo;
    private readonly Image iconImage;
    private readonly Label itemNameText;
    private readonly Label itemInfoText;
    private readonly KitButton goBtnFree;
    private readonly KitButton goImageFree;
    private readonly KitButton goButtonDiamonds;
    private readonly KitButton goImageDiamonds;

    public UseItemWindow() => Node.Add(goWinInfo = Kit.Panel(
        "Panel",
        Height,
        itemNameText = Kit.Title("Name", "").At(0, 424),
        KitButton.Cross("ButtonBack", Height, OnBtnBackClick),
        Kit.Pill("Plate", 280, 280, iconImage = Kit.Picture(Icons.Refresh, 210)).At(0, 190),
        itemInfoText = Kit.Paragraph("Info", "", 120).At(0, -40),
        goBtnFree = KitButton.Main("ButtonFree", Localized("BTN_10001"), OnBtnFreeClick, Icons.Video).At(0, -212),
        goImageFree = KitButton.Greyed("ImageFree", Localized("BTN_10001"), Icons.Video).At(0, -212).Hidden(),
        goButtonDiamonds = KitButton.Plain("ButtonTokens", "", OnBtnDiamondsClick, RewardArt.Coin).At(0, -380),
        goImageDiamonds = KitButton.Greyed("ImageTokens", "", RewardArt.Coin).At(0, -380)));

    public void OnBtnFreeClick()
    {
        Global.PlaySound(Config.SoundOpenWin);
        GlobalAD.Instance.ShowUseItemAD();
    }

    public void OnBtnDiamondsClick() => PayWithTokens(Item.Chosen.Uid, goButtonDiamonds, OnUseItemCallBack);

    public void OnBtnBackClick()
    {
        Global.PlaySound(Config.SoundCloseWin);
        Close();
    }

    protected override void OnShow() => goWinInfo.PopIn();

    protected override void OnStart()
    {
        var item = Item.Chosen;
        (itemNameText.Text, itemInfoText.Text) = (Localized(item.NameKey), Localized(item.InfoKey));
        iconImage.Sprite = Resources.Load<Sprite>(item.SpritePath) ?? iconImage.Sprite;

        bool isUsable = item != Item.Remove || Global.mainKuaiData.Any(value => value != Cell.Empty);
        (goBtnFree.Active, goImageFree.Active) = (isUsable, !isUsable);
        if (OfferForTokens(item.Uid, goButtonDiamonds, goImageDiamonds, isUsable) is { } price)
            goButtonDiamonds.Text = goImageDiamonds.Text = Global.TokensToString(price);
        else
            CloseTheGapBelow();
    }

    private void CloseTheGapBelow()
    {
        itemInfoText.At(0, -90);
        goBtnFree.Position = goImageFree.Position = goButtonDiamonds.Position + new Vector2(0, 30);
    }

    private void OnUseItemCallBack()
    {
        Close();
        WindowsController.Open(WindowsName.WinEffectUseItem);
    }
}
