/*
 * Applies one keystroke to the label's text. OnUpdate hands keys to Edit while the input has
 * focus, and Edit sends each down one of three paths: typed text, shortcut or plain key. The paths
 * share the selection held in _cursor, and those that alter the text do so through
 * ReplaceSelection.
 */
using System.Globalization;
using System.Text;

namespace Ironlark.Widgets;

public sealed partial class TextInput
{
    private bool HasSelection => _cursor.End > _cursor.Start;

    private int NextIndex => _cursor.Caret + StringInfo.GetNextTextElementLength(Value, _cursor.Caret);

    /// <summary>
    /// Steps back by a whole text element, so a letter with combining marks goes in one step. At
    /// the start no index is smaller and the result is 0.
    /// </summary>
    private int PreviousIndex => StringInfo.ParseCombiningCharacters(Value).LastOrDefault(i => i < _cursor.Caret);

    private void Edit(Keystroke stroke)
    {
        // The label may have been rewritten from outside since the last key.
        MoveCaret(_cursor.Caret, extends: true);
        if (stroke.Text is { } text)
            ReplaceSelection(text);
        else if (stroke.Control)
            RunShortcut(stroke.Key);
        else
            RunKey(stroke.Key, stroke.Shift);
    }

    private void RunKey(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Left:
                MoveCaret(HasSelection && !shift ? _cursor.Start : PreviousIndex, shift);
                break;
            case Key.Right:
                MoveCaret(HasSelection && !shift ? _cursor.End : NextIndex, shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : Value.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the neighbouring element is selected first and then
                // removed like any selection. At the text's edge the range stays empty and nothing
                // changes.
                if (!HasSelection)
                    MoveCaret(key == Key.Backspace ? PreviousIndex : NextIndex, extends: true);
                ReplaceSelection("");
                break;
            case Key.Enter:
                Submitted?.Invoke();
                break;
            case Key.Escape:
                Blur();
                break;
        }
    }

    private void RunShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                // This call drops the anchor at 0; the next one leaves it there and takes the
                // caret to the end.
                MoveCaret(0, extends: false);
                MoveCaret(Value.Length, extends: true);
                break;
            case Key.C or Key.X when HasSelection:
                Device.Clipboard = Value[_cursor.Start.._cursor.End];
                if (key == Key.X)
                    ReplaceSelection("");
                break;
            case Key.V:
                ReplaceSelection(Device.Clipboard.ReplaceLineEndings(" "));
                break;
        }
    }

    private void ReplaceSelection(string text)
    {
        var head = new StringBuilder(Value[.._cursor.Start]);
        string tail = Value[_cursor.End..];
        foreach (var rune in text.EnumerateRunes().Where(Accepts))
        {
            // The limit counts UTF-16 units, and the first rune that does not fit ends the
            // insertion: with a limit of 5 and "ab" and "cd" around the caret, pasting "xyz" adds
            // only "x".
            if (CharacterLimit > 0 && head.Length + rune.Utf16SequenceLength + tail.Length > CharacterLimit)
                break;
            head.Append(rune.ToString());
        }

        // Compared before the write, because Value reads the label itself.
        bool changes = Value != head + tail;
        Label.Text = head + tail;
        MoveCaret(head.Length, extends: false);
        if (changes)
            Changed?.Invoke();
    }

    private bool Accepts(Rune rune) =>
        Kind == InputKind.Digits ? rune.Value is >= '0' and <= '9' : !Rune.IsControl(rune);
}
