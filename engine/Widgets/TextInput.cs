/*
 * Edits a short text at a caret and mirrors it in a label. Typing, pasting and deleting all pass
 * through Replace, which alone changes Text, then refreshes the view and raises Changed. Text
 * still being composed is only shown at the caret and does not count as Text until it is inserted.
 * Refresh rebuilds label, placeholder and caret from these fields, so it must follow any change to
 * them.
 */
using System.Globalization;
using System.Numerics;

namespace Kuai.Engine;

/// <summary>A one-line text field. It takes the keyboard when it is shown, and shows its text in the label "Text".</summary>
public sealed class TextInput : Control
{
    private const int LongestText = 128;

    private readonly Label label;
    private readonly Node placeholder;
    private readonly Box caret;
    private string composition = "";
    /// <summary>
    /// An index into Text in UTF-16 units, from 0 to its length.
    /// </summary>
    private int caretIndex;

    public TextInput(string name, Node background, Label label, Node placeholder) : base(name)
    {
        (Size, this.label, this.placeholder) = (background.Size, label, placeholder);
        Add(background, placeholder, label, caret = new Box("Caret") { Size = new(4, Size.Y / 2), Color = label.Color });
    }

    public string Text { get; private set; } = "";

    public Action? Changed { get; set; }

    public Action? Submitted { get; set; }

    internal override void OnTouch(Touch touch)
    {
        if (touch.Phase != TouchPhase.Began)
            return;

        float x = label.ToLocal(touch.Position).X;
        // Picks the nearest place between characters. CaretStops gives at least one stop, even for
        // an empty text, so there is always a minimum.
        caretIndex = CaretStops().MinBy(stop => Math.Abs(label.Layout.EndOf(Text[..stop]) - x));
        Keyboard.Focus(this);
        Refresh();
    }

    internal void Insert(string typed)
    {
        composition = "";
        // This drops line feeds and tabs from pasted text, which keeps the field to one line.
        typed = string.Concat(typed.Where(character => !char.IsControl(character)));
        // Cuts at the last start of a character that still fits. With 126 units present and "abcd"
        // typed, the room is 2 and "ab" stays. Start 0 always qualifies, so Last finds one even
        // when the field is full.
        if (Text.Length + typed.Length > LongestText)
            typed = typed[..StringInfo.ParseCombiningCharacters(typed).Last(start => start <= LongestText - Text.Length)];

        Replace(caretIndex, caretIndex, typed);
    }

    internal void Compose(string text)
    {
        composition = text;
        Refresh();
    }

    internal void Press(EditKey key)
    {
        // Steps go by whole characters: for a letter with a combining mark and then an x, the
        // stops are 0, 2 and 3, and Backspace at 2 removes both units. At the start this gives 0,
        // so nothing is removed.
        int before = CaretStops().LastOrDefault(stop => stop < caretIndex);
        int after = CaretStops().FirstOrDefault(stop => stop > caretIndex, Text.Length);
        switch (key)
        {
            case EditKey.Backspace:
                Replace(before, caretIndex, "");
                break;
            case EditKey.Delete:
                Replace(caretIndex, after, "");
                break;
            case EditKey.Paste:
                Insert(App.Host.ClipboardText);
                break;
            case EditKey.Enter:
                Submitted?.Invoke();
                break;
            default:
                caretIndex = key switch { EditKey.Left => before, EditKey.Right => after, EditKey.Home => 0, _ => Text.Length };
                Refresh();
                break;
        }
    }

    protected override void OnShownChanged()
    {
        if (IsShown)
        {
            Keyboard.Focus(this);
            Refresh();
        }
        else
        {
            Keyboard.Release(this);
            // The blinking repeats for ever, so it has to be stopped when the field is hidden.
            caret.CancelTweens();
        }
    }

    private IEnumerable<int> CaretStops() => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    private void Replace(int from, int to, string text)
    {
        Text = Text[..from] + text + Text[to..];
        caretIndex = from + text.Length;
        // Refreshed first, so that the handler of Changed finds label and caret up to date.
        Refresh();
        Changed?.Invoke();
    }

    private void Refresh()
    {
        string beforeCaret = Text[..caretIndex] + composition;
        label.Text = beforeCaret + Text[caretIndex..];
        placeholder.Active = label.Text.Length == 0;
        // Read after the label has its new text, for the layout is rebuilt from it. EndOf expects
        // one line, so the label's style should not wrap. The 2 is half the caret's width.
        caret.Position = label.Position + new Vector2(label.Layout.EndOf(beforeCaret) + 2, 0);

        // Each change restarts the blinking in its visible part, so the caret stays in sight while
        // typing, and tweens do not pile up.
        caret.CancelTweens();
        caret.Animate(1, time => caret.Opacity = time < 0.55f ? 1 : 0).Eased(Ease.Linear).Repeat(Tween.Forever);
    }
}
