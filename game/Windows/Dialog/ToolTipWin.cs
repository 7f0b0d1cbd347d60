/*
 * Lays out one dialog that can serve as a question, a warning or a passing message. All its parts
 * start active, and the Set methods hide what their kind doesn't use; none of them shows a part
 * again, so call one of them once per dialog. Every button, and a press beside the panel, goes
 * through Answer, which calls the caller's action and then hands the dialog to ToolTipController
 * to be animated out and destroyed.
 */
namespace Kuai.Game;

/// <summary>One common dialog. An answer reaches the caller before the dialog begins to close.</summary>
public sealed class ToolTipWin : Component
{
    private readonly Node bgBtn;
    private readonly Node yesNoGroup;
    private readonly KitButton yesBtn;
    private readonly KitButton noBtn;
    private readonly KitButton trueBtn;
    private readonly Label titleText;
    private readonly Label tipText;
    private Action<ToolTipClickType>? action;

    public ToolTipWin() : base("Dialog") => Node.Add(
        new TouchArea { IsModal = true },
        bgBtn = new TouchArea("ButtonBackground") { Touched = BgOnClick },
        Kit.Panel(
            "Panel",
            560,
            titleText = Kit.Heavy("Title", "", 52, Kit.ContentWidth).At(0, 215),
            tipText = Kit.Paragraph("Message", "", 240, Palette.Text).At(0, 85),
            yesNoGroup = new Node("YesNo")
            {
                Children =
                [
                    noBtn = KitButton.Plain("ButtonNo", "", NoOnClick, width: 335).At(-182, -150),
                    yesBtn = KitButton.Main("ButtonYes", "", YesOnClick, width: 335).At(182, -150),
                ],
            },
            trueBtn = KitButton.Main("ButtonConfirm", "", TrueOnClick).At(0, -150)));

    public void SetJudge(ToolTip tipInfo, Action<ToolTipClickType>? callback)
    {
        (titleText.Text, tipText.Text, action) = (tipInfo.title, tipInfo.info, callback);
        (yesBtn.Text, noBtn.Text) = (tipInfo.yes, tipInfo.no);
        // The background stays active, so a question can also be answered with Back.
        trueBtn.Active = false;
    }

    public void SetWarn(ToolTip tipInfo, Action<ToolTipClickType>? callback)
    {
        (titleText.Text, tipText.Text, action) = (tipInfo.title, tipInfo.info, callback);
        trueBtn.Text = tipInfo.confirm;
        // With the background button off, the confirm button is the one source of an answer.
        yesNoGroup.Active = bgBtn.Active = false;
    }

    public void SetPrompt(ToolTip tipInfo)
    {
        // The message moves to the middle, as a prompt has no buttons and its title is not used.
        tipText.At(0, 0).Text = tipInfo.info;
        trueBtn.Active = yesNoGroup.Active = false;
        DestoryTipWaitTwoSecond();
    }

    public void DestoryTipWaitTwoSecond() => StartRoutine(WaitTwoSecond());

    public void CloseTip() => ToolTipController.Instance.LeaveAnimation(this);

    private IEnumerable<Wait> WaitTwoSecond()
    {
        yield return Wait.Seconds(2);
        CloseTip();
    }

    private void YesOnClick() => Answer(ToolTipClickType.True);

    private void NoOnClick() => Answer(ToolTipClickType.False);

    private void TrueOnClick() => Answer(ToolTipClickType.Continue);

    private void BgOnClick(Touch touch)
    {
        // A touch reports several phases; reacting to the last one gives a single answer per
        // press.
        if (touch.Phase == TouchPhase.Ended)
            Answer(ToolTipClickType.Back);
    }

    private void Answer(ToolTipClickType answer)
    {
        // A dialog opened by this callback joins the list while this one is still in it, so the
        // dim stays on between the two.
        action?.Invoke(answer);
        CloseTip();
    }
}
