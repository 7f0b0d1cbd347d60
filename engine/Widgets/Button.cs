/*
 * Derives one visible state from three facts: enabled, pressed and hovered. Touches, hovering and
 * the Enabled setter each update their fact and call Refresh, which tells the subclass only when
 * the result differs.
 */
namespace Kuai.Engine;

public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Clicks when a touch begins and ends on it. The look is a subclass's business.</summary>
public class Button(string name) : Control(name)
{
    private bool isHovered;
    private bool isPressed;

    public Action? Clicked { get; set; }

    /// <summary>
    /// The initial true goes straight to the field, without a Refresh. Presses and hovering are
    /// tracked while disabled too, so enabling shows the state that applies by then.
    /// </summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public ButtonState State { get; private set; }

    internal override void OnTouch(Touch touch)
    {
        bool isInside = Contains(touch.Position);
        // Sliding off releases the look, and sliding back on presses it again.
        isPressed = isInside && touch.Phase is TouchPhase.Began or TouchPhase.Moved;
        // Refreshed before the click, so that the handler already finds the button released.
        Refresh();
        if (isInside && touch.Phase == TouchPhase.Ended && Enabled)
            Clicked?.Invoke();
    }

    internal override void OnHover(bool isOver)
    {
        isHovered = isOver;
        Refresh();
    }

    protected virtual void OnStateChanged()
    {
    }

    private void Refresh()
    {
        // The order is the precedence: disabled hides pressed, and pressed hides hovered.
        var state = !Enabled ? ButtonState.Disabled
            : isPressed ? ButtonState.Pressed
            : isHovered ? ButtonState.Hovered
            : ButtonState.Normal;
        if (state == State)
            return;

        State = state;
        OnStateChanged();
    }
}
