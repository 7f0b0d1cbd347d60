/*
 * Fills the chest's bar with cleared lines and hands out its reward. When AddChestProgress reaches
 * the goal, a flash plays, and then AddDiamondsKuai opens the reward window, empties the bar and
 * raises the level. UpdateActivateView is written to run again and again: it compares the full and
 * locked states with those it last showed, and acts on a change. A full bar that is not locked
 * counts down to the next day instead of showing progress.
 */
using SkiaSharp;

namespace Kuai.Game;

public sealed partial class MainWindow
{
    private bool mActivateFullState;
    private bool isLockDiamonds;

    // What the two texts show, so that a second in which neither changes makes no new text.
    private long? shownTokens;
    private long? shownMinutes;

    private static int mActivateValue
    {
        get => Global.currentUser.GetActivate();
        set => Global.currentUser.SetActivate(value);
    }

    private void AddChestProgress(int lines)
    {
        if (Global.GetIsActivateFull())
            return;

        mActivateValue += lines;
        RefreshActivateView();
        if (mActivateValue >= Config.GetActivateMax())
        {
            Global.PlaySound(Config.SoundAddDiamonds);
            PlayActivateFullEffect();
        }
    }

    private void PlayActivateFullEffect() =>
        Flash(effectActivateFullImage, from: 0, to: 1, seconds: 0.15, loops: 4, AddDiamondsKuai);

    private void AddDiamondsKuai()
    {
        Log.Info("开宝箱");
        WindowsController.Open(WindowsName.WinGetToken);

        // Before the level's save, or a game left here would come back with its bar still full.
        bool isFull = Global.GetIsActivateFull();
        if (!isFull)
            mActivateValue = 0;

        Global.UpLevelActivate();
        ShowBarSprite(isFull);
        RefreshActivateView();
    }

    private void RefreshActivateView()
    {
        Log.Info(nameof(RefreshActivateView));
        if (Global.GetIsActivateFull())
            return;

        // Whole percent, rounded down: 2 lines of 3 give 200 / 3 = 66, and so 0.66.
        progressSlider.Value = mActivateValue * 100L / Config.GetActivateMax() / 100f;
        (progressText.Text, shownMinutes) = ("", null);
        // A bar that has reached 1 gets no small flash here, as AddChestProgress starts the one
        // for a full bar.
        if (progressSlider.Value < 1)
        {
            goUpActivateImage.FillAmount = progressSlider.Value;
            Flash(goUpActivateImage, from: 1, to: 0, seconds: 0.2, loops: 6);
        }
    }

    private void UpdateActivateView()
    {
        // Read before the next line overwrites it; without it, the end of the lock would wipe the
        // stored progress.
        bool wasLocked = isLockDiamonds;
        goLockInfo.Active = isLockDiamonds = Global.GetIsLockDiamonds();

        bool isFull = Global.GetIsActivateFull();
        if (isFull != mActivateFullState)
        {
            // Being locked counts as full, but its end is a late login and no new day.
            if (!isFull && !wasLocked)
                mActivateValue = 0;

            if (!isFull)
                RefreshActivateView();

            ShowBarSprite(isFull);
            progressText.Active = mActivateFullState = isFull;
            Save();
        }

        if (isFull && !isLockDiamonds)
            CountDownToNextDay();

        // shownTokens starts as null, which differs from any amount, so the first pass that gets
        // here writes the text. While isLockToken is set, the old amount stays on the screen.
        if (!Global.isLockToken && shownTokens != Global.currentUser.GetDiamonds())
        {
            shownTokens = Global.currentUser.GetDiamonds();
            diamondsText.Text = Global.TokensToString((int)shownTokens);
        }
    }

    private void CountDownToNextDay()
    {
        progressSlider.Value = 1;
        long remaining = Math.Max(0, Global.GetNextTime() - Global.GetTimeStamp());
        if (remaining == 0)
        {
            mActivateValue = 0;
            Global.currentUser.SetActivateLevel(0);
            Save();
        }

        // Compares whole minutes: 119 and 60 seconds both give 1 and leave the text alone, while
        // 59 gives 0 and renews it. The null that RefreshActivateView sets after blanking the text
        // forces a new one.
        if (shownMinutes != remaining / 60)
            (progressText.Text, shownMinutes) = (Localized("DESC_10009") + Global.GetTimeToString(remaining), remaining / 60);
    }

    private void ShowBarSprite(bool isFull)
    {
        // If the sprite does not load, the bar keeps the one it has.
        if (Resources.Load<Sprite>(isFull ? ChestBar.FullSprite : ChestBar.FillingSprite) is { } sprite)
            progressImage.Sprite = sprite;
    }

    /// <summary>A flash that is still running starts over, so that it ends, and does what follows, only once.</summary>
    private static void Flash(Image image, float from, float to, double seconds, int loops, Action? then = null)
    {
        image.CancelTweens();
        (image.Active, image.Color) = (true, SKColors.White.WithOpacity(from));
        image.ColorTo(SKColors.White.WithOpacity(to), seconds).Repeat(loops, backAndForth: true).Then(() =>
        {
            image.Active = false;
            then?.Invoke();
        });
    }
}
