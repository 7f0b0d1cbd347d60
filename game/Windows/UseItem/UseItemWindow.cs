namespace Kuai.Game;

/// <summary>Offers the chosen item for an advertisement or for tokens.</summary>
public sealed class UseItemWindow : GameWindow
{
    private readonly Item item = Item.Chosen;
    private readonly int? price = PriceOf(Item.Chosen.Uid);
    private readonly Node goWinInfo;
    private readonly KitButton goBtnFree;
    private readonly KitButton goImageFree;
    private readonly KitButton goButtonDiamonds;
    private readonly KitButton goImageDiamonds;

    public UseItemWindow()
    {
        float height = price is null ? 852 : 1020, top = height / 2;
        var icon = Resources.Load<Sprite>(item.SpritePath) ?? Icons.Refresh;
        Node.Add(goWinInfo = Kit.Panel(
            "Panel",
            height,
            Kit.Title("itemNameText", Localized(item.NameKey)).At(0, top - 96),
            KitButton.Cross("ButtonBack", height, OnBtnBackClick),
            Kit.Pill("Plate", 280, 280, Kit.Picture(icon, 210, "iconImage")).At(0, top - 330),
            PriceTag().At(150, top - 430),
            Kit.Paragraph("itemInfoText", Localized(item.InfoKey), 110).At(0, top - 552),
            goBtnFree = KitButton.Main("ButtonFree", Localized("BTN_10001"), OnBtnFreeClick, Icons.Video).At(0, top - 712),
            goImageFree = KitButton.Greyed("ImageFree", Localized("BTN_10001"), Icons.Video).At(0, top - 712),
            goButtonDiamonds = KitButton.Plain("ButtonTokens", "", OnBtnDiamondsClick, RewardArt.Coin).At(0, top - 880),
            goImageDiamonds = KitButton.Greyed("ImageTokens", "", RewardArt.Coin).At(0, top - 880)));
    }

    private string PriceText => Global.TokensToString(price ?? 0);

    public void OnBtnFreeClick()
    {
        Global.PlaySound(Config.SoundOpenWin);
        GlobalAD.Instance.ShowUseItemAD();
    }

    public void OnBtnDiamondsClick() => PayWithTokens(item.Uid, goButtonDiamonds, OnUseItemCallBack);

    public void OnBtnBackClick()
    {
        Global.PlaySound(Config.SoundCloseWin);
        Close();
    }

    protected override void OnShow() => goWinInfo.PopIn();

    protected override void OnStart()
    {
        bool isUsable = item != Item.Remove || Global.mainKuaiData.Any(value => value != Cell.Empty);
        (goBtnFree.Active, goImageFree.Active) = (isUsable, !isUsable);
        OfferForTokens(price, goButtonDiamonds, goImageDiamonds, PriceText, isUsable);
    }

    private Box PriceTag() => new("PriceTag")
    {
        Active = price is not null,
        Size = new(160, 68),
        Radius = 34,
        Color = Palette.PanelEdge,
        Children = [Kit.Picture(RewardArt.Coin, 52).At(-46, 0), Kit.Heavy("diamondsText", PriceText, 38, 84).At(26, 0)],
    };

    private void OnUseItemCallBack()
    {
        Close();
        WindowsController.Open(WindowsName.WinEffectUseItem);
    }
}
