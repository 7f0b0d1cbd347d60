/*
 * Shows how many diamonds are pending and offers one of two claim buttons that share a place.
 * OnStart fills in the texts and then picks the button by the tutorial flag. The free claim ends
 * the tutorial and starts a new game itself, while the other one hands over to GlobalAD and leaves
 * the window open.
 */
namespace Kuai.Game;

/// <summary>Offers the pending diamonds: free during the tutorial, and for an advertisement afterwards.</summary>
public sealed class GetDiamondsWindow : GameWindow
{
    private readonly Label numberText;
    private readonly KitButton goBtnClaim;
    private readonly KitButton goBtnADClaim;
    private readonly KitButton goBtnNotThank;

    public GetDiamondsWindow() => Node.Add(Kit.Panel(
        "Panel",
        1080,
        new Image(RewardArt.Glow).At(0, 190),
        Kit.Title("TextTop", Localized("DESC_10008")).At(0, 444),
        new Image(RewardArt.Diamond).At(0, 200),
        Kit.Pill("Plate", 400, 112, numberText = Kit.Heavy("Number", "", 68, 340)).At(0, -52),
        goBtnClaim = KitButton.Main("ButtonClaim", "", OnBtnClaimClick).At(0, -232),
        goBtnADClaim = KitButton.Main("ButtonADClaim", "", OnBtnADClaimClick, Icons.Video).At(0, -232),
        goBtnNotThank = KitButton.Plain("ButtonNoThanks", Localized("BTN_10002"), OnBtnNoThanksClick).At(0, -400).Hidden()));

    public void OnBtnClaimClick()
    {
        // The flag and the pending amount are updated before the broadcast, so its listeners
        // already see the tutorial as finished.
        Global.SetIsTeaching(1);
        Global.getDiamonds = 0;
        EventCenter.Broadcast(EventTypes.RefreshNewGame);
        Close();
    }

    public void OnBtnADClaimClick() => GlobalAD.Instance.ShowClaimDiamonds();

    public void OnBtnNoThanksClick() => Close();

    protected override void OnShow() => Node.Find("Panel").PopIn();

    protected override void OnStart()
    {
        InitText();
        InitView();
    }

    private void InitText()
    {
        // Both buttons promise twice the pending amount: with 5 pending the plate reads "+ 5" and
        // the button ends in "+10".
        goBtnClaim.Text = goBtnADClaim.Text = $"{Localized("BTN_10019")} +{(2 * Global.getDiamonds).ToDecimal()}";
        numberText.Text = "+ " + Global.getDiamonds.ToDecimal();
    }

    private void InitView()
    {
        // A flag of 0 means the tutorial is still running. Refusing is possible after it, so the
        // button for that appears together with the advertisement one.
        goBtnClaim.Active = Global.GetIsTeaching() == 0;
        goBtnADClaim.Active = !goBtnClaim.Active;
        if (goBtnADClaim.Active)
            ShowBtnInfo();
    }

    private void ShowBtnInfo() => goBtnNotThank.Active = true;
}
