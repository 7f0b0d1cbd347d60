using Kuai.Platform;
using Nuv.Common;

namespace Kuai.Game;

/// <summary>The component of a window. Its constructor is the window's template.</summary>
public abstract class GameWindow() : Component(new Node { Size = Scene.CanvasSize })
{
    /// <summary>Does nothing once the window is gone, so a late reply may call it.</summary>
    protected void Close()
    {
        if (!IsDestroyed)
            WindowsController.Close(Node);
    }

    /// <returns>Null while logged out, and for an item that the platform doesn't sell.</returns>
    protected static int? PriceOf(string itemUid) => JOVService.GetInstance().GetItem(itemUid)?.Price;

    /// <summary>Shows the token button, its greyed look for too few tokens, or neither when there is no price.</summary>
    protected void OfferForTokens(int? price, KitButton button, KitButton greyed, string text, bool isUsable = true)
    {
        button.Text = greyed.Text = text;
        Refresh();

        // A chest can be claimed over this window, and make the price affordable.
        Every(0.5, Refresh);

        void Refresh()
        {
            button.Active = isUsable && Global.currentUser.GetDiamonds() >= price;
            greyed.Active = price is not null && !button.Active;
        }
    }

    /// <summary>Buys one of an item. Until the result is in, the window can neither be pressed nor left.</summary>
    protected void PayWithTokens(string itemUid, Button pressed, Action onPaid)
    {
        Global.PlaySound(Config.SoundOpenWin);
        Node.Interactive = pressed.Enabled = false;
        JOVService.GetInstance().UseItem(itemUid, 1, code =>
        {
            Node.Interactive = pressed.Enabled = true;
            if (code == ResultCode.Success)
                onPaid();
            else
                Global.ShowErrorCode(code);
        });
    }
}
