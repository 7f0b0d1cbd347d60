namespace Kuai.Engine;

public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
    Enter,
}

/// <summary>Hands the host's typing to the text input that has the focus.</summary>
public static class Keyboard
{
    private static TextInput? focused;

    public static void Type(string text) => Send(input => input.Insert(text));

    /// <summary>Shows what an input method is still composing; an empty text ends that.</summary>
    public static void Compose(string text) => Send(input => input.Compose(text));

    public static void Press(EditKey key) => Send(input => input.Press(key));

    internal static void Focus(TextInput input)
    {
        focused = input;
        App.Host.StartTextInput(new Area(input.WorldPosition, input.Size));
    }

    internal static void Release(TextInput input)
    {
        if (focused != input)
            return;

        focused = null;
        App.Host.StopTextInput();
    }

    private static void Send(Action<TextInput> edit)
    {
        if (focused is { TakesInput: true })
            MainLoop.Guard(edit, focused);
    }
}
