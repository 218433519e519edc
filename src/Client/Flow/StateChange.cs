namespace Ironlark.Client;

/// <summary>One change of game state under way, and the steps from which a state puts its screen together.</summary>
public sealed class StateChange(GameState state)
{
    private readonly List<string> _keptWindows = [];

    public GameState State => state;

    /// <summary>The top menu as the change found it, for the states above the title; it may not be loaded yet.</summary>
    public zelGUILogic_TopMenu? Menu { get; set; }

    /// <summary>The usual screen: loads its window, hides the others, loads the 3D set behind it and shows it.</summary>
    public Wait Open<T>(Action<T> show, LobbyCommonRes set = LobbyCommonRes.None)
        where T : WindowLogic => Wait.For(OpenSteps(show, set));

    /// <summary>Loads a window and spares it from <see cref="HideTheRest"/>.</summary>
    public T Prepare<T>()
        where T : WindowLogic
    {
        var logic = Load<T>();
        Exempt(logic);
        return logic;
    }

    /// <summary>Loads a window, which <see cref="HideTheRest"/> hides unless it is exempted.</summary>
    public T Load<T>()
        where T : WindowLogic =>
        Windows.Get<T>() is { } logic && logic.InitWindow()
            ? logic
            : throw new InvalidOperationException($"{state} needs the window of {typeof(T).Name}.");

    public void Exempt(WindowLogic aLogic) => Keep(aLogic.m_Window.Node.Name);

    /// <summary>
    /// Loads the top menu. It is not spared from <see cref="HideTheRest"/> unless <see cref="ExemptMenu"/> says so.
    /// </summary>
    public void PrepareMenu()
    {
        if (Windows.Get<zelGUILogic_TopMenu>() is { } menu && menu.InitWindow())
            Menu = menu;
    }

    public void ExemptMenu()
    {
        if (Menu is { m_Init: true } menu)
            Exempt(menu);
    }

    /// <summary>Lays the top menu out for the new state.</summary>
    public void MenuState()
    {
        if (Menu is { m_Init: true } menu)
            menu.ShowState(zelMainSystem.Instance.m_GameState);
    }

    public void MenuShown()
    {
        if (Menu is { m_Init: true } menu)
            menu.DoShow();
    }

    public void MenuHidden()
    {
        if (Menu is { m_Init: true } menu)
            menu.DoHide();
    }

    public Wait LoadSet(LobbyCommonRes set) =>
        zelLobbyMain.Instance.StartRoutine(zelLobbyMain.Instance.CommonRes_RootLoad(set));

    /// <summary>Poses the characters' shadow for the new screen, when the scene has a shadow to pose.</summary>
    public static void Projector(Func<zelProjectorManager, zelProjectorManager.ProjectorPos> aPose)
    {
        if (zelProjectorManager.InstanceOrNull is { } shadows)
            shadows.SetProjectorPos(aPose(shadows));
    }

    /// <summary>Loads the top menu and spares it, laid out for the new state, for a screen that keeps it up.</summary>
    public void KeepMenu()
    {
        PrepareMenu();
        ExemptMenu();
        MenuState();
    }

    /// <summary>Puts away the pilot of the equipment screen, for the growth screens over it.</summary>
    public static void HideEquipActor() =>
        zelLobbyMain.InstanceOrNull?.m_EquipMainActor.OrNull()?.Node.SetActive(false);

    /// <summary>Has the lobby destroy one of its actors with the next scene change, when it has that actor.</summary>
    public static void Mark(zelActorLobby? aActor) => aActor.OrNull()?.m_AutoDestroy = true;

    public void Keep(string windowName) => _keptWindows.Add(windowName);

    /// <summary>
    /// A popup that is the state's own screen, beside the top menu, lies under the menu, as the other screens do: the
    /// menu's way back is its way out, and the popup's shade would take every tap on it. A popup that waits for its
    /// answer, which the back key leaves up, keeps the menu covered.
    /// </summary>
    public void LayPopupsUnderMenu()
    {
        if (Menu is not { m_Init: true, m_Window: var bar } || !bar.IsShown || Panel.Of(bar.Node) is not { } barPanel)
            return;
        foreach (string name in _keptWindows)
        {
            if (
                zelGUIResManager.Instance.GetGUIWindowGUISystem(name)
                    is {
                        IsShown: true,
                        m_WindowType: zelGUIWindow.WindowType.Popup,
                        m_PopupBackStateType: not zelGUIWindow.PopupBackStateType.DisablePopupHide,
                    } popup
                && popup != bar
            )
                popup.LieUnder(barPanel.Depth);
        }
    }

    public void HideTheRest() => zelGUIResManager.Instance.HideAll(_keptWindows);

    /// <summary>Takes away the loading screen that covered the way back from a battle.</summary>
    public void HideTip()
    {
        if (zelGlobalData.m_IsShowLoadingGameTip)
            zelMainSystem.HideLoadingGameTip();
    }

    private Routine OpenSteps<T>(Action<T> show, LobbyCommonRes set)
        where T : WindowLogic
    {
        var logic = Prepare<T>();
        HideTheRest();
        if (set != LobbyCommonRes.None)
            yield return LoadSet(set);
        show(logic);
    }
}
