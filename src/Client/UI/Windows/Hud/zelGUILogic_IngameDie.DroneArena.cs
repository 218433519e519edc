using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// An arena match that is given up is reported as lost, plain or revenge, and its standing kept before the player
// goes back to the arena. A refusal leaves the battle paused with the question open, to be confirmed again.
public sealed partial class zelGUILogic_IngameDie
{
    private static void GiveUpArenaBattle()
    {
        zelGlobalData.BookArenaGivenUp();
        var reply = Reply
            .Locked<PvpEndReply>(OnArenaBattleGivenUp)
            .WhenRefused(zelMainSystem.HideLock)
            .Explain(zelGlobalData.ms_IsRevenge ? PlayRefusals.RevengeEnd : PlayRefusals.ArenaEnd)
            .On(
                ResultCodeType.IMPOSSIBLE_CHANGE_SEASON_DRONEPVP,
                _ =>
                {
                    zelGlobalData.BookArenaSeasonChanged(true);
                    GiveUpBattle(GameState.PVPDrone_Main);
                }
            );
        int pilot = zelGlobalData.ms_LastSelect_CharacterID;
        if (zelGlobalData.ms_IsRevenge)
            HttpNetwork.Instance.Send_PvpRevengeEnd(pilot, 0, reply);
        else
            HttpNetwork.Instance.Send_PvpEnd(pilot, 0, reply);
    }

    private static void OnArenaBattleGivenUp(PvpEndReply aReply)
    {
        zelMainSystem.HideLock();
        zelGlobalData.SendTracking_EndStage(zelGlobalData.ms_PlayStageIndex);
        zelGlobalData.BookPvpGivenUp(aReply);
        GiveUpBattle(GameState.PVPDrone_Main);
    }
}
