using Kuai.Platform;
using Nuv.Common;

namespace Kuai.Game;

/// <summary>The component of a window. Its constructor is the window's template.</summary>
public abstract class GameWindow() : Component(new Node { Size = Scene.CanvasSize })
{
    /// <summary>The pressed token button while its purchase is under way.</summary>
    private Button? paying;

    /// <summary>Does nothing once the window is gone, so a late reply may call it.</summary>
    protected void Close()
    {
        if (!IsDestroyed)
            WindowsController.Close(Node);
    }

    /// <returns>Null while logged out, and for an item that the platform doesn't sell.</returns>
    protected static int? PriceOf(string itemUid) => JOVService.GetInstance().GetItem(itemUid)?.Price;

    /// <summary>
    /// Shows the token button, its greyed look for too few tokens, or neither while there is no price. Both the price
    /// and the balance are followed while the window is open: a chest can be claimed over it, and a platform login can
    /// end after it has opened.
    /// </summary>
    /// <param name="text">The buttons' text for a price.</param>
    /// <param name="priced">Told the price at first and whenever it changes, for a layout that depends on it.</param>
    protected void OfferForTokens(
        string itemUid, KitButton button, KitButton greyed, Func<int, string> text, Action<int?>? priced = null,
        bool isUsable = true)
    {
        (bool isShown, int? shown) = (false, null);
        Refresh();
        Every(0.5, Refresh);

        void Refresh()
        {
            int? price = PriceOf(itemUid);
            if (!isShown || price != shown)
            {
                (isShown, shown) = (true, price);
                button.Text = greyed.Text = price is { } value ? text(value) : "";
                priced?.Invoke(price);
            }

            button.Active = isUsable && Global.currentUser.GetDiamonds() >= price;
            greyed.Active = price is not null && !button.Active;
        }
    }

    /// <summary>
    /// Buys one of an item. Until the result is in, the window can neither be pressed nor left. The window's code
    /// callback hands the result to <see cref="OnPaymentResult"/>.
    /// </summary>
    protected void PayWithTokens(string itemUid, Button pressed, OnCodeCallback onResult)
    {
        Global.PlaySound(Config.SoundOpenWin);
        Node.Interactive = pressed.Enabled = false;
        paying = pressed;
        JOVService.GetInstance().UseItem(itemUid, 1, onResult);
    }

    /// <summary>Frees the window again; a failure is shown, and the window stays open.</summary>
    protected void OnPaymentResult(int code, Action onPaid)
    {
        Node.Interactive = true;
        if (paying is not null)
            paying.Enabled = true;

        paying = null;
        if (code == ResultCode.Success)
            onPaid();
        else
            Global.ShowErrorCode(code);
    }
}
