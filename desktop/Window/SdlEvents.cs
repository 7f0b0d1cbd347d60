/*
 * Drains SDL's queue on each Pump and lets Handle pass every event to App, Pointers, Keyboard or
 * the window. Mouse and fingers both become Touch values in canvas coordinates, told apart by id.
 * Written text arrives through text events, while key presses serve only for editing. An event
 * that matches no case has no effect of its own, yet still makes Pump return true, which FrameLoop
 * takes as activity.
 */
using Kuai.Engine;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Kuai.Desktop;

/// <summary>Turns SDL's events into the engine's input and into the application's pause, focus and quit.</summary>
internal sealed unsafe class SdlEvents(NativeWindow window)
{
    /// <summary>
    /// Keeps the mouse's touch apart from those of fingers, which carry SDL's ids.
    /// </summary>
    private const ulong MouseId = ulong.MaxValue;

    /// <returns>Whether there was any event.</returns>
    public bool Pump()
    {
        bool any = false;
        // The loop's last clause runs only after an event has been handled, so an empty queue
        // leaves the result false.
        for (SDL_Event next; SDL_PollEvent(&next); any = true)
            Handle(next);

        return any;
    }

    /// <summary>
    /// Null for a key without an editing meaning, so that the key-down case in Handle doesn't
    /// match. V without Ctrl or the GUI key gives null too and reaches the text through the text
    /// event.
    /// </summary>
    private static EditKey? EditKeyOf(SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
        SDL_Keycode.SDLK_DELETE => EditKey.Delete,
        SDL_Keycode.SDLK_LEFT => EditKey.Left,
        SDL_Keycode.SDLK_RIGHT => EditKey.Right,
        SDL_Keycode.SDLK_HOME => EditKey.Home,
        SDL_Keycode.SDLK_END => EditKey.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
        SDL_Keycode.SDLK_V when (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => EditKey.Paste,
        SDL_Keycode.SDLK_INSERT when (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => EditKey.Paste,
        _ => null,
    };

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_EXPOSED:
                // Only drops the surface; it is fetched in the next Present, so several such
                // events in one Pump cost one full redraw.
                window.Invalidate();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Maximizing lifts the pause as restoring does, since a minimized window can come
                // back either way.
                App.SetPaused(PauseReasons.Minimized, e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                App.SetFocused(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Pointers.MousePosition = null;
                break;
            case SDL_EVENT_MOUSE_MOTION:
                SendMouse(TouchPhase.Moved, e.motion.x, e.motion.y);
                break;
            // Other buttons fail the condition and match no later case.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                SendMouse(e.button.down ? TouchPhase.Began : TouchPhase.Ended, e.button.x, e.button.y);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Pointers.TurnWheel(e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN:
                SendFinger(TouchPhase.Began, e.tfinger);
                break;
            case SDL_EVENT_FINGER_MOTION:
                SendFinger(TouchPhase.Moved, e.tfinger);
                break;
            case SDL_EVENT_FINGER_UP:
                SendFinger(TouchPhase.Ended, e.tfinger);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                SendFinger(TouchPhase.Canceled, e.tfinger);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Keyboard.Compose(e.edit.GetText() ?? "");
                break;
            // SDL repeats this event while a key is held, so a held Backspace presses again and
            // again.
            case SDL_EVENT_KEY_DOWN when EditKeyOf(e.key) is { } key:
                Keyboard.Press(key);
                break;
        }
    }

    private void SendMouse(TouchPhase phase, float x, float y)
    {
        var position = window.ToCanvas(x, y);
        // Set before the touch is sent, so that whatever handles the touch already sees the new
        // position. Motion comes here with no button held too.
        Pointers.MousePosition = position;
        Pointers.Send(new Touch(MouseId, phase, position));
    }

    private void SendFinger(TouchPhase phase, SDL_TouchFingerEvent finger)
    {
        // SDL gives a finger's place as a fraction of the window, so it is scaled by pixels and
        // needs no density: 0.5 across 800 pixels is 400.
        var view = window.Viewport;
        Pointers.Send(new Touch((ulong)finger.fingerID, phase, view.ToCanvas(finger.x * view.Width, finger.y * view.Height)));
    }
}
