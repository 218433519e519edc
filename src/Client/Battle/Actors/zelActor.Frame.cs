namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>Set to have the actor's node destroyed in its next frame.</summary>
    public bool m_AutoDestroy;

    /// <summary>Whether the life of a timed actor is running out.</summary>
    public bool m_AutoDestroyDelayUsed;
    public float m_AutoDestroyDelayTime;

    // The A-unit mode has components of its own.
    private static bool IsFightRunning =>
        FlowState is GameState.PreviewSkill || (FlowState.IsBattle && FlowState is not GameState.AUnitReal_Ingame);

    public void DoDestroyActor() => m_AutoDestroy = true;

    protected override void OnStart()
    {
        m_LastSpeed = GetSpeed();
        m_PlayerControlDirVector = Node.Forward;
    }

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
        {
            Node.Destroy();
            return;
        }
        foreach (var passive in m_PassiveBuffList)
            passive.m_DelayTime -= Time.DeltaTime;
        if (HasOutlivedItsTime())
        {
            ClearOrder();
            DoDead();
            return;
        }
        if (IsCenter)
            DriveActionCamera();
        if (!IsFightRunning || UpdateSkillDamagePushData() || UpdateCallBackMoveControlData())
            return;
        if (!IsDie() && !m_Lock && m_CurHP > 0)
        {
            m_ActiveOrder?.Update();
            StartNextOrder();
        }
        StepState();
        Turn();
    }

    protected override void OnLateUpdate()
    {
        if (!zelMainSystem.IsInGame())
            return;
        DropOneEndedBuff();
        if (IsFightingDrone && HasLostItsPilot())
            m_AutoDestroyDelayTime = -1;
        m_ActorAI.OnLateUpdate();
        // Both steps go by the state the frame found: a follower that sets off on a walk is still checked.
        var state = m_ActorState;
        if (state == ActorState.Idle)
            FollowWhileIdle();
        if (m_CurHP <= 0 && (state == ActorState.Idle || (state == ActorState.None && Stage.IsDroneArena)))
            CheckDieOfLastHit();
        if (IsCenter)
            RestoreActionEye();
    }

    protected override void OnDestroy()
    {
        m_MaterialList.ForEach(static data => data.m_Mat.Destroy());
        m_MaterialList.Clear();
        m_ActionKeyMark.OrNull()?.Node.Destroy();
        Outfit.FreeEquipment();
        ClearHate();
        zelGameSystem.InstanceOrNull?.OnDeleteActor(this);
        m_HPBar?.m_AutoDestroy = true;
        if (Stage == StageType.Raid_Real)
            ShowLossInRaid();
        m_OnActorDestroy?.Invoke(this);
    }

    private bool HasOutlivedItsTime()
    {
        if (!m_AutoDestroyDelayUsed)
            return false;
        m_AutoDestroyDelayTime -= Time.DeltaTime;
        if (m_AutoDestroyDelayTime >= 0)
            return false;
        m_AutoDestroyDelayTime = 0;
        return true;
    }

    // One a frame is enough: every query passes over the others.
    private void DropOneEndedBuff()
    {
        var ended = m_BuffList.FindIndex(static buff => !buff.IsAlive);
        if (ended >= 0)
            m_BuffList.RemoveAt(ended);
    }

    private static bool HasLostItsPilot() =>
        (Stage.HasTimedSummons || Stage == StageType.AUnit_Real) && Battle.m_CenterPC.OrNull()?.IsDie() == true;
}
