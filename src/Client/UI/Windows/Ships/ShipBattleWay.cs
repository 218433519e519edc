using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The way from a row of the raid or revenge list into a navy battle: the ready, then the drones of each of the
/// opponent's ships in turn, then the target screen. And the way to the opponent's profile.
/// </summary>
public static class ShipBattleWay
{
    /// <summary>
    /// Prepares a raid or a revenge on the opponent of a row. The press locks the input; each answer lifts the lock,
    /// with the next request on its way.
    /// </summary>
    public static void Ready(ShipEnemyInfoData aEnemy, ShipPlayReadyType aReadyType)
    {
        ChooseShipEnemy(aEnemy, aReadyType);
        bool raid = aReadyType == ShipPlayReadyType.Attack;
        RequestChain
            .Of(Steps(aEnemy, raid))
            .Explain(raid ? NavyBattleRefusals.Raid : NavyBattleRefusals.Revenge)
            .LockedTillAnswered()
            .LiftsAgainAfterGeneralPopup()
            .Start(() => zelMainSystem.SetGameState(GameState.Navy_Ready, aShowLoading: true));
    }

    private static IEnumerable<ChainStep> Steps(ShipEnemyInfoData aEnemy, bool aRaid)
    {
        int pilot = ms_LastSelect_CharacterID;
        yield return aRaid
            ? ChainStep.Ask<ShipAttackReady>(
                then =>
                    HttpNetwork.Instance.Send_ShipAttackReady(
                        pilot,
                        aEnemy.m_EnemyIdx,
                        (int)aEnemy.m_CharacterType,
                        then
                    ),
                reply => StoreShipEnemyReady(reply.result, reply.clan_name)
            )
            : ChainStep.Ask<ShipDefenceReady>(
                then =>
                    HttpNetwork.Instance.Send_ShipDefenceReady(
                        pilot,
                        aEnemy.m_EnemyIdx,
                        (int)aEnemy.m_CharacterType,
                        then
                    ),
                reply => StoreShipEnemyReady(reply.result, reply.clan_name)
            );
        // One request for each ship that the ready listed, in its order.
        for (int n = 0; n < aEnemy.m_ShipInfoList.Count; n++)
        {
            int ship = n;
            yield return ChainStep.Ask<ShipEnemyDrone>(
                then =>
                    HttpNetwork.Instance.Send_ShipEnemyDrone(
                        aEnemy.m_EnemyIdx,
                        (int)aEnemy.m_CharacterType,
                        aEnemy.m_ShipInfoList[ship].m_DroneIDList,
                        then
                    ),
                reply => StoreShipEnemyDrones(ship, reply)
            );
        }
    }

    /// <summary>Opens the opponent's profile, which leads back to the fleet.</summary>
    public static void ShowProfile(ShipEnemyInfoData aEnemy) =>
        HttpNetwork.Instance.Send_TargetCustomInfo(
            aEnemy.m_EnemyIdx,
            (int)aEnemy.m_CharacterType,
            Reply
                .Locked<TargetCustomInfo>(reply =>
                {
                    StoreProfileLooks(
                        reply,
                        aEnemy.m_EnemyIdx,
                        (int)aEnemy.m_CharacterType,
                        aEnemy.m_Nickname,
                        aEnemy.m_Level,
                        GameState.Friend
                    );
                    if (Windows.Get<zelGUILogic_OtherUserMain>() is { } profile)
                    {
                        profile.m_UserType = zelGUILogic_OtherUserMain.UserType.TargetMember;
                        profile.m_DroneTabType = zelGUILogic_OtherUserMain.DroneTabType.One;
                    }
                    zelMainSystem.SetGameState(GameState.OtherUserMain, aShowLoading: true);
                })
                .Explain(NavyBattleRefusals.Profile)
        );
}
