namespace Ironlark.Client;

/// <summary>
/// A join level's down and up buttons. A click steps once; a held button steps again after 0.3 s and then ever sooner,
/// its interval shrinking by a third of the time held. Each press and release starts the timing afresh unless both
/// buttons are held.
/// </summary>
public sealed class HeldLevelButtons
{
    private const float RepeatStart = 0.4f;

    private readonly Action<int> _step;

    public bool m_PrevPressState,
        m_NextPressState;
    public float ftime;
    public float facceltime = RepeatStart;

    private HeldLevelButtons(Button down, Button up, Action<int> step)
    {
        _step = step;
        Listener.Of(down.Node).Press = (_, pressed) => OnPress(ref m_PrevPressState, pressed);
        Listener.Of(up.Node).Press = (_, pressed) => OnPress(ref m_NextPressState, pressed);
        (Down, Up) = (down.Node, up.Node);
    }

    /// <summary>Binds "Prev_Btn" and "Next_Btn" of the window or page.</summary>
    public static HeldLevelButtons Bind(WindowBinder window, Action<int> step) =>
        new(window.Button("Prev_Btn", () => step(-1)), window.Button("Next_Btn", () => step(+1)), step);

    public Node Down { get; }
    public Node Up { get; }

    public void Release() => (m_PrevPressState, m_NextPressState) = (false, false);

    private void OnPress(ref bool aHeld, bool aPressed)
    {
        aHeld = aPressed;
        if (!m_PrevPressState || !m_NextPressState)
            (ftime, facceltime) = (0, RepeatStart);
    }

    /// <summary>One frame of holding, while the page that owns the buttons is open.</summary>
    public void Update(float aDeltaTime)
    {
        if (m_PrevPressState)
            Repeat(-1, aDeltaTime);
        if (m_NextPressState)
            Repeat(+1, aDeltaTime);
    }

    private void Repeat(int aStep, float aDeltaTime)
    {
        ftime += aDeltaTime;
        facceltime -= aDeltaTime / 3;
        if (ftime < facceltime)
            return;
        _step(aStep);
        ftime = 0;
    }
}
