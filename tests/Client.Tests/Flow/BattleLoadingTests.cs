using System.Reflection;

namespace Ironlark.Client.Tests;

/// <summary>A battle that cannot find what its stage is made of.</summary>
public sealed class BattleLoadingTests : FlowStage
{
    [Fact]
    public void AStageWithoutItsModelIsReportedAsAnError()
    {
        zelGlobalData.ms_WriteLog = true;
        AddScene(zelMainSystem.LobbyScene);
        Managers.AddChild("Http").Add<HttpNetwork>().SetURL("http://game.test");
        Managers.Add<zelTableCommon>(table => table.m_LoadingCycleTime = 5);
        Managers
            .Add<zelTableStage>()
            .m_Stage.Add(
                new()
                {
                    m_Index = 7,
                    m_Type = StageType.Dungeon_Episode,
                    m_Stage_Model = "Stage_Missing",
                }
            );
        zelGlobalData.ms_PlayStageIndex = 7;

        new Node("Battle").Add<zelGameSystem>().SetGameState(zelGameSystem.GameState.GameStart);
        Run(0.5f);

        Assert.Equal(1, Errors.RemoveAll(line => line == "배경 이벤트 데이터가 없음. name: Stage_Missing"));
        // The stage's bundle is missing with its model, and the lobby it goes back to asks a server nobody runs here.
        Errors.RemoveAll(line => line.EndsWith("assetbundle name: _1.1.1", StringComparison.OrdinalIgnoreCase));
        Errors.Remove("HTTP 404");
    }

    // The loading ends at a stage model without its event data; the model's copy stays in the battle, which takes it
    // along when it goes.
    [Fact]
    public void AStageModelWithoutItsEventDataEndsTheLoadingAndItsCopyStays()
    {
        zelGlobalData.ms_WriteLog = true;
        var stage = new zelTableStage.Stage
        {
            m_Index = 7,
            m_Type = StageType.Dungeon_Episode,
            m_Stage_Model = "Stage_Bare",
            m_CacheStage = Node.CreateTemplate("Stage_Bare"),
        };
        Managers.Add<zelTableStage>().m_Stage.Add(stage);
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.m_CurrentStage = stage);

        var loading = (Routine)
            typeof(zelGameSystem)
                .GetMethod("DoSingleLoading", BindingFlags.NonPublic | BindingFlags.Instance)!
                .Invoke(battle, null)!;
        battle.StartRoutine(loading);
        Run();

        Assert.Equal(["배경 이벤트 데이터가 세팅되지 않았습니다."], Errors);
        Errors.Clear();
        Assert.Contains(
            "Stage_Bare(Clone)",
            battle.Node.Children.ToArray().Where(child => child.IsAlive).Select(child => child.Name)
        );
    }

    // Staying in the loading state would leave the player behind the loading screen for good.
    [Fact]
    public void ABattleWithoutAStageIsAnErrorAndGoesBackToTheLobby()
    {
        zelGlobalData.ms_WriteLog = true;
        AddScene(zelMainSystem.LobbyScene);
        Managers.AddChild("Http").Add<HttpNetwork>().SetURL("http://game.test");
        Managers.Add<zelTableCommon>(table => table.m_LoadingCycleTime = 5);
        Managers.Add<zelTableStage>();
        zelGlobalData.ms_PlayStageIndex = 0;

        new Node("Battle").Add<zelGameSystem>().SetGameState(zelGameSystem.GameState.GameStart);
        Run(0.5f);

        Assert.Equal(1, Errors.RemoveAll(line => line == "배경 데이터가 세팅되지 않았습니다. stageid 0"));
        Assert.Equal(zelMainSystem.LobbyScene, Scenes.CurrentName);
        Errors.Remove("HTTP 404");
    }

    // Without the local pilot, an episode would go on to play, and its first game-over step would find no pilot and
    // call the stage won: a victory that nobody played.
    [Fact]
    public void AStageWhosePilotCannotBeMadeIsNotPlayedAndGoesBackToTheLobby()
    {
        AddScene(zelMainSystem.LobbyScene);
        Managers.AddChild("Http").Add<HttpNetwork>().SetURL("http://game.test");
        Managers.Add<zelTableCommon>(table => table.m_LoadingCycleTime = 5);
        var stage = new zelTableStage.Stage { m_Index = 7, m_Type = StageType.Dungeon_Episode };
        Managers.Add<zelTableStage>().m_Stage.Add(stage);
        Managers.Add<zelLocalRealGameServer>();
        Managers.Add<zelTableClanMark>();
        Managers.Add<zelTableCharacter>();
        Managers.Add<ClientGameTCPNetwork>();
        // She is signed in; only the table that would make her model lacks her.
        zelGlobalData.ms_PlayStageIndex = stage.m_Index;
        zelGlobalData.ms_LastSelect_CharacterID = (int)PCType.Ghost;
        zelGlobalData.ms_CharacterList = [new() { character_type = (int)PCType.Ghost, level = 1 }];
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.m_CurrentStage = stage);

        battle.SetGameState(zelGameSystem.GameState.PlayLoadPC);
        Run(0.5f);

        Assert.Equal(zelMainSystem.LobbyScene, Scenes.CurrentName);
        Assert.NotEqual(zelGameSystem.GameState.PlayIng, battle.m_GameState);
        Errors.Remove("HTTP 404");
    }
}
