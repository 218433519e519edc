namespace Ironlark.Journeys;

/// <summary>The modes played against another player's build: the duel, the drone arena and the clan battle.</summary>
public class VersusModeTests
{
    [Fact]
    public void ADuelAgainstAnotherPlayersPilotIsWonAndBooked() =>
        Journey.Play(game =>
        {
            game.AllowError("load failed assetbundle name: resskill");
            game.AllowError("Not built yet: PVPRealVS_IngameResult");
            game.ReachLobby();
            game.EnlistRival("Bea");
            game.StartThrough<HttpResponse.Vs1Start>(
                reply => HttpNetwork.Instance.Send_Vs1Start(zelGlobalData.ms_LastSelect_CharacterID, reply),
                reply =>
                {
                    zelGlobalData.ms_PVPVS1OtherInfo = reply.result;
                    zelMainSystem.Instance.GameStart_PVPVS1InGame().Run();
                }
            );
            game.WaitForState(GameState.PVPRealVS_Ingame);
            var battle = zelGameSystem.Instance;
            Assert.Equal(2, battle.m_PCList.Count);
            var rival = battle.m_PCList.Single(pilot => pilot.m_GameTeamType == GameTeamType.Blue);
            Assert.Equal("Bea", rival.m_NickName);
            game.WaitUntil(() => battle.m_GameState == zelGameSystem.GameState.PlayIng);
            rival.m_CurHP = 0;
            rival.CheckDie(false, null, "");
            game.WaitForState(GameState.Lobby);
            Assert.Equal(InGameWinType.Win, zelGlobalData.ms_Vs1Result.m_Vs1IsWin);
            Assert.Equal(
                (1, zelTableCommon.Instance.m_PVPVS1WinScore),
                (zelGlobalData.ms_Vs1Info.win, zelGlobalData.ms_Vs1Info.score)
            );
        });
}
