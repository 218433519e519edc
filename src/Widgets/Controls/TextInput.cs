using System.Diagnostics.CodeAnalysis;

namespace Ironlark.Widgets;

public enum InputKind
{
    Text,
    Digits,
}

/// <summary>
/// Lets the player edit a label's text after a press on the node's hit box. A label of one line slides its text along;
/// any other wraps it. What is typed never acts as markup.
/// </summary>
public sealed partial class TextInput : Component, IPointerTarget
{
    private const float BlinkSeconds = 0.5f;

    public Label Label = null!;

    /// <summary>Shown while the input is empty.</summary>
    public Label? Hint;

    /// <summary>Shown while the input is being typed into.</summary>
    public Node? FocusMark;

    /// <summary>Zero is unlimited.</summary>
    public int CharacterLimit;
    public InputKind Kind;
    public Color CaretColor = new(0.31f, 0.85f, 1);

    private readonly TextCursor _cursor = new();
    private float _movedAt;

    public Action? Changed { get; set; }

    /// <summary>Enter was pressed.</summary>
    public Action? Submitted { get; set; }

    /// <summary>The label's text: there is no other copy, so either may be read and written.</summary>
    [AllowNull]
    public string Value
    {
        get => Label.Text;
        set
        {
            bool changes = Label.Text != (value ?? "");
            Label.Text = value;
            MoveCaret(Value.Length, extends: false);
            if (changes)
                Changed?.Invoke();
        }
    }

    public bool IsFocused => PointerSystem.Current.Focused == this;

    /// <summary>Whether keys are going into some input, and so must not steer the game.</summary>
    public static bool IsTyping => PointerSystem.Current.Focused is not null;

    public void Focus()
    {
        if (IsFocused || !IsRunning)
            return;
        PointerSystem.Current.Focused?.Blur();
        PointerSystem.Current.Focused = this;
        Device.Platform.TextEntry = true;
        MoveCaret(Value.Length, extends: false);
    }

    public void Blur()
    {
        if (!IsFocused)
            return;
        PointerSystem.Current.Focused = null;
        Device.Platform.TextEntry = false;
        MoveCaret(0, extends: false);
    }

    void IPointerTarget.OnPress(bool isPressed)
    {
        if (!isPressed)
            return;
        int index = Label.IndexAt(Pointer.Current.WorldPosition);
        Focus();
        MoveCaret(index, extends: Input.IsHeld(Key.Shift));
    }

    void IPointerTarget.OnDrag(Vector2 delta) => MoveCaret(Label.IndexAt(Pointer.Current.WorldPosition), extends: true);

    protected override void OnCreate()
    {
        _cursor.Color = CaretColor;
        Label.UsesMarkup = false;
        Label.Cursor = _cursor;
    }

    protected override void OnDisable() => Blur();

    protected override void OnUpdate()
    {
        foreach (var keystroke in Input.Keystrokes)
        {
            if (IsFocused)
                Edit(keystroke);
        }
    }

    protected override void OnLateUpdate()
    {
        Hint?.Enabled = Value.Length == 0;
        FocusMark?.SetActive(IsFocused);
        bool shows = IsFocused && (Time.Unscaled - _movedAt) % (2 * BlinkSeconds) < BlinkSeconds;
        if (shows != _cursor.CaretShows)
            Label.MarkChanged();
        _cursor.CaretShows = shows;
    }

    private void MoveCaret(int index, bool extends)
    {
        _cursor.Caret = Math.Clamp(index, 0, Value.Length);
        _cursor.Anchor = extends ? Math.Min(_cursor.Anchor, Value.Length) : _cursor.Caret;
        _movedAt = IsRunning ? Time.Unscaled : 0;
        Label.MarkChanged();
    }
}
