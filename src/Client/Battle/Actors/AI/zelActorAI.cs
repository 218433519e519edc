namespace Ironlark.Client;

/// <summary>Keeps an actor's skills and cool times, and decides for it whenever no player does.</summary>
public sealed partial class zelActorAI
{
    public zelActor m_SelfActor;
    public AutoPlayMode m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
    public bool m_Lock;

    /// <summary>Seconds in which the AI rests and the player's buttons are refused.</summary>
    public float m_UpdateLockTime;

    /// <summary>Seconds before another action skill may be chosen.</summary>
    public float m_NextActiveSkillDelayTime;

    public void DoInit(zelActor aActor)
    {
        m_SelfActor = aActor;
        PauseActionSkills();
    }

    public void PauseActionSkills() =>
        m_NextActiveSkillDelayTime = m_SelfActor.GetMotionDB()?.GetNextActiveSkillDelayTime() ?? 0;

    public void OnLateUpdate()
    {
        if (m_Lock || m_SelfActor.m_Lock || IsBattleHeld)
            return;
        m_UpdateLockTime -= Time.DeltaTime;
        if (m_UpdateLockTime > 0)
            return;
        CoolDown();
        if (
            !m_SelfActor.IsBeingPushed
            && m_SelfActor.m_ActorState.LetsAIDecide
            && m_SelfActor.m_ActiveOrder?.m_OrderType != zelActor.OrderType.Skill
        )
            PrcessAI(true);
    }

    /// <summary>Has the AI use one of its action skills now, whatever its mode.</summary>
    public void Order_ActionSkill(int aSkillID)
    {
        m_CurrentActiveSkill = GetActionSkillByID(aSkillID);
        if (m_CurrentActiveSkill is not null)
            PrcessAI(false);
    }

    /// <summary>Queues the next attack of the combo.</summary>
    public void Order_NormalComboSkill()
    {
        if (GetNormalComboSkill() is { } attack)
            m_SelfActor.AddOrder_Skill(m_SelfActor.Aim(GetCheckProvoke(m_SelfActor.FindEnemy())), attack.m_SkillData);
    }

    /// <summary>Sends an unoccupied pilot on auto play along the stage's path.</summary>
    public void CheckLevel()
    {
        if (
            m_AutoPlayMode != AutoPlayMode.Off
            && m_SelfActor.IsCenter
            && m_SelfActor.m_ActiveOrder is null or { m_State: zelActor.OrderStateType.Delete }
            && m_SelfActor.m_OrderList.Count == 0
        )
            zelGameSystem.Instance.CheckLevel(m_SelfActor);
    }

    private static bool IsNormalStart => zelMainSystem.ms_StartType == zelMainSystem.StartType.CI;

    private static bool IsBattleHeld =>
        IsNormalStart && zelGameSystem.InstanceOrNull?.m_GameState != zelGameSystem.GameState.PlayIng;

    /// <summary>The action skills' clocks stand still while one of them plays; a drone's cool times run on.</summary>
    private void CoolDown()
    {
        var order = m_SelfActor.m_ActiveOrder;
        var inSkill = m_SelfActor.m_ActorState.IsSkill;
        var inActionSkill = inSkill && order?.m_SkillData?.m_Category == SkillCategory.ActionSkill;
        if (!inActionSkill && !(inSkill && order is null))
            m_NextActiveSkillDelayTime -= Time.DeltaTime;
        CoolDown(m_NormalComboSkillList);
        if (!inActionSkill || m_SelfActor.m_ActorPlayerType == ActorPlayerType.PVPDrone)
            CoolDown(m_ActionSkillList);
    }

    private static void CoolDown(List<SkillData> aSlots)
    {
        foreach (var slot in aSlots)
            slot.m_CoolTime -= Time.SmoothDeltaTime;
    }
}
