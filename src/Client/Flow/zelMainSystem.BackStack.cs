using static Ironlark.Client.GameState;

namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>The states that going back leads through; the last is the nearest.</summary>
    [Unsaved]
    public List<GameState> m_PrevGameStateList = [];

    private GameState? PreviousState => m_PrevGameStateList is [.., var top] ? top : null;

    public void AddPrevGameStateList(GameState aGameState)
    {
        if (aGameState.CanBeReturnedTo)
            m_PrevGameStateList.Add(aGameState);
    }

    public void RemovePrevGameState(GameState aDeleteState) =>
        m_PrevGameStateList.RemoveAll(state => state == aDeleteState);

    /// <summary>Makes the lobby the only way back.</summary>
    public void RemovePrevGameStateAll() => m_PrevGameStateList = [Lobby];

    public void GoBackState()
    {
        var target = TargetPast(m_GameState);
        if (m_GameState == Costume && target != Lobby)
            UpdateLobbyCharacter().Run();
        SetGameState(target);
    }

    /// <summary>Goes back, skipping <paramref name="aPrevGameState"/> if that is the nearest state.</summary>
    public void GoBackState_TwoBack(GameState aPrevGameState) => SetGameState(TargetPast(aPrevGameState));

    /// <summary>Returns to the lobby from anywhere, loading its scene if a battle has replaced it.</summary>
    public void GoLobby()
    {
        // The drone dungeon's run and its result stand in a battle scene too: only loading the lobby's scene leaves it.
        if (m_GameState.IsBattle || m_GameState.IsBattleResult)
            GoLobbyScene();
        else
            SetGameState(Lobby);
    }

    public Routine UpdateLobbyCharacter()
    {
        var lobby = zelLobbyMain.Instance;
        yield return lobby.StartRoutine(lobby.CommonRes_RootLoad(LobbyCommonRes.Lobby));
        yield return lobby.StartRoutine(lobby.MakePC_Lobby_CenterPlayer());
    }

    private GameState TargetPast(GameState aSkipped) =>
        DropPrevious(aSkipped) ? PreviousState ?? aSkipped : PreviousState ?? Lobby;

    private bool DropPrevious(GameState aState)
    {
        if (PreviousState != aState)
            return false;
        m_PrevGameStateList.RemoveAt(m_PrevGameStateList.Count - 1);
        return true;
    }

    private void RecordWayBack(GameState aNext)
    {
        if (m_GameState != None && !DropPrevious(aNext) && PreviousState != m_GameState)
            AddPrevGameStateList(m_GameState);

        // A preparation screen leads back to its map, and the map never leads back to a preparation screen.
        if (aNext == EpisodeMain && PreviousState is Single_Ready or EpisodeSuperNova_Ready)
            DropPrevious(PreviousState.Value);
        else if (aNext is Single_Ready or EpisodeSuperNova_Ready && PreviousState != EpisodeMain)
            AddPrevGameStateList(EpisodeMain);
        else if (aNext == Navy_Main)
            DropPrevious(Navy_Ready);
    }
}
