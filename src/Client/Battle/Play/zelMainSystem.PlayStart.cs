namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>Starts an episode stage: the loading screen, then the stage's map, whose battle takes over.</summary>
    public Routine GameStart_EpisodeInGame() => GameStart_SingleInGame();

    public Routine GameStart_ScenarioInGame() => GameStart_SingleInGame();

    public Routine GameStart_SupplyInGame() => GameStart_SingleInGame();

    private Routine GameStart_SingleInGame()
    {
        zelLocalRealGameServer.Instance.m_Master = true;
        yield return Wait.For(SetGameState(GameState.LoadingGame, "", false));
        yield return Wait.For(LoadMap(zelGlobalData.ms_PlayStageIndex));
        yield return Wait.Frame;
    }
}
