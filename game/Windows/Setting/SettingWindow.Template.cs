/*
 * Builds the settings panel and sets the fields that the other half of the class switches and
 * fills. Texts that depend on the player or version start empty here and are filled in OnStart.
 * Some nodes share a place, and the code there shows one of them at a time.
 */
using Nuv;

namespace Kuai.Game;

public sealed partial class SettingWindow
{
    private readonly Node goWinInfo;
    /// <summary>
    /// Lies exactly on goBtnShakeOff; InitSettingView keeps just one of the two active.
    /// </summary>
    private readonly Node goBtnShakeOn;
    private readonly Node goBtnShakeOff;
    /// <summary>
    /// The pencil sits inside the name button and has the same handler, so a press on either does
    /// the same.
    /// </summary>
    private readonly Node goBtnImage;
    private readonly Label playNameText;
    /// <summary>
    /// Takes the place of playNameText when there is no name to show; OnRefreshPlayerName chooses
    /// between them.
    /// </summary>
    private readonly Label TextNameHot;
    private readonly Label appVersionText;

    public SettingWindow()
    {
        bool isTester = NuvSdk.Instance.GetIsTester();
        // Rows are placed from the top edge, so they keep their distances at either height. The
        // 168 more for a tester is one row step: restart lies at top - 630 and the test button at
        // top - 798.
        float height = isTester ? 1068 : 900, top = height / 2;
        Node.Add(goWinInfo = Kit.Panel(
            "Panel",
            height,
            Kit.Title("Title", Localized("TIT_20001")).At(0, top - 96),
            KitButton.Cross("ButtonClose", height, OnBtnCloseClick),
            new Button("ButtonChangeName")
            {
                Size = new(Kit.ContentWidth, 160),
                Clicked = OnBtnChangeNameClick,
                Children =
                [
                    new Box { Size = new(Kit.ContentWidth, 160), Radius = 36, Color = Palette.Well },
                    Kit.Plain("Caption", Localized("TIT_10003"), 30, 490, Palette.QuietText, TextAlign.Left).At(-65, 38),
                    playNameText = Kit.Heavy("Name", "", 48, 490, align: TextAlign.Left).At(-65, -20),
                    TextNameHot = Kit.Heavy("TextNameHot", Localized("DESC_10021"), 48, 490, Palette.Accent, TextAlign.Left)
                        .At(-65, -20),
                    goBtnImage = KitButton.Icon("ButtonPencil", Icons.Pencil, OnBtnChangeNameClick).At(270, 0),
                ],
            }.At(0, top - 270),
            goBtnShakeOn = KitButton.Plain("ButtonShakeOn", Localized("BTN_10008"), OnBtnShakeOnClick).At(0, top - 462),
            goBtnShakeOff = KitButton.Plain("ButtonShakeOff", Localized("BTN_10009"), OnBtnShakeOffClick).At(0, top - 462),
            KitButton.Main("ButtonRestart", Localized("BTN_10005"), OnBtnRestartClick, Icons.Refresh).At(0, top - 630),
            new Node("goBtnTest")
            {
                Active = isTester,
                Children = [KitButton.Plain("ButtonTest", Localized("BTN_20002"), OnBtnTestClick).At(0, top - 798)],
            },
            appVersionText = Kit.Plain("Version", "", 28, Kit.ContentWidth, Palette.QuietText).At(0, 100 - top)));
    }
}
