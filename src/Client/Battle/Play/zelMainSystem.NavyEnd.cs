using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The end of a fleet battle: the plunder, and on a win the attacking fleet's experience.
public sealed partial class zelMainSystem
{
    public Routine ShowInGameResult_Navy(InGameWinType aIsWin)
    {
        zelGlobalData.BookShipBattleOutcome(aIsWin);
        yield return Wait.For(ShowLoading());
        int pilot = zelGlobalData.ms_LastSelect_CharacterID;
        switch (zelGlobalData.ms_ShipPlayReadyType)
        {
            case ShipPlayReadyType.Defence:
                HttpNetwork.Instance.Send_ShipDefenceEnd(pilot, (int)aIsWin, NavyEndReply(aDefence: true));
                break;
            case ShipPlayReadyType.Attack:
                HttpNetwork.Instance.Send_ShipAttackEnd(pilot, (int)aIsWin, NavyEndReply(aDefence: false));
                break;
        }
    }

    private Reply<ShipBattleEndReply> NavyEndReply(bool aDefence) =>
        Reply
            .Unlocked<ShipBattleEndReply>(reply => OnResponseEvent_ShipAttackEnd(reply, aDefence))
            .OncePopupShown(HideLock)
            .Explain(PlayRefusals.FleetBattleEnd)
            .LogsAs(LogKind.Developer);

    // A defence reply without a plunder keeps the drops that the previous play left.
    private void OnResponseEvent_ShipAttackEnd(ShipBattleEndReply aReply, bool aDefence)
    {
        zelGlobalData.SendTracking_EndStage(zelGlobalData.ms_PlayStageIndex);
        zelGlobalData.BookShipBattleEnd(aReply, aDefence);
        ShowShipResultPopup(zelGlobalData.ms_ShipWinType).Run();
        HideLock();
    }

    /// <summary>The fleet battle's result popup, which leads back to the ship screens.</summary>
    public Routine ShowShipResultPopup(InGameWinType aInGameWinType) =>
        Open<zelGUILogic_ShipResultPopup>(popup => popup.DoShow(aInGameWinType));
}
