namespace Kuai.Engine;

/// <summary>Every effect that the engine has on the world outside its canvas, its files and the network.</summary>
public interface IHost
{
    string ClipboardText { get; }

    void WriteLog(string line);

    /// <summary>An exception left a hook, a timer or a callback. The loop goes on if this returns.</summary>
    void ReportFault(Exception fault);

    /// <summary>Work has been posted to the loop. Called on any thread.</summary>
    void Wake();

    void OpenUrl(string url);

    void Vibrate();

    void InitializeNotifications();

    void CancelAllNotifications();

    /// <summary>Asks for typed text, for a field that covers <paramref name="field"/> of the canvas.</summary>
    void StartTextInput(Area field);

    void StopTextInput();
}
