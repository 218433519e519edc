namespace Ironlark.Client;

/// <summary>The state and handlers of one screen. Class <c>zelGUILogic_Name</c> drives the window "FrmName".</summary>
public abstract class WindowLogic : Component
{
    private const string ClassPrefix = "zelGUILogic_";

    [Unsaved]
    public zelGUIWindow m_Window;

    /// <summary>Whether the window is loaded and its widgets are bound.</summary>
    public bool m_Init => m_Window.IsAlive;

    public bool IsShown => m_Init && m_Window.IsShown;

    protected static zelMainSystem Flow => zelMainSystem.Instance;

    protected virtual string WindowName => "Frm" + GetType().Name[ClassPrefix.Length..];

    /// <summary>Loads and binds the window, unless that is done.</summary>
    /// <returns>False if the window cannot be loaded.</returns>
    public bool InitWindow()
    {
        if (!m_Init && zelGUIResManager.Instance.LoadGUI(WindowName) is { } window)
        {
            m_Window = window;
            Bind(new WindowBinder(window.Node));
        }
        return m_Init;
    }

    public virtual void DoHide()
    {
        if (m_Init)
            m_Window.DoHide();
    }

    /// <summary>
    /// Hides a window that goes away by itself (after a wait, at the end of an effect, on a timer) while it takes
    /// presses. A tap aimed at it that comes as it goes was meant for it, so for a moment a press where it lay reaches
    /// nothing that it uncovers. Whatever hides another window that way calls this in place of its DoHide.
    /// </summary>
    public void HideByItself()
    {
        if (IsShown)
            PointerSystem.Current.ShieldUncovered(m_Window.Node);
        DoHide();
    }

    /// <summary>Starts a routine in place of all that this logic has running.</summary>
    protected void Restart(Routine routine)
    {
        StopAllRoutines();
        StartRoutine(routine);
    }

    /// <summary>
    /// Runs a refresh on each change that the state raises, while the window is loaded, until it is destroyed. Call it
    /// from <see cref="Bind"/>, and read the current value on show: the state raises only changes.
    /// </summary>
    protected void Follow(StateEvent aChange, Action aRefresh) => aChange.Follow(this, () => m_Init, aRefresh);

    /// <inheritdoc cref="Follow(StateEvent, Action)"/>
    protected void Follow<T>(StateEvent<T> aChange, Action<T> aRefresh) => aChange.Follow(this, () => m_Init, aRefresh);

    /// <summary>Finds the widgets and attaches the handlers; runs once for each load of the window.</summary>
    protected abstract void Bind(WindowBinder window);
}
