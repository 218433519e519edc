/*
 * Puts a battle into one of its start-up states with something missing or unknown, and compares
 * the error lines that come out. Each case first prepares the global stage index, the stage table
 * or the battle's own fields, and only then calls SetGameState. Run plays the frames that follow,
 * while the base class gathers the lines in Errors.
 */
namespace Ironlark.Client.Tests;

/// <summary>
/// What the battle's start-up cannot do is an error line, written with the developer switch off as the players have
/// it, and the start goes on past it.
/// </summary>
public sealed class BattleStartErrorTests : FlowStage
{
    /// <summary>
    /// A cast to an enum is not range-checked, so 99 passes as a stage type.
    /// </summary>
    private const StageType NoMode = (StageType)99;

    [Theory]
    [InlineData("no stage to load", new[] { "배경 데이터가 세팅되지 않았습니다. stageid 0" })]
    [InlineData("a stage of no mode to load", new[] { "not find type" })]
    [InlineData("a wall the map lacks", new[] { "not find wall group: 1 id: 5" })]
    [InlineData(
        "a stage of no mode with a fighter of no kind",
        new[] { "DoPlayLoadPC>>   not find type", "지원하지 않음.", "not find type" }
    )]
    [InlineData("a drone dungeon without drones", new[] { "not find Drone" })]
    public void AStartThatCannotDoAStepSaysSo(string aCase, string[] aErrors)
    {
        Managers.AddChild("Http").Add<HttpNetwork>().SetURL("http://game.test");
        Managers.Add<zelTableStage>();
        Managers.Add<zelLocalRealGameServer>();
        Managers.Add<ClientGameTCPNetwork>();
        Managers.Add<zelTableCommon>(table => table.m_LoadingCycleTime = 5);
        AddScene(zelMainSystem.LobbyScene);
        var battle = new Node("Battle").Add<zelGameSystem>(battle =>
            battle.m_CurrentStage = new() { m_Index = 7, m_Type = StageType.Dungeon_Drone }
        );
        switch (aCase)
        {
            case "no stage to load":
                zelGlobalData.ms_PlayStageIndex = 0;
                battle.SetGameState(zelGameSystem.GameState.Loading);
                break;
            case "a stage of no mode to load":
                // The row's index matches the stage index set next, so the row can be found and
                // only its type is wrong.
                zelTableStage.Instance.m_Stage.Add(new() { m_Index = 7, m_Type = NoMode });
                zelGlobalData.ms_PlayStageIndex = 7;
                battle.SetGameState(zelGameSystem.GameState.Loading);
                break;
            case "a wall the map lacks":
                battle.m_Map = new Node("Map").Add<zelMap>();
                // Group 1 and wall 5 are the numbers that the expected line repeats; the map is a
                // bare component without walls added.
                battle.m_LevelList.Add(
                    new(
                        new()
                        {
                            m_Type = LevelDataType.WallInitClose,
                            m_Pos_group_id = 1,
                            m_Wall_id = 5,
                        }
                    )
                );
                battle.m_DroneList.Add(new Node("Drone").Add<zelActor>());
                battle.SetGameState(zelGameSystem.GameState.PlayInit);
                break;
            case "a stage of no mode with a fighter of no kind":
                battle.m_CurrentStage!.m_Type = NoMode;
                battle.m_StartPlayerList.Add(
                    new ClinetProtocal.DroneInfo { m_ActorPlayerType = ActorPlayerType.Monster }
                );
                battle.SetGameState(zelGameSystem.GameState.PlayLoadPC);
                break;
            case "a drone dungeon without drones":
                battle.SetGameState(zelGameSystem.GameState.PlayLoadPC);
                break;
        }
        Run(0.5f);

        // The comparison covers order and count, so an extra line fails the case too. The stage's
        // web answers 404 to each path not in Files, hence the filter.
        Assert.Equal(aErrors, Errors.Where(line => line != "HTTP 404"));
        // Dispose asserts that Errors is empty, so the expected lines must go.
        Errors.Clear();
    }
}
