using SDL;
using static SDL.SDL3;

namespace Kuai.Desktop;

/// <summary>
/// The connection to the display. It and the window are left to end with the process: taking a window down through
/// SDL races with X11 window managers, and the error that Xlib then raises ends the program with a failure.
/// </summary>
internal static class Video
{
    public static void Open()
    {
        // Skia draws on the CPU, and a GPU context only to copy its pixels would cost 90 MB.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
        else if (OperatingSystem.IsLinux())
        {
            // Named, or SDL would fall back to a driver that shows nothing.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "wayland,x11");
        }

        SDL_SetHint(SDL_HINT_APP_NAME, NativeWindow.Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    /// <summary>9:16, and as tall as is comfortable on the main screen.</summary>
    public static unsafe WindowSize PortraitSize()
    {
        SDL_Rect screen;
        int height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen)
            ? (int)(0.9 * Math.Min(screen.h, screen.w * 16 / 9))
            : 960;
        return new WindowSize(height / 16 * 9, height / 16 * 16);
    }
}
