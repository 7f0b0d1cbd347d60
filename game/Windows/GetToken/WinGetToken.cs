/*
 * Runs the chest window from the closed chest to the claimed tokens. Opening hides the chest and
 * plays an effect, whose end leads to ShowOpen, where the amounts and claim buttons appear. The
 * plain claim goes straight to ClaimReward, while the double claim first shows an advertisement
 * and gets there only through OnDoubleAdResult. Each of these steps asks RewardOrClose again, so
 * the window closes as soon as the platform has no reward for the chest's place.
 */
using Jovamepb;
using Kuai.Platform;
using Nuv.Common;

namespace Kuai.Game;

/// <summary>The chest: it is opened, and its tokens are claimed once or, for an advertisement, with their multiple.</summary>
public sealed partial class WinGetToken : GameWindow
{
    private bool mAdLock;
    private bool mLock;

    protected override void OnStart() => RewardOrClose();

    /// <summary>Looked up afresh each time, because the platform may have changed its list meanwhile.</summary>
    private OneReward? RewardOrClose()
    {
        var reward = JOVService.GetInstance().GetRewardByPlace(Global.ChestPlace);
        if (reward is null)
            Close();

        return reward;
    }

    private void OnOpenClick()
    {
        Log.Info("open");
        closedChest.Active = buttonOpen.Enabled = false;
        Effect.GetInstance().ShowEffectBigToken(OnOpenEffectDone);
    }

    private void OnOpenEffectDone()
    {
        if (!IsDestroyed)
            ShowOpen();
    }

    private void ShowOpen()
    {
        if (RewardOrClose() is not { } reward)
            return;

        (mCloseTransform.Active, mOpenTransform.Active) = (false, true);
        amountText.Text = buttonClaim.Text = "+" + Global.TokensToString(reward.Amount);
        // A reward of 10 with a MaxMultiple of 3 reads as 30 here and as 10 on the plain claim;
        // with a multiple of 1 both would be equal, so the button is hidden.
        buttonDouble.Text = "+" + Global.TokensToString(reward.MaxMultiple * reward.Amount);
        buttonDouble.Active = reward.MaxMultiple > 1;
        After(3, ShowButtonClaim);
    }

    private void ShowButtonClaim() => buttonClaim.Active = true;

    private void OnClaimClick()
    {
        Log.Info("claim");
        if (RewardOrClose() is not { } reward)
            return;

        ClaimReward(reward.RewardUid, 1, reward.Amount);
        CountdownAdManager.GetInstance().Start();
    }

    private void OnDoubleClick()
    {
        Log.Info("double");
        if (mAdLock)
            return;

        mAdLock = true;
        CountdownAdManager.GetInstance().Stop();
        GlobalAD.Instance.ShowClaimToken(OnDoubleAdResult);
    }

    private void OnDoubleAdResult(bool isReward, string displayId)
    {
        mAdLock = false;
        // RewardOrClose stands last because it can close the window: an advertisement that earned
        // nothing, or belongs to another place, leaves the window open for the plain claim.
        if (isReward && displayId == Global.ChestPlace && RewardOrClose() is { } reward)
            ClaimReward(reward.RewardUid, reward.MaxMultiple, reward.Amount);
    }

    private void ClaimReward(string rewardUid, int multiple, int amount)
    {
        // Covers both ways to claim, so a second call while a reply is pending sends nothing.
        if (mLock)
            return;

        mLock = Global.isLockToken = true;
        buttonClaim.Enabled = buttonDouble.Enabled = false;
        // The total is worked out before sending, since the reply brings only a code: 10 tokens
        // with a multiple of 3 are shown as 30.
        JOVService.GetInstance().ClaimReward(rewardUid, multiple, code => OnClaimRewardResult(code, amount * multiple));
    }

    /// <summary>After a claim with the multiple the window is usually gone by now.</summary>
    private void OnClaimRewardResult(int code, int tokens)
    {
        mLock = false;
        if (code == ResultCode.Success)
        {
            Global.SaveCloudStore();
            Effect.GetInstance().ShowTokenToUI(tokens);
            if (Global.GetIsActivateFull())
                WindowsController.Open(WindowsName.WinRefill);
        }
        else
        {
            Global.isLockToken = false;
            Global.ShowErrorCode(code);
        }

        Close();
    }
}
