/*
 * Carries out the engine's requests to its platform through SDL and the console, with empty
 * methods where the desktop has nothing to do.
 */
using Kuai.Engine;
using SDL;
using static SDL.SDL3;

namespace Kuai.Desktop;

internal sealed unsafe class SdlHost(NativeWindow window) : IHost
{
    public string ClipboardText => SDL_GetClipboardText() ?? "";

    public void WriteLog(string line) => Console.Error.WriteLine(line);

    public void ReportFault(Exception fault) => Console.Error.WriteLine(fault);

    public void Wake()
    {
        // SdlEvents does nothing with this event, but its arrival ends FrameLoop's idle wait and
        // counts as activity.
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Alert($"{url} could not be opened: {SDL_GetError()}");
    }

    public void StartTextInput(Area field)
    {
        // SDL takes the field in window points, and uses it to place input aids such as a
        // candidate list.
        var area = window.ToPoints(field);
        SDL_SetTextInputArea(window.Handle, &area, cursor: 0);
        SDL_StartTextInput(window.Handle);
    }

    public void StopTextInput() => SDL_StopTextInput(window.Handle);

    // A desktop doesn't vibrate, and the game never schedules a notification.
    public void Vibrate()
    {
    }

    public void InitializeNotifications()
    {
    }

    public void CancelAllNotifications()
    {
    }
}
