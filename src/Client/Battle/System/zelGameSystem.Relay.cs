/*
 * Carries battle events both ways between local actors and the network relay. The On... handlers
 * send an actor's move, action or skill through ClientGameTCPNetwork, and send nothing when
 * MaySpeak is false or no network instance exists. The Network... methods take the opposite path:
 * they look the actor up by client ID through Addressed and queue an order on it instead of
 * changing it directly. Monster creation and loading progress bypass that lookup.
 */
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

// Moves, actions and skills of the master's actors go out; what the others' clients send is turned into orders.
public partial class zelGameSystem
{
    private const float NavigationReach = 10;

    /// <summary>Only the master of a raid speaks for the actors.</summary>
    private static bool MaySpeak =>
        GetCurrentStageType() != StageType.Raid_Real || zelLocalRealGameServer.Instance.m_Master;

    /// <summary>
    /// The picked navigation point is discarded, so a reachable aPos goes out exactly as given.
    /// When the pick fails, the sender's present facing and position replace both values, while
    /// aRun and aSpeed go out unchanged.
    /// </summary>
    public void OnMoveEvnet(zelActor aSender, int aClinetID, Vector3 aDir, Vector3 aPos, bool aRun, float aSpeed)
    {
        if (!MaySpeak || ClientGameTCPNetwork.InstanceOrNull is not { } relay)
            return;
        if (!zelNavUtils.GetNavPickPosition(aPos, out _, NavigationReach))
        {
            if (zelGlobalData.ms_WriteLog)
                DebugLog.Write("~~~~~~~~~~~~~~~~ 갈수없는 곳");
            (aDir, aPos) = (aSender.Node.Forward, aSender.Position);
        }
        relay.Send_LBMove(aClinetID, aDir, aPos, aRun, aSpeed);
    }

    public void OnActionEvnet(int aClinetID, zelActor.ActorState aActorState, Vector3 aDir, Vector3 aPos)
    {
        if (MaySpeak)
            ClientGameTCPNetwork.InstanceOrNull?.Send_LBAction(aClinetID, aActorState, aDir, aPos);
    }

    public void OnSkillEvnet(
        int aClinetID,
        zelActor? aTarget,
        Vector3 aDir,
        Vector3 aPos,
        int aSkillID,
        int aSkillLevel
    )
    {
        if (MaySpeak)
        {
            // Zero means no target on the wire, and NetworkSkill turns it back into null.
            var target = aTarget?.m_ClientID ?? 0;
            ClientGameTCPNetwork.InstanceOrNull?.Send_LBSkill(aClinetID, target, aSkillID, aSkillLevel, aDir, aPos);
        }
    }

    public void NetworkMove(int aClinetID, Vector3 aDir, Vector3 aPos, bool aRunStop, float aSpeed) =>
        Addressed(aClinetID)?.AddOrder_NetworkMove(aDir, aPos, aRunStop, aSpeed);

    /// <summary>
    /// The order takes position before direction, the reverse of this method's parameters; both are
    /// Vector3, so the compiler would not catch a swap.
    /// </summary>
    public void NetworkAction(int aClinetID, zelActor.ActorState aActorState, Vector3 aDir, Vector3 aPos) =>
        Addressed(aClinetID)?.AddOrder_ActorStateUsedTrasform(aActorState, aPos, aDir, true);

    /// <summary>A relayed skill cuts short the relayed moves that led up to it.</summary>
    public void NetworkSkill(int aClinetID, int aTargetClientID, Vector3 aDir, Vector3 aPos, int aSkillID, int aLevel)
    {
        if (Addressed(aClinetID) is not { } actor)
            return;
        var target = aTargetClientID != 0 ? GetActorByClientID(aTargetClientID) : null;
        // The skill is looked up before any order is touched, so an unknown ID or level leaves the
        // actor's moves running.
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aLevel) is not { } skill)
        {
            DebugLog.Error($"not find skill id:{aSkillID} level:{aLevel}");
            return;
        }
        // The running order is held apart from the waiting list, so it is cleared here and the
        // queue below. Orders of other types stay.
        if (actor.m_ActiveOrder is { m_OrderType: zelActor.OrderType.NetworkMove })
        {
            actor.m_ActorState = zelActor.ActorState.Idle;
            actor.m_ActiveOrder = null;
        }
        actor.m_OrderList.RemoveAll(order => order.m_OrderType == zelActor.OrderType.NetworkMove);
        actor.AddOrder_SkillUsedTrasform(target, skill, aPos, aDir, true);
    }

    /// <summary>
    /// The master ignores relayed HP; only the other clients queue it.
    /// </summary>
    public void NetworkHP(int aClinetID, int aHP, bool aCri, int aSkillID, string aForceDeadMotionKey)
    {
        if (!zelLocalRealGameServer.Instance.m_Master)
            Addressed(aClinetID)?.AddOrder_HP(aHP, aCri, aSkillID, aForceDeadMotionKey);
    }

    public void NetworkCreateMonster(MonsterInfo aInfo) => StartRoutine(DoCreateMonster(aInfo, null));

    /// <summary>A member's loading progress, for the raid's loading screen.</summary>
    public static void NetworkLoadingInfo(ulong aUserIDX, int aState)
    {
        // Progress arrives in hundredths, so 50 is shown as 0.5, and it is dropped outside the
        // raid loading state.
        if (zelMainSystem.Instance.m_GameState == Ironlark.Client.GameState.RaidReal_LoadingGame)
            Windows.Bound<zelGUILogic_RaidIngameLoading>()?.UpdateUserProgress(aUserIDX, aState * 0.01f);
    }

    /// <summary>
    /// An unknown ID is logged and gives null, which callers treat as nothing to do.
    /// </summary>
    private zelActor? Addressed(int aClinetID)
    {
        var actor = GetActorByClientID(aClinetID);
        if (actor is null)
            DebugLog.Error($"not find actor clinetid: {aClinetID}");
        return actor;
    }
}
