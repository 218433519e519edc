using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// A clan battle that is given up is reported as lost, and books what a loss earns the clan, before the player leaves.
public sealed partial class zelGUILogic_IngameDie
{
    private static void GiveUpClanBattle()
    {
        zelGlobalData.ms_ClanPvpIsWin = InGameWinType.Lose;
        HttpNetwork.Instance.Send_ClanBattleEnd(
            0,
            Reply
                .Unlocked<ClanBattleEnd>(_ => OnClanBattleGivenUp())
                .WhenRefused(zelMainSystem.HideLock)
                .Explain(PlayRefusals.ClanBattleEnd)
                .On(
                    ResultCodeType.DIFFERENT_CLANPVPSEASON,
                    reply =>
                    {
                        Log.Error($"{HttpRequest.CommandType.ClanBattleEnd} recv Error: {reply.result_code}");
                        zelGlobalData.ms_ClanPvpSeasonChange = true;
                        GiveUpBattle(GameState.ClanPVPDrone_Main);
                    }
                )
        );
    }

    private static void OnClanBattleGivenUp()
    {
        zelMainSystem.HideLock();
        zelGlobalData.SendTracking_EndStage(zelGlobalData.ms_PlayStageIndex);
        zelMainSystem.BookClanContribution(zelMainSystem.ClanLossContribution);
        GiveUpBattle(GameState.ClanPVPDrone_List);
    }
}
