using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// A clan battle that is given up is reported as lost, and books what a loss earns the clan, before the player leaves.
public sealed partial class zelGUILogic_IngameDie
{
    private static void GiveUpClanBattle() =>
        zelMainSystem.SendClanBattleEnd(
            InGameWinType.Lose,
            Reply.Unlocked<ClanBattleEnd>(_ => OnClanBattleGivenUp()),
            () => GiveUpBattle(GameState.ClanPVPDrone_Main)
        );

    private static void OnClanBattleGivenUp()
    {
        zelMainSystem.HideLock();
        zelGlobalData.SendTracking_EndStage(zelGlobalData.ms_PlayStageIndex);
        zelGlobalData.BookClanContribution(zelMainSystem.ClanLossContribution);
        GiveUpBattle(GameState.ClanPVPDrone_List);
    }
}
