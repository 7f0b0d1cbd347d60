/*
 * Creates the common dialogs, stacks them above one shared dimming layer and removes them after
 * their closing animation. A dialog stays in the list until that animation ends, and the dim goes
 * when the list is empty. Instance works once OnCreate has run and throws before that.
 */
namespace Kuai.Game;

/// <summary>Shows the common dialog, over every window. Of several, the oldest is in front and answered first.</summary>
public sealed class ToolTipController : Component
{
    private static ToolTipController? created;

    private readonly Node bg = Kit.Dim("Dim");
    private readonly List<ToolTipWin> dialogs = [];

    public ToolTipController() : base("Dialogs") => Node.Add(bg);

    public static ToolTipController Instance => created ?? throw new InvalidOperationException("There is no start scene.");

    public static void Warn(string info, Action<ToolTipClickType>? action = null, string confirmKey = "BTN_10016") =>
        Instance.InstantiateTip(new ToolTip(info: info, confirm: Localized(confirmKey)), ToolTipType.Warn, action);

    /// <summary>
    /// The action is dropped for a prompt, which asks nothing.
    /// </summary>
    public void InstantiateTip(ToolTip tipInfo, ToolTipType tt, Action<ToolTipClickType>? action)
    {
        bg.Active = true;
        var dialog = new ToolTipWin();
        Node.Add(dialog);
        if (tt == ToolTipType.Judge)
            dialog.SetJudge(tipInfo, action);
        else if (tt == ToolTipType.Warn)
            dialog.SetWarn(tipInfo, action);
        else
            dialog.SetPrompt(tipInfo);

        dialogs.Add(dialog);
        // Index 0 is the dim, so a new dialog goes right above it and below the older ones: after
        // A and then B the order is dim, B, A.
        dialog.Node.SiblingIndex = 1;
        dialog.Node.SpinIn();
    }

    public void CloseBarkGroud() => bg.Active = false;

    internal void LeaveAnimation(ToolTipWin dialog) => dialog.Node.ScaleOut(() => DestroyTip(dialog));

    protected override void OnCreate() => created = this;

    private void DestroyTip(ToolTipWin dialog)
    {
        dialogs.Remove(dialog);
        dialog.Node.Destroy();
        // Another dialog may still be waiting behind the one that closed, and it needs the dim.
        if (dialogs.Count == 0)
            CloseBarkGroud();
    }
}
