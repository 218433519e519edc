using static Ironlark.Client.zelGUILogic_TotalRank;

namespace Ironlark.Client;

/// <summary>What a ranking row or its leader opens: a clan's tip, a pilot's drones, or her profile.</summary>
internal static class TotalRankDetails
{
    /// <param name="aLeader">The leader's detail button, which names the drone detail's player on every drone path;
    /// a row names it only on the way to the drone arena's detail.</param>
    public static void Open(UserItemData aRow, bool aLeader = false)
    {
        switch (aRow.m_MainTabType, aRow.m_SubTabType)
        {
            case (MainTabType.Clan, _):
                // The rows carry no member cap; the tip lists the members all the same.
                zelMainSystem.Instance.ShowClanTipPopup(aRow.m_ClanIdx, 0, aRow.m_Nickname).Run();
                break;
            case (MainTabType.Personal, (int)PersonalTabType.Drone) when !aLeader:
                zelGlobalData.ChooseRankedDrones(aRow);
                zelMainSystem.SetGameState(GameState.SingleDroneDetail, aShowLoading: true);
                break;
            case (MainTabType.Personal, (int)PersonalTabType.Drone):
                ChooseDrones(aRow);
                zelMainSystem.SetGameState(GameState.SingleDroneDetail, aShowLoading: true);
                break;
            case (MainTabType.Battle, (int)BattleTabType.PVP_Drone):
                ChooseDrones(aRow);
                zelMainSystem.SetGameState(GameState.PVPDrone_Info, aShowLoading: true);
                break;
            default:
                HttpNetwork.Instance.Send_TargetCustomInfo(
                    aRow.m_UserIdx,
                    (int)aRow.m_PCType,
                    // The profile's change of state puts up its own cover; the lock is lifted right after it starts.
                    Reply
                        .Locked<HttpResponse.TargetCustomInfo>(reply => OnProfile(aRow, reply))
                        .Explain(DuelRefusals.Profile)
                        .LiftsLockWhoeverPutItUp()
                );
                break;
        }
    }

    /// <summary>The row's pilot and drones, for the drone windows to show as a player of the total ranking.</summary>
    private static void ChooseDrones(UserItemData aRow)
    {
        zelGlobalData.ChooseRankedDrones(aRow);
        Windows.Get<zelGUILogic_ArenaDroneDetail>()!.ShowPlayer(zelGUILogic_ArenaDroneDetail.DronePvpType.TotalRank);
    }

    private static void OnProfile(UserItemData aRow, HttpResponse.TargetCustomInfo aReply)
    {
        var play = (aRow.m_MainTabType, aRow.m_SubTabType) switch
        {
            (MainTabType.Battle, (int)BattleTabType.Raid) => EquipmentPlayType.Raid,
            (MainTabType.Battle, (int)BattleTabType.PVP_Single) => EquipmentPlayType.Battle,
            _ => EquipmentPlayType.Episode,
        };
        zelGlobalData.StoreProfileLooks(
            aReply,
            aRow.m_UserIdx,
            (int)aRow.m_PCType,
            aRow.m_Nickname,
            aRow.m_Level,
            GameState.Friend,
            play
        );
        if (Windows.Get<zelGUILogic_OtherUserMain>() is { } profile)
        {
            profile.m_UserType = zelGUILogic_OtherUserMain.UserType.TargetMember;
            profile.m_DroneTabType = zelGUILogic_OtherUserMain.DroneTabType.One;
        }
        zelMainSystem.SetGameState(GameState.OtherUserMain, aShowLoading: true);
    }
}
