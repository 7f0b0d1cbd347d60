/*
 * Builds the overlay's node tree: a canvas with one sheet for the server list, one for further
 * tools and one for a text entry. Template lays out the sheets, Sheet gives each its dim and
 * panel, and Servers and Tools fill the two lists. The buttons get no click action here, and the
 * sheets start inactive.
 */
namespace Kuai.Game;

/// <summary>The look of the SDK's tester overlay, which finds its parts by their names.</summary>
internal static class TesterOverlay
{
    /// <summary>
    /// Positions count from the panel's centre. The lowest buttons are 140 above the bottom edge:
    /// 1300 / 2 - 510 = 140, and likewise 620 / 2 - 170.
    /// </summary>
    public static Node Template() => new("NuvCanvas")
    {
        Children =
        [
            Sheet(
                "ServerList",
                1300,
                Kit.Title("Title", Localized("TIT_20003")).At(0, 554),
                Servers().At(0, 125),
                KitButton.Plain("MoreButton", Localized("BTN_20004"), onClick: null).At(0, -342),
                KitButton.Plain("DeleteButton", Localized("BTN_20003"), onClick: null).At(0, -510)),
            Sheet(
                "More",
                620,
                Kit.Title("Title", Localized("TIT_20004")).At(0, 214),
                Tools().At(0, 20),
                KitButton.Main("CloseButton", Localized("BTN_20007"), onClick: null).At(0, -170)),
            Sheet(
                "TesterReg",
                640,
                Kit.Paragraph("Text", Localized("DESC_20006"), 140, Palette.Text).At(0, 195),
                Kit.Field("InputField", Localized("DESC_20005")).At(0, 30),
                KitButton.Plain("CancelButton", Localized("BTN_20006"), onClick: null, width: 335).At(-182, -180),
                KitButton.Main("OkButton", Localized("BTN_10013"), onClick: null, width: 335).At(182, -180)),
        ],
    };

    private static Node Sheet(string name, float height, params Node[] content)
    {
        var dim = Kit.Dim("Dim");
        // The sheet itself is what stays hidden, so its dim is switched on already and appears
        // together with it.
        dim.Active = true;
        return new Node(name) { Active = false, Children = [dim, Kit.Panel("Panel", height), .. content] };
    }

    private static ScrollList Servers()
    {
        var list = Kit.List("Scroll View", 700, rowPitch: 156);
        // The row is given as a factory with an empty caption, unlike the finished button in
        // Tools.
        list.Content.Add(new Blueprint("ServerButton", () => KitButton.Main("ServerButton", "", onClick: null)));
        return list;
    }

    private static ScrollList Tools()
    {
        var list = Kit.List("Scroll View", 160, rowPitch: 156);
        list.Content.Add(KitButton.Plain("DeleteJOVServiceButton", Localized("BTN_20005"), onClick: null));
        return list;
    }
}
