using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The end of a fleet battle: the plunder, and on a win the attacking fleet's experience.
public sealed partial class zelMainSystem
{
    public Routine ShowInGameResult_Navy(InGameWinType aIsWin)
    {
        zelGlobalData.ms_ShipWinType = aIsWin;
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
            .Locked<ShipBattleEndReply>(reply => OnResponseEvent_ShipAttackEnd(reply, aDefence))
            .WhenRefused(() => HideLoading().Run())
            .Explain(PlayRefusals.FleetBattleEnd);

    // A defence reply without a plunder keeps the drops that the previous play left.
    private void OnResponseEvent_ShipAttackEnd(ShipBattleEndReply aReply, bool aDefence)
    {
        zelGlobalData.SendTracking_EndStage(zelGlobalData.ms_PlayStageIndex);
        if (!aDefence)
            zelGlobalData.ms_IngameResultDrop = [];
        zelGlobalData.ms_StageResult = new zelGlobalData.StageClearResult();
        if (aReply.result is { } plunder)
        {
            if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex) is { } stage)
                zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Clear, (int)stage.m_Type, 1);
            if (aDefence)
                zelGlobalData.ms_IngameResultDrop = [];
            if (plunder.item_type != 0)
            {
                var type = (UserAssetType)plunder.item_type;
                zelGlobalData.AddUserAsset(type, plunder.item_id, plunder.amount, true);
                zelGlobalData.ms_IngameResultDrop.Add(
                    new zelGlobalData.IngameResultDrop
                    {
                        m_UserAssetType = type,
                        m_ID = plunder.item_id,
                        m_Amount = plunder.amount,
                        m_Multiple = plunder.multiple == 1,
                    }
                );
            }
        }
        if (zelGlobalData.ms_ShipWinType == InGameWinType.Win)
            TrainFleet(zelGlobalData.ms_ShipAttackPositionType);
        ShowShipResultPopup(zelGlobalData.ms_ShipWinType);
        HideLoading().Run();
    }

    private static void TrainFleet(ShipPositionType aPosition)
    {
        foreach (var place in zelGlobalData.GetShipListPositionListByPositionType(aPosition))
        {
            if (
                zelGlobalData.GetShipListDetailByIndex(place.ship_idx) is not { } ship
                || zelTableShip.Instance.GetShipDataByID(ship.ship_id) is not { } row
            )
                continue;
            var offer = zelTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type);
            ship.exp += offer?.m_Plunder_exp ?? 0;
            zelTableShipExp.Instance.GetLevelAndExpByLevelUp(
                row.m_Grade,
                ship.level,
                ship.exp,
                out int level,
                out int exp
            );
            (ship.level, ship.exp) = (level, exp);
        }
    }

    /// <summary>The fleet battle's result popup, which leads back to the ship screens.</summary>
    public void ShowShipResultPopup(InGameWinType aWin)
    {
        zelGUIResManager.Instance.HideAll([]);
        Open<zelGUILogic_ShipResultPopup>(popup => popup.DoShow(aWin)).Run();
    }
}
