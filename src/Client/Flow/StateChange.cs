namespace Ironlark.Client;

/// <summary>One change of game state under way, and the steps from which a state puts its screen together.</summary>
public sealed class StateChange(GameState state)
{
    private readonly List<string> _keptWindows = [];

    public GameState State => state;

    /// <summary>The usual screen: loads its window, hides the others, loads the 3D set behind it and shows it.</summary>
    public Wait Open<T>(Action<T> show, LobbyCommonRes set = LobbyCommonRes.None)
        where T : WindowLogic => Wait.For(OpenSteps(show, set));

    /// <summary>Loads a window, which <see cref="HideTheRest"/> then spares.</summary>
    public T Prepare<T>()
        where T : WindowLogic
    {
        if (Windows.Get<T>() is not { } logic || !logic.InitWindow())
            throw new InvalidOperationException($"{state} needs the window of {typeof(T).Name}.");
        Keep(logic.m_Window.Node.Name);
        return logic;
    }

    /// <summary>Lays the top menu out for the new state, and spares it from <see cref="HideTheRest"/>.</summary>
    public void PrepareMenu() => Prepare<zelGUILogic_TopMenu>().ShowState(state);

    /// <summary>The same, for a state that can also stand without the top menu while that is not made yet.</summary>
    public void PrepareMenuIfBuilt()
    {
        if (zelGUIResManager.Instance.m_FrmMap.ContainsKey("FrmTopMenu"))
            PrepareMenu();
    }

    public Wait LoadSet(LobbyCommonRes set) =>
        zelLobbyMain.Instance.StartRoutine(zelLobbyMain.Instance.CommonRes_RootLoad(set));

    public void Keep(string windowName) => _keptWindows.Add(windowName);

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
