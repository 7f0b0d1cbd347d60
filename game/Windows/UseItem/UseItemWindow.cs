/*
 * Shows the chosen item with two ways to get it: a free button that starts an advertisement, and a
 * token button. OnStart decides whether the item is usable now and passes Fit to OfferForTokens as
 * the callback that takes a price. A token payment runs from OnBtnDiamondsClick through
 * OnUseItemResult to OnUseItemCallBack, which replaces this window with the effect window. Each
 * button has a greyed twin in the same place for when it can't be used.
 */
namespace Kuai.Game;

/// <summary>Offers the chosen item for an advertisement or for tokens.</summary>
public sealed class UseItemWindow : GameWindow
{
    /// <summary>
    /// Shorter by 168, the distance between the button rows at 712 and 880 below the top. The last
    /// row in use is thus 140 above the bottom edge either way: 852 - 712 = 1020 - 880 = 140.
    /// </summary>
    private const float PlainHeight = 852;
    private const float PricedHeight = 1020;

    /// <summary>
    /// Read while the window is being constructed, so Item.Chosen must be set before that.
    /// </summary>
    private readonly Item item = Item.Chosen;
    private readonly Node goWinInfo;
    private readonly Box priceTag;
    private readonly Label diamondsText;
    private readonly KitButton goBtnFree;
    private readonly KitButton goImageFree;
    private readonly KitButton goButtonDiamonds;
    private readonly KitButton goImageDiamonds;

    /// <remarks>Laid out for a price; <see cref="Fit"/> takes its room away while there is none.</remarks>
    public UseItemWindow()
    {
        const float top = PricedHeight / 2;
        var icon = Resources.Load<Sprite>(item.SpritePath) ?? Icons.Refresh;
        Node.Add(goWinInfo = Kit.Panel(
            "Panel",
            PricedHeight,
            Kit.Title("itemNameText", Localized(item.NameKey)).At(0, top - 96),
            KitButton.Cross("ButtonBack", PricedHeight, OnBtnBackClick),
            Kit.Pill("Plate", 280, 280, Kit.Picture(icon, 210, "iconImage")).At(0, top - 330),
            (priceTag = PriceTag(out diamondsText)).At(150, top - 430),
            Kit.Paragraph("itemInfoText", Localized(item.InfoKey), 110).At(0, top - 552),
            goBtnFree = KitButton.Main("ButtonFree", Localized("BTN_10001"), OnBtnFreeClick, Icons.Video).At(0, top - 712),
            goImageFree = KitButton.Greyed("ImageFree", Localized("BTN_10001"), Icons.Video).At(0, top - 712),
            goButtonDiamonds = KitButton.Plain("ButtonTokens", "", OnBtnDiamondsClick, RewardArt.Coin).At(0, top - 880),
            goImageDiamonds = KitButton.Greyed("ImageTokens", "", RewardArt.Coin).At(0, top - 880)));
    }

    public void OnBtnFreeClick()
    {
        Global.PlaySound(Config.SoundOpenWin);
        GlobalAD.Instance.ShowUseItemAD();
    }

    public void OnBtnDiamondsClick() => PayWithTokens(item.Uid, goButtonDiamonds, OnUseItemResult);

    public void OnBtnBackClick()
    {
        Global.PlaySound(Config.SoundCloseWin);
        Close();
    }

    protected override void OnShow() => goWinInfo.PopIn();

    protected override void OnStart()
    {
        // Only Item.Remove can be unusable, and only while every cell of the main board is empty,
        // since it would have nothing to take away.
        bool isUsable = item != Item.Remove || Global.mainKuaiData.Any(value => value != Cell.Empty);
        (goBtnFree.Active, goImageFree.Active) = (isUsable, !isUsable);
        OfferForTokens(item.Uid, goButtonDiamonds, goImageDiamonds, Global.TokensToString, Fit, isUsable);
    }

    private static Box PriceTag(out Label text) => new("PriceTag")
    {
        Size = new(160, 68),
        Radius = 34,
        Color = Palette.PanelEdge,
        Children = [Kit.Picture(RewardArt.Coin, 52).At(-46, 0), text = Kit.Heavy("diamondsText", "", 38, 84).At(26, 0)],
    };

    /// <summary>The price tag and the row of the token button, only while there is a price.</summary>
    private void Fit(int? price)
    {
        priceTag.Active = price is not null;
        // A null price writes the text for 0, which stays out of sight because the tag is
        // inactive.
        diamondsText.Text = Global.TokensToString(price ?? 0);
        Kit.Resize(goWinInfo, price is null ? PlainHeight : PricedHeight);
    }

    private void OnUseItemResult(int code) => OnPaymentResult(code, OnUseItemCallBack);

    private void OnUseItemCallBack()
    {
        Close();
        WindowsController.Open(WindowsName.WinEffectUseItem);
    }
}
